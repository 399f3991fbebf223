/*
 * Holds a rectangle as its lower-left corner and its size, and works out the other corner, the
 * centre and the tests from these on each read.
 */
namespace Stonecrown.Engine.Mathematics;

/// <summary>A rectangle whose y runs upwards, like the screen's.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size * 0.5f;

    /// <summary>
    /// The corners aren't sorted, so a max below min gives a negative size.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 centre, Vector2 size) => Between(centre - size * 0.5f, centre + size * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge don't overlap, though Contains counts
    /// the edge as inside.
    /// </summary>
    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
}
