using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Flow;

/// <summary>One side's record of a battle, sent as the battle ends. The dragon leads both lists.</summary>
public sealed record BattleAnalyticInfo(int[] player0units, int[] player0unitLevels, int player0Stars, bool isLocalGame)
{
    private AnalyticsSubject? _opponent;

    /// <summary>Makes this the opponent's record, which the winner sends in their name.</summary>
    public void AddDeviceData(string device, string qexID, string osVersion, string appVersion, int kingdomLevel) =>
        _opponent = new AnalyticsSubject(device, osVersion, qexID, appVersion, kingdomLevel, player0Stars);

    public void EndBattle(int duration, int outcome) =>
        AnalyticsManager.BattleOverEvent(player0units, player0unitLevels, outcome, isLocalGame, duration, _opponent);
}
