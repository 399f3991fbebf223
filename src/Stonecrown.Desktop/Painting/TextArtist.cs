/*
 * Draws a whole text into one image, for a cache to keep. Letters are grouped by size, weight and
 * colour, and each group becomes one positioned run of glyphs. Outlines are painted first and the
 * letters over them, on a canvas that Stamp.Make has scaled and moved inside the margin. The
 * typefaces are loaded once and live as long as the object.
 */
using SkiaSharp;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Desktop.Painting;

/// <summary>Draws a laid-out text, glyph by glyph where the engine put them.</summary>
internal sealed class TextArtist : IDisposable
{
    /// <summary>
    /// Shape indexes this by the weight's number, so the weights must count up from 0 without gaps.
    /// </summary>
    private readonly SKTypeface[] _faces = [.. Enum.GetValues<FontWeight>().Select(Load)];

    /// <summary>
    /// Made once, so that asking a cache for a text needs no new delegate each time.
    /// </summary>
    public TextArtist() => Drawing = key => Draw(key.Text, key.Colour, key.Scale);

    public Func<(TextLayout Text, Colour Colour, float Scale), Stamp> Drawing { get; }

    public void Dispose() => Array.ForEach(_faces, face => face.Dispose());

    private static SKTypeface Load(FontWeight weight)
    {
        using var file = SKData.CreateCopy(Font.Of(weight).File);
        return SKTypeface.FromData(file);
    }

    private static void DrawOutline(SKCanvas canvas, TextStyle style, Letter pen, SKTextBlob run)
    {
        // A stroke lies half inside the letter's edge, hence the doubling: size 20 with an outline
        // of 0.1 gives a stroke of 4, of which 2 show outside. The outline fades with the letter's
        // own alpha.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2f * style.OutlineWidth * pen.Size,
            Color = style.Outline.WithAlpha(style.Outline.A * (pen.Colour?.A ?? 1f)).ToSkia(),
        };
        // The lowered copy goes first, so the outline proper covers it.
        canvas.DrawText(run, 0f, style.Drop * pen.Size, paint);
        canvas.DrawText(run, 0f, 0f, paint);
    }

    private Stamp Draw(TextLayout text, Colour colour, float scale)
    {
        // Blanks and fully transparent letters leave no ink. A letter without a colour of its own
        // is kept and takes the text's colour later.
        var runs = text.Letters.ToArray()
            .Where(letter => letter.Character is not (' ' or '\n') && letter.Colour?.A != 0f)
            .GroupBy(letter => (letter.Size, letter.Weight, letter.Colour))
            .Select(letters => (Pen: letters.First(), Run: Shape([.. letters])))
            .ToList();
        var largest = runs.Count > 0 ? runs.Max(run => run.Pen.Size) : 0f;
        // Room for the outline, the drop and glyphs that overhang, in pixels: size 10, outline
        // 0.1, drop 0.05 and scale 1.5 give 4.5, cut to 4, plus 2 is 6. A text of blanks only gets
        // 2.
        var margin = (int)(largest * (0.15f + text.Style.OutlineWidth + text.Style.Drop) * scale) + 2;
        return Stamp.Make(text.Size * scale, margin, scale, canvas =>
        {
            if (text.Style.OutlineWidth > 0f)
            {
                // All outlines come before any letter, or one run's outline would cover its
                // neighbour's letters.
                runs.ForEach(run => DrawOutline(canvas, text.Style, run.Pen, run.Run));
            }

            foreach (var (pen, run) in runs)
            {
                using var paint = new SKPaint { IsAntialias = true, Color = (pen.Colour ?? colour).ToSkia() };
                canvas.DrawText(run, 0f, 0f, paint);
                // The runs end here, so this callback can serve only one call; Stamp.Make makes
                // just one, before it returns.
                run.Dispose();
            }
        });
    }

    /// <summary>
    /// Expects at least one letter, all of one size and weight, as the grouping gives. Positions
    /// are the layout's own, so the run is drawn at the origin.
    /// </summary>
    private SKTextBlob Shape(Letter[] letters)
    {
        var (size, weight) = (letters[0].Size, letters[0].Weight);
        using var font = new SKFont(_faces[(int)weight], size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. letters.Select(letter => Font.Of(weight).Glyph(letter.Character))],
            font,
            [.. letters.Select(letter => new SKPoint(letter.Position.X, letter.Position.Y))]);
        return builder.Build()!;
    }
}
