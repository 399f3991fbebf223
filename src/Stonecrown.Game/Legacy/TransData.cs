/*
 * Carries unit counts and the tutorial flag out of a battle until ReturnFromBattle writes them
 * into Stats.
 */
namespace Stonecrown.Game;

/// <summary>What a battle of the older squad game hands back to the kingdom.</summary>
public sealed class TransData : Component, ISingleton
{
    public bool BattleOver { get; set; }

    public bool TutorialBattleSeen { get; set; }

    public int[] LeftBehindUnits { get; } = new int[Stats.SquadUnitTypes];

    public int[] BattleUnits { get; } = new int[Stats.SquadUnitTypes];

    public void ReturnFromBattle()
    {
        var stats = Stats.Instance;
        LeftBehindUnits.CopyTo(stats.ExistingUnits, 0);
        BattleUnits.CopyTo(stats.BattleUnits, 0);
        // The copies overwrite but this adds, so call it once per battle: weight 2 with 3 left
        // behind and 4 in battle adds 14.
        stats.CurrentPopulationNo += stats.PopulationWeights.Select((weight, type) => weight * (LeftBehindUnits[type] + BattleUnits[type])).Sum();
        stats.TutorialBattleSeen = TutorialBattleSeen;
    }
}
