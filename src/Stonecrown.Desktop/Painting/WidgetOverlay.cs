/*
 * Paints the widget tree onto a Skia canvas, as the painter that Ui.Paint calls back. Paint sets
 * the canvas, pictures and flip for the frame, lets the widgets draw, and then ages the caches and
 * kept groups. Boxes and texts come from image caches, while pictures come from the picture cache
 * and polygons are drawn directly. Each drawing method sets the canvas matrix itself from State,
 * and all share one paint that Ink prepares.
 */
using SkiaSharp;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Desktop.Painting;

/// <summary>
/// Paints the widgets with Skia. Boxes and texts are drawn once into small images, so a frame is only textured
/// rectangles, which is what software OpenGL is quickest at.
/// </summary>
public sealed partial class WidgetOverlay : IOverlay, IPainter, IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>
    /// The scale is part of the key, so an enlarged widget gets an image of its own and not a
    /// stretched one.
    /// </summary>
    private readonly StampCache<(BoxStyle Style, int Width, int Height, float Scale)> _boxes = new();
    private readonly StampCache<(TextLayout Text, Colour Colour, float Scale)> _texts = new();
    private readonly TextArtist _textArtist = new();
    /// <summary>
    /// Shared by every draw: the next call of Ink or ImagePaint overwrites it, so use it at once
    /// and do not keep it.
    /// </summary>
    private readonly SKPaint _paint = new();
    /// <summary>
    /// The recolouring that the paint now carries. White and not grey means no filter, which is how
    /// a new paint starts.
    /// </summary>
    private (Colour Tint, bool IsGrey) _filter = (Colour.White, false);
    private SKCanvas _canvas = null!;
    private PictureCache _pictures = null!;
    private Matrix3x2 _flip;
    private float _pixelsPerUnit;

    public PaintState State { get; set; }

    /// <summary>Images are made at the canvas's own scale, or twice that for a widget that is much enlarged.</summary>
    private float Scale => _pixelsPerUnit * (new Vector2(State.ToScreen.M11, State.ToScreen.M12).Length() > _pixelsPerUnit * 1.35f ? 2f : 1f);

    public void Paint(SKCanvas canvas, PictureCache pictures)
    {
        (_canvas, _pictures, _pixelsPerUnit) = (canvas, pictures, Canvas.PixelsPerUnit);
        // Widgets measure y upwards and the canvas downwards: y 0 lands on Screen.Height, and y
        // Screen.Height on 0.
        _flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height);
        Ui.Paint(this);
        // Only after the widgets have painted, so that whatever this frame used counts as recent.
        _boxes.EndFrame();
        _texts.EndFrame();
        DropUnseenStills();
    }

    public void Box(BoxStyle style, Rect rect)
    {
        var scale = Scale;
        var (width, height) = ((int)MathF.Round(rect.Width * scale), (int)MathF.Round(rect.Height * scale));
        if (width < 1 || height < 1)
        {
            return;
        }

        // From here on coordinates are image pixels, with the box's top left corner at 0, 0.
        var sampling = MoveTo(new Vector2(rect.X, rect.Top), scale);
        if (BoxArtist.IsPlain(style))
        {
            _canvas.DrawRect(0f, 0f, width, height, Ink(style.Top));
            return;
        }

        // A box is the same all along its middle, so one narrow image serves every width.
        var end = BoxArtist.EndWidth(style, height, scale);
        // Two ends, a spare pixel beside each and one middle column: an end of 10 makes an image
        // 23 wide, without margins, for a box of 200. A box of 23 or less is drawn at its own
        // width.
        var drawnWidth = Math.Min(width, 2 * end + 3);
        var stamp = _boxes.Get((style, drawnWidth, height, scale), static key => BoxArtist.Draw(key.Style, key.Width, key.Height, key.Scale));
        var (image, margin, paint) = (stamp.Image, stamp.Margin, ImagePaint(1f));
        if (drawnWidth == width)
        {
            _canvas.DrawImage(image, -margin, -margin, sampling, paint);
            return;
        }

        // Copies the image's columns between the first two numbers to the columns between the last
        // two, at full height with the margins.
        void Slice(float from, float to, float left, float right) =>
            _canvas.DrawImage(image, new SKRect(from, 0f, to, image.Height), new SKRect(left, -margin, right, height + margin), sampling, paint);

        Slice(0f, margin + end + 1, -margin, end + 1);
        // The single middle column is stretched over the gap: with an end of 10 and a width of
        // 200, it fills 11 to 189.
        Slice(margin + end + 1, margin + end + 2, end + 1, width - end - 1);
        Slice(margin + end + 2, image.Width, width - end - 1, width + margin);
    }

    public void Picture(Picture picture, Rect rect, Rect part, PictureFit fit)
    {
        // Written as a negated match so that NaN sizes are turned away too.
        if (rect is not { Width: > 0f, Height: > 0f } || part is not { Width: > 0f, Height: > 0f })
        {
            return;
        }

        var shape = new Vector2(_pictures.Aspect(picture) * part.Width, part.Height);
        // How far the shown part could grow along each axis before it fills the rectangle.
        var room = rect.Size / shape;
        if (fit == PictureFit.Contain)
        {
            // The smaller factor keeps all of it in view: a square picture in 200 by 100 becomes
            // 100 by 100, centred.
            rect = Rect.Around(rect.Centre, shape * MathF.Min(room.X, room.Y));
        }
        else if (fit == PictureFit.Cover)
        {
            // The larger factor fills the rectangle and the part is trimmed instead: a square
            // picture in 200 by 100 shows the middle half of its height. Any other fit stretches.
            part = Rect.Around(part.Centre, part.Size * room / MathF.Max(room.X, room.Y));
        }

        var scale = Scale;
        var size = Vector2.Max(Vector2.One, Vector2.Round(rect.Size * scale));
        // The size asked for is that of the whole picture: half its width shown over 100 pixels
        // asks for 200.
        if (_pictures.Image(picture, size / part.Size) is not { } image)
        {
            // Tells Photograph that the group is incomplete, so its image is not kept.
            _lacksAPicture = true;
            return;
        }

        MoveTo(new Vector2(rect.X, rect.Top), scale);
        // Parts are fractions measured from the bottom, image rows from the top: a part whose top
        // is at 0.75 starts a quarter of the way down.
        var source = SKRect.Create(part.X * image.Width, (1f - part.Top) * image.Height, part.Width * image.Width, part.Height * image.Height);
        _canvas.DrawImage(image, source, SKRect.Create(size.X, size.Y), picture is PixelPicture { IsSmooth: false } ? Exact : Smooth, ImagePaint(1f));
    }

    public void Text(TextLayout text, Vector2 topLeft, Colour colour)
    {
        var scale = Scale;
        // The image is made opaque and the alpha applied when it is drawn, so a fading text reuses
        // one image.
        var stamp = _texts.Get((text, colour.WithAlpha(1f), scale), _textArtist.Drawing);
        _canvas.DrawImage(stamp.Image, -stamp.Margin, -stamp.Margin, MoveTo(topLeft, scale), ImagePaint(colour.A));
    }

    public void Polygon(ReadOnlySpan<Vector2> corners, Colour colour)
    {
        SetMatrix(State.ToScreen * _flip);
        using var path = Paths.Through(corners);
        var paint = Ink(colour);
        paint.IsAntialias = true;
        _canvas.DrawPath(path, paint);
        // The paint is shared, so smoothing must not leak into the next draw.
        paint.IsAntialias = false;
    }

    /// <summary>
    /// Every PushClip saves the canvas once, whichever way it returns, and needs exactly one
    /// PopClip.
    /// </summary>
    public void PushClip(Rect rect, float radius = 0f)
    {
        _canvas.Save();
        SetMatrix(State.ToScreen * _flip);
        var area = SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
        if (radius <= 0f)
        {
            _canvas.ClipRect(area);
            return;
        }

        using var rounded = new SKRoundRect(area, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        _canvas.ClipRoundRect(rounded, antialias: true);
    }

    public void PushClip(ReadOnlySpan<Vector2> corners)
    {
        _canvas.Save();
        SetMatrix(State.ToScreen * _flip);
        using var path = Paths.Through(corners);
        _canvas.ClipPath(path, antialias: true);
    }

    public void PopClip() => _canvas.Restore();

    public void Dispose()
    {
        _boxes.Dispose();
        _texts.Dispose();
        // Paint ends by marking every group unseen, so after a completed Paint this drops them
        // all.
        DropUnseenStills();
        _textArtist.Dispose();
        _paint.Dispose();
    }

    /// <summary>Puts the origin on a point of the widget, in an image's pixels with y down. At rest it lands on a whole pixel, to stay crisp.</summary>
    private SKSamplingOptions MoveTo(Vector2 point, float scale)
    {
        // Read from left to right: image pixels to widget units with y turned up, then to the
        // screen, then to the canvas.
        var matrix = new Matrix3x2(1f / scale, 0f, 0f, -1f / scale, point.X, point.Y) * State.ToScreen * _flip;
        var isAtRest = MathF.Abs(matrix.M11 - 1f) + MathF.Abs(matrix.M22 - 1f) + MathF.Abs(matrix.M12) < 0.0005f;
        // The small push settles near-halves: 10.499 and 10.5 both round to 11, so rounding noise
        // does not make a widget jitter.
        SetMatrix(isAtRest ? Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation + new Vector2(0.01f))) : matrix);
        return isAtRest ? Exact : Smooth;
    }

    /// <summary>
    /// Numerics multiplies row vectors and Skia column vectors, so M21 and M12 change places.
    /// </summary>
    private void SetMatrix(Matrix3x2 m) => _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));

    private SKPaint ImagePaint(float alpha) => Ink(Colour.White.WithAlpha(alpha));

    private SKPaint Ink(Colour colour)
    {
        // The tint's alpha is left out here and multiplied into the opacity below, so fading needs
        // no new filter.
        var filter = (Tint: State.Tint.WithAlpha(1f), State.IsGrey);
        if (filter != _filter)
        {
            _filter = filter;
            // The paint holds its own reference to the filter, so ours can be let go at once.
            using var made = filter == (Colour.White, false) ? null : Recolouring(filter.Tint, filter.IsGrey ? 1f : 0f);
            _paint.ColorFilter = made;
        }

        _paint.Color = colour.WithAlpha(colour.A * State.Opacity * State.Tint.A).ToSkia();
        return _paint;
    }

    /// <summary>
    /// At greyness 0 each channel is multiplied by its tint; at 1 all three get the same weighted
    /// sum, so pure red under a white tint becomes 0.3 in each. Alpha passes through unchanged.
    /// </summary>
    private static SKColorFilter Recolouring(Colour tint, float greyness)
    {
        var brightness = new Vector3(0.3f, 0.59f, 0.11f) * new Vector3(tint.R, tint.G, tint.B);
        var red = Vector3.Lerp(Vector3.UnitX * tint.R, brightness, greyness);
        var green = Vector3.Lerp(Vector3.UnitY * tint.G, brightness, greyness);
        var blue = Vector3.Lerp(Vector3.UnitZ * tint.B, brightness, greyness);
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0f, 0f,
            green.X, green.Y, green.Z, 0f, 0f,
            blue.X, blue.Y, blue.Z, 0f, 0f,
            0f, 0f, 0f, 1f, 0f,
        ]);
    }
}
