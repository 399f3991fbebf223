/*
 * Keeps a unit's grid cells, measured velocity and yaw in step with its tick. PreUpdateLogic saves
 * the position and frees the footprint, the state machine moves the unit, and FinishMove then
 * measures the velocity and claims the cells again. Heading requests only set a target yaw;
 * TurnTowardsHeading eases towards it, and its caller turns the body or a turret.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    private const float SmallestVelocityChange = 0.015f;
    private const float TurnSeconds = 0.17f;

    private Vector3 _lastPos;
    private bool _hasHeading;
    private float _movementHeading = -1f;
    private float _curMovementHeading = -1f;
    private float _curMovementHeadingVelocity;

    public Vector3 m_MovementDestination { get; protected set; }

    /// <summary>The measured speed along the lane, by which shooters lead this unit.</summary>
    public float m_LastKnownVelocityX { get; private set; }

    public float m_LastKnownVelocityZ { get; private set; }

    public int m_GridSizeX { get; protected set; } = 1;

    public int m_GridSizeZ { get; protected set; } = 1;

    /// <summary>The unit takes up cells of the grid.</summary>
    public bool m_bUseMapCollision { get; set; } = true;

    /// <summary>This tick's speed, before the upgrade level is counted.</summary>
    protected float m_speed { get; set; } = 1f;

    /// <summary>Turns the short way to a yaw. The unit's first heading is taken at once.</summary>
    public void SetMovementHeading(float heading)
    {
        if (!_hasHeading)
        {
            (_hasHeading, _curMovementHeading) = (true, heading);
            Node.Rotation = Quaternion.FromYaw(heading);
        }

        SetMovementHeadingChild(heading);
    }

    /// <summary>Turns the short way to a yaw, never at once.</summary>
    protected void SetMovementHeadingChild(float heading)
    {
        // A turret has no first heading to snap to, so it starts out facing the enemy's wall and
        // turns from there.
        if (!_hasHeading)
        {
            (_hasHeading, _curMovementHeading) = (true, WallHeading);
        }

        // The target may leave the range of 0 to 360: from 350, a request for 10 becomes 370, so
        // the damping passes through 360 instead of swinging back 340 degrees.
        _movementHeading = _curMovementHeading + Maths.AngleBetween(_curMovementHeading, heading);
    }

    /// <summary>
    /// Null frees the cells. The destination is claimed along with the position, so that no other
    /// unit finds room where this one is heading.
    /// </summary>
    private void MarkFootprint(PVPPathGrid grid, BattleUnitBehaviourBase? occupant)
    {
        if (m_bUseMapCollision)
        {
            grid.Fill(m_GridSizeX, m_GridSizeZ, Node.LocalPosition.X, Node.LocalPosition.Z, occupant);
            grid.Fill(m_GridSizeX, m_GridSizeZ, m_MovementDestination.X, m_MovementDestination.Z, occupant);
        }
    }

    private void FinishMove(PVPPathGrid grid, float deltaTime)
    {
        var velocity = (Node.LocalPosition - _lastPos) / deltaTime;
        // Smaller changes are ignored to keep the lead steady: with 1.00 stored, 1.01 is dropped
        // and 1.02 is taken.
        if (MathF.Abs(velocity.X - m_LastKnownVelocityX) > SmallestVelocityChange)
        {
            m_LastKnownVelocityX = velocity.X;
        }

        if (MathF.Abs(velocity.Z - m_LastKnownVelocityZ) > SmallestVelocityChange)
        {
            m_LastKnownVelocityZ = velocity.Z;
        }

        // PreUpdateLogic has already freed the cells, so a unit on its way out simply does not
        // claim them again.
        if (!IsToBeRemoved())
        {
            MarkFootprint(grid, this);
        }
    }

    private bool TurnTowardsHeading(float deltaTime)
    {
        if (MathF.Abs(_movementHeading - _curMovementHeading) <= 1f)
        {
            return false;
        }

        _curMovementHeading = Maths.Damp(_curMovementHeading, _movementHeading, ref _curMovementHeadingVelocity, TurnSeconds, deltaTime);
        return true;
    }
}
