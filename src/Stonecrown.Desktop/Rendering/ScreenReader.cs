/*
 * Captures pictures through the renderer it is given, and encodes a picture as PNG bytes with its
 * pixels treated as opaque.
 */
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering;

internal sealed class ScreenReader(Renderer renderer) : IScreenReader
{
    public PixelPicture Capture(Camera? only = null) => renderer.Capture(only);

    public byte[] EncodePng(PixelPicture picture)
    {
        using var image = picture.ToImage(SKAlphaType.Opaque);
        return image.ToPng();
    }
}
