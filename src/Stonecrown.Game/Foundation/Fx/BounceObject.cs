/*
 * Moves its node along a sine wave round the local position it had at creation, from a random
 * starting phase.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Bobs up and down, out of step with its fellows.</summary>
public sealed class BounceObject : Component
{
    private Vector3 StartPos;
    private float StartRot;

    protected override void OnCreate() => (StartPos, StartRot) = (Node.LocalPosition, Chance.Between(0f, 1000f));

    protected override void OnFrame()
    {
        // Computed from StartPos each time, so the offset stays within 6 units and doesn't build
        // up.
        Node.LocalPosition = StartPos + Vector3.Up * (6f * MathF.Sin(StartRot));
        StartRot += Time.Delta * 1.7f;
    }
}
