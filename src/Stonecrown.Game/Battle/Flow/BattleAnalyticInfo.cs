namespace Stonecrown.Game;

/// <summary>One side's record of a battle.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BattleAnalyticInfo
{
    public void EndBattle(int duration, int outcome) { }
}
