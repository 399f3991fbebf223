using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>Counts the fallen, and says which deaths earn a reward: about one for each card's worth of figures.</summary>
public sealed class BattleUnitDeadTracker : Component, ISingleton
{
    private const int Groups = 8;
    private const int CpuReward = 20;

    private readonly int[] _player0Rhythm = new int[Groups];
    private readonly int[] _player1Rhythm = new int[Groups];
    private readonly int[] _cpuRhythm = new int[Groups];
    private SideCounters _deaths = new(new int[Groups]);

    /// <summary>One of the CPU's units has died. True when it leaves a pickup.</summary>
    public bool UpdateDeathCount(eBattleUnit type) => Count(type, _deaths.Player0, _player0Rhythm, magesPerReward: 3);

    /// <summary>One of the player's units has died in a local battle. Returns the charge that the CPU's dragon gains.</summary>
    public int CPUUpdateDeathCount(eBattleUnit type) => Count(type, deaths: null, _cpuRhythm, magesPerReward: 4) ? CpuReward : 0;

    /// <summary>One of that player's units has died in a networked battle. True when it leaves their opponent a pickup.</summary>
    public bool UpdateDeathCountNetwork(eBattleUnit type, int playerID) => _deaths.Of(playerID) is { } deaths
        && Count(type, deaths, deaths == _deaths.Player0 ? _player0Rhythm : _player1Rhythm, magesPerReward: 4);

    public int[] GetUnitsKilled(int playerID) => _deaths.CopyOf(playerID);

    protected override void OnStart() => _deaths = new SideCounters(PVPDataTransfer.Instance.m_unitsKilled);

    private static bool Count(eBattleUnit type, int[]? deaths, int[] rhythm, int magesPerReward)
    {
        (eUnitGroup Group, int DeathsPerReward)? rule = type switch
        {
            eBattleUnit.SoldierUnit or eBattleUnit.Soldier => (eUnitGroup.Soldiers, 6),
            eBattleUnit.Archer => (eUnitGroup.Archers, 6),
            eBattleUnit.Mage => (eUnitGroup.Mages, magesPerReward),
            eBattleUnit.DwarfUnit => (eUnitGroup.Dwarves, 3),
            eBattleUnit.SiegeTower => (eUnitGroup.SiegeTowers, 1),
            eBattleUnit.OgreUnit or eBattleUnit.Ogre => (eUnitGroup.Knights, 1),
            eBattleUnit.Ballista => (eUnitGroup.Ballistas, 1),
            eBattleUnit.Turret => (eUnitGroup.Turrets, 1),
            _ => null,
        };
        if (rule is not var (group, deathsPerReward))
        {
            return false;
        }

        deaths?[(int)group] += 1;
        rhythm[(int)group] = (rhythm[(int)group] + 1) % deathsPerReward;
        return rhythm[(int)group] == 0;
    }
}
