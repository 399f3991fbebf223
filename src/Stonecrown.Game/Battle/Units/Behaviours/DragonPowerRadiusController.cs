namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class DragonPowerRadiusController : Component
{
    public void FadeOut() { }
}
