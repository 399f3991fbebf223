/*
 * Composes one labelled picture from a list of exhibits. Compose first has Arrange give each
 * exhibit a frame from its declared size, because the size of the canvas is worked out from those
 * frames. It then asks the shoot callback for each picture, draws it into its frame and has Write
 * put the label beneath.
 */
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Workbench.Gallery;

/// <summary>Lays pictures out in rows, each with its caption.</summary>
internal static class ContactSheet
{
    private const float UsualWidth = 1600f;
    private const float Gap = 6f;
    private const float TitleHeight = 40f;
    private const float CaptionHeight = 22f;
    private const float CaptionSize = 14f;

    private static readonly SKTypeface Typeface = SKTypeface.FromData(SKData.CreateCopy(Font.Of(FontWeight.Bold).File));

    /// <summary>
    /// Needs at least one exhibit, as Max throws on an empty list. Each picture that shoot returns
    /// is disposed here once drawn; a null one leaves its frame bare above its label.
    /// </summary>
    public static SKImage Compose(string title, IReadOnlyList<Exhibit> exhibits, Func<Exhibit, SKImage?> shoot)
    {
        var frames = Arrange(exhibits);
        var (width, height) = (frames.Max(frame => frame.Right) + Gap, frames.Max(frame => frame.Bottom) + CaptionHeight + Gap);
        return Images.Paint((int)width, (int)height, canvas =>
        {
            canvas.Clear(new SKColor(0xFF2B1D14));
            Write(canvas, title, new SKPoint(width / 2f, TitleHeight - 12f), 22f, width);
            foreach (var (exhibit, frame) in exhibits.Zip(frames))
            {
                using var picture = shoot(exhibit);
                if (picture is not null)
                {
                    canvas.DrawImage(picture, frame, Images.Smooth);
                }

                Write(canvas, exhibit.Label, new SKPoint(frame.MidX, frame.Bottom + CaptionSize + 2f), CaptionSize, frame.Width);
            }
        });
    }

    private static List<SKRect> Arrange(IReadOnlyList<Exhibit> exhibits)
    {
        List<SKRect> frames = [];
        var next = new SKPoint(Gap, TitleHeight);
        foreach (var size in exhibits.Select(exhibit => exhibit.Size))
        {
            // Three exhibits 600 wide would start at 6, 612 and 1218; the third would end at 1818,
            // past 1600, so it opens a new row. The count check keeps a first exhibit that is too
            // wide in the top row, where Max would have no frames to look at.
            if (frames.Count > 0 && next.X + size.X > UsualWidth)
            {
                next = new SKPoint(Gap, frames.Max(frame => frame.Bottom) + CaptionHeight + Gap);
            }

            frames.Add(SKRect.Create(next, new SKSize(size.X, size.Y)));
            next.X += size.X + Gap;
        }

        return frames;
    }

    private static void Write(SKCanvas canvas, string text, SKPoint centre, float size, float widest)
    {
        using var font = new SKFont(Typeface, size);
        using var paint = new SKPaint { Color = new SKColor(0xFFFBF0D2), IsAntialias = true };
        // Only ever shrinks: a label measuring 300 in a frame of 150 drops from size 14 to 7. The
        // inner Max avoids dividing by zero when the text is empty.
        font.Size *= MathF.Min(1f, widest / MathF.Max(font.MeasureText(text), 1f));
        canvas.DrawText(text, centre, SKTextAlign.Center, font, paint);
    }
}
