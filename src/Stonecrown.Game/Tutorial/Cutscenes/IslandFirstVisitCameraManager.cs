namespace Stonecrown.Game;

/// <summary>The tour that greets the player on a newly found island.</summary>
public sealed class IslandFirstVisitCameraManager : TutorialCutscene, ISingleton
{
    public void Setup(int islandIdx)
    {
    }

    public override void UpdateScene()
    {
    }

    public override void UpdateText(int index, string overrideText = "")
    {
    }
}
