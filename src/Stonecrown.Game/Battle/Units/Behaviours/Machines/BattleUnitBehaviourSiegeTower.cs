/*
 * Steers the siege tower as a whole and runs its crew at the end of each tick. Idle waits lead to
 * Decide, which marches on, waits for room, or stops at the wall and sends the ogre out; from
 * there the crew carries the attack. The archers get new targets while the tower rolls or is
 * blocked, but at the wall they just finish the shots already begun.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Projectiles;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>Rolls all the way to the wall under the cover of two archers. There an ogre steps out and batters it.</summary>
public sealed partial class BattleUnitBehaviourSiegeTower() : WarMachine(footprint: 5)
{
    private const float Pace = 1.25f;
    /// <summary>
    /// Compared with the point ahead of the tower, not with the tower's own position.
    /// </summary>
    private const float WallFromMiddle = 36.3f;

    public required SoundSource m_WheelAudioSource { get; init; }

    public override void Init()
    {
        base.Init();
        m_WheelAudioSource.Play();
        Shout();
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers(Pace);
        switch (m_MovementState)
        {
            case State.Idle when RunIdleTimeout(deltaTime).After <= 0f:
                Decide(grid, activeUnits, position);
                break;
            case State.MovingTowardsWall:
                if (Step(ref position, deltaTime))
                {
                    StandIdle();
                    UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                }

                // Comes after the step, so that the archers aim from where the tower now stands.
                // One who took a target in the nested call above is already shooting and is passed
                // over.
                UpdateArcherTargets(grid, activeUnits, position, bUnitStuck: false);
                break;
            case State.MovingTowardsEnemy:
                // The tower has no chase, so this state is turned back into the march.
                m_MovementState = State.MovingTowardsWall;
                break;
            case State.ZeroHealth:
                Collapse(deltaTime, eProjectileType.SiegeTowerDestroyed, withSecondsLeft: 0.2f, sound: 2);
                break;
            // The guard itself runs UpdateOutcome on each tick of these states; the wheels and the
            // crew stop when it returns true.
            case State.GameWon or State.GameLost when UpdateOutcome(deltaTime):
                m_WheelAudioSource.Stop();
                StandDownCrew();
                break;
        }

        // Follows the switch, so an ogre sent out by Decide starts to move in the same tick.
        UpdateCrew(deltaTime);
    }

    protected override void ClientUpdate()
    {
        base.ClientUpdate();
        ShowCrew();

        // The tower has no ending of its own to play, and would roll on the spot.
        if (m_AnimState is eAnimState.GameWon or eAnimState.GameLost)
        {
            m_Animator?.Set("IsWalking", false);
        }
    }

    private void Shout() => Speak(UnitSoundList.Deploy);

    private void Decide(PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, Vector3 position)
    {
        var ahead = Ahead(position);
        var isPassable = PushThrough(grid, ahead);
        if ((ahead.X - Lane.Middle) * Forwards >= WallFromMiddle)
        {
            (m_MovementState, _movementStateOgre) = (State.AttackingWall, State.MovingTowardsWall);
            m_WheelAudioSource.Stop();
            SetAnimState(eAnimState.Idle);
        }
        else if (isPassable)
        {
            MarchTo(ahead);
        }
        else
        {
            UpdateArcherTargets(grid, activeUnits, position, bUnitStuck: true);
            WaitForRoom(0.5f, 1f);
        }
    }
}
