/*
 * Converts each deployment into a number of figures and adds it to the given player's count for
 * that unit group. OnStart swaps in counters made from the battle's transfer record, so anything
 * counted before it is not carried over by this class.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>Counts the figures whose deployment was asked for on this device.</summary>
public sealed class BattleUnitPlacedTracker : Component, ISingleton
{
    private SideCounters _placed = new(new int[(int)eUnitGroup.DragonAttacks + 1]);

    public void UpdatePlacedCountNetwork(eBattleUnit type, int playerID)
    {
        // A card that fields several figures counts them all: SoldierUnit adds 6 to the group
        // where a single Soldier adds 1.
        var (group, figures) = type switch
        {
            eBattleUnit.SoldierUnit => (eUnitGroup.Soldiers, 6),
            eBattleUnit.Soldier => (eUnitGroup.Soldiers, 1),
            eBattleUnit.ArcherUnit => (eUnitGroup.Archers, 6),
            eBattleUnit.Archer => (eUnitGroup.Archers, 1),
            eBattleUnit.MageUnit => (eUnitGroup.Mages, 3),
            eBattleUnit.Mage => (eUnitGroup.Mages, 1),
            eBattleUnit.DwarfUnit => (eUnitGroup.Dwarves, 3),
            eBattleUnit.Dwarf => (eUnitGroup.Dwarves, 1),
            eBattleUnit.OgreUnit or eBattleUnit.Ogre => (eUnitGroup.Knights, 1),
            eBattleUnit.SiegeTower => (eUnitGroup.SiegeTowers, 1),
            eBattleUnit.Ballista => (eUnitGroup.Ballistas, 1),
            eBattleUnit.Turret => (eUnitGroup.Turrets, 1),
            eBattleUnit.DragonAttack => (eUnitGroup.DragonAttacks, 1),
            _ => (default, 0),
        };
        // A type without a case adds 0 and so changes nothing, and a player for whom there are no
        // counters is skipped.
        _placed.Of(playerID)?[(int)group] += figures;
    }

    public int[] GetUnitsPlaced(int playerID) => _placed.CopyOf(playerID);

    protected override void OnStart() => _placed = new SideCounters(PVPDataTransfer.Instance.m_unitsPlaced);
}
