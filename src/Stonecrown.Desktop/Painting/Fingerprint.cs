/*
 * Stands in for a real painter and hashes the calls it gets, in order, so that two paintings can
 * be compared without drawing either. Of starts a fresh hash, runs the paint action against this
 * object and returns the sum. HashCode is seeded per process, so results compare only within one
 * run.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Desktop.Painting;

/// <summary>Draws nothing, and sums up what it was asked to draw.</summary>
internal sealed class Fingerprint : IPainter
{
    /// <summary>
    /// A mutable struct: made readonly, it would lose what is added.
    /// </summary>
    private HashCode _hash;

    public PaintState State { get; set; }

    public int Of(Action<IPainter> paint, float windowHeight)
    {
        _hash = default;
        _hash.Add(windowHeight);
        paint(this);
        return _hash.ToHashCode();
    }

    public void Box(BoxStyle style, Rect rect) => _hash.Add((State, style, rect));

    public void Picture(Picture picture, Rect rect, Rect part, PictureFit fit) => _hash.Add((State, picture, rect, part, fit));

    public void Text(TextLayout text, Vector2 topLeft, Colour colour) => _hash.Add((State, text, topLeft, colour));

    /// <summary>
    /// Colour first, then the corners, which bring the state with them.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Colour colour)
    {
        _hash.Add(colour);
        PushClip(corners);
    }

    public void PushClip(Rect rect, float radius = 0f) => _hash.Add((State, rect, radius));

    public void PushClip(ReadOnlySpan<Vector2> corners)
    {
        foreach (var corner in corners)
        {
            _hash.Add((State, corner));
        }
    }

    public void PopClip()
    {
    }
}
