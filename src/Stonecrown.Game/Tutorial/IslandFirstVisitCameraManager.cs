namespace Stonecrown.Game;

/// <summary>The tour that greets the player on a newly found island.</summary>
public sealed partial class IslandFirstVisitCameraManager : Component, ISingleton
{
    public void Setup(int islandIdx)
    {
        // Not built yet.
    }
}
