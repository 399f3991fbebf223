namespace Stonecrown.Game;

/// <summary>Sharing.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class SocialManager : Component, IPersistentSingleton
{
    public void TakeScreenshot() { }

    public void SocialLogin() { }
}
