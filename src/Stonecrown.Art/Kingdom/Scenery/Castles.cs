/*
 * Assembles the castle from walls, towers, a gatehouse and a keep, each drawn round its own middle
 * and then moved into place by Draw. The stage, 0 to 3, sets the sizes, the colours and which
 * parts appear. Upper parts are lifted by the height of what is below them, so a changed height
 * has to be followed up the stack. Pairs are drawn once at positive x and mirrored. RoofedTower
 * serves the corners, the gatehouse and the keep alike.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Scenery;

/// <summary>
/// The player's castle in four stages. The gate is at z = -8, and all of it stands within 12 of the middle in x and 10 in z.
/// </summary>
internal static class Castles
{
    /// <summary>
    /// C# builds each part before When is asked about it, so every part must be drawable even at
    /// stages that do not show it: at stage 0 the rear corner towers are still drawn.
    /// </summary>
    public static Model Draw(int stage)
    {
        var stone = stage switch { 0 => DarkStone.Lighter(0.2f), 3 => Marble, _ => Stone };
        var trim = stage == 3 ? Gold : stone.Darker(0.15f);
        // At stage 3 the half width is 9.15 and the corner spires reach 1.42 * 1.81 = 2.57 beyond
        // it, 11.72 in all, which only just keeps within the promised 12.
        float halfWidth = 6f + stage * 1.05f, wall = 3f + stage * 0.6f;
        return
        [
            ModelParts.Yard(halfWidth * 2f + 2f, 16f, Colour.Hex(0xD3C8B0)),
            stage == 0 ? Stockade(halfWidth) : CurtainWalls(halfWidth, wall, stone),
            Gatehouse(stage, wall + 1.4f, stone, trim).Move(0f, 0f, -6.6f),
            CornerTower(stage, wall + 1.8f, stone).Move(halfWidth, 0f, -6f).MirrorX(),
            CornerTower(stage, wall + 3.4f, stone).Move(halfWidth, 0f, 6.4f).MirrorX().When(stage >= 1),
            Keep(stage, stone, trim).Move(0f, 0f, 2f),
            ModelParts.Barrel().At((3.6f, -3.6f), (4.4f, -3.1f)),
            ModelParts.Bush(stage).Move(4.2f, 0f, -7.8f).MirrorX(),
        ];
    }

    /// <summary>
    /// The front pieces run from x = 2.1 to 5.1 on each side. The gap between them is filled by the
    /// gatehouse, which is 4.4 wide and so overlaps each by 0.1.
    /// </summary>
    private static Model Stockade(float halfWidth) =>
    [
        ModelParts.Palisade(halfWidth * 2f, 2.8f).Move(0f, 0f, 6.6f),
        ModelParts.Palisade(3f, 2.8f).Move(3.6f, 0f, -6.2f).MirrorX(),
        ModelParts.Palisade(12f, 2.8f).Turn(90f).Move(halfWidth, 0f, 0.6f).MirrorX(),
    ];

    private static Model CurtainWalls(float halfWidth, float height, Colour stone)
    {
        // The ring puts walls at z = -6.2 and 6.2, and the shift of 0.2 brings them to -6 and 6.4,
        // in line with the corner towers. The front wall is 1.2 thick, so its face is at -6.6 and
        // the banners hang 0.02 clear of it.
        return
        [
            Length(halfWidth * 2f).Ring(2, 6.2f).Move(0f, 0f, 0.2f),
            Length(12f).Ring(2, halfWidth).Turn(90f),
            ModelParts.Banner(Own, 1.1f, 2.3f).Move(halfWidth / 2f + 0.9f, height - 0.4f, -6.62f).MirrorX(),
        ];

        Model Length(float length) =>
            [ModelParts.Masonry(length, height, 1.2f, stone).PaintTops(stone.Darker(0.2f)), ModelParts.Battlements(length, stone).Move(0f, height, -0.45f)];
    }

    private static Model Gatehouse(int stage, float height, Colour stone, Colour trim) =>
    [
        ModelParts.Masonry(4.4f, height, 2.4f, stone),
        ModelParts.Parapet(4.4f, 2.4f, stone).Lift(height),
        ModelParts.Door(2.2f, 2.9f, trim).Scale(1f, 1f, 1.5f).Move(0f, 0f, -1.2f),
        ModelParts.Crest(Gold, 0.2f).Scale(1.1f + 0.2f * stage).Glow(0.25f).Move(0f, 3.3f + 0.25f * stage, -1.3f),
        ModelParts.Brazier().Move(1.9f, 0f, -2f).MirrorX(),
        RoofedTower(0.8f, height + 1.2f, stone).Move(2.5f, 0f, -0.4f).MirrorX().When(stage >= 2),
    ];

    private static Model CornerTower(int stage, float height, Colour stone) => stage == 0
        ? [ModelParts.WatchTower(1.5f, height, stone), ModelParts.Lancet().Ring(4, 1.39f).Lift(2.4f), ModelParts.Flag(Own, 2.6f, 1.3f).Lift(height)]
        : RoofedTower(1.45f + 0.12f * stage, height, stone);

    private static Model Keep(int stage, Colour stone, Colour trim)
    {
        // The roof starts at height + 1.6 and rises 2.8, so the flag of stage 0, lifted by height
        // + 4.4, stands on its ridge. From stage 1 the great tower takes the flag's place, off to
        // one side until stage 3 centres it.
        float width = 6.4f + stage * 0.9f, height = 6f + stage * 1.3f;
        return
        [
            ModelParts.Masonry(width, height, 6f, stone),
            ModelParts.Parapet(width, 6f, stone).Lift(height),
            ModelParts.Masonry(width - 2f, 1.6f, 4f, stone).Lift(height),
            ModelParts.Roof(width - 2f, 2.8f, 4f, Own, stone, trim).Lift(height + 1.6f),
            ModelParts.Door(1.5f, 2.3f).Move(0f, 0f, -3f),
            Windows(width).Lift(height - 2f),
            Windows(width).Lift(height - 4.2f).When(stage >= 2),
            ModelParts.Banner(Own, 1.4f, 3f).Move(0f, height - 0.2f, -3.05f),
            stage == 0 ? ModelParts.Flag(Gold, 2.4f, 1.5f)
                .Lift(height + 4.4f) : GreatTower(stage, height + 5.5f, stone).Move(stage == 3 ? 0f : 2.2f, 0f, 2.6f),
            RoofedTower(1.1f, height + 2.2f, stone).Move(width / 2f, 0f, -2.6f).MirrorX().When(stage >= 2),
            RoofedTower(1.2f, height + 4.2f, stone).Move(width / 2f, 0f, 2.6f).MirrorX().When(stage == 3),
        ];
    }

    private static Model Windows(float keepWidth)
    {
        // The keep is 6 deep, so 3.02 and half the width plus 0.02 set the windows just proud of
        // its walls. The depth is written in here as half of Keep's own figure, and the two must
        // change together.
        var window = ModelParts.Lancet().Scale(1.4f);
        return [window.Row(2, keepWidth * 0.48f).Ring(2, 3.02f), window.Row(2, 2f).Ring(2, keepWidth / 2f + 0.02f).Turn(90f)];
    }

    /// <summary>The last castle wears the crown that the kingdom is named for.</summary>
    private static Model GreatTower(int stage, float height, Colour stone) => stage < 3
        ? RoofedTower(1.7f, height, stone)
        : [
            ModelParts.Tower(2f, height + 1.5f, stone),
            ModelParts.Lancet().Scale(1.3f).Ring(8, 1.85f).Lift(height - 0.6f),
            Model.Of(
                Wall(2.4f, 2.1f, 0.7f, Gold, 8),
                Cutout(Gold, 0.25f, (-0.9f, 0f), (0f, 1.5f), (0.9f, 0f)).Pitch(-12f).Lift(0.65f).Ring(8, 2.08f),
                ModelParts.Gem(0.2f, Enemy).Lift(0.4f).Ring(8, 2.25f)).Glow(0.25f).Lift(height + 1.5f),
            ModelParts.Gem(1f, Mana).Lift(height + 3.8f),
        ];

    /// <summary>
    /// The spire is radius * 2.7 high and the flag is lifted by as much, so it stands on the tip.
    /// The limit of 1.15 leaves flags off the gatehouse's towers, at 0.8, and the keep's front
    /// pair, at 1.1, while the back pair, at 1.2, carries them.
    /// </summary>
    private static Model RoofedTower(float radius, float height, Colour stone) =>
    [
        ModelParts.Tower(radius, height, stone),
        ModelParts.Lancet().Ring(4, radius * 0.925f).Lift(height - 2f),
        ModelParts.Spire(radius * 1.42f, radius * 2.7f, Own).Lift(height),
        ModelParts.Flag(Gold, 1.3f, 0.9f).Lift(height + radius * 2.7f).When(radius > 1.15f),
    ];
}
