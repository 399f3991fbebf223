using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Turns by so many degrees every physics step, about each of the local axes that are 1 in <paramref name="axes"/>.</summary>
public sealed class ConstantRotation(Vector3 axes, float speed) : Component
{
    public float _Xmultiplier { get; set; } = 1f;

    public bool _reverse { get; set; }

    protected override void OnPhysicsStep()
    {
        var turn = axes * (_reverse ? -speed : speed) * _Xmultiplier;
        Node.Turn(turn.X, turn.Y, turn.Z);
    }
}
