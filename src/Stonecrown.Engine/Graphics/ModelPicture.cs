using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Graphics;

/// <summary>A portrait: the model is built, framed by its bounds and rendered once on a clear background.</summary>
public sealed class ModelPicture(Func<Node> build) : Picture
{
    public Func<Node> Build { get; } = build;

    /// <inheritdoc cref="Exhibit.Yaw"/>
    public float Yaw { get; init; } = -30f;

    public float Pitch { get; init; } = 25f;

    /// <summary>The part of the model to frame, such as a head; the whole when null.</summary>
    public Box? Focus { get; init; }

    /// <summary>Drained of colour, for what is still locked.</summary>
    public bool IsGrey { get; init; }
}
