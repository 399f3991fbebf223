/*
 * Gives model code one set of fixed colours, which it passes as plain values to the shape builders
 * and mesh makers. Each field is set once, when the class is initialised, and only read after
 * that. The shapes write the colour they are given into the corners of their faces, so a changed
 * value reaches every model that is built from that name, and two models match only while they use
 * the same name.
 */
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Modelling;

/// <summary>The game's colours. Models take theirs from here so that everything on screen belongs together.</summary>
public static class Palette
{
    /// <summary>
    /// The six digits are red, green and blue, two each, so 0x7CC24A is 124, 194, 74. Opacity is
    /// not part of the number; a caller that wants a see-through colour derives one with WithAlpha.
    /// </summary>
    public static readonly Colour Grass = Colour.Hex(0x7CC24A);
    public static readonly Colour Leaf = Colour.Hex(0x58B03C);
    public static readonly Colour Pine = Colour.Hex(0x2E8B4F);
    public static readonly Colour Sand = Colour.Hex(0xEFD9A0);
    public static readonly Colour Earth = Colour.Hex(0xA9794A);
    /// <summary>
    /// The sea of TestIsland has a hex value of its own, so a change here does not reach it.
    /// </summary>
    public static readonly Colour Water = Colour.Hex(0x46BEE8);
    public static readonly Colour Ice = Colour.Hex(0xA8E4F7);
    public static readonly Colour Snow = Colour.Hex(0xF4FAFF);

    public static readonly Colour Stone = Colour.Hex(0xD9D2C3);
    public static readonly Colour DarkStone = Colour.Hex(0xA9A296);
    public static readonly Colour Rock = Colour.Hex(0x8F8A85);
    public static readonly Colour Slate = Colour.Hex(0x566074);
    public static readonly Colour Marble = Colour.Hex(0xF5F1EA);
    public static readonly Colour Wood = Colour.Hex(0x7A4B2A);
    public static readonly Colour DarkWood = Colour.Hex(0x54331D);
    public static readonly Colour Plank = Colour.Hex(0xC08A4E);
    public static readonly Colour Plaster = Colour.Hex(0xF6E7C1);
    public static readonly Colour Thatch = Colour.Hex(0xE3B552);
    public static readonly Colour Tile = Colour.Hex(0xE8823A);
    public static readonly Colour Rope = Colour.Hex(0xD2B583);
    public static readonly Colour Cloth = Colour.Hex(0xFAF3E3);
    public static readonly Colour Leather = Colour.Hex(0x96582F);
    public static readonly Colour Skin = Colour.Hex(0xF5BF94);
    public static readonly Colour Bone = Colour.Hex(0xF0E6CE);

    public static readonly Colour Iron = Colour.Hex(0x4F5560);
    public static readonly Colour Steel = Colour.Hex(0xB9C4D0);
    public static readonly Colour Bronze = Colour.Hex(0xC47B3C);
    public static readonly Colour Silver = Colour.Hex(0xD5DEEA);
    /// <summary>
    /// Serves for more than metal: TestIsland tints a whole tree with it and ends a line in it.
    /// </summary>
    public static readonly Colour Gold = Colour.Hex(0xFFC533);
    public static readonly Colour Mana = Colour.Hex(0xC45CFF);
    public static readonly Colour Fire = Colour.Hex(0xFF7A1F);
    public static readonly Colour Lamplight = Colour.Hex(0xFFDF80);

    public static readonly Colour Own = Colour.Hex(0x3478D6);
    public static readonly Colour Enemy = Colour.Hex(0xD6503C);
    public static readonly Colour Violet = Colour.Hex(0x7347C2);
    public static readonly Colour Teal = Colour.Hex(0x25A89B);
    public static readonly Colour Blossom = Colour.Hex(0xFF9EC4);
    public static readonly Colour Ink = Colour.Hex(0x2B1D14);
    public static readonly Colour Parchment = Colour.Hex(0xFBF0D2);
}
