/*
 * Models for hand tools, weapons and training gear, returned as plain models for the caller to
 * scale, lean and place. Most stand on y = 0, but the two shields and the result of Crossed are
 * centred on the origin. SpearRack and Dummy reuse Spear and RoundShield.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

/// <summary>The tools and arms that say what a building is for. Each stands on its butt, broad side to the front.</summary>
internal static class Tools
{
    public static Model Hammer(Colour head) => [Cylinder(0.1f, 1.5f, Plank, 5), BevelledBox(1.05f, 0.55f, 0.5f, 0.09f, head).Lift(1.2f)];

    public static Model Pick(Colour head) =>
    [
        Cylinder(0.08f, 1.7f, Plank, 4),
        Cutout(head, 0.16f, (-0.85f, 1.2f), (-0.45f, 1.6f), (0f, 1.72f), (0.45f, 1.6f), (0.85f, 1.2f), (0.4f, 1.4f), (-0.4f, 1.4f)),
    ];

    /// <summary>
    /// Half the head is drawn from x = 0 outwards, so MirrorX joins it into a double blade without
    /// a gap.
    /// </summary>
    public static Model Axe(Colour head) =>
        [Cylinder(0.08f, 2f, Wood, 4), Cutout(head, 0.12f, (0f, 1.35f), (0f, 1.7f), (0.55f, 2f), (0.72f, 1.52f), (0.55f, 1.05f)).MirrorX()];

    /// <summary>
    /// The turn has to come before the scale, which flattens the blade along Z; the other way round
    /// the flat blade would stand at an angle to the guard.
    /// </summary>
    public static Model Sword(Colour blade) =>
    [
        Box(0.13f, 0.45f, 0.13f, DarkWood),
        Box(0.7f, 0.14f, 0.18f, Gold).Lift(0.42f),
        Lathe(blade, 4, (0.16f, 0.55f), (0.19f, 1.8f), (0f, 2.15f)).Turn(45f).Scale(1f, 1f, 0.4f),
    ];

    public static Model Spear() => [Cylinder(0.05f, 1.9f, Plank, 3), Ball(0.14f, Steel, 4, 2).Scale(1f, 2.4f, 1f).Lift(2.1f)];

    /// <summary>Centred on the origin, like the round shield.</summary>
    public static Model Shield(Colour field)
    {
        var outline = Cutout(Gold, 0.14f, (-0.5f, 0.55f), (0.5f, 0.55f), (0.46f, -0.15f), (0f, -0.68f), (-0.46f, -0.15f));
        return [outline, outline.Scale(0.78f, 0.8f, 1.5f).Paint(field)];
    }

    public static Model RoundShield(Colour field) =>
        (Cone(0.5f, 0.14f, Cloth, 8).Stripes(8, field) + Cone(0.17f, 0.26f, Steel, 5)).WithoutUnderside().Pitch(-90f);

    /// <summary>Two of a tool crossed at the origin.</summary>
    public static Model Crossed(Model tool)
    {
        // Expects a tool standing on y = 0. It is lowered by 0.48 of its height so that it turns
        // near its middle: a top at 1.75 goes down by 0.84.
        var leaning = tool.Lift(-tool.Bounds.Max.Y * 0.48f).Roll(40f);
        return [leaning, leaning.FlipX().Move(0f, 0f, 0.05f)];
    }

    /// <summary>
    /// The spears start at z = -0.28 and lean back 9 degrees, which brings them against the bar.
    /// </summary>
    public static Model SpearRack() =>
    [
        Box(0.16f, 1.4f, 0.5f, Wood).WithoutUnderside().Row(2, 1.7f),
        Box(1.7f, 0.14f, 0.14f, Wood).Lift(1.15f),
        Spear().Pitch(9f).Move(0f, 0f, -0.28f).Row(4, 0.38f),
    ];

    /// <summary>
    /// The three legs meet at one point. The discs are stacked 0.02 apart so that the rings stay
    /// distinct, and the pitch of -75 leaves the face leaning back by 15 degrees.
    /// </summary>
    public static Model Target() =>
    [
        Beam(new(0.5f, 0f, -0.1f), new(0f, 1.6f, 0.25f), 0.13f, Wood).MirrorX(),
        Beam(new(0f, 0f, 0.7f), new(0f, 1.6f, 0.25f), 0.13f, Wood),
        Model.Of(
            Cylinder(0.75f, 0.16f, Thatch, 10).PaintTops(Cloth),
            Disc(0.56f, Enemy).Lift(0.18f),
            Disc(0.37f, Cloth).Lift(0.2f),
            Disc(0.19f, Enemy).Lift(0.22f)).Pitch(-75f).Move(0f, 1.15f, 0.02f),
    ];

    public static Model Dummy() =>
    [
        Cylinder(0.09f, 1f, Wood, 4),
        Lathe(Thatch, 6, (0.25f, 0.7f), (0.36f, 1.3f), (0.15f, 1.55f)).Mottle(0.12f),
        Box(1.4f, 0.14f, 0.14f, Wood).Lift(1.25f),
        Ball(0.27f, Rope, 6, 3).Lift(1.75f),
        Cone(0.34f, 0.35f, Steel, 6).Lift(1.85f),
        RoundShield(Enemy).Scale(0.7f).Move(0.6f, 1.2f, -0.1f),
    ];
}
