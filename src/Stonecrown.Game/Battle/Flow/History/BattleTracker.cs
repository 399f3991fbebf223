namespace Stonecrown.Game;

/// <summary>The player's latest battles.</summary>
/// <remarks>Not built yet.</remarks>
public static partial class BattleTracker
{
    public static bool m_initialised => false;

    public static void Init() { }
}
