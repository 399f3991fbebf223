namespace Stonecrown.Game;

/// <summary>One side's record of a battle. The dragon leads both lists.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial record BattleAnalyticInfo(int[] player0units, int[] player0unitLevels, int player0Stars, bool isLocalGame)
{
    public void AddDeviceData(string device, string qexID, string osVersion, string appVersion, int kingdomLevel) { }

    public void EndBattle(int duration, int outcome) { }
}
