/*
 * Assembles single sights out of basic shapes, Landforms and ModelParts, stacked by hand-matched
 * heights and with their fronts towards -z. The biomes place most of them on skylines or offshore,
 * while Landmass adds the jetty to each island. Where a size is given by parameters, the other
 * measures follow from it as fractions.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Islands;

/// <summary>The sights by which the islands are known.</summary>
public static class Landmarks
{
    /// <summary>
    /// Each tower section is as wide at its foot as the one below is at its top. Four of 2.2 on a
    /// hill of 3 reach 11.8, where the gallery begins; lamp and roof follow at 12.1 and 13.6, so a
    /// change of height must be carried upwards.
    /// </summary>
    public static Model Lighthouse() =>
    [
        Landforms.Plateau(5f, 3f, Palette.Rock, Palette.Grass, 2),
        Model.Many(4, i => Frustum(2f - 0.17f * i, 1.83f - 0.17f * i, 2.2f, i % 2 == 0 ? Palette.Marble : Palette.Enemy).Lift(3f + 2.2f * i)),
        Cylinder(1.9f, 0.3f, Palette.Iron).Lift(11.8f),
        Cylinder(1f, 1.5f, Palette.Lamplight).Glow().Lift(12.1f),
        Cone(1.6f, 1.6f, Palette.Enemy).Lift(13.6f),
        ModelParts.Door().Move(0f, 3f, -1.9f),
    ];

    /// <summary>Pours from a hill of that height and radius into a pool at its front.</summary>
    public static Model Waterfall(float height, float radius, Colour water)
    {
        Vector3[] Across(float y, float outwards) => [new(-1.5f, y, -radius * outwards), new(1.5f, y, -radius * outwards)];
        // The water runs over the hilltop, past its edge and down to just above the ground. The
        // extra 0.1 keeps it from coinciding with the hilltop.
        Vector3[][] course = [Across(height + 0.1f, 0.1f), Across(height + 0.1f, 0.98f), Across(height * 0.7f, 1.1f), Across(0.1f, 1.2f)];
        // Four edges make three sheets, each sharing an edge with the next. The lower edge is
        // taken in reverse so that the corners go round the sheet without crossing.
        var stream = Model.Many(course.Length - 1, i => Sheet(water.Lighter(0.18f * i), course[i][0], course[i][1], course[i + 1][1], course[i + 1][0]));
        // Nine stones at 40 degrees close the circle, just outside the water's radius of 3.6. The
        // foam is spread across the width of the stream.
        Model pool =
        [
            Disc(3.6f, water).Lift(0.12f),
            Model.Many(9, i => ModelParts.Rock(0.8f, i).Move(0f, 0f, 3.8f).Turn(40f * i)),
            Model.Many(4, i => Lump(0.8f, Palette.Snow, i).Move(i - 1.5f, 0.3f, 0.3f * (i % 2))).Sway(_ => 0.25f),
        ];
        return stream.Glow(0.6f) + pool.Move(0f, 0f, -radius * 1.22f);
    }

    /// <summary>A stepped pyramid with a stair up its front and a shrine on top.</summary>
    public static Model Ziggurat(float width, int steps, Colour stone, Colour trim)
    {
        var (rise, top) = (width * 0.1f, width * 0.3f);
        // Runs from width at the first step to top at the last: for width 24 and 6 steps, from 24
        // to 7.2. It needs at least 2 steps, since 1 would divide zero by zero.
        float Side(int step) => float.Lerp(width, top, step / (steps - 1f));
        // The stair starts at 0.55 of the width, beyond the lowest step's edge at 0.5, and ends
        // just inside the top step. The shrine is 1.2 rises high, which is where its roof is set.
        return
        [
            Model.Many(steps, i => TaperedBox(Side(i), rise, Side(i), Side(i) - 0.7f, Side(i) - 0.7f, stone.Darker(0.06f * (i % 2))).Lift(rise * i)),
            Beam(new(0f, 0.2f, -width * 0.55f), new(0f, rise * steps - 0.3f, -top * 0.48f), top * 0.5f, 0.9f, stone.Lighter(0.3f)),
            (Box(top * 0.6f, rise * 1.2f, top * 0.6f, stone) + ModelParts.Door(rise * 0.6f, rise).Move(0f, 0f, -top * 0.3f)).Lift(rise * steps),
            Pyramid(top * 0.8f, rise * 1.3f, top * 0.8f, trim).Lift(rise * (steps + 1.2f)),
        ];
    }

    /// <summary>
    /// The pitch turns the peak upside down, so its broad foot meets the plateau at y = 0 and its
    /// point hangs below. Sway comes last, so that rock and crystals move as one.
    /// </summary>
    public static Model FloatingRock(float radius, Colour rock, int seed) => Model.Of(
        Landforms.Peak(radius, radius * 1.6f, rock, rock, seed).Pitch(180f),
        Landforms.Plateau(radius * 1.05f, 0.7f, rock, Colour.Hex(0x8A7591), seed),
        ModelParts.Crystals(radius, Palette.Mana).Lift(0.7f)).Sway(_ => 0.3f);

    /// <summary>Runs out along -z from the waterline, with a boat tied up.</summary>
    public static Model Jetty() =>
    [
        Box(3f, 0.25f, 0.85f, Palette.Plank).Row(15, 0f, 0f, -1f).Mottle(0.08f).Move(0f, 1.1f, 4f),
        Cylinder(0.25f, 2.4f, Palette.DarkWood, 5).Row(4, 0f, 0f, -4.4f).Move(1.6f, -0.4f, 3.4f).MirrorX(),
        ModelParts.Barrel().Move(-0.7f, 1.35f, -8.5f),
        ModelParts.LanternPost().Move(1.2f, 1.35f, -9.6f),
        Boat().Move(4.2f, 0f, -7f).Sway(_ => 0.12f),
    ];

    /// <summary>
    /// The waterline is y = 0, with the hull reaching 0.2 below it. Stretching the round hull by
    /// 2.3 along z makes it about 7 long and 3 wide, and the sails hang on either side of the mast.
    /// </summary>
    private static Model Boat() =>
    [
        Lathe(Palette.Wood, 8, (0.7f, -0.2f), (1.4f, 0.5f), (1.55f, 1.1f)).Scale(1f, 1f, 2.3f).PaintTops(Palette.Plank, 0.9f),
        Cylinder(0.12f, 6f, Palette.DarkWood, 5).Lift(1f),
        Sheet(Palette.Cloth, new(0f, 6.8f, 0.1f), new(0.5f, 2f, 3f), new(0f, 2f, 0.1f)),
        Sheet(Palette.Own, new(0f, 6.2f, -0.1f), new(0f, 2f, -0.1f), new(0.4f, 1.6f, -3.1f)),
    ];
}
