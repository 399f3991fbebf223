using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Art.Theme;

public static partial class Theme
{
    /// <summary>A price that cannot be paid, in outlined text.</summary>
    public static Colour Unaffordable => Colour.Hex(0xFF6F5E);

    /// <summary>A warning or a loss, in ink on parchment.</summary>
    public static Colour Bad => Colour.Hex(0xC4321F);

    /// <summary>A gain, in ink on parchment.</summary>
    public static Colour Good => Colour.Hex(0x2F8420);

    /// <summary>Outlined styles read on anything.</summary>
    public static TextStyle Banner { get; } = Outlined(60f) with { Colour = Colour.Hex(0xFFDE59) };

    public static TextStyle Title { get; } = Outlined(32f);

    public static TextStyle ButtonText { get; } = Outlined(24f);

    public static TextStyle Number { get; } = Outlined(22f);

    public static TextStyle Caption { get; } = Outlined(17f);

    /// <summary>Ink styles are for parchment and cards.</summary>
    public static TextStyle Heading { get; } = new(24f, Colour.Hex(0x54331D)) { Weight = FontWeight.ExtraBold };

    public static TextStyle Body { get; } = new(20f, Colour.Hex(0x54331D)) { LineHeight = 1.32f };

    public static TextStyle Small { get; } = new(17f, Colour.Hex(0x80603C));

    public static TextStyle Outlined(float size) => new(size, Colour.White)
    {
        Weight = FontWeight.ExtraBold,
        Outline = Palette.Ink,
        OutlineWidth = MathF.Min(0.115f, 0.055f + 1.2f / size),
        Drop = 0.07f,
        Tracking = 0.022f,
        LineHeight = 1.2f,
    };
}
