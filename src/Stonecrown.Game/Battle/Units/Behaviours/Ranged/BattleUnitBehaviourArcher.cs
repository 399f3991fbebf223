/*
 * Gives RangedTroop the archer's aim and the timing of his shots. TakeAim stores
 * m_ProjectileDirection and Loose uses it later, so the arrow goes where he first aimed, however
 * his target has moved since. ShootAt and ShootAtWall follow the attack timer down: falling past
 * FireRate starts the draw, and 1.05 seconds further on the arrow leaves.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Behaviours.Melee;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>Lobs arrows at where its target will be. A dwarf who stands still catches them on his shield.</summary>
public sealed class BattleUnitBehaviourArcher : RangedTroop
{
    private const float DrawSeconds = 1.05f;
    private const float BowHeight = 3f;
    private const float LeadSeconds = 2.25f;
    private const float ThroughAShield = 0.3f;

    private const eBattleUnitSearchMask NotLed = eBattleUnitSearchMask.Mage | eBattleUnitSearchMask.Archer
        | eBattleUnitSearchMask.Turret | eBattleUnitSearchMask.JungleTotem | eBattleUnitSearchMask.IceTotem;

    protected override float FiringLineDepth => 1f;

    protected override eBattleUnit CountedAs => eBattleUnit.Archer;

    public override void Init()
    {
        base.Init();
        Shout();
    }

    protected override void TakeAim(BattleUnitBehaviourBase target, Vector3 position, float deltaTime)
    {
        var (aim, velocity) = (target.Node.LocalPosition + Scatter(), ApparentVelocity(target));
        if (Hesitates(velocity, deltaTime, untilItMoves: true))
        {
            return;
        }

        if (!target.DoesIncludeType(NotLed))
        {
            // At 2 units a second and a LeadShare of 1 this aims 2 * 2.25 = 4.5 units ahead. The
            // scatter is already in aim, so the arrow and the archer's heading share it.
            aim += velocity * LeadSeconds * LeadShare(Vector3.Distance(position, aim));
        }

        m_CurrentEnemyCmp.Add(target);
        m_ProjectileDirection = Lob(aim - position);
        BeginShot(eMovementLogicState.FiringProjectile, HeadingOf(aim - position));
    }

    /// <summary>
    /// Only the X part grows with the distance; the climb is the same at any range. With the wall
    /// 20 away the result is (11.6, 8.004, 0).
    /// </summary>
    protected override Vector3 AimAtWall(Vector3 position) => new Vector3(WallAimX - position.X, 13.8f, 0f) * 0.58f;

    protected override void ShootAtWall(Countdown cycle, Vector3 position)
    {
        if (cycle.FellBelow(FireRate))
        {
            SetAnimState(eAnimState.Attacking);
            Creak(percentChance: 40f);
        }

        if (cycle.FellBelow(FireRate - DrawSeconds))
        {
            SetAnimState(eAnimState.Idle);
            Loose(position, damageMultiplier: 1f);
        }

        if (cycle.HasRunOut)
        {
            // Starting above FireRate leaves a pause of 0.1 to 0.5 seconds before the timer falls
            // past it and the next draw begins.
            m_AttackTimer = FireRate + Chance.Between(0.1f, 0.5f);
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
            Creak(percentChance: 50f);
            SetAnimState(eAnimState.Attacking);
        }

        if (cycle.FellBelow(FireRate - DrawSeconds) && Owner is not null)
        {
            // The dwarf is asked as the arrow leaves, not when it lands, and only if the archer
            // still has an Owner. A raised shield makes the damage multiplier 0.3 for this one
            // arrow.
            Loose(position, target is BattleUnitBehaviourDwarf dwarf && dwarf.TryToShield() ? ThroughAShield : 1f);
        }
    }

    protected override void Celebrate(float deltaTime)
    {
        if (UpdateOutcome(deltaTime))
        {
            VaryCelebration();
        }

        if (IsCheerDue(deltaTime))
        {
            Speak(UnitSoundList.Victory, percentChance: 40f);
            m_InternalTimer = Chance.Between(2f, 10f);
        }
    }

    private void Shout() => Speak(UnitSoundList.Deploy, percentChance: 45f);

    private void Creak(float percentChance)
    {
        if (Percentile() < percentChance)
        {
            PlaySoundClient(0, UnitSoundList.General);
        }
    }

    private void Loose(Vector3 position, float damageMultiplier) =>
        Launch("Arrow", eProjectileType.Arrow, position.WithY(BowHeight), m_ProjectileDirection, damageMultiplier);
}
