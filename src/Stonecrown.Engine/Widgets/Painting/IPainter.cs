using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Widgets.Painting;

/// <summary>What widgets draw with. Everything is given in the space of the current <see cref="State"/>.</summary>
public interface IPainter
{
    PaintState State { get; set; }

    void Box(BoxStyle style, Rect rect);

    /// <summary>Draws the <paramref name="part"/> of a picture, given as fractions from its bottom left.</summary>
    void Picture(Picture picture, Rect rect, Rect part, PictureFit fit);

    void Text(TextLayout text, Vector2 topLeft, Colour colour);

    void Polygon(ReadOnlySpan<Vector2> corners, Colour colour);

    void PushClip(Rect rect, float radius = 0f);

    void PushClip(ReadOnlySpan<Vector2> corners);

    void PopClip();

    /// <summary>Paints a group that seldom changes and stays within an area of the screen, so the painter may keep it as one image.</summary>
    void Still(object group, Rect area, Action<IPainter> paint) => paint(this);
}
