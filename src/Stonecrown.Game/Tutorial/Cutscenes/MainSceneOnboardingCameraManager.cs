namespace Stonecrown.Game;

/// <summary>The new player's cutscene in the kingdom: the builder, the mage and the officer, taking turns with the director.</summary>
public sealed class MainSceneOnboardingCameraManager : TutorialCutscene, ISingleton
{
    /// <summary>Plays a shot at once, as the director hands back.</summary>
    public void ChangeScene(int sceneIndex)
    {
        m_curIdx = sceneIndex;
        UpdateScene();
    }

    public override void UpdateScene()
    {
    }

    public override void UpdateText(int index, string overrideText = "")
    {
    }
}
