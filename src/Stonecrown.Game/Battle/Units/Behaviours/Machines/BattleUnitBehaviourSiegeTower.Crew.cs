/*
 * Simulates and shows the tower's crew: archers who shoot at troops, and an ogre who batters the
 * wall. UpdateArcherTargets starts a shot, and UpdateCrew then runs it down tick by tick on the
 * archer's own timer. The ogre has a state of his own, which the tower's Decide sets going: he
 * steps out, then swings on the tower's attack timer. ShowCrew turns the resulting states into
 * figures on screen.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

public sealed partial class BattleUnitBehaviourSiegeTower
{
    private const float DrawSeconds = 1.05f;
    private const float LeadSeconds = 3.4f;
    private const float OgreStride = 1.21f;
    /// <summary>
    /// One cycle of the ogre: the swing shows from 0 to 0.7 seconds, the blow lands at about 0.9,
    /// and the next swing starts at 2.
    /// </summary>
    private const float SecondsBetweenBlows = 2f, SwingSeconds = 0.7f, SecondsToImpact = 0.9f;

    private const eBattleUnitSearchMask ArchersQuarry =
        eBattleUnitSearchMask.Mage | eBattleUnitSearchMask.Soldier | eBattleUnitSearchMask.Archer | eBattleUnitSearchMask.Ogre;

    private static readonly Vector3 BowOffset = new(0f, 1.25f, 0f);

    private State _movementStateOgre;
    private float _ogreAnimTimer;
    private Vector3? _ogreStartPosition;

    /// <summary>The one who covers the right-hand side of the way ahead, then the other.</summary>
    public required TowerArcher[] Archers { get; init; }

    public required TowerCrewman Ogre { get; init; }

    /// <summary>
    /// The same calls write and read, so both ends need the same order and the same number of
    /// archers. The ogre's timer goes along because ShowCrew places him by it.
    /// </summary>
    protected override void OnDerivedNetSerializeView(WireStream stream)
    {
        foreach (var archer in Archers)
        {
            archer.Sync(stream);
        }

        Ogre.Sync(stream);
        stream.Sync(ref _ogreAnimTimer);
    }

    private void UpdateArcherTargets(PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, Vector3 position, bool bUnitStuck)
    {
        for (var i = 0; i < Archers.Length; i++)
        {
            // An archer in mid-shot is passed over, so his direction stays as it was when the shot
            // began.
            if (Archers[i] is { IsShooting: false } archer && grid.GetEnemy(WatchOf(i, position, bUnitStuck), activeUnits) is { } enemy)
            {
                // Across the lane the lead takes the tower's own drift, not the enemy's.
                var drift = new Vector3(m_LastKnownVelocityX, 0f, m_LastKnownVelocityZ);
                // With the enemy moving at -2 and the tower at 1 along X, the lead adds -2 * 3.4 -
                // 1 = -7.8 to X.
                var way = enemy.Node.LocalPosition - (position + BowOffset) + drift.WithX(enemy.m_LastKnownVelocityX) * LeadSeconds - drift;
                (archer.IsShooting, archer.ProjectileDirection, archer.AnimState) = (true, way, eAnimState.Idle);
                archer.AttackTimer = FireRate + Chance.Between(0.1f, 1.2f);
                archer.Face(HeadingOf(way));
            }
        }
    }

    /// <summary>Each archer watches half of the way ahead for troops. In a tower that is stuck, both look for the machine in front.</summary>
    private EnemySearch WatchOf(int archer, Vector3 position, bool isStuck)
    {
        var whole = EnemySearch.InRangeOf(m_BattleUnitData, 0, m_PlayerID, position.XZ, m_bFacingRight);
        // Facing right, archer 0 takes Min to 0 and archer 1 takes 0 to Max. Facing left they
        // swap, so each keeps to the same hand.
        return isStuck
            ? whole with { Ahead = (0, 6), Across = (-3, 3), Kinds = eBattleUnitSearchMask.LargeUnits }
            : whole with { Across = (archer == 0) == m_bFacingRight ? (whole.Across.Min, 0) : (0, whole.Across.Max), Kinds = ArchersQuarry };
    }

    private void UpdateCrew(float deltaTime)
    {
        foreach (var archer in Archers)
        {
            // Arguments are evaluated from left to right, so the countdown gets the timer as it
            // was before the subtraction and then after it.
            if (archer.IsShooting)
            {
                // No dragon's power changes the archers' pace.
                UpdateShot(archer, new Countdown(archer.AttackTimer, archer.AttackTimer -= deltaTime));
            }
        }

        if (_movementStateOgre == State.MovingTowardsWall)
        {
            StepOut(deltaTime);
        }
        else if (_movementStateOgre == State.AttackingWall && m_Health > 0f)
        {
            Batter(deltaTime);
        }
    }

    private void UpdateShot(TowerArcher archer, Countdown cycle)
    {
        if (cycle.FellBelow(FireRate))
        {
            archer.AnimState = eAnimState.Attacking;
            if (Percentile() < 30f)
            {
                PlaySoundClient(0, UnitSoundList.General);
            }
        }

        if (cycle.FellBelow(FireRate - DrawSeconds))
        {
            Launch("Arrow", eProjectileType.SiegeArrow, archer.Node.Position + BowOffset, archer.ProjectileDirection);
        }

        if (cycle.HasRunOut)
        {
            (archer.IsShooting, archer.AnimState) = (false, eAnimState.Idle);
        }
    }

    private void StepOut(float deltaTime)
    {
        Ogre.AnimState = eAnimState.Walking;
        // The timer is set to exactly 1 on arrival, which leaves the ogre at his full stride in
        // ShowCrew.
        if ((_ogreAnimTimer += deltaTime) >= 1f)
        {
            (_movementStateOgre, _ogreAnimTimer, Ogre.AnimState) = (State.AttackingWall, 1f, eAnimState.Idle);
            m_AttackTimer = Chance.Between(0.75f, 1.5f);
        }
    }

    private void Batter(float deltaTime)
    {
        var swing = RunAttackTimer(deltaTime);
        // The swing is over with 2 - 0.7 = 1.3 seconds left. While the tower is frozen this branch
        // wins, so no new swing begins.
        if (m_bFrozen || swing.Reached(SecondsBetweenBlows - SwingSeconds))
        {
            SetAnimState(Ogre.AnimState = eAnimState.Idle);
        }
        else if (swing.HasRunOut)
        {
            m_AttackTimer = SecondsBetweenBlows;
            SetAnimState(Ogre.AnimState = eAnimState.Attacking);
            if (!PVPGameManager.m_bSimulationMode)
            {
                Run(KnightAttackDelay());
            }
        }
    }

    /// <summary>The blow lands on frame time. A replay takes its damage from the log, so it may skip this.</summary>
    private IEnumerator<Wait> KnightAttackDelay()
    {
        PlayTake(UnitSoundList.Attack, m_UnitGUID + m_UnitCurRandomValue);
        yield return Wait.Seconds(SecondsToImpact);
        PVPGameManager.Instance.StartCameraShake(Node.LocalPosition, 0f);
        PlaySoundClient(1, UnitSoundList.General);
        StrikeWall();
    }

    /// <summary>
    /// Copies the tower's animation state, so it is called after UpdateOutcome. With the ogre idle
    /// and no archer shooting, UpdateCrew has nothing left to do.
    /// </summary>
    private void StandDownCrew()
    {
        (_movementStateOgre, Ogre.AnimState) = (State.Idle, m_AnimState);
        foreach (var archer in Archers)
        {
            (archer.IsShooting, archer.AnimState) = (false, m_AnimState);
        }
    }

    private void ShowCrew()
    {
        foreach (var archer in Archers)
        {
            archer.Show();
        }

        Ogre.Show();
        // Kept from the first frame, so that the offset is measured from one fixed spot and does
        // not add up. At a timer of 0.5 he stands 0.605 out.
        _ogreStartPosition ??= Ogre.Node.LocalPosition;
        Ogre.Node.LocalPosition = _ogreStartPosition.Value + Vector3.Back * OgreStride * Maths.Saturate(_ogreAnimTimer);
    }
}
