/*
 * Draws the builders' cottage and the dwarves' hall. Each method picks its measurements by grade,
 * assembles the house round its own origin, then moves it back on the yard to leave room in front.
 * The extras given to grade.Additions are placed on the yard and not on the house, so those that
 * touch the house must allow for that move themselves. The private helpers model single pieces,
 * with the front towards -z, for the callers to place.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

internal static class Homes
{
    /// <summary>A half-timbered cottage under the sign of the hammer, which grows a second storey, a wing and a turret.</summary>
    public static Blueprint Builders(Grade grade)
    {
        var tiles = grade.Pick(Thatch, Tile, Colour.Hex(0xDB5B33), Own);
        var eaves = grade.Pick(2.4f, 2.9f, 4.7f, 5f);
        // The roof rises 2.1 above the eaves, the same figure as in its call below; change both
        // together, or the hammer, chimney and flag will float or sink.
        var ridge = eaves + 2.1f;
        Model house =
        [
            Storeys(grade, eaves),
            ModelParts.Roof(4.6f, 2.1f, 3.8f, tiles, trim: grade.Tier == 3 ? Gold : null).Lift(eaves),
            ModelParts.Door().Move(-1f, 0f, -1.8f),
            ModelParts.Window(Teal).Move(1f, 1f, -1.78f),
            ModelParts.Window().Ring(2, 2.17f).Turn(90f).Lift(1f),
            ModelParts.Window(Teal).Row(2, 2f).Move(0f, 1f, -1.78f).Turn(180f),
            Tools.Hammer(grade.Metal).Scale(1.1f).Roll(-24f).Move(-0.9f, ridge - 0.1f, 0f),
            Wing(tiles).Move(1.25f, 0f, -2.2f).When(grade.Tier >= 1),
            Turret(tiles).Move(-2.2f, 0f, 1.2f).When(grade.Tier == 3),
        ];
        // The house moves back by 0.9 but the additions do not. The flag therefore has z 0.9 to
        // stand on the ridge, which is at z 0 in the house's own coordinates.
        return new(
        [
            grade.Yard(8f),
            house.Move(0f, 0f, 0.9f),
            grade.Additions(
                ModelParts.LogPile(1.7f).Move(-3.05f, 0f, -1.5f),
                ModelParts.Chimney(1.9f).Move(1.3f, ridge - 1.1f, 1.5f),
                Workbench().Move(1.5f, 0f, -3.2f),
                [ModelParts.LanternPost().Move(-1.9f, 0f, -3.2f), ModelParts.Crate().Move(3.1f, 0f, -2.4f), ModelParts.Barrel().Move(3.2f, 0f, -1.3f)],
                ModelParts.Crane(4.6f, 1.7f, ModelParts.Log(0.25f, 1.2f).Row(2, 0.45f)).Turn(-90f).Move(3.2f, 0f, 2.6f),
                [Dormer(tiles).Move(-1f, eaves + 0.3f, -0.25f), ModelParts.Flag(Gold).Move(2.2f, ridge, 0.9f)]),
        ]);
    }

    /// <summary>A round stone hall roofed like a horned helmet.</summary>
    public static Blueprint Dwarves(Grade grade)
    {
        var radius = grade.Pick(2.2f, 2.35f, 2.5f, 2.55f);
        var eaves = grade.Pick(1.9f, 2.4f, 3.3f, 4.1f);
        // The flat faces of a ten-sided ring lie nearer its centre than its corners, at about
        // 0.951 of the radius, so the porch and lancets set at 0.95 meet the wall.
        var wall = radius * 0.95f;
        Model hall =
        [
            ModelParts.Tower(radius, eaves, grade.Pick(Rock, DarkStone, DarkStone, Stone), 10),
            Helmet(grade, radius * 1.1f).Lift(eaves),
            Porch(grade).Move(0f, 0f, -wall),
            ModelParts.Lancet().Lift(0.75f).Ring(5, wall).Turn(36f),
            ModelParts.Lancet(Fire).Lift(eaves - 1.5f).Ring(5, wall).When(grade.Tier == 3),
        ];
        // The ring of shields is made round the origin and then moved by the same 0.6 as the hall,
        // so that it encircles the wall.
        return new(
        [
            grade.Yard(8f),
            hall.Move(0f, 0f, 0.6f),
            grade.Additions(
                [ModelParts.Barrel().Move(-3.3f, 0f, -2.9f), ModelParts.Barrel().Lift(-0.5f).Pitch(90f).Scale(1.3f).Move(-2.25f, 0.6f, -2.3f)],
                ModelParts.Anvil().Scale(1.2f).Turn(20f).Move(2.6f, 0f, -2.7f),
                Forge(eaves + 2f).Move(2.75f, 0f, 2.7f),
                Tools.RoundShield(Enemy).Move(0f, eaves - 0.45f, -wall * 1.17f).Ring(10).Move(0f, 0f, 0.6f),
                ModelParts.Brazier().Move(1.35f, 0f, -3.3f).MirrorX(),
                (ModelParts.Column(0.3f, 1.6f, Slate) + Tools.Axe(grade.Metal).Lift(1.6f)).Move(3.15f, 0f, -1.3f).MirrorX()),
        ]);
    }

    /// <summary>
    /// Either form ends exactly at the eaves, where the roof is set. Below tier 2 a footing of 0.6
    /// carries the timber: eaves of 2.4 leave 1.8. From tier 2 a stone storey of 2.5 does, and
    /// eaves of 4.7 leave 2.2 for the upper floor, which juts out by 0.15 all round.
    /// </summary>
    private static Model Storeys(Grade grade, float eaves) => grade.Tier < 2
        ? [ModelParts.Masonry(4.45f, 0.6f, 3.65f, DarkStone), ModelParts.TimberWalls(4.3f, eaves - 0.6f, 3.5f).Lift(0.6f)]
        : [
            ModelParts.Masonry(4.3f, 2.5f, 3.5f, Stone),
            ModelParts.TimberWalls(4.6f, eaves - 2.5f, 3.8f).Lift(2.5f),
            ModelParts.Window(Teal).Row(2, 2.1f).Ring(2, 1.92f).Lift(3.1f),
            ModelParts.Window().Ring(2, 2.32f).Turn(90f).Lift(3.1f),
        ];

    /// <summary>
    /// The roof is turned so that its ridge runs to the front, across that of the house. Once
    /// placed, the wing spans x 0.25 to 2.25 and swallows the front window at x 1, so it brings its
    /// own.
    /// </summary>
    private static Model Wing(Colour tiles) =>
        [ModelParts.TimberWalls(2f, 2f, 2f), ModelParts.Roof(2.4f, 1.2f, 2f, tiles).Turn(90f).Move(0f, 2f, 0.2f), ModelParts.Window(Teal).Move(0f, 0.7f, -1.02f)];

    /// <summary>
    /// Its walls reach 7, close to the ridge of 7.1 at tier 3, so the spire stands clear of the
    /// roof; the lancets at 5.3 are just above the eaves of 5.
    /// </summary>
    private static Model Turret(Colour tiles) =>
        [ModelParts.Tower(1.05f, 7f, Stone), ModelParts.Spire(1.5f, 2.8f, tiles).Lift(7f), ModelParts.Lancet().Ring(4, 0.98f).Lift(5.3f)];

    private static Model Dormer(Colour tiles) =>
        [Box(1.1f, 1f, 1.3f, Plaster), Gable(1.6f, 0.65f, 1.5f, tiles.Darker(0.1f)).Turn(90f).Lift(1f), ModelParts.Window().Move(0f, 0.12f, -0.66f)];

    /// <summary>
    /// The legs are 0.7 high and the top 0.16 thick, so whatever lies on the bench starts at 0.86.
    /// </summary>
    private static Model Workbench() =>
    [
        Box(1.8f, 0.16f, 0.7f, Plank).Lift(0.7f),
        Box(0.18f, 0.7f, 0.55f, Wood).WithoutUnderside().Row(2, 1.3f),
        Cutout(Steel, 0.05f, (-0.6f, 0f), (-0.6f, 0.16f), (0.35f, 0.42f), (0.35f, 0f)).Lift(0.86f),
        Box(0.28f, 0.4f, 0.1f, Enemy).Move(0.48f, 0.87f, 0f),
    ];

    /// <summary>
    /// The origin is the centre of the rim, and the caller passes a radius a tenth wider than the
    /// hall so that the helmet overhangs the wall.
    /// </summary>
    private static Model Helmet(Grade grade, float radius)
    {
        var shell = grade.Pick(Colour.Hex(0x6E9B45), Teal, Colour.Hex(0x6F86A8), Gold);
        var trim = grade.Pick(Wood, Bronze, Silver, Enemy);
        var horn = Tube(
            Bone, 6, 0.5f, 0.03f, Vector3.Zero, new(0.75f, 0.25f, 0f), new(1.2f, 0.95f, 0f), new(1.15f, 1.7f, 0f), new(0.8f, 2.3f, 0f));
        // Its height is 0.96 x 0.78, about 0.75 of the radius, so the spike at 0.74 is rooted just
        // inside the top: for 2.75 that is 2.06 against 2.035. The crest is this same dome
        // squeezed to a thin band and enlarged by about a twentieth to stand out from the shell.
        var dome = Dome(radius * 0.96f, shell, 10, 4).WithoutUnderside().Scale(1f, 0.78f, 1f).Mottle(0.08f);
        return
        [
            dome,
            Cylinder(radius * 1.07f, 0.35f, trim, 10),
            Pyramid(0.26f, 0.24f, 0.26f, Steel).WithoutUnderside().Lift(0.35f).Ring(10, radius * 0.96f),
            dome.Scale(0.11f, 1.06f, 1.05f).Paint(trim).When(grade.Tier >= 1),
            horn.Scale(grade.Pick(0.75f, 1f, 1.15f, 1.35f)).Move(radius * 0.72f, radius * 0.35f, 0f).MirrorX(),
            Cone(0.35f, 1.1f, grade.Metal, 6).Lift(radius * 0.74f).When(grade.Tier >= 2),
        ];
    }

    /// <summary>
    /// The arch is 1.2 deep and centred on the hall's wall, so the door at -0.6 lies in its front
    /// face.
    /// </summary>
    private static Model Porch(Grade grade) =>
    [
        ModelParts.Arch(2.1f, 2.1f, 1.2f, grade.Pick(Wood, Stone, Stone, Marble)).WithoutUnderside().Mottle(),
        ModelParts.Door(1.25f, 1.5f, grade.Pick(Plank, Bronze, Slate, Gold)).Move(0f, 0f, -0.6f),
    ];

    /// <summary>
    /// The caller passes the eaves plus 2, so the chimney grows with the hall. The flame starts
    /// 0.05 below the top of the iron cap and seems to come out of it.
    /// </summary>
    private static Model Forge(float height) =>
    [
        TaperedBox(1.7f, height, 1.7f, 0.9f, 0.9f, Slate).WithoutUnderside(),
        Box(1.15f, 0.3f, 1.15f, Iron).Lift(height),
        ModelParts.Flame(1.1f).Lift(height + 0.25f),
        ModelParts.Arch(0.7f, 0.8f, 0.2f, Fire).Glow().Move(0f, 0.3f, -0.75f).Turn(-90f),
    ];
}
