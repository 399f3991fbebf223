using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>A spell or a bomb: it lies where it fell, in nobody's way, until its time is up.</summary>
public abstract class ThrownUnit : BattleUnitBehaviourBase
{
    public override void Init()
    {
        base.Init();
        (m_GridSizeX, m_GridSizeZ, m_bUseMapCollision) = (4, 4, false);
    }

    public override bool IsAvailableForCombat() =>
        m_MovementState is State.Idle or State.MovingTowardsWall or State.AttackingWall or State.FiringProjectile;
}
