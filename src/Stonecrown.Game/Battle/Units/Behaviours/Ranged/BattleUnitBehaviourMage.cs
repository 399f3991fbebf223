/*
 * Gives RangedTroop the mage's aim and the timing of his casts. TakeAim fixes
 * m_ProjectileDirection, and Cast launches along it 0.25 seconds after the attack timer has fallen
 * past FireRate. ShootAt and ShootAtWall share that rhythm, but only the wall version restarts the
 * timer here and looks for a closer unit.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>Casts straight bolts that burst among the first enemies they meet.</summary>
public sealed class BattleUnitBehaviourMage : RangedTroop
{
    private const float CastSeconds = 0.25f;
    private const float StaffHeight = 2.8f;
    private const float LeadSeconds = 0.06f;

    protected override float FiringLineDepth => 5f;

    protected override eBattleUnit CountedAs => eBattleUnit.Mage;

    public override void Init()
    {
        base.Init();
        Shout();
    }

    protected override void TakeAim(BattleUnitBehaviourBase target, Vector3 position, float deltaTime)
    {
        var (way, velocity) = (target.Node.LocalPosition - position, ApparentVelocity(target));
        if (Hesitates(velocity, deltaTime, untilItMoves: false))
        {
            return;
        }

        m_CurrentEnemyCmp.Add(target);
        // The lead is slight: a target moving at 5 units a second, with a LeadShare of 1, is led
        // by 5 * 0.06 = 0.3 units. No type of target is exempt from it.
        m_ProjectileDirection = way + velocity * LeadSeconds * LeadShare(way.Length());

        // The spread turns only the mage. The bolt flies true.
        BeginShot(eMovementLogicState.FiringProjectile, HeadingOf(m_ProjectileDirection) + Chance.Between(-AimSpread, AimSpread));
    }

    protected override Vector3 AimAtWall(Vector3 position) => new(WallAimX - position.X, 2.5f, 0f);

    protected override void ShootAtWall(Countdown cycle, Vector3 position)
    {
        if (cycle.FellBelow(FireRate))
        {
            SetAnimState(eAnimState.Attacking);
        }

        if (cycle.FellBelow(FireRate - CastSeconds))
        {
            SetAnimState(eAnimState.Idle);
            // Without an Owner the bolt is left out, but the animation and the timer go on as
            // usual.
            if (Owner is not null)
            {
                Cast(position);
            }
        }

        if (cycle.HasRunOut)
        {
            // Set to FireRate exactly, so the next step of the timer falls past it and another
            // cast begins without a pause.
            m_AttackTimer = FireRate;
            if (CheckForCloserUnit() is not null)
            {
                ThinkAgain();
            }
        }
    }

    protected override void ShootAt(BattleUnitBehaviourBase target, Countdown cycle, Vector3 position)
    {
        if (cycle.FellBelow(FireRate))
        {
            SetAnimState(eAnimState.Attacking);
        }

        if (cycle.FellBelow(FireRate - CastSeconds))
        {
            Cast(position);
        }
    }

    protected override void Celebrate(float deltaTime)
    {
        UpdateOutcome(deltaTime);
        if (IsCheerDue(deltaTime) && Percentile() < 30f)
        {
            Cheer(3f, 8f);
        }
    }

    private void Shout() => Speak(UnitSoundList.Deploy, percentChance: 50f);

    private void Cast(Vector3 position)
    {
        SoundShot();
        Launch("MageBullet", eProjectileType.MageBullet, position.WithY(StaffHeight), m_ProjectileDirection);
    }
}
