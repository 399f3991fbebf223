/*
 * Holds particle presets for the interface, each built once when Theme is initialised and then
 * handed out as the same instance.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Art.Theme;

public static partial class Theme
{
    /// <summary>One burst, for a reward.</summary>
    public static SparkStyle Sparkles { get; } = new() { Picture = "Star", Burst = 18, Size = 30f, Speed = 380f, Gravity = 220f, Drag = 3f };

    /// <summary>A steady glitter, for something that waits to be claimed.</summary>
    public static SparkStyle Twinkle { get; } = new() { Picture = "Sparkle", Burst = 2, Rate = 5f, Size = 28f, Speed = 24f, Spin = 40f };

    /// <summary>
    /// Sets a list of colours where the other presets name a picture, and no Rate, so both keep
    /// whatever SparkStyle starts them with.
    /// </summary>
    public static SparkStyle Confetti { get; } = new()
    {
        Colours = [Palette.Gold, Palette.Mana, Palette.Grass, Palette.Water, Palette.Enemy, Palette.Blossom],
        Burst = 110,
        Seconds = 2.6f,
        Size = 18f,
        Speed = 1100f,
        Spread = 130f,
        Gravity = 620f,
        Drag = 2.4f,
        Spin = 320f,
    };
}
