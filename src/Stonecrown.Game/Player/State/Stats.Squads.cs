using TransData = Stonecrown.Game.Kit.MapLoader.TransData;

namespace Stonecrown.Game.Player.State;

/// <remarks>The counters of the older squad game, which placement and <see cref="TransData"/> still keep up.</remarks>
public sealed partial class Stats
{
    public const int SquadUnitTypes = 12;

    public int ZaruvuNo { get; set; } = 1000;

    public int OccupiedZaruvuNo { get; set; }

    public int CurrentPopulationNo { get; set; } = 1;

    public int MaxPopulationNo { get; set; } = 50;

    public int[] PopulationWeights { get; } = new int[SquadUnitTypes];

    public int[] ExistingUnits { get; } = new int[SquadUnitTypes];

    public int[] BattleUnits { get; } = new int[SquadUnitTypes];

    public bool TutorialCitySeen { get; set; }

    public bool TutorialBattleSeen { get; set; }
}
