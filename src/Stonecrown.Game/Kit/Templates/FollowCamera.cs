using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>Keeps the camera at one offset from its target, catching up smoothly, and looking at it.</summary>
public sealed class FollowCamera : Component
{
    private const float CatchUpPerSecond = 4f;

    public Node Target { get; set; } = null!;

    public Vector3 Offset { get; set; } = new(0f, 12f, -19f);

    /// <summary>The point on the target that the camera looks at, above its feet.</summary>
    public float LookHeight { get; set; } = 1.5f;

    protected override void OnStart() => Settle(1f);

    protected override void OnLateFrame() => Settle(1f - MathF.Exp(-CatchUpPerSecond * Time.Delta));

    private void Settle(float share)
    {
        Node.Position = Vector3.Lerp(Node.Position, Target.Position + Offset, share);
        Node.Face(Target.Position + (Vector3.UnitY * LookHeight));
    }
}
