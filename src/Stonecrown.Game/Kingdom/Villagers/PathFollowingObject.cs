/*
 * Walks a villager along random routes with a small state machine: OnFrame counts down rests and
 * asks for a route while idling, and OnPhysicsStep turns and moves the villager along it. A
 * route's stones are reserved in the graph when it starts and released as they are passed, or
 * together in Stop. Ending a route by another way than Stop would leave stones reserved and dear
 * to other villagers.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Villagers;

/// <summary>A villager, who strolls from one random paving stone to the next.</summary>
public sealed class PathFollowingObject(AIManager manager, Animator animator, float speed) : Component
{
    private const float m_NextWaypointDistance = 0.42f;
    private const float TurnPerStep = 1f / 15f;

    private PointGraph _graph = manager.Graph;
    private List<int> m_CurPath = [];
    private ePathMode m_CurPathMode;
    private int m_CurrentWaypoint;
    private int m_CurrentAreaIndex;
    private float m_WaitTimer;

    private enum ePathMode
    {
        Idling,
        FollowingPath,
        Waiting,
        Paused,
    }

    public void SetAreaIndex(int areaIndex)
    {
        m_CurrentAreaIndex = areaIndex;
        Stop(ePathMode.Idling);
    }

    public void PauseAI(bool pause) => Stop(pause ? ePathMode.Paused : ePathMode.Idling);

    protected override void OnDestroy() => Stop(ePathMode.Paused);

    protected override void OnFrame()
    {
        // The timer runs down only while waiting, and the new route is looked for on the next
        // frame at the earliest.
        if (m_CurPathMode == ePathMode.Waiting && (m_WaitTimer -= Time.Delta) < 0f)
        {
            m_CurPathMode = ePathMode.Idling;
        }
        else if (m_CurPathMode == ePathMode.Idling && manager.IsReady() && manager.GetRandomGroundPosition(m_CurrentAreaIndex) is { } goal)
        {
            // Swapping the graph is possible here because an idle villager holds no stones;
            // Release must reach the graph that Reserve was called on.
            _graph = manager.Graph;
            OnPathComplete(_graph.FindRoute(Node.Position, goal));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (m_CurPathMode != ePathMode.FollowingPath)
        {
            return;
        }

        if (m_CurrentWaypoint >= m_CurPath.Count)
        {
            Rest(Chance.Between(0.7f, 1.2f));
            return;
        }

        var toWaypoint = (Waypoint(m_CurrentWaypoint) - Node.Position).WithY(0f);
        if (toWaypoint != Vector3.Zero)
        {
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.Facing(toWaypoint), TurnPerStep);
        }

        // The step goes where the villager faces, not straight at the waypoint, so turns become
        // curves.
        Node.Position += Node.Forward * (speed * Time.Delta);
        if (toWaypoint.Length() < m_NextWaypointDistance)
        {
            PassWaypoint();
        }
    }

    private Vector3 Waypoint(int index) => _graph.Points[m_CurPath[index]];

    private void OnPathComplete(List<int> route)
    {
        // An unreachable goal gives an empty route; that and routes of one or two stones end in a
        // short rest before another try.
        if (route.Count <= 2)
        {
            Rest(0.35f);
            return;
        }

        (m_CurPath, m_CurrentWaypoint, m_CurPathMode) = (route, 0, ePathMode.FollowingPath);
        route.ForEach(_graph.Reserve);
        animator.Set("IsWalking", true);
    }

    private void PassWaypoint()
    {
        var reached = m_CurrentWaypoint;
        // Two waypoints on at 45 degrees, the middle stone is skipped: from (0, 0) over (1, 0) to
        // (1, 1) the normalized offset is (0.707, 0.707).
        var cutsCorner = reached + 2 < m_CurPath.Count
            && Vector2.Abs((Waypoint(reached + 2) - Waypoint(reached)).XZ.Normalized) is { X: > 0.69f and < 0.71f, Y: > 0.69f and < 0.71f };
        ReleaseUpTo(reached + (cutsCorner ? 2 : 1));
    }

    private void ReleaseUpTo(int waypoint)
    {
        while (m_CurrentWaypoint < waypoint)
        {
            _graph.Release(m_CurPath[m_CurrentWaypoint++]);
        }
    }

    private void Rest(float seconds)
    {
        Stop(ePathMode.Waiting);
        m_WaitTimer = seconds;
    }

    private void Stop(ePathMode mode)
    {
        // Releases what is left of the route; after a finished or stopped route the loop has
        // nothing to do, so repeated calls don't release twice.
        ReleaseUpTo(m_CurPath.Count);
        m_CurPathMode = mode;
        animator.Set("IsWalking", false);
    }
}
