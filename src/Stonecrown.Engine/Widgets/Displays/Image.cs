/*
 * Paints the widget's base look and then an optional picture on top, both under one clip that
 * leaves only the share given by Fill. Paint has ClipToFill push that clip and pops it itself, so
 * each path through ClipToFill must push exactly one. A fill of 0 paints nothing, and a fill of 1
 * goes without a clip.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets.Displays;

/// <summary>A picture, or the filled part of one. The fill cuts its background too, so a plain box makes a cool-down shade.</summary>
public class Image : Widget
{
    private const float NaturalSize = 48f;

    public Image(Picture? picture = null) => Picture = picture;

    public Image(string pictureName) => Show(pictureName);

    public Picture? Picture { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>The texture rectangle: the part of the picture shown, as fractions from its bottom left.</summary>
    public Rect Part { get; set; } = Rect.Unit;

    /// <summary>How much is drawn, from 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0f : Maths.Saturate(value); } = 1f;

    public FillMode FillMode { get; set; }

    protected override bool TakesHitsByDefault => Picture is not null || base.TakesHitsByDefault;

    /// <summary>Shows a picture of the catalogue, such as "Gold".</summary>
    public void Show(string pictureName) => Picture = Content.Load<Picture>(pictureName);

    /// <summary>
    /// The width comes from Height and the height from Width, so an image given only one side asks
    /// for a square: Height 30 alone asks for 30 across. An axis that the anchor fills adds no
    /// demand of its own.
    /// </summary>
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Max(
        base.MeasureContent(room),
        new Vector2(Anchor is { FillsWidth: true } ? 0f : Height ?? NaturalSize, Anchor is { FillsHeight: true } ? 0f : Width ?? NaturalSize));

    protected override void Paint(IPainter painter)
    {
        if (Fill <= 0f)
        {
            return;
        }

        if (Fill < 1f)
        {
            ClipToFill(painter);
        }

        base.Paint(painter);
        if (Picture is { } picture)
        {
            painter.Picture(picture, Padding.Within(Bounds), Part, Fit);
        }

        if (Fill < 1f)
        {
            painter.PopClip();
        }
    }

    private void ClipToFill(IPainter painter)
    {
        var (whole, filled) = (Bounds, Bounds.Size * Fill);
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            Span<Vector2> fan = stackalloc Vector2[6];
            fan[0] = whole.Centre;
            for (var i = 1; i < fan.Length; i++)
            {
                // Five rim points split the sweep into four equal steps: a clockwise Fill of 0.5
                // gives 0, 45, 90, 135 and 180 degrees from straight up.
                var degrees = (FillMode == FillMode.Clockwise ? 360f : -360f) * Fill * (i - 1) / (fan.Length - 2);
                // The radius is the full diagonal, so even with 90 degrees between points the
                // straight edges of the fan pass outside the corners.
                fan[i] = whole.Centre + new Vector2(Maths.SinDegrees(degrees), Maths.CosDegrees(degrees)) * whole.Size.Length();
            }

            painter.PushClip(fan);
            return;
        }

        // At 0.25 a box 200 wide keeps 50 units of its width and all its height.
        painter.PushClip(FillMode switch
        {
            FillMode.FromLeft => whole with { Width = filled.X },
            FillMode.FromRight => whole with { X = whole.Width - filled.X, Width = filled.X },
            FillMode.FromBottom => whole with { Height = filled.Y },
            _ => whole with { Y = whole.Height - filled.Y, Height = filled.Y },
        });
    }
}
