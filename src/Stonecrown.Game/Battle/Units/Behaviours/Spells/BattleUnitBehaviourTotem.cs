/*
 * Stands as a heavy obstacle of 5 by 5 and lowers its owner's costs. UpdateTotem raises one of two
 * counters on the owner, while the tick only takes in dragon powers and handles being out of
 * action. Depart leaves the sound, the wreck and the tally when it falls.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>Never moves or fights. While it stands its owner's troops (jungle) or spells (ice) cost less.</summary>
public sealed class BattleUnitBehaviourTotem : BattleUnitBehaviourBase
{
    public override void Init()
    {
        base.Init();
        (m_GridSizeX, m_GridSizeZ, Node.Layer) = (5, 5, Layers.HeavyUnit);
        SetAnimState(eAnimState.Idle);
    }

    public override bool IsAvailableForCombat() => m_MovementState is State.Idle or State.AttackingWall or State.FiringProjectile;

    public override void UpdateTotem()
    {
        // Each call adds 1, so two totems of a kind count twice. Any kind but JungleTotem lowers
        // the cost of spells, and without an owner nothing happens.
        if (m_BattleUnitType == eBattleUnit.JungleTotem)
        {
            Owner?.reduceAmountUnit += 1;
        }
        else
        {
            Owner?.reduceAmountSpell += 1;
        }
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        // Called in every state, where RangedTroop calls it only for a unit that is dead or whose
        // match is over.
        UpdateOutOfAction(deltaTime);
    }

    /// <summary>Totems have no tally of their own, and count with the mages.</summary>
    protected override void Depart()
    {
        PlaySoundClient(0, UnitSoundList.Death);
        LeaveWreck(eProjectileType.SiegeTowerDestroyed);
        LeaveTheField(eBattleUnit.Mage);
    }
}
