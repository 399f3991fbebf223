using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Space on the four sides of a widget. A number stands for the same on every side.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Within(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, MathF.Max(0f, rect.Width - Left - Right), MathF.Max(0f, rect.Height - Top - Bottom));
}
