using SkiaSharp;

namespace Stonecrown.Desktop;

internal sealed class ScreenReader(Renderer renderer) : IScreenReader
{
    public PixelPicture Capture() => renderer.Capture();

    public byte[] EncodePng(PixelPicture picture)
    {
        using var image = picture.ToImage(SKAlphaType.Opaque);
        return image.ToPng();
    }
}
