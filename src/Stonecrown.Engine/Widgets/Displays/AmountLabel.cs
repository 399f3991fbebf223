using System.Globalization;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Widgets.Displays;

/// <summary>An icon beside a number: a stock, a reward or a price.</summary>
public class AmountLabel : Row
{
    private const float CountSeconds = 0.6f;

    private long _value;
    private long _shown;
    private long _countedFrom;
    private float _counted = 1f;

    public AmountLabel(Picture? icon = null, TextStyle? style = null) : base(spacing: 5f)
    {
        Add(Icon = new Image(icon) { Size = new Vector2((style ?? TextStyle.Plain).Size * 1.55f), TakesHits = false });
        Add(Label = new Label(style, "0") { Wraps = false });
    }

    public Image Icon { get; }

    public Label Label { get; }

    /// <summary>A format for the number, such as "+{0:N0}" or "x{0}".</summary>
    public string Format { get; set; } = "{0:N0}";

    public Colour UnaffordableColour { get; set; } = Colour.Red;

    /// <summary>Setting it shows the number at once; see <see cref="CountTo"/>.</summary>
    public long Value
    {
        get => _value;
        set
        {
            (_value, _counted) = (value, 1f);
            Write(value);
        }
    }

    /// <summary>For what is not a plain number, such as "Free" or "3 / 5".</summary>
    public string Text
    {
        get => Label.Text;
        set => (Label.Text, _counted) = (value, 1f);
    }

    /// <summary>A price that cannot be paid is written in red.</summary>
    public bool IsAffordable
    {
        get;
        set
        {
            field = value;
            Label.Colour = value ? Label.Style.Colour : UnaffordableColour;
        }
    } = true;

    /// <summary>Shows a price, in red when the purse is too light for it.</summary>
    public void ShowPrice(long price, long purse) => (Value, IsAffordable) = (price, purse >= price);

    /// <summary>Runs the number up or down to a value. It may be called every frame.</summary>
    public void CountTo(long value)
    {
        if (!ActiveInScene)
        {
            Value = value;
        }
        else if (value != _value)
        {
            (_value, _countedFrom, _counted) = (value, _shown, 0f);
            StartMoving();
        }
    }

    protected override void OnActivityChanged() => StartMoving();

    protected override bool Move(float seconds)
    {
        if (_counted < 1f)
        {
            _counted = MathF.Min(1f, _counted + seconds / CountSeconds);
            Write(_value - (long)((_value - _countedFrom) * Math.Pow(1f - _counted, 3)));
        }

        Icon.Zoom = 1f + 0.2f * Maths.Bounce(_counted * 2f, 1f);
        return _counted < 1f;
    }

    private void Write(long number)
    {
        _shown = number;
        Label.Text = string.Format(CultureInfo.InvariantCulture, Format, number);
    }
}
