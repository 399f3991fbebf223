/*
 * Moves a squad unit along the waypoints in FighterPath and switches it to attacking at the last
 * one. The path finder must have searched before ChangeTarget is called, because that method only
 * reads the result: a filled pathArray becomes the new waypoints, an empty one sends the unit into
 * an idle wait with a timed retry. Taking a path does not start the walk; ChangeToPathWalk or
 * RevertToPathWalk does, and the retry calls the latter itself. OnPhysicsStep then moves the unit,
 * but only while currentState is PathWalk and neither pause nor waitingForPath is set.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.KitBattle;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>A unit of the squad battle: it walks its path, attacks at the end of it and takes the cannons' shells.</summary>
public sealed class FighterController : Component
{
    /// <summary>How long a unit without a way to its target stands before it looks again.</summary>
    private const float PathRetrySeconds = 2f;

    private FighterPath path = null!;
    private FighterPathFinder pathFinder = null!;
    /// <summary>
    /// True while a retry is pending. It blocks walking and keeps StandAndRetry from starting a
    /// second timer.
    /// </summary>
    private bool waitingForPath;

    public enum ZaruvuState
    {
        PathWalk,
        Attack,
        Idle,
        Disperse,
    }

    public float speed { get; set; } = 30f;

    /// <summary>Divides the steering, so that a unit turns gradually.</summary>
    public float mass { get; init; } = 5f;

    public float unitZ { get; init; } = -3f;

    public float curSpeed { get; private set; }

    public float pathLength { get; private set; }

    public Vector3 targetPoint { get; private set; }

    public Vector3 velocity { get; private set; }

    public Vector3 targetCenter { get; set; }

    public ZaruvuState currentState { get; private set; } = ZaruvuState.Idle;

    public ZaruvuAnimController? zaruvuAnimController { get; private set; }

    public bool pause { get; private set; }

    /// <summary>
    /// Lets ChangeToPathWalk leave Attack; lowered only when that change goes through.
    /// </summary>
    public bool breakAction { get; private set; }

    public int assignedToGroup { get; set; } = -1;

    public int life { get; set; } = 100;

    public int maxLife { get; init; } = 100;

    public int curPathIndex { get; private set; }

    /// <summary>Takes the path that was just found. Without one the unit stands where it is and looks again a little later.</summary>
    public void ChangeTarget()
    {
        if (pathFinder.pathArray.Count == 0)
        {
            StandAndRetry();
            return;
        }

        // Clearing the flag turns a retry that is still pending into a no-op.
        waitingForPath = false;
        IngameUpdatePath();
    }

    public void IngameUpdatePath()
    {
        UpdatePath();
        After(0.1f, SetDirection);
    }

    /// <summary>
    /// Needs a filled pathArray, since a walking unit reads its waypoint by index without a check.
    /// </summary>
    public void UpdatePath()
    {
        pause = true;
        path.Follow(pathFinder.pathArray);
        pathLength = path.Length;
        // Waypoint 0 is the centre of the cell the unit set out from, so the walk begins at 1; a
        // path of one cell has only index 0.
        curPathIndex = pathLength > 1 ? 1 : 0;
        After(0.5f, SetDirection);
        pause = false;
    }

    public void ChangeToPathWalk()
    {
        // An attacking unit stays in Attack unless RevertToPathWalk has raised breakAction first.
        if (waitingForPath || (currentState == ZaruvuState.Attack && !breakAction))
        {
            return;
        }

        currentState = ZaruvuState.PathWalk;
        After(0.1f, SetDirection);
        breakAction = false;
    }

    public void RevertToPathWalk()
    {
        breakAction = true;
        StopShooting();
        ChangeToPathWalk();
    }

    public void RevertToIdle()
    {
        currentState = ZaruvuState.Idle;
        StopShooting();
        SetDirection();
    }

    /// <summary>A shell takes a quarter of full life; the one that leaves nothing removes the unit.</summary>
    public void Hit()
    {
        // With the default 100, shells leave 75, 50, 25 and 0. The fourth destroys the unit, and
        // this guard ignores later ones.
        if (life < 25)
        {
            return;
        }

        life -= 25;
        if (life == 0)
        {
            Node.Destroy();
        }
    }

    protected override void OnCreate()
    {
        path = Node.Require<FighterPath>();
        pathFinder = Node.Require<FighterPathFinder>();
        // Optional, unlike the two above, hence the null-conditional calls in SetDirection.
        zaruvuAnimController = Node.Get<ZaruvuAnimController>();
    }

    protected override void OnPhysicsStep()
    {
        if (pause || currentState != ZaruvuState.PathWalk || waitingForPath)
        {
            return;
        }

        // A fixed step, not the measured time: speed 30 gives 0.48 a step.
        curSpeed = speed * 0.016f;
        // Read before the index advances, so the step that reaches a waypoint still steers at the
        // old one.
        targetPoint = path.GetPoint(curPathIndex);
        if ((Node.Position - targetPoint).Length() < path.Radius)
        {
            ReachWaypoint();
        }

        Steer(targetPoint);
    }

    private void ReachWaypoint()
    {
        // With five waypoints the index climbs to 4; reaching that one fails 4 < 4 and starts the
        // attack.
        if (curPathIndex < pathLength - 1)
        {
            curPathIndex++;
        }
        else
        {
            currentState = ZaruvuState.Attack;
            if (Node.Get<Shooter>() is { } shooter)
            {
                shooter.shoot = true;
            }
        }

        After(0.1f, SetDirection);
    }

    /// <summary>The unit moves by its old velocity and again by its new one: the kit's units have always walked at that double pace.</summary>
    private void Steer(Vector3 target)
    {
        var desired = target - Node.Position;
        var distance = desired.Length();
        // Within 10 units the pace shrinks with the distance: at 5 units, 0.48 becomes 0.24.
        desired = desired.Normalized * (distance < 10f ? curSpeed * distance / 10f : curSpeed);
        // With mass 5 a fifth of the gap closes each step. Nothing resets velocity when the walk
        // stops, so a resumed walk starts with the last one.
        var steer = (desired - velocity) / mass;
        Node.Position += velocity;
        velocity += steer;
        Node.Position += velocity;
    }

    private void StandAndRetry()
    {
        if (waitingForPath)
        {
            return;
        }

        RevertToIdle();
        waitingForPath = true;
        After(PathRetrySeconds, RetryPath);
    }

    private void RetryPath()
    {
        if (!waitingForPath)
        {
            return;
        }

        // Lowered before the search, or StandAndRetry could not schedule again and
        // ChangeToPathWalk would refuse.
        waitingForPath = false;
        pathFinder.FindPath();
        if (pathFinder.pathArray.Count == 0)
        {
            StandAndRetry();
            return;
        }

        IngameUpdatePath();
        RevertToPathWalk();
    }

    private void StopShooting()
    {
        if (Node.Get<Shooter>() is { } shooter)
        {
            shooter.shoot = false;
        }
    }

    private void SetDirection()
    {
        // Delayed calls read the state when they run, not when they were scheduled.
        var animation = currentState switch
        {
            ZaruvuState.PathWalk => "Walk",
            ZaruvuState.Attack => "Attack",
            ZaruvuState.Idle => "Idle",
            _ => null,
        };
        if (animation is not null)
        {
            zaruvuAnimController?.ChangeAnim(animation);
        }

        zaruvuAnimController?.Turn(0);
        zaruvuAnimController?.UpdateCharacterAnimation();
    }
}
