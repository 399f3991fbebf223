/*
 * Carries pixels between PixelPicture, SKImage and GpuTexture as 32-bit RGBA values. ToImage and
 * ToTexture each turn a copy of the pixels over with FlipRows, while Paint draws on a surface of
 * its own.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Pictures;

/// <summary>Between the engine's pixels, bottom row first, and Skia's images, top row first.</summary>
public static class Images
{
    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKImage ToImage(this PixelPicture picture, SKAlphaType alpha = SKAlphaType.Unpremul)
    {
        // FlipRows works in place, so it is given a copy and the picture keeps its own order.
        var pixels = picture.Pixels.ToArray();
        FlipRows(pixels, picture.Width);
        return SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, alpha), MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    public static byte[] ToPng(this SKImage image)
    {
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A new image in main memory, clear but for what <paramref name="paint"/> puts on it.</summary>
    public static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    internal static unsafe GpuTexture ToTexture(this SKImage image, Gpu gpu, bool isSmooth = true)
    {
        var pixels = new uint[image.Width * image.Height];
        fixed (uint* first = pixels)
        {
            // Premultiplied, to suit the blending that TakeFromSkia sets: source times one, plus
            // what lies beneath times one minus alpha.
            image.ReadPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)first);
        }

        FlipRows(pixels, image.Width);
        gpu.TakeFromSkia();
        return GpuTexture.Colours(gpu.GL, image.Width, image.Height, pixels, isSmooth);
    }

    private static void FlipRows(Span<uint> pixels, int width)
    {
        // Reversing everything turns both rows and columns round; reversing each row then puts the
        // columns right. At width 2, a b c d becomes d c b a, then c d a b.
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }
}
