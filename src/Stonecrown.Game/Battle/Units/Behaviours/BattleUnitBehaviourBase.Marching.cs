using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Match.Simulation;

namespace Stonecrown.Game.Battle.Units.Behaviours;

// The moves that the kinds' state machines are made of.
public partial class BattleUnitBehaviourBase
{
    protected const float Up = 1f, Down = -1f;

    private const float CloseEnough = 0.1f;
    private const float FirstColumn = 25f, LastColumn = 103f;
    private const float BeyondTheWall = 10f;

    /// <summary>The sign of x towards the enemy's wall.</summary>
    protected float Forwards => m_bFacingRight ? 1f : -1f;

    protected float WallHeading => m_bFacingRight ? 90f : 270f;

    /// <summary>The x at which shots at the wall are aimed, so that they are still flying when they meet it.</summary>
    protected float WallAimX => m_bFacingRight ? Lane.RightWall + BeyondTheWall : Lane.LeftWall - BeyondTheWall;

    /// <summary>The sign of z in which a unit that is side-stepping goes.</summary>
    protected float SideStepDirection => m_MovementState == eMovementLogicState.MovingUp ? Up : Down;

    protected static float HeadingOf(Vector3 direction) => MathF.Atan2(-direction.Z, direction.X) * Maths.ToDegrees + 90f;

    protected virtual void Face(float heading) => SetMovementHeading(heading);

    protected void FeelDragonPowers(float unitMultiplier = 1f)
    {
        UpdateFreezeUnits();
        m_speed = SpeedBoostNetwork(unitMultiplier);
    }

    protected bool Fits(PVPPathGrid grid, float x, float z) => grid.IsFreeSpace(m_GridSizeX, m_GridSizeZ, x, z);

    protected bool Fits(PVPPathGrid grid, Vector3 point) => Fits(grid, point.X, point.Z);

    protected Vector3 Ahead(Vector3 position, float distance = 1f) => position.WithX(position.X + Forwards * distance);

    /// <summary>Stands idle until the wait before the next decision is over.</summary>
    protected bool IsStillWaiting(float deltaTime)
    {
        if (RunIdleTimeout(deltaTime).After <= 0f)
        {
            return false;
        }

        SetAnimState(eAnimState.Idle);
        return true;
    }

    protected void StandIdle()
    {
        m_MovementState = eMovementLogicState.Idle;
        SetAnimState(eAnimState.Idle);
    }

    protected void WaitForRoom(float least = 0.75f, float most = 1.5f)
    {
        m_IdleTimeout = Chance.Between(least, most);
        Face(WallHeading);
    }

    protected void MarchTo(Vector3 destination) => WalkTo(destination, eMovementLogicState.MovingTowardsWall, WallHeading);

    protected void SideStepTo(Vector3 destination, float direction) =>
        WalkTo(destination, direction == Up ? eMovementLogicState.MovingUp : eMovementLogicState.MovingDown, direction == Up ? 0f : 180f);

    protected void WalkTo(Vector3 destination, eMovementLogicState state, float heading)
    {
        (m_MovementDestination, m_MovementState) = (destination, state);
        SetAnimState(eAnimState.Walking);
        Face(heading);
    }

    /// <summary>Takes one whole step, even past the destination. True on arrival.</summary>
    protected bool Step(ref Vector3 position, float deltaTime)
    {
        var way = m_MovementDestination - position;
        var step = way.Normalized * deltaTime * GetMovementSpeed(m_speed, m_CurUpgradeLevel);
        position += step;
        return way.Length() < MathF.Max(CloseEnough, step.Length());
    }

    /// <summary>The side on which there is room to step round something, tossed for when both have it. Null when boxed in.</summary>
    protected (float Direction, bool HadChoice)? FindWayRound(PVPPathGrid grid, Vector3 position) =>
        (Fits(grid, position.X, position.Z + Up), Fits(grid, position.X, position.Z + Down)) switch
        {
            (true, true) => (Chance.Between(0, 100) < 50 ? Up : Down, true),
            (true, false) => (Up, false),
            (false, true) => (Down, false),
            _ => null,
        };

    /// <summary>Edges sideways until the way ahead is clear. True when the state machine has to run again at once.</summary>
    protected bool UpdateSideStep(PVPPathGrid grid, ref Vector3 position, float deltaTime)
    {
        if (!Step(ref position, deltaTime))
        {
            return false;
        }

        var (ahead, beside) = (Ahead(position), position.WithZ(position.Z + SideStepDirection));
        if ((m_bFacingRight ? ahead.X < LastColumn : ahead.X > FirstColumn) && Fits(grid, ahead))
        {
            MarchTo(ahead);
            return false;
        }

        if (Fits(grid, beside))
        {
            SideStepTo(beside, SideStepDirection);
        }
        else
        {
            (m_MovementState, m_MovementDestination, m_IdleTimeout) = (eMovementLogicState.Idle, position, Chance.Between(0.75f, 1.5f));
        }

        return true;
    }
}
