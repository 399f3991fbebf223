using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>What ballistas and siege towers share: they never leave their lane, and roll over the infantry in it.</summary>
public abstract class WarMachine(int footprint) : BattleUnitBehaviourBase
{
    public override void Init()
    {
        base.Init();
        (m_GridSizeX, m_GridSizeZ, Node.Layer) = (footprint, footprint, Layers.HeavyUnit);
    }

    public override bool IsAvailableForCombat() =>
        m_MovementState is State.Idle or State.MovingTowardsWall or State.AttackingWall or State.FiringProjectile;

    /// <summary>Crushes the enemy's infantry at that point, once for each cell that it holds. False when something solid is in the way.</summary>
    protected bool PushThrough(PVPPathGrid grid, Vector3 point)
    {
        var isPassable = true;
        foreach (var unit in grid.GetUnitsFromArea(m_GridSizeX, m_GridSizeZ, point.X, point.Z))
        {
            if (!CanBeRolledOver(unit.m_BattleUnitType))
            {
                isPassable = false;
            }
            else if (unit.m_PlayerID == m_PlayerID)
            {
                isPassable = true;
                MeetFriend(unit);
            }
            else
            {
                unit.ApplyDamage(Boosted(m_BattleUnitData.DamagePersonMachineCastle[BattleUnitData.Machine]));
            }
        }

        return isPassable;
    }

    protected virtual void MeetFriend(BattleUnitBehaviourBase friend)
    {
    }

    /// <summary>A machine does not fade: it falls in, and its wreck takes its place.</summary>
    protected void Collapse(float deltaTime, eProjectileType wreck, float withSecondsLeft, int sound, float volume = 1f)
    {
        var dying = RunIdleTimeout(deltaTime);
        if (dying.FellBelow(withSecondsLeft))
        {
            PlaySoundClient(sound, UnitSoundList.General, volume);
            LeaveWreck(wreck);
        }

        if (dying.HasRunOut)
        {
            FreeCpuMachinePlace();
            LeaveTheField(m_BattleUnitType);
        }
    }

    /// <summary>The ogres of a card are <see cref="eBattleUnit.OgreUnit"/>s, so they stop a machine dead.</summary>
    private static bool CanBeRolledOver(eBattleUnit kind) =>
        kind is eBattleUnit.SoldierUnit or eBattleUnit.MageUnit or eBattleUnit.ArcherUnit or eBattleUnit.Ogre or eBattleUnit.DwarfUnit;
}
