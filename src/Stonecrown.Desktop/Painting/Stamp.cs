using SkiaSharp;

namespace Stonecrown.Desktop;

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

    /// <summary>
    /// The same pixels as a texture of the card's. Skia sends a drawing in main memory to the card the first time it is drawn
    /// there and keeps both for as long as the drawing lives, so a kept stamp would otherwise be held twice.
    /// </summary>
    public Stamp OnCard(GRContext card)
    {
        if (Image.ToTextureImage(card) is not { } texture)
        {
            return this;
        }

        Image.Dispose();
        return this with { Image = texture };
    }
}
