/*
 * Paints a styled box into a stamp, from the back to the front. The static Draw turns pixels into
 * canvas units, works out the margin that tails, ribbon ends, shadow and glow need, and has an
 * instance paint on the stamp's canvas. That instance builds nested paths with Shape, lays down
 * the surroundings and ribbon ends, then outline, rim and face, and last clips to the face for
 * relief and gloss. The order matters, since later layers cover earlier ones and the clip stays
 * on.
 */
using SkiaSharp;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Desktop.Painting;

/// <summary>Draws one box from its style, in canvas units with y downwards.</summary>
internal sealed class BoxArtist(SKCanvas canvas, BoxStyle style, SKRect box)
{
    /// <summary>
    /// Glow is blurred with a sigma of at most a third of this, so three sigmas, where a blur has
    /// all but faded, end at this reach.
    /// </summary>
    private const float GlowReach = 14f;
    private const float TailLength = 14f;
    private const float RibbonReach = 40f;
    /// <summary>
    /// How far a ribbon's end runs in under the body, measured from the box's side.
    /// </summary>
    private const float RibbonTuck = 22f;

    /// <summary>
    /// Capped at half the shorter side: a radius of 20 on a box of 100 by 24 becomes 12, which
    /// makes the ends half circles.
    /// </summary>
    private float Radius => MathF.Min(style.Radius, MathF.Min(box.Width, box.Height) * 0.5f);

    /// <summary>
    /// True when the box is nothing but a square-cornered rectangle of one colour. A new style
    /// property that shows must be tested here too.
    /// </summary>
    public static bool IsPlain(BoxStyle style) =>
        style is { Shape: BoxShape.Rounded, Radius: 0f, OutlineWidth: 0f, RimWidth: 0f, Gloss: 0f, Lip: 0f, Shadow: 0f, Glow.A: 0f }
        && style.Top == style.Bottom;

    /// <summary>How many pixels at each side differ from the box's middle.</summary>
    public static int EndWidth(BoxStyle style, int height, float scale) => style.Shape is BoxShape.TailDown or BoxShape.TailUp
        ? ushort.MaxValue
        : (int)(MathF.Min(style.Radius * scale, height * 0.5f) + (RibbonTuck + style.Shadow + style.OutlineWidth + style.RimWidth) * scale);

    public static Stamp Draw(BoxStyle style, int width, int height, float scale)
    {
        var reach = style.Shape switch
        {
            BoxShape.Rounded => 0f,
            BoxShape.Ribbon => RibbonReach,
            _ => TailLength,
        };
        // The same margin serves all four sides. A rounded box with a shadow of 4 and no glow at
        // scale 2 gets 12 * 2 + 2 = 26 pixels; the 2 also makes up for the fraction that the cast
        // drops.
        var margin = (int)((reach + MathF.Max(style.Shadow * 3f, style.Glow.A > 0f ? GlowReach : 0f)) * scale) + 2;
        var box = SKRect.Create(width / scale, height / scale);
        return Stamp.Make(new Vector2(width, height), margin, scale, canvas => new BoxArtist(canvas, style, box).Draw());
    }

    private void Draw()
    {
        using var edge = Shape(0f);
        using var inside = Shape(style.OutlineWidth);
        using var face = Shape(style.OutlineWidth + style.RimWidth);
        DrawSurroundings(edge);
        if (style.Shape == BoxShape.Ribbon)
        {
            DrawRibbonEnd();
            canvas.Save();
            // Mirrors about the box's middle, so the left end's drawing serves for the right one.
            canvas.Scale(-1f, 1f, box.MidX, 0f);
            DrawRibbonEnd();
            canvas.Restore();
        }

        // Each layer replaces the one beneath, so that a see-through fill doesn't show the outline's colour.
        if (style.OutlineWidth > 0f)
        {
            Fill(edge, style.Outline, style.Outline);
        }

        if (style.RimWidth > 0f)
        {
            DrawRim(inside);
        }

        // Src also replaces shadow, glow and ribbon ends under the face, so a fill of alpha 0.5
        // leaves it at 0.5.
        Fill(face, style.Top, style.Bottom, SKBlendMode.Src);
        canvas.ClipPath(face, antialias: true);
        DrawRelief(face);
        DrawGloss();
    }

    /// <summary>
    /// The box's outline moved inwards by the inset, with its tail if it has one. The corner radius
    /// shrinks by as much, which keeps nested outlines evenly spaced. The caller disposes the path.
    /// </summary>
    private SKPath Shape(float inset)
    {
        var body = Paths.Rounded(SKRect.Inflate(box, -inset, -inset), Radius - inset);
        var (root, outwards) = style.Shape switch
        {
            BoxShape.TailDown => (new Vector2(box.MidX, box.Bottom), Vector2.UnitY),
            BoxShape.TailUp => (new Vector2(box.MidX, box.Top), -Vector2.UnitY),
            BoxShape.TailLeft => (new Vector2(box.Left, box.MidY), -Vector2.UnitX),
            BoxShape.TailRight => (new Vector2(box.Right, box.MidY), Vector2.UnitX),
            _ => default,
        };
        if (outwards == Vector2.Zero)
        {
            return body;
        }

        // The tail's sides slope so that moving them in by 1 draws the tip back by about 1.5. That
        // keeps the outline as wide along the tail as round the body: an inset of 2 puts the tip
        // 11 beyond the edge instead of 14.
        var tip = root + outwards * (TailLength - inset * 1.5f);
        // Swapping the coordinates turns the direction across the tail; the foot is 16.8 to either
        // side.
        var side = new Vector2(outwards.Y, outwards.X) * TailLength * 1.2f;
        // The foot lies 18.9 behind the tip, 4.9 inside the box at no inset, so that tail and body
        // overlap and join without a gap.
        var foot = tip - outwards * TailLength * 1.35f;
        using var tail = Paths.Through(tip, foot + side, foot - side);
        using (body)
        {
            return body.Op(tail, SKPathOp.Union);
        }
    }

