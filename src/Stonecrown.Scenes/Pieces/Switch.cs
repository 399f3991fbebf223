/*
 * Animates a toggle's knob: ShowState starts the movement, and Move then steps the knob towards
 * KnobRest until it arrives. OnActivityChanged skips the slide and puts the knob straight in
 * place.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A knob that slides right and turns its groove green.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// Half the knob's travel: a 42-unit knob in an 82-unit groove has 20 to spare on each side.
    /// </summary>
    private const float Throw = 20f;

    private readonly Stack _knob = new(Theme.Knob) { Size = new Vector2(42f), Offset = new Vector2(-Throw, 0f) };

    public Switch(Action<bool>? onChange = null) : base(onChange)
    {
        Size = new Vector2(82f, 38f);
        Background = Theme.Track with { Radius = BoxStyle.Round };
        OnBackground = Background with { Top = Theme.Green.Bottom, Bottom = Theme.Green.Top };
        Add(_knob);
    }

    private float KnobRest => IsOn ? Throw : -Throw;

    protected override void ShowState() => StartMoving();

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        _knob.Offset = new Vector2(KnobRest, 0f);
    }

    protected override bool Move(float seconds)
    {
        // At 400 units a second the full 40 take a tenth of a second.
        _knob.Offset = new Vector2(Maths.Approach(_knob.Offset.X, KnobRest, 400f * seconds), 0f);
        // The base call comes first, since || would skip it while the knob still moves.
        return base.Move(seconds) || _knob.Offset.X != KnobRest;
    }
}
