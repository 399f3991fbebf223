/*
 * Builds four shrines, each a still body with a floating relic, and the flag that shows a shrine's
 * level. The builders stack their bodies from the ground up with written-out heights and hand them
 * to WithRelic, which makes the relic a moving part of the blueprint. Terraces gives two of them a
 * stepped base, whose top, count times rise, is where the next piece must start.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Scenery;

/// <summary>Each outer island's shrine, with its relic floating above it.</summary>
internal static class Shrines
{
    public static Blueprint Desert()
    {
        var sandstone = Colour.Hex(0xE3B56B);
        // The shaft stands on the terraces at 0.7 and ends at 4.1, where the gold tip begins. It
        // narrows by 0.275 a side over 3.4, a slope of about 4.6 degrees, so the panels are
        // pitched by as much to lie along it.
        Model body =
        [
            Terraces(2, 0.35f, sandstone.Darker(0.1f)),
            TaperedBox(1.35f, 3.4f, 1.35f, 0.8f, 0.8f, sandstone).Lift(0.7f),
            Pyramid(0.8f, 0.7f, 0.8f, Gold).Glow(0.3f).Lift(4.1f),
            Panel(0.36f, 0.3f, Teal).Row(4, 0f, 0.65f).Pitch(4.6f).Lift(2.2f).Ring(4, 0.59f),
            ModelParts.Brazier().Scale(0.75f).Lift(0.35f).Ring(4, 2.05f).Turn(45f),
        ];
        Model sun = [Ball(0.5f, Gold), Model.Many(8, i => Cone(0.17f, 0.42f, Fire, 4).Lift(0.52f).Roll(45f * i))];
        return WithRelic(body, sun.Glow(0.8f), 5.8f);
    }

    public static Blueprint Tropical()
    {
        var mossy = Colour.Hex(0x8FA07A);
        // The terraces reach 4 * 0.55 = 2.2 and the pillars on them 3.5, so the relic at 2.8
        // floats between the pillars and under the roof.
        Model body =
        [
            Terraces(4, 0.55f, mossy).PaintTops(Leaf),
            ModelParts.Steps(0.9f, 2.2f, 5, Stone).Scale(1f, 1f, 0.62f).Move(0f, 0f, -0.85f),
            Box(0.32f, 1.3f, 0.32f, mossy).Lift(2.2f).Ring(4, 0.85f).Turn(45f),
            TaperedBox(2f, 0.6f, 2f, 1.3f, 1.3f, Teal).Lift(3.5f),
            ModelParts.Crest(Gold, 0.25f).Scale(1.3f).Lift(4.1f),
            ModelParts.Frond(0.75f, 0.22f, Pine).Pitch(30f).Ring(5).Lift(0.6f).Ring(4, 1.8f).Turn(45f),
        ];
        return WithRelic(body, ModelParts.Gem(0.32f, Colour.Hex(0x3CF08A)), 2.8f);
    }

    public static Blueprint Frozen()
    {
        // The crystals stand at -96 to 96 degrees round the back, 2.1, 3.15, 4.2, 3.15 and 2.1
        // high, which leaves the relic open to view from -z.
        Model body =
        [
            Lathe(Ice, 6, (1.9f, 0f), (1.8f, 0.4f), (1.35f, 0.4f), (1.25f, 0.8f)).PaintTops(Snow),
            Model.Many(5, i => Crystal(0.34f, 4.2f - MathF.Abs(i - 2) * 1.05f, Ice).Move(0f, 0.3f, 1.35f).Turn(48f * (i - 2))).Glow(0.35f),
            ModelParts.Column(0.35f, 0.9f, Snow, Ice).Lift(0.8f),
        ];
        // An arm grows upwards from the origin, so rolling six copies by 60 degrees each makes a
        // snowflake round one middle.
        Model arm = [Box(0.13f, 1f, 0.13f, Snow), Box(0.1f, 0.38f, 0.1f, Snow).Roll(50f).Lift(0.55f).MirrorX()];
        return WithRelic(body, Model.Many(6, i => arm.Roll(60f * i)).Glow(0.8f), 2.8f);
    }

    public static Blueprint Craggy()
    {
        var basalt = Colour.Hex(0x4E4852);
        // The three horns curve in to 0.55 from the middle at a height of 4.4, so the relic at 3
        // hangs inside them, over the flame.
        Model body =
        [
            ModelParts.Basin(1.85f, 0.45f, basalt, Fire, 7),
            Tube(basalt, 5, 0.5f, 0.03f, new(0f, 0f, 1.2f), new(0f, 1.5f, 1.45f), new(0f, 3f, 1.3f), new(0f, 4.4f, 0.55f))
                .Ring(3).Mottle(0.15f),
            Frustum(0.75f, 0.5f, 1.3f, basalt, 6).PaintTops(Fire),
            ModelParts.Flame().Lift(1.3f),
        ];
        return WithRelic(body, ModelParts.Gem(0.45f, Colour.Hex(0xFF4020)), 3f);
    }

    /// <summary>Shows a shrine's level, counted from 0, as a ladder of pennants on one pole.</summary>
    public static Model LevelFlag(int level) =>
    [
        ModelParts.Flag(new Grade(level + 1).Pick(Enemy, Bronze, Silver, Gold), 1.6f + 0.3f * level, 0.8f),
        Model.Many(level, i =>
            Sheet(i % 2 == 0 ? Own : Cloth, Vector3.Zero, new(0f, 0.26f, 0f), new(0.55f, 0.13f, 0f))
                .Lift(1.05f + 0.3f * i)).Sway(point => point.X * 0.2f),
    ];

    /// <summary>
    /// The relic is a part of its own so that it can move while the body stays still. The height is
    /// where its origin rests, measured from the ground and not from the top of the body.
    /// </summary>
    private static Blueprint WithRelic(Model body, Model relic, float height) =>
        new(body, new MovingPart("Relic", relic, new(0f, height, 0f), Motion.Hover(0.18f, 40f)));

    /// <summary>
    /// Each terrace is 3 wide at the foot where the one below is 3.45 at the top, and so on up,
    /// which leaves a ledge of 0.225 all round. Six is the most that fit, as a seventh would start
    /// from a width of 0.
    /// </summary>
    private static Model Terraces(int count, float rise, Colour colour) =>
        Model.Many(count, i => TaperedBox(3.6f - 0.6f * i, rise, 3.6f - 0.6f * i, 3.45f - 0.6f * i, 3.45f - 0.6f * i, colour).Lift(rise * i))
            .Mottle();
}