    private void DrawSurroundings(SKPath edge)
    {
        if (style.Shadow > 0f)
        {
            // Three sigmas of 0.6 plus the drop come to 2.8 times the shadow, within the 3 that
            // the margin allows.
            Blur(edge, Colour.Hex(0x1A0F08, 0.36f), style.Shadow * 0.6f, style.Shadow);
        }

        if (style.Glow.A > 0f)
        {
            // Two blurs of different softness add up to a glow that is denser near the edge.
            Blur(edge, style.Glow, GlowReach / 3f, 0f);
            Blur(edge, style.Glow, GlowReach / 4f, 0f);
        }
    }

    private void DrawRibbonEnd()
    {
        // The end hangs lower than the body: for a height of 40 it runs from 10.4 to 46.8.
        var (top, bottom) = (box.Height * 0.26f, box.Height * 1.17f);
        var tip = style.OutlineWidth - RibbonReach;
        using var end = Paths.Through(new(RibbonTuck, top), new(tip, top), new(tip + 17f, (top + bottom) * 0.5f), new(tip, bottom), new(RibbonTuck, bottom));
        // The dark triangle below the body looks like the ribbon folding behind it; its upper edge
        // starts 3 inside the box, where the body covers it.
        using var fold = Paths.Through(new(3f, box.Bottom - 3f), new(RibbonTuck, bottom), new(RibbonTuck, box.Bottom - 3f));
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = style.OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
            Color = style.Outline.ToSkia(),
        };
        Fill(end, style.Top.Darker(0.16f), style.Bottom.Darker(0.2f));
        canvas.DrawPath(end, pen);
        Fill(fold, style.Bottom.Darker(0.55f), style.Bottom.Darker(0.55f));
        canvas.DrawPath(fold, pen);
    }

    /// <summary>
    /// Each fill leaves a band of the one before showing. With a rim of 6 these are 2 of light, 2
    /// of the rim's own shades and 2 of dark seam beside the face.
    /// </summary>
    private void DrawRim(SKPath inside)
    {
        using var belowLight = Shape(style.OutlineWidth + 2f);
        using var seam = Shape(style.OutlineWidth + style.RimWidth - 2f);
        Fill(inside, style.Rim.Lighter(0.35f), style.Rim);
        Fill(belowLight, style.Rim.Lighter(0.08f), style.Rim.Darker(0.2f));
        Fill(seam, style.Rim.Darker(0.5f), style.Rim.Darker(0.5f));
    }

    /// <summary>A raised box is shaded along its foot and lit along its top; a sunken one is shaded along its top.</summary>
    private void DrawRelief(SKPath face)
    {
        // A rim without a lip of its own makes the face look sunken by 4.
        var lip = style.RimWidth > 0f && style.Lip == 0f ? -4f : style.Lip;
        if (lip != 0f)
        {
            // A lip of 4 moves the shape up and bares 4 along the foot; -4 moves it down and bares
            // the top.
            Crescent(face, -lip, Colour.Hex(0x40200A, style.Gloss > 0f ? 0.26f : 0.15f));
        }

        if (lip > 0f)
        {
            Crescent(face, 2f, Colour.White.WithAlpha(0.45f));
        }
    }

    private void DrawGloss()
    {
        if (style.Gloss > 0f)
        {
            var inset = style.OutlineWidth + MathF.Min(4f, box.Height * 0.1f);
            using var shine = Paths.Rounded(new SKRect(inset, inset, box.Right - inset, box.Height * 0.47f), Radius - inset);
            // The gradient spans the whole box, so at the shine's lower edge, 0.47 down, the white
            // still has about 0.58 of its strength.
            Fill(shine, Colour.White.WithAlpha(style.Gloss), Colour.White.WithAlpha(style.Gloss * 0.1f));
        }
    }

    /// <summary>Colours what a shape leaves bare when it is moved down.</summary>
    private void Crescent(SKPath shape, float shift, Colour colour)
    {
        canvas.Save();
        canvas.Translate(0f, shift);
        // Everything outside the moved shape gets coloured, so this relies on Draw having clipped
        // to the face first.
        canvas.ClipPath(shape, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(colour.ToSkia(), SKBlendMode.SrcOver);
        canvas.Restore();
    }

    private void Blur(SKPath shape, Colour colour, float softness, float drop)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSkia(), MaskFilter = blur };
        canvas.Save();
        canvas.Translate(0f, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The gradient runs over the box's height whatever the shape's own, so layers shade in step;
    /// parts beyond the box take the nearest end's colour.
    /// </summary>
    private void Fill(SKPath shape, Colour top, Colour bottom, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0f, box.Top), new SKPoint(0f, box.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient, BlendMode = blend };
        canvas.DrawPath(shape, paint);
    }
}
