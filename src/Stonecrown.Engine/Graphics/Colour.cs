/*
 * Does colour arithmetic on plain floats, which are held to the range 0 to 1 only when Packed
 * sends each channel through ToByte to build a 32-bit pixel.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    /// <summary>
    /// Its hidden channels are black, so a Blend towards it darkens as well as fades; WithAlpha(0f)
    /// changes the alpha alone.
    /// </summary>
    public static Colour Clear => new(0f, 0f, 0f, 0f);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour Red => new(1f, 0f, 0f);
    public static Colour Green => new(0f, 1f, 0f);
    public static Colour Blue => new(0f, 0f, 1f);

    /// <summary>Red in the lowest byte, as OpenGL reads it.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Colour Hex(uint rgb, float alpha = 1f) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Colour Blend(Colour from, Colour to, float t) =>
        new(Maths.Blend(from.R, to.R, t), Maths.Blend(from.G, to.G, t), Maths.Blend(from.B, to.B, t), Maths.Blend(from.A, to.A, t));

    /// <summary>
    /// Alpha multiplies too, so two colours at half alpha give a quarter.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White first takes on this colour's alpha, so the blend moves only the colour channels and
    /// leaves the transparency as it was.
    /// </summary>
    public Colour Lighter(float amount) => Blend(this, White.WithAlpha(A), amount);

    public Colour Darker(float amount) => Blend(this, Black.WithAlpha(A), amount);

    /// <summary>
    /// The channels go out unclamped, unlike in Packed.
    /// </summary>
    public Vector4 AsVector() => new(R, G, B, A);

    /// <summary>
    /// Clamping keeps a channel above 1 from spilling into its neighbour's bits in Packed. The cast
    /// truncates, so adding a half rounds to nearest: 0.5 gives 127.5, then 128, and 1 still gives
    /// 255.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Saturate(channel) * 255f + 0.5f);
}
