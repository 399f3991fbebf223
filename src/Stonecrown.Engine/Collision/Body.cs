using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Collision;

/// <summary>Carries its node along each physics step. Nothing stops or bounces it.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }

    public bool HasGravity { get; set; }

    protected override void OnPhysicsStep()
    {
        // With half the step's pull the node stays on the true parabola, so a computed shot lands where it was aimed.
        var pull = HasGravity ? Physics.Gravity * Time.PhysicsStep : Vector3.Zero;
        Node.Position += (Velocity + pull * 0.5f) * Time.PhysicsStep;
        Velocity += pull;
    }
}
