namespace Stonecrown.Game;

/// <summary>The player's latest battles.</summary>
/// <remarks>Not built yet: they are neither stored nor kept to five.</remarks>
public static partial class BattleTracker
{
    private static readonly PerGame<List<BattleData>> Battles = new(() => []);

    /// <summary>The newest first.</summary>
    public static List<BattleData> _lastBattles => Battles.Value;

    public static bool m_initialised => false;

    public static void Init() { }

    public static void AddNewBattle(BattleData battleData, bool rewrite) => _lastBattles.Insert(0, battleData);
}
