namespace Stonecrown.Game;

/// <summary>The camera over another player's kingdom.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CameraHubPreviewScene : Component, ISingleton
{
    public void CentreOnCurrentArea() { }
}
