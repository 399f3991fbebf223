/*
 * Sets only the styles and the height; the value and the onChange callback are left to the base
 * slider.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A slider in the game's look.</summary>
public sealed class SliderBar : Slider
{
    public SliderBar(Action<float>? onChange = null) : base(onChange) =>
        (TrackStyle, FillStyle, KnobStyle, Height) = (Theme.Track, Theme.Filling(Theme.Blue), Theme.Knob, 40f);
}
