using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>
/// What the movement template's clips did to the character besides posing it: walking and running carry it forwards at the
/// animator's speed, a jump throws it up, and the floor holds it. The animator's states stay the movement's only source.
/// </summary>
public sealed class RootMotion : Component
{
    /// <summary>Up and down again within the jump clip's 0.8 s, so that the landing ray finds the floor as it ends.</summary>
    private const float JumpSpeed = 3.9f;

    private string _lastState = "";

    public Animator Animator { get; set; } = null!;

    public Body Body { get; set; } = null!;

    public float FloorHeight { get; set; }

    /// <summary>Half the floor's width and depth about the world's origin, beyond which the character does not walk.</summary>
    public float FloorHalfSize { get; set; } = 30f;

    protected override void OnPhysicsStep()
    {
        var state = Animator.State;
        if (state is "Base Layer.Locomotion" or "Base Layer.Running")
        {
            Node.Position += Node.Forward * Animator.GetFloat("Speed") * Time.PhysicsStep;
        }

        if (state == "Base Layer.Jump" && _lastState != state)
        {
            Body.Velocity = Body.Velocity with { Y = JumpSpeed };
        }

        _lastState = state;
        var place = Node.Position;
        var edge = FloorHalfSize;
        Node.Position = new Vector3(Math.Clamp(place.X, -edge, edge), MathF.Max(place.Y, FloorHeight), Math.Clamp(place.Z, -edge, edge));
        if (place.Y <= FloorHeight && Body.Velocity.Y < 0f)
        {
            Body.Velocity = Body.Velocity with { Y = 0f };
        }
    }
}
