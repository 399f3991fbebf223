/*
 * Models one side's wall in three states of damage, the camp behind it, and its stone and gold
 * loot. Battlefield meshes these recipes and hangs them on a stronghold node that turns them to
 * look down the lane. Wall passes its state on to the bays and gate, and a flag drawn from it to
 * the corner towers, so the damage follows from that one number. The parts share one frame, with
 * the ground at y = 0 and the camp at positive z.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Battlefields;

/// <summary>A side's wall and the camp behind it. The wall's face is at z = 0 and runs along x.</summary>
internal static class Fortifications
{
    private const float Height = 5.5f;
    private const float Thickness = 3f;
    private const float BayLength = 6f;

    /// <summary>
    /// Camp builds its tower up to this point: a shaft of 7.8 and a cap of 1.2 reach y = 9, where
    /// Battlefield stands the dragon. The tower's banners hang at a fixed 7.4 and do not follow a
    /// change of height here.
    /// </summary>
    public static Vector3 Perch => new(0f, 9f, 12f);

    /// <summary>State 0 is whole, 1 is battered, and 2 is breached and burning.</summary>
    public static Model Wall(Colour colour, int state) =>
    [
        Model.Many(6, bay => Bay(colour, state, bay).Move((bay % 3 + 1.15f) * BayLength * (bay < 3 ? -1f : 1f), 0f, Thickness / 2f)),
        Gate(colour, state).Move(0f, 0f, 1.9f),
        CornerTower(colour, isRuined: state > 0).Move(-24f, 0f, 2f),
        CornerTower(colour, isRuined: state > 1).Move(24f, 0f, 2f),
        Model.Many(12 * state, i => ModelParts.Rock(0.5f + 0.7f * Noise.Hash(i, 1), i, Palette.DarkStone).Move(42f * Noise.Hash(i, 2) - 21f, 0f, -Noise.Hash(i, 3))),
    ];

    public static Model Camp(Colour colour) =>
    [
        Model.Of(
            Frustum(5.4f, 4.4f, Perch.Y - 1.2f, Palette.Stone, 10).Mottle().DarkFeet(3f),
            Frustum(4.5f, 5.8f, 1.2f, Palette.DarkStone, 10).PaintTops(Palette.Stone, 0.9f).Lift(Perch.Y - 1.2f),
            Box(1.5f, 0.7f, 0.7f, Palette.Stone).Ring(10, 5.2f).Lift(Perch.Y),
            ModelParts.Banner(colour, 1.6f, 3.6f).Move(0f, 7.4f, -5f).Ring(4).Turn(45f)).Move(0f, 0f, Perch.Z),
        ModelParts.Tent(2.8f, colour).Move(21f, 0f, 11f).MirrorX(),
        ModelParts.Tent(2.2f, colour).Move(11f, 0f, 19f).MirrorX(),
        (ModelParts.Barrel() + ModelParts.Crate().Move(1.2f, 0f, 0.4f) + ModelParts.Brazier().Move(-2f, 0f, 0f)).Scale(1.3f).Move(9f, 0f, 6f).MirrorX(),
    ];

    public static Model StoneLoot() => Box(5.5f, 0.5f, 5f, Palette.Plank) + ModelParts.Blocks(3, 1.3f).Lift(0.5f);

    public static Model GoldLoot() => ModelParts.CoinHeap(2.8f, 2f) + ModelParts.Coffer().Scale(2f).Move(0f, 0f, -2.6f);

    /// <summary>
    /// Wall centres the bays at x = 6.9, 12.9 and 18.9 on either side, with bays 0 to 2 on the
    /// negative one. They span 3.9 to 21.9, tucking slightly into the gate and the corner towers so
    /// that no gap shows.
    /// </summary>
    private static Model Bay(Colour colour, int state, int bay)
    {
        // State 0 breaks nothing, state 1 breaks bays 1 and 3, and state 2 leaves only bay 2
        // standing.
        var isBroken = state > 1 ? bay != 2 : state == 1 && bay is (1 or 3);
        if (!isBroken)
        {
            return
            [
                ModelParts.Masonry(BayLength, Height, Thickness, Palette.Stone),
                ModelParts.Battlements(BayLength, Palette.Stone).Move(0f, Height, 0.25f - Thickness / 2f).MirrorZ(),
                ModelParts.Banner(colour, 1.5f, 3f).Move(0f, Height - 0.4f, -Thickness / 2f - 0.05f),
            ];
        }

        // The noise depends on stump and bay but not on state, so each stump loses twice as much
        // in state 2 as in state 1: a hash of 0.5 leaves 77% of the height, then 54%.
        var stumps = Model.Many(4, i => Box(BayLength / 4f, Height * (1f - state * (0.08f + 0.3f * Noise.Hash(i, bay))), Thickness, Palette.DarkStone)
            .Move((i - 1.5f) * BayLength / 4f, 0f, 0f));
        return stumps.Jitter(0.18f, bay).Mottle(0.08f).DarkFeet(3f) + ModelParts.Flame(2.6f).Lift(Height * 0.6f).When(state > 1 && bay % 2 == 1);
    }

    /// <summary>
    /// The top sinks by 0.7 a state, from 7.5 to 6.1, and the parapet and flags repeat that sum to
    /// stay on it.
    /// </summary>
    private static Model Gate(Colour colour, int state) =>
    [
        ModelParts.Masonry(8f, Height + 2f - state * 0.7f, 4.2f, state > 1 ? Palette.DarkStone : Palette.Stone),
        ModelParts.Parapet(8f, 4.2f, Palette.Stone).Lift(Height + 2f - state * 0.7f).When(state < 2),
        ModelParts.Door(3.8f, 5f, Palette.DarkStone).Move(0f, 0f, -2.1f),
        Model.Many(state * 2, i => Box(4.4f, 0.5f, 0.2f, Palette.Plank).Roll(i % 2 == 0 ? 16f : -20f).Move(0f, 1f + 0.8f * i, -2.4f)),
        ModelParts.Flag(colour, 3.5f, 2f).Move(3.2f, Height + 2f - state * 0.7f, 0f).MirrorX().When(state < 2),
    ];

    private static Model CornerTower(Colour colour, bool isRuined) => isRuined
        ? Cylinder(2.9f, 7f, Palette.DarkStone).Jitter(0.45f).Mottle(0.08f).DarkFeet(3f) + ModelParts.Flame(2.4f).Lift(6.8f)
        : ModelParts.Tower(2.9f, 8.5f, Palette.Stone) + ModelParts.Spire(3.5f, 5f, colour).Lift(8.5f) + ModelParts.Flag(colour).Lift(13.2f);
}
