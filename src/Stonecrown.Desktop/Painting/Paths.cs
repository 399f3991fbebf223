/*
 * Turns engine colours and shapes into Skia ones for the painting code; a caller owns each path it
 * gets and disposes it.
 */
using SkiaSharp;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Painting;

internal static class Paths
{
    public static SKColor ToSkia(this Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, Maths.Saturate(colour.A));

    /// <summary>
    /// Needs at least one corner, since the first is read before the loop. Closing joins the last
    /// corner to the first.
    /// </summary>
    public static SKPath Through(params ReadOnlySpan<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var corner in corners[1..])
        {
            builder.LineTo(corner.X, corner.Y);
        }

        builder.Close();
        return builder.Detach();
    }

    public static SKPath Rounded(SKRect rect, float radius)
    {
        // At most half the shorter side: a 40 by 10 box gets 5 at most.
        radius = Maths.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }
}
