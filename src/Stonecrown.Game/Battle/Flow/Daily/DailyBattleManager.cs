namespace Stonecrown.Game;

/// <summary>The day's battle.</summary>
/// <remarks>Not built yet: it only holds what the save keeps.</remarks>
public static partial class DailyBattleManager
{
    private static readonly PerGame<(int Dragon, int MaxHP, int HP, bool IsNew, bool HasReset)> Today = new(() => (-1, 0, 0, false, false));

    public static ref int m_dailyDragonIndex => ref Today.Value.Dragon;

    public static ref int m_dailyBattleMaxHP => ref Today.Value.MaxHP;

    public static ref int m_dailyBattleHP => ref Today.Value.HP;

    public static ref bool m_newBattleAvailable => ref Today.Value.IsNew;

    public static ref bool m_hasReset => ref Today.Value.HasReset;

    public static void Init() { }

    public static void Reset() { }
}
