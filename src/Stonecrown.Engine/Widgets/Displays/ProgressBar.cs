using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Widgets.Displays;

/// <summary>A track that fills from the left, with an optional text on it.</summary>
public class ProgressBar : Widget
{
    private const float GlideRate = 9f;

    private float _drawn;

    public ProgressBar(BoxStyle? track = null, BoxStyle? fill = null, TextStyle? textStyle = null)
    {
        (Background, FillStyle) = (track, fill);
        Add(Caption = new Label(textStyle) { Wraps = false, Margin = new Insets(8f, 0f) }.Hidden());
    }

    public BoxStyle? FillStyle { get; set; }

    public Label Caption { get; }

    /// <summary>From 0 to 1. Nothing out of nothing counts as empty.</summary>
    public float Fraction
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0f : Maths.Saturate(value);
            if (Glides && ActiveInScene)
            {
                StartMoving();
            }
            else
            {
                _drawn = field;
            }
        }
    }

    /// <summary>Whether the fill eases to a new fraction instead of jumping.</summary>
    public bool Glides { get; set; }

    public string Text
    {
        get => Caption.Text;
        set => (Caption.Text, Caption.Active) = (value, value.Length > 0);
    }

    protected override void OnActivityChanged() => _drawn = Fraction;

    protected override bool Move(float seconds)
    {
        _drawn = Maths.Approach(_drawn, Fraction, (MathF.Abs(Fraction - _drawn) + 0.01f) * GlideRate * seconds);
        return _drawn != Fraction;
    }

    protected override void Paint(IPainter painter)
    {
        base.Paint(painter);
        if (FillStyle is not { } style || _drawn <= 0f)
        {
            return;
        }

        // A fill shorter than its own round ends is cut from a longer one, so that it keeps to the track's curve.
        var track = Bounds.Grown(-Background?.OutlineWidth ?? 0f);
        var filled = track with { Width = track.Width * _drawn };
        if (filled.Width >= track.Height)
        {
            painter.Box(style, filled);
            return;
        }

        painter.PushClip(filled);
        painter.Box(style, filled with { Width = MathF.Min(track.Height, track.Width) });
        painter.PopClip();
    }
}
