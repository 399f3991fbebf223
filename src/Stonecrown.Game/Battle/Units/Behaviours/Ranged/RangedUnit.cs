using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Cameras;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>What archers, mages and turrets share: taking aim, and making way for a ballista.</summary>
public abstract class RangedUnit : BattleUnitBehaviourBase
{
    private const float StandingSpeed = 0.1f;
    private const float SteepestShot = 15f;
    private const float ShortestShot = 0.01f;

    private float _srcUnitZ;
    private bool _stationaryTarget;
    private float _stationaryDelayTimer;

    protected Vector3 m_ProjectileDirection { get; set; }

    protected float AimSpread => m_BattleUnitData.AttackAccuracy[2 * m_CurUpgradeLevel];

    public override bool IsAvailableForCombat() => m_MovementState is State.Idle or State.AttackingWall or State.FiringProjectile;

    public override bool IsAttacking() => m_MovementState is State.AttackingWall or State.AttackingEnemy or State.FiringProjectile;

    public override void ForceAvoidance(float srcUnitZ)
    {
        if (IsAttacking())
        {
            (_srcUnitZ, m_MovementState) = (srcUnitZ, State.ForceAvoidance);
        }
    }

    /// <summary>The launch that carries a shot that far over level ground, at a degree of elevation for each unit of distance.</summary>
    protected static Vector3 Lob(Vector3 way)
    {
        var distance = MathF.Max(way.Length(), ShortestShot);
        var elevation = MathF.Min(distance, SteepestShot);
        var speed = MathF.Sqrt(-distance * Physics.Gravity.Y / Maths.SinDegrees(2f * elevation));
        return Quaternion.FromYaw(HeadingOf(way)).Rotate(new Vector3(0f, Maths.SinDegrees(elevation), Maths.CosDegrees(elevation)) * speed);
    }

    /// <summary>Only the part along the lane is the target's. Across it, a shooter allows for its own movement.</summary>
    protected Vector3 ApparentVelocity(BattleUnitBehaviourBase target) => new(target.m_LastKnownVelocityX, 0f, m_LastKnownVelocityZ);

    protected Vector3 Scatter() => new(Chance.Between(-AimSpread, AimSpread), 0f, Chance.Between(-AimSpread, AimSpread));

    /// <summary>A shooter gives its first standing target half a second to move off, and no later one.</summary>
    protected bool Hesitates(Vector3 targetVelocity, float deltaTime, bool untilItMoves)
    {
        var isStanding = targetVelocity.Length() <= StandingSpeed;
        if (!_stationaryTarget)
        {
            (_stationaryTarget, _stationaryDelayTimer) = (isStanding, 0.5f);
            return isStanding;
        }

        if ((_stationaryDelayTimer -= deltaTime) <= 0f)
        {
            return false;
        }

        return _stationaryTarget = isStanding || !untilItMoves;
    }

    protected void BeginShot(State state, float heading)
    {
        (m_MovementState, m_AttackTimer) = (state, FireRate + Chance.Between(0.1f, 1.2f));
        Face(heading);
        SetAnimState(eAnimState.Idle);
    }

    /// <summary>Mostly the weapon, sometimes a shout, sometimes nothing.</summary>
    protected void SoundShot()
    {
        if (Percentile() is < 70f and var draw)
        {
            PlaySoundClient(0, draw < 45f ? UnitSoundList.General : UnitSoundList.Attack);
        }
    }

    protected void MakeWay(PVPPathGrid grid, Vector3 position)
    {
        bool HasRoom(float offset) => Fits(grid, position.X, position.Z + offset);

        StandIdle();
        if (!HasRoom(Up) && !HasRoom(Down))
        {
            WaitForRoom();
            return;
        }

        var direction = HasRoom(Up) && (!HasRoom(Down) || position.Z > _srcUnitZ) ? Up : Down;
        SideStepTo(position.WithZ(position.Z + (HasRoom(2f * direction) ? 2f * direction : direction)), direction);
    }
}
