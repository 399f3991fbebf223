namespace Stonecrown.Engine.Graphics;

/// <summary>A texture painted at run time. Row 0 is the bottom row.</summary>
public sealed class PixelPicture(int width, int height) : Picture
{
    private readonly uint[] _pixels = new uint[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether it is blurred rather than blocky when enlarged.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Rises with every change, so the renderer knows when to upload it again.</summary>
    public int Revision { get; private set; }

    /// <summary>See <see cref="Colour.Packed"/>.</summary>
    public ReadOnlySpan<uint> Pixels => _pixels;

    public void Set(int x, int y, Colour colour)
    {
        _pixels[y * Width + x] = colour.Packed;
        Revision++;
    }

    /// <summary>Lends the pixels out to be written in bulk.</summary>
    public Span<uint> Edit()
    {
        Revision++;
        return _pixels;
    }

    public void Fill(Colour colour)
    {
        Array.Fill(_pixels, colour.Packed);
        Revision++;
    }
}
