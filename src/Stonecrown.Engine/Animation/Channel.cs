using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Animation;

/// <summary>Something about a node that a clip can key.</summary>
/// <param name="ReadRest">Notes the node's value before anything animates it.</param>
/// <param name="Write">Gets the node, the rest value and the keyed value.</param>
/// <param name="Neutral">The keyed value that leaves the node at rest; null when keys are absolute values.</param>
public sealed record Channel(Func<Node, Vector4> ReadRest, Action<Node, Vector4, Vector3> Write, Vector3? Neutral = null)
{
    /// <summary>An offset from the rest position.</summary>
    public static Channel Position { get; } = new(
        static node => new Vector4(node.LocalPosition, 0f),
        static (node, rest, offset) => node.LocalPosition = rest.AsVector3() + offset,
        Vector3.Zero);

    /// <summary>Pitch, yaw and roll in degrees, on top of the rest rotation.</summary>
    public static Channel Rotation { get; } = new(
        static node => node.LocalRotation.AsVector4(),
        static (node, rest, angles) => node.LocalRotation = rest.AsQuaternion() * Quaternion.FromAngles(angles),
        Vector3.Zero);

    /// <summary>A factor on the rest scale.</summary>
    public static Channel Scale { get; } = new(
        static node => new Vector4(node.LocalScale, 0f),
        static (node, rest, factor) => node.LocalScale = rest.AsVector3() * factor,
        Vector3.One);

    /// <summary>The alpha of the node's mesh.</summary>
    public static Channel Fade { get; } = Of<Node>(
        static node => node.Require<MeshView>().Tint.A,
        static (node, alpha) => node.Require<MeshView>().Tint = node.Require<MeshView>().Tint.WithAlpha(alpha));

    /// <summary>The red, green and blue of the node's mesh.</summary>
    public static Channel Tint { get; } = new(
        static node => node.Require<MeshView>().Tint.AsVector(),
        static (node, _, rgb) => node.Require<MeshView>().Tint = new Colour(rgb.X, rgb.Y, rgb.Z, node.Require<MeshView>().Tint.A));

    /// <summary>1 shows the node and 0 hides it.</summary>
    public static Channel Shown { get; } = Of<Node>(static node => node.Active ? 1f : 0f, static (node, shown) => node.Active = shown > 0.5f);

    /// <summary>Any number on a node, such as a widget's opacity. Keep the result in a static field and share it between clips.</summary>
    public static Channel Of<TNode>(Func<TNode, float> read, Action<TNode, float> write) where TNode : Node =>
        new(node => new Vector4(read((TNode)node)), (node, _, value) => write((TNode)node, value.X));
}
