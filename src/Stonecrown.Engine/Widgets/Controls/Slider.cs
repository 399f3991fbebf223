/*
 * Turns the pointer's place along the widget into a number, and that number back into the place of
 * the knob. Pointer down and drag both go through Follow, which stores the value and raises
 * Changed; Paint reads it back. Both use the same travel, from KnobRadius to the width less
 * KnobRadius, so they must change together or the knob drifts away from the pointer.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>A knob on a track, for a value between two ends.</summary>
public class Slider : Widget, IPointerHandler, IDragHandler
{
    private const float TrackShare = 0.5f;

    public Slider(Action<float>? onChange = null) => Changed += onChange;

    /// <summary>The player moved it. Setting <see cref="Value"/> does not raise this.</summary>
    public event Action<float>? Changed;

    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    /// <summary>The knob stops at multiples of this; 0 lets it stop anywhere.</summary>
    public float Step { get; set; }

    public float Value
    {
        // Clamped when read, not when stored, so Min, Max and Value may be set in any order.
        get => Maths.Clamp(field, Min, Max);
        set;
    }

    public BoxStyle? TrackStyle { get; set; }

    public BoxStyle? FillStyle { get; set; }

    public BoxStyle? KnobStyle { get; set; }

    protected override bool TakesHitsByDefault => true;

    private float KnobRadius => Frame.Height * 0.5f;

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke();

    protected override Vector2 MeasureContent(Vector2 room) => new(MathF.Min(240f, room.X), 40f);

    protected override void Paint(IPainter painter)
    {
        if (TrackStyle is null || FillStyle is null || KnobStyle is null)
        {
            return;
        }

        var knob = new Vector2(float.Lerp(KnobRadius, Frame.Width - KnobRadius, Maths.Fraction(Min, Max, Value)), KnobRadius);
        var track = Rect.Around(Bounds.Centre, new Vector2(Frame.Width - 4f, Frame.Height * TrackShare));
        painter.State = painter.State with { IsGrey = painter.State.IsGrey || !Interactable };
        painter.Box(TrackStyle, track);
        // The fill ends beneath the knob, so the knob has to be painted after it.
        painter.Box(FillStyle, (track with { Width = knob.X }).Grown(-TrackStyle.OutlineWidth));
        painter.Box(KnobStyle, Rect.Around(knob, new Vector2(Frame.Height)));
    }

    private void Follow(PointerEvent pointer)
    {
        var before = Value;
        var value = float.Lerp(Min, Max, Maths.Fraction(KnobRadius, Frame.Width - KnobRadius, ScreenToLocal(pointer.Position).X));
        // Steps are counted from Min, not from zero. With Min 0, Max 14 and Step 5, a drag to the
        // far end rounds to 15 and is read back as 14.
        Value = Step > 0f ? Min + MathF.Round((value - Min) / Step) * Step : value;
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }
}
