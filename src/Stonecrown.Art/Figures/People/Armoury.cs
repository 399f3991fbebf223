/*
 * Builds the models of weapons and shields from simple shapes. A Livery supplies the colours, and
 * its Tier lengthens or enlarges parts, swaps materials and adds pieces from tier 2; the arrow and
 * the hammer are the same for everyone. Both shields pass their board through Blazoned before
 * moving it away from the grip. FigureDetail chooses fewer sides or faces where a figure is drawn
 * plainly.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.People;

/// <summary>What figures carry, far larger than life so that it reads from the battle camera. Each is gripped at the origin.</summary>
internal static class Armoury
{
    public static Model Sword(Livery livery)
    {
        // The tip's height: 1.7 at tier 0 and 1.98 at tier 2, with the blade widest 0.4 below it.
        var length = 1.7f + livery.Tier * 0.14f;
        // Barely, without the blade's foot, which is inside the guard.
        var blade = Lathe(Palette.Silver.Lighter(0.4f), 4, (0.17f, 0.28f), (0.23f, length - 0.4f), (0f, length)).Turn(45f).Scale(0.45f, 1f, 1f)
            .BarelyWithout(face => face.Normal.Y < -0.99f);
        return
        [
            livery.IsChampion ? blade.Gradient(Colour.White, Palette.Ice).Glow(0.5f) : blade,
            Box(0.18f, 0.14f, 0.74f, livery.Trim).Without(face => FigureDetail.IsPlain && MathF.Abs(face.Normal.X) > 0.99f).Lift(0.2f),
            Cone(0.13f, 0.3f, livery.Trim, 3).Lift(-0.4f),
        ];
    }

    /// <summary>Recruits carry a round shield and veterans a pointed one.</summary>
    public static Model Shield(Livery livery)
    {
        // The round board is centred on its thickness, 0.12 lowered by 0.06, before Pitch stands
        // it up to face along z, as Blazoned needs.
        var board = livery.Tier == 0
            ? FigureDetail.Lathe(livery.Trim, 8, 6, (0.66f, 0f), (0.66f, 0.12f)).Lift(-0.06f).Pitch(90f)
            : Cutout(livery.Trim, 0.12f, (0f, -0.9f), (0.56f, -0.3f), (0.6f, 0.58f), (0f, 0.7f), (-0.6f, 0.58f), (-0.56f, -0.3f));
        return Blazoned(board, livery).Move(0f, 0.05f, 0.24f);
    }

    /// <summary>
    /// The boss is a cone without its base, which sits against the board; it stands out 0.25 at
    /// tier 0 and 0.49 at tier 2.
    /// </summary>
    public static Model TowerShield(Livery livery) => Model.Of(
        Blazoned(Cutout(livery.Trim, 0.18f, (0f, -1f), (0.8f, -0.78f), (0.86f, 0.7f), (0f, 1f), (-0.86f, 0.7f), (-0.8f, -0.78f)), livery),
        FigureDetail.Lathe(livery.Metal, 4, 3, (0.2f, 0f), (0f, 0.25f + livery.Tier * 0.12f)).WithoutUnderside().Pitch(90f).Move(0f, 0f, 0.1f))
        .Move(0f, 0.1f, 0.3f);

    public static Model Bow(Livery livery)
    {
        var reach = 1.25f + livery.Tier * 0.08f;
        // The limb lists the upper half from the grip outwards, and its last radius of 0 closes
        // the tip.
        var wood = livery.Tier switch { 0 => Palette.Plank, 1 => Palette.Wood, _ => livery.Metal };
        (Vector3, float)[] limb = [(new(0f, 0.6f, -0.08f), 0.12f), (new(0f, reach - 0.15f, -0.5f), 0.08f), (new(0f, reach + 0.1f, -0.42f), 0f)];
        // The lower half is the limb reversed with Y negated, so that one tube runs from tip to
        // tip through the grip. The string ends level with the limb's middle point, at 1.1 either
        // way for tier 0, so change the two together.
        return
        [
            Tube(wood, 3, [.. Enumerable.Reverse(limb).Select(point => (point.Item1.WithY(-point.Item1.Y), point.Item2)),
                (new(0f, 0f, 0.08f), 0.13f), .. limb]),
            Rod(new(0f, 0.15f - reach, -0.52f), new(0f, reach - 0.15f, -0.52f), 0.03f, Palette.Cloth, 3)
                .Without(face => FigureDetail.IsPlain && MathF.Abs(face.Normal.Y) > 0.99f),
        ];
    }

    public static Model Arrow() =>
        [Cylinder(0.05f, 1.6f, Palette.Rope, 3), Cone(0.14f, 0.35f, Palette.Silver, 3).Lift(1.55f),
            Cone(0.16f, 0.45f, Palette.Cloth, 3).Lift(0.15f)];

    /// <summary>
    /// The crystal is scaled before it is lifted, so it grows upwards from its foot, which stays at
    /// 1.52, sunk in the cup whose rim is at 1.62.
    /// </summary>
    public static Model Staff(Livery livery) =>
    [
        Lathe(livery.Tier < 2 ? Palette.Wood : livery.Metal, 4, (0.07f, -0.9f), (0.1f, 1.35f), (0.27f, 1.62f)),
        Lathe(Palette.Mana.Lighter(0.2f), 4, (0f, 0f), (0.33f, 0.36f), (0f, 0.9f)).Mottle(0.25f).Glow(0.8f).Scale(1f + livery.Tier * 0.13f)
            .Lift(1.52f),
        Cone(0.1f, 0.75f, livery.Trim, 3).Pitch(-32f).Ring(3, 0.18f).Lift(1.5f).When(livery.Tier >= 2),
    ];

    /// <summary>
    /// The spikes start 0.36 from the axis, inside a head that is about 0.43 wide there, so their
    /// missing undersides are hidden.
    /// </summary>
    public static Model Club(Livery livery) =>
    [
        FigureDetail.Lathe(Palette.Wood, 6, 4, (0.13f, -0.4f), (0.15f, 0.5f), (0.42f, 1.35f), (0.45f, 1.75f), (0.24f, 2.05f))
            .PaintWhere(face => livery.Tier >= 2 && face.Centre.Y > 1.4f, livery.Metal)
            .Mottle(),
        Cone(0.14f, 0.3f + livery.Tier * 0.05f, livery.Tier == 0 ? Palette.Bone : Palette.Steel, 3).WithoutUnderside().Pitch(-90f)
            .Ring(6, 0.36f).Lift(1.55f),
    ];

    /// <summary>
    /// The bit is cut out towards +x, so it must be mirrored into a double one before Turn swings
    /// it round to z.
    /// </summary>
    public static Model Axe(Livery livery)
    {
        var bit = Cutout(livery.Metal.Lighter(0.25f), 0.12f, (0f, -0.14f), (0.62f, -0.45f), (0.78f, 0f), (0.62f, 0.45f), (0f, 0.14f));
        return
        [
            FigureDetail.Lathe(Palette.Wood, 4, 3, (0.09f, 0f), (0.09f, 1.85f)).Lift(-0.35f),
            (livery.Tier >= 2 ? bit.MirrorX() : bit).Turn(-90f).Lift(1.15f),
        ];
    }

    /// <summary>
    /// The iron band is 0.03 taller than the head and set 0.015 lower, so it stands out equally
    /// above and below.
    /// </summary>
    public static Model Hammer() =>
    [
        FigureDetail.Lathe(Palette.Plank, 6, 4, (0.08f, 0f), (0.08f, 1.5f)).Lift(-0.3f),
        FigureDetail.Either(() => BevelledBox(0.48f, 0.48f, 0.9f, 0.07f, Palette.Steel), () => Box(0.48f, 0.48f, 0.9f, Palette.Steel)).Lift(0.85f),
        Box(0.51f, 0.51f, 0.2f, Palette.Iron).Lift(0.835f),
    ];

    /// <summary>Paints both faces of a board in the side's colour, inside its rim, since the camera sees either.</summary>
    private static Model Blazoned(Model board, Livery livery)
    {
        // Keeps only the front and back and scales them about the origin, so the board must be
        // centred there and moved afterwards. A face at z 0.06 goes to 0.072, just clear of the
        // board, and the diamond to 0.087.
        var field = board.Without(face => MathF.Abs(face.Normal.Z) < 0.9f).Scale(0.8f, 0.83f, 1.2f).Paint(livery.Cloth);
        return [board, field, Anatomy.Diamond(0.28f, livery.Tier < 2 ? Palette.Cloth : Palette.Gold).Move(0f, 0f, field.Bounds.Max.Z + 0.015f)];
    }
}
