/*
 * Moves a worker from corner to corner of a closed path. OnFrame steers towards the current point
 * until it is within path.Radius, then Build picks the next point, turns the figure and stops the
 * walk, and a delayed callback sets it going again.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

using ZaruvuAnimController = Stonecrown.Game.Kit.Pathfinding.ZaruvuAnimController;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>Steers a worker round a site, with a short halt at every corner.</summary>
public sealed class ConstructorController(ConstructionPath path) : Component
{
    private const float SlowingDistance = 0.2f;
    private const float HaltSeconds = 0.1f;

    private int curPathIndex;
    private Vector3 velocity;
    private ZaruvuState currentState;

    private enum ZaruvuState
    {
        Walk,
        Build,
    }

    public float speed { get; init; } = 2f;

    public float mass { get; init; } = 2f;

    protected override void OnStart() => Node.Position = path.GetPoint(0);

    protected override void OnFrame()
    {
        if (currentState != ZaruvuState.Walk)
        {
            return;
        }

        var way = path.GetPoint(curPathIndex) - Node.Position;
        var distance = way.Length();
        if (distance < path.Radius)
        {
            Build();
        }

        // Beyond 0.2 units the step has a steady length; nearer, it shrinks with the distance. The
        // floor also avoids dividing by zero.
        var desired = way * (speed * Time.Delta / MathF.Max(distance, SlowingDistance));
        var before = velocity;
        velocity += (desired - velocity) / mass;
        Node.Position += before + velocity;
    }

    private void Build()
    {
        (currentState, curPathIndex) = (ZaruvuState.Build, (curPathIndex + 1) % path.Length);
        var onward = path.GetPoint(curPathIndex) - Node.Position;
        var yaw = float.RadiansToDegrees(MathF.Atan2(onward.X, onward.Z));
        // Quarter turns wrap into 0 to 3: +X has a yaw of 90 and gives 2, while a yaw of -180
        // gives -1, which becomes 3.
        Node.Get<ZaruvuAnimController>()?.Turn(((int)MathF.Round((yaw + 90f) / 90f) % 4 + 4) % 4);
        After(HaltSeconds, () => currentState = ZaruvuState.Walk);
    }
}
