using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Art.Theme;

/// <summary>The look of the interface. Green confirms, orange fights, purple spends mana, grey is locked.</summary>
public static partial class Theme
{
    private const float InkWidth = 3f;

    public static BoxStyle Green { get; } = Glossy(0x9BDD4F, 0x4FA526);

    public static BoxStyle Orange { get; } = Glossy(0xFFB347, 0xE8651C);

    public static BoxStyle Purple { get; } = Glossy(0xD98BFF, 0x9640DE);

    public static BoxStyle Blue { get; } = Glossy(0x6DB9FA, 0x2F72D3);

    public static BoxStyle Red { get; } = Glossy(0xF77E66, 0xCB3A2A);

    public static BoxStyle Gold { get; } = Glossy(0xFFE06B, 0xF2A51D);

    public static BoxStyle Grey { get; } = Glossy(0xC4BFB8, 0x8F8A85);

    public static BoxStyle Silver { get; } = Glossy(0xE6EAF0, 0xA9B1BD);

    public static BoxStyle Wood { get; } = Glossy(0xC9955A, 0x96622F);

    /// <summary>What dims the scene behind a panel.</summary>
    public static BoxStyle Backdrop { get; } = new(Colour.Hex(0x0D1226, 0.62f));

    /// <summary>A panel's parchment in its wooden frame.</summary>
    public static BoxStyle Window { get; } = new(Palette.Parchment, Colour.Hex(0xF0DBA8))
    {
        Radius = 28f,
        Outline = Palette.Ink,
        OutlineWidth = 3.5f,
        Rim = Colour.Hex(0x9C6535),
        RimWidth = 9f,
        Shadow = 10f,
    };

    public static BoxStyle Ribbon { get; } = Glossy(0x549EF0, 0x2A66C4) with { Shape = BoxShape.Ribbon, Radius = 8f, Gloss = 0.16f };

    /// <summary>Parchment that lies on the scene: a banner, a toast, a bubble.</summary>
    public static BoxStyle Parchment { get; } = new(Colour.Hex(0xFFF9E6), Colour.Hex(0xF3E0B2))
    {
        Radius = 16f,
        Outline = Palette.Ink,
        OutlineWidth = InkWidth,
        Lip = 3f,
        Shadow = 3f,
    };

    /// <summary>A card or a list's row, raised from a panel.</summary>
    public static BoxStyle Card { get; } = new(Colour.Hex(0xFFFDF5), Colour.Hex(0xFCF0D0))
    {
        Radius = 16f,
        Outline = Colour.Hex(0xA9804C),
        OutlineWidth = 2.5f,
        Lip = 4f,
        Shadow = 2f,
    };

    /// <summary>The card or row that is chosen, or is the player's own.</summary>
    public static BoxStyle ChosenCard { get; } = Card with
    {
        Top = Colour.Hex(0xFFF8D0),
        Bottom = Colour.Hex(0xFFE48F),
        Outline = Colour.Hex(0xDB8A12),
        OutlineWidth = InkWidth,
        Glow = Palette.Gold,
    };

    public static BoxStyle LockedCard { get; } = Card with { Top = Colour.Hex(0xE4DED2), Bottom = Colour.Hex(0xD0C8B8), Outline = Palette.Rock };

    /// <summary>A hollow in a panel, for a list or a group of figures.</summary>
    public static BoxStyle Well { get; } = new(Colour.Hex(0xDFC592), Colour.Hex(0xE8D3A4)) { Radius = 16f, Lip = -3f };

    /// <summary>The sky behind a portrait.</summary>
    public static BoxStyle Portrait { get; } = new(Colour.Hex(0x7EC3F5), Colour.Hex(0xDDF3FF))
    {
        Radius = 12f,
        Outline = Colour.Hex(0x4F7FA8),
        OutlineWidth = 2f,
        Lip = -3f,
    };

    /// <summary>A dark plate that keeps light text readable over the scene.</summary>
    public static BoxStyle Plate { get; } = new(Colour.Hex(0x2A2438, 0.86f), Colour.Hex(0x3B3352, 0.86f))
    {
        Radius = 14f,
        Outline = Palette.Ink,
        OutlineWidth = 2.5f,
    };

    /// <summary>The groove of a bar or a slider.</summary>
    public static BoxStyle Track { get; } = new(Colour.Hex(0x2F2940), Colour.Hex(0x4A4160))
    {
        Radius = 13f,
        Outline = Palette.Ink,
        OutlineWidth = 2.5f,
        Lip = -2f,
    };

    public static BoxStyle Field { get; } = new(Colour.Hex(0xFFFEFA))
    {
        Radius = 12f,
        Outline = Colour.Hex(0x8A6238),
        OutlineWidth = 2.5f,
        Lip = -3f,
    };

    public static BoxStyle FocusedField { get; } = Field with { Outline = Palette.Own, Glow = Colour.Hex(0x6DB9FA) };

    public static BoxStyle Knob { get; } = Glossy(0xFFFDF5, 0xEBD5A2) with { Radius = BoxStyle.Round, Lip = 3f, Gloss = 0f, Shadow = 2f };

    /// <summary>A glowing frame to lay over whatever the player should look at.</summary>
    public static BoxStyle Highlight { get; } = new(Colour.Clear)
    {
        Radius = 20f,
        Outline = Colour.Hex(0xFFF2A8),
        OutlineWidth = 5f,
        Glow = Palette.Gold,
    };

    /// <summary>A button's colour as the filling of a bar.</summary>
    public static BoxStyle Filling(BoxStyle colour) => new(colour.Top, colour.Bottom) { Radius = 10.5f, Gloss = 0.3f };

    private static BoxStyle Glossy(uint top, uint bottom) => new(Colour.Hex(top), Colour.Hex(bottom))
    {
        Radius = 16f,
        Outline = Palette.Ink,
        OutlineWidth = InkWidth,
        Gloss = 0.24f,
        Lip = 5f,
        Shadow = 3f,
    };
}
