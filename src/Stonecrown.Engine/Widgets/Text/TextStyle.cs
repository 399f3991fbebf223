using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>The look of a text. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Colour Colour)
{
    public static TextStyle Plain { get; } = new(20f, Colour.White);

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public Colour Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the size.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far the outline is drawn out downwards, as a fraction of the size.</summary>
    public float Drop { get; init; }

    /// <summary>Extra room after each letter, as a fraction of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>As a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;
}
