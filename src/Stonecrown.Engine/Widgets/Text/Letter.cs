using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>A character of a text. A null colour is the label's own; <see cref="Position"/> is on the baseline, with y downwards.</summary>
public readonly record struct Letter(char Character, float Size, FontWeight Weight, Colour? Colour)
{
    public Vector2 Position { get; init; }

    /// <inheritdoc cref="TextStyle.Tracking"/>
    public float Tracking { get; init; }

    public float Advance => Character == '\n' ? 0f : (Font.Of(Weight).Advance(Character) + Tracking) * Size;
}
