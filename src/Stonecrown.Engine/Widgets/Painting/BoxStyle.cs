using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Painting;

/// <summary>The look of a box of any size. Vary one with <c>with</c>.</summary>
/// <param name="Top">The fill runs from this colour down to <paramref name="Bottom"/>.</param>
/// <param name="Bottom">The fill at the foot.</param>
public sealed record BoxStyle(Colour Top, Colour Bottom)
{
    /// <summary>A radius that makes a pill or a disc at any size.</summary>
    public const float Round = 9999f;

    public BoxStyle(Colour fill) : this(fill, fill)
    {
    }

    public BoxShape Shape { get; init; }

    public float Radius { get; init; }

    public Colour Outline { get; init; }

    /// <summary>The outline lies inside the box.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>A second band just inside the outline, such as a panel's wooden frame.</summary>
    public Colour Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>The strength of the shine on the upper half, from 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>The height of the darker edge at the foot that makes the box look raised; negative sinks it instead.</summary>
    public float Lip { get; init; }

    /// <summary>How far the shadow falls.</summary>
    public float Shadow { get; init; }

    /// <summary>The colour of a halo round the box.</summary>
    public Colour Glow { get; init; }
}
