namespace Stonecrown.Game;

/// <summary>Changes scenes behind a fade, and carries values across.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class TransitionManager : Component, IPersistentSingleton
{
    public int currentDragonLevel { get; set; }

    public int playerBattles { get; set; }

    public bool UnlockSkin { get; set; }
}
