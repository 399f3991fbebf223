using SkiaSharp;

namespace Stonecrown.Desktop.Painting;

/// <summary>A finished drawing, with a margin all round for outlines and shadows.</summary>
internal readonly record struct Stamp(SKImage Image, int Margin)
{
    private const int LargestSide = 8192;

    /// <summary>Lets <paramref name="draw"/> work in canvas units, with the origin inside the margin.</summary>
    public static Stamp Make(Vector2 pixels, int margin, float scale, Action<SKCanvas> draw)
    {
        int Side(float inner) => Math.Min(LargestSide, (int)MathF.Ceiling(inner) + 2 * margin);
        using var surface = SKSurface.Create(new SKImageInfo(Side(pixels.X), Side(pixels.Y), SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(scale);
        draw(surface.Canvas);
        return new Stamp(surface.Snapshot(), margin);
    }
}
