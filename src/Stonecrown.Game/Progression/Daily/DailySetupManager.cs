namespace Stonecrown.Game;

/// <summary>Notices each new day.</summary>
/// <remarks>Not built yet: it only holds what the save keeps.</remarks>
public static partial class DailySetupManager
{
    private static readonly PerGame<(DateTime Date, bool FastReset)> Day = new();

    public static ref DateTime m_curDate => ref Day.Value.Date;

    public static ref bool FastReset => ref Day.Value.FastReset;

    public static void Reducetimer(int currentDailyBattle) { }
}
