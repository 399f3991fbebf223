using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Modelling;

public static partial class ModelParts
{
    /// <summary>A swallow-tailed flag that flutters towards +x from the top of its pole.</summary>
    public static Model Flag(Colour colour, float poleHeight = 2f, float length = 1.1f)
    {
        Model half =
        [
            Sheet(colour, Vector3.Zero, new(0f, 0.3f, 0f), new(0.5f, 0.28f, 0.1f), new(0.5f, 0f, 0.1f)),
            Sheet(colour, new(0.5f, 0f, 0.1f), new(0.5f, 0.28f, 0.1f), new(1f, 0.26f, -0.04f), new(0.78f, 0f, 0.02f)),
        ];
        return
        [
            Cylinder(0.07f, poleHeight, DarkWood, 4).WithoutUnderside(),
            Ball(0.12f, Gold, 4, 2).Lift(poleHeight + 0.05f),
            (half + half.Scale(1f, -1f, 1f)).Scale(length).Sway(point => point.X * 0.2f).Glow(0.2f).Lift(poleHeight - length * 0.34f),
        ];
    }

    /// <summary>A pointed banner that hangs down from y = 0, against a wall at z = 0.</summary>
    public static Model Banner(Colour colour, float width = 0.9f, float length = 1.8f)
    {
        var x = width / 2f;
        return
        [
            Sheet(
                colour,
                new(-x, 0f, 0f),
                new(x, 0f, 0f),
                new(x, x * 0.8f - length, 0f),
                new(0f, -length, 0f),
                new(-x, x * 0.8f - length, 0f)).Move(0f, 0f, -0.08f),
            Box(width + 0.2f, 0.12f, 0.14f, Gold).Move(0f, -0.06f, -0.08f),
            Ball(x * 0.6f, Gold, 4, 2).Turn(45f).Scale(1f, 1.3f, 0.15f).Move(0f, -length * 0.42f, -0.09f),
        ];
    }

    /// <summary>A string of pennants that sags between two points.</summary>
    public static Model Bunting(Vector3 from, Vector3 to, int count)
    {
        Colour[] colours = [Enemy, Gold, Own, Cloth];
        return Model.Many(count, i =>
        {
            Vector3 left = Along((float)i / count), right = Along((i + 1f) / count), tip = (left + right) / 2f + Vector3.Down * 0.6f;
            return Sheet(colours[i % colours.Length], left, right, tip).Sway(point => point == tip ? 0.1f : 0f).Glow(0.2f);
        });

        Vector3 Along(float t) => Vector3.Lerp(from, to, t) + Vector3.Down * (t * (1f - t) * 1.6f);
    }

    public static Model Barrel(Colour? wood = null) =>
        Lathe(wood ?? Plank, 7, (0.36f, 0f), (0.45f, 0.26f), (0.46f, 0.36f), (0.46f, 0.64f), (0.45f, 0.74f), (0.36f, 1f))
            .PaintWhere(face => MathF.Abs(MathF.Abs(face.Centre.Y - 0.5f) - 0.19f) < 0.03f, Iron).Mottle(0.08f);

    public static Model Crate(float size = 0.9f) => Model.Of(
        Box(1f, 1f, 1f, Wood).WithoutUnderside(),
        Panel(0.74f, 0.22f, Plank).Row(3, 0f, 0.26f).Lift(0.39f).Ring(4, 0.52f),
        Disc(0.53f, Plank, 4).Lift(1.02f)).Scale(size);

    public static Model Sack(Colour contents) =>
        [
            Lathe(Rope, 6, (0.35f, 0f), (0.5f, 0.3f), (0.3f, 0.7f), (0.4f, 0.82f)).WithoutUnderside().Mottle(),
            Cone(0.33f, 0.22f, contents, 5).Lift(0.82f),
        ];

    /// <summary>A log lying along z, with pale cut ends.</summary>
    public static Model Log(float radius, float length) =>
        Cylinder(radius, length, Wood, 6)
            .PaintWhere(face => MathF.Abs(face.Normal.Y) > 0.9f, Sand).Lift(-length / 2f).Pitch(90f).Lift(radius * 0.86f).Mottle();

    public static Model LogPile(float length = 1.5f) =>
        [Log(0.26f, length).Row(3, 0.5f), Log(0.26f, length).Row(2, 0.5f).Lift(0.44f), Log(0.26f, length).Lift(0.88f)];

    /// <summary>A tongue of fire about one unit high that flickers in the wind.</summary>
    public static Model Flame(float size = 1f, Colour? colour = null)
    {
        var tongue = Lathe(Fire, 4, (0.15f, 0f), (0.34f, 0.3f), (0f, 1f))
            .Gradient(colour?.Lighter(0.6f) ?? Lamplight, colour ?? Colour.Hex(0xFF4A12));
        return (tongue + tongue.Scale(0.62f).Pitch(-16f).Ring(3, 0.16f)).Scale(size).Glow().Sway(0.14f * size);
    }

    public static Model Brazier(Colour? fire = null) =>
        [Lathe(Iron, 6, (0.32f, 0f), (0.12f, 0.25f), (0.12f, 0.8f), (0.46f, 1.2f)).WithoutUnderside(), Flame(0.9f, fire).Lift(1.15f)];

    public static Model Lantern() =>
        [
            TaperedBox(0.26f, 0.42f, 0.26f, 0.38f, 0.38f, Lamplight).Glow(),
            Pyramid(0.56f, 0.28f, 0.56f, Iron).Lift(0.42f),
            Box(0.32f, 0.07f, 0.32f, Iron).Lift(-0.05f),
        ];

    /// <summary>A lantern hung from a post, on the -x side.</summary>
    public static Model LanternPost() =>
        [
            Box(0.18f, 2.4f, 0.18f, Wood).WithoutUnderside(),
            Box(0.85f, 0.14f, 0.14f, Wood).Move(-0.3f, 2.15f, 0f),
            Lantern().Move(-0.55f, 1.47f, 0f),
        ];

    public static Model Anvil() =>
    [
        Trunk(0.42f, 0.45f).PaintTops(Sand, 0.99f),
        Cutout(
            Iron, 0.4f, (-0.38f, 0f), (-0.16f, 0.24f), (-0.45f, 0.38f), (-0.45f, 0.58f), (0.8f, 0.58f), (0.4f, 0.34f),
            (0.16f, 0.24f), (0.38f, 0f)).PaintTops(Steel, 0.99f).Lift(0.45f),
    ];

    /// <summary>An upright, spoked wheel centred on the origin, with its axle along z.</summary>
    public static Model Wheel(float radius, Colour rim, int sides = 8) => Model.Of(
        Ring(radius * 0.9f, radius * 0.2f, rim, sides),
        Model.Many(3, i => Box(radius * 1.7f, radius * 0.12f, radius * 0.12f, Plank).Lift(-radius * 0.06f).Turn(60f * i)),
        Cylinder(radius * 0.2f, radius * 0.3f, Iron, 5).Lift(-radius * 0.15f)).Pitch(90f);

    /// <summary>A jib crane whose arm reaches towards -x, with a load on its rope.</summary>
    public static Model Crane(float height, float reach, Model load) =>
    [
        TaperedBox(0.9f, 0.5f, 0.9f, 0.5f, 0.5f, DarkWood).WithoutUnderside(),
        Box(0.32f, height + 0.4f, 0.32f, Wood).WithoutUnderside(),
        Beam(new(0.6f, height - 0.1f, 0f), new(-reach - 0.2f, height + 0.3f, 0f), 0.26f, Plank),
        Beam(new(0f, height - 1.3f, 0f), new(-reach * 0.55f, height + 0.1f, 0f), 0.18f, Wood),
        Box(0.5f, 0.5f, 0.45f, DarkStone).Move(0.55f, height - 0.55f, 0f),
        (Cylinder(0.05f, 1.3f, Rope, 3) + load.Lift(-load.Bounds.Max.Y))
            .Sway(point => MathF.Min(1f, 1.3f - point.Y) * 0.07f).Move(-reach, height - 1.1f, 0f),
    ];

    /// <summary>A chest with its lid shut, about one unit wide.</summary>
    public static Model Coffer() =>
    [
        Arch(0.75f, 0.8f, 1.1f, Wood).Turn(90f).WithoutUnderside(),
        Arch(0.82f, 0.84f, 0.14f, Gold).Turn(90f).WithoutUnderside().Row(2, 0.75f),
        Panel(0.2f, 0.24f, Gold).Move(0f, 0.25f, -0.4f),
    ];

    /// <summary>A coin standing on edge, centred on the origin, stamped with the crown.</summary>
    public static Model Coin(float radius) => Model.Of(
        Cylinder(1f, 0.24f, Gold, 10).Lift(-0.12f).Pitch(90f),
        Disc(0.78f, Gold.Darker(0.18f), 10).Pitch(-90f).Ring(2, 0.14f),
        Crest(Gold.Lighter(0.3f), 0.36f).Lift(-0.38f)).Scale(radius).Glow(0.3f);

    /// <summary>The kingdom's three-pointed crown as a flat emblem, one unit wide.</summary>
    public static Model Crest(Colour colour, float thickness) =>
        Cutout(colour, thickness, (-0.4f, 0f), (-0.52f, 0.68f), (-0.22f, 0.4f), (0f, 0.82f), (0.22f, 0.4f), (0.52f, 0.68f), (0.4f, 0f));

    public static Model CoinStack(int coins) =>
        Model.Many(coins, i =>
            Cylinder(0.34f, 0.2f, i % 2 == 0 ? Gold : Gold.Darker(0.12f), 6)
                .WithoutUnderside().Move(0.04f, 0.2f * i, 0f).Turn(i * 100f)).Glow(0.2f);

    public static Model CoinHeap(float radius, float height) =>
        Lathe(Gold, 9, (radius, 0f), (radius * 0.7f, height * 0.5f), (radius * 0.35f, height * 0.85f), (0f, height))
            .WithoutUnderside().Jitter(radius * 0.06f).Mottle(0.18f).Glow(0.25f);

    /// <summary>A stepped stack of gold bars, <paramref name="layers"/> wide at the bottom.</summary>
    public static Model Ingots(int layers) => Model.Many(layers, i =>
        TaperedBox(0.54f, 0.3f, 1.1f, 0.38f, 0.92f, Gold)
            .WithoutUnderside().PaintTops(Gold.Lighter(0.25f)).Row(layers - i, 0.58f).Lift(0.3f * i)).Mottle(0.08f).Glow(0.25f);

    /// <summary>A stepped stack of dressed stone, <paramref name="layers"/> wide at the bottom.</summary>
    public static Model Blocks(int layers, float size = 0.8f) => Model.Many(layers, i =>
        Box(0.94f, 0.75f, 1.15f, Silver.Darker(0.06f))
            .WithoutUnderside().Row(layers - i, 1.02f).Lift(0.75f * i)).Jitter(0.035f).Mottle(0.11f).Scale(size);

    /// <summary>One tall crystal with smaller ones leaning out round it; about as wide as it is high.</summary>
    public static Model Crystals(float height, Colour colour, int lesser = 4) => Model.Of(
        Crystal(0.2f, 1f, colour),
        Model.Many(lesser, i =>
            Crystal(0.12f, 0.4f + 0.25f * Noise.Hash(i, lesser), colour).Pitch(-28f).Move(0f, 0f, -0.14f).Turn(25f + 360f * i / lesser)))
        .Scale(height).Glow(0.45f);

    /// <summary>A cut stone, pointed at both ends and centred on the origin.</summary>
    public static Model Gem(float radius, Colour colour) =>
        Lathe(colour, 6, (0f, -radius * 1.7f), (radius, 0f), (0f, radius * 1.7f))
            .Gradient(colour.Darker(0.15f), colour.Lighter(0.5f)).Mottle(0.16f).Glow(0.6f);

    /// <summary>A five-pointed star facing -z, centred on the origin.</summary>
    public static Model Star(float radius, Colour colour) => Cutout(
        colour,
        radius * 0.3f,
        [
            .. Enumerable.Range(0, 10)
                .Select(i => (Maths.SinDegrees(36f * i) * radius / (1 + i % 2), Maths.CosDegrees(36f * i) * radius / (1 + i % 2))),
        ]);

    public static Model Skull(float radius) => Model.Of(
        Ball(1f, Bone, 7, 4),
        Box(1f, 0.6f, 0.9f, Bone).Move(0f, -1.15f, -0.35f),
        Disc(0.27f, Ink, 5).Pitch(-90f).Move(0.36f, -0.08f, -0.93f).MirrorX(),
        Panel(0.07f, 0.3f, Ink).Row(3, 0.25f).Move(0f, -1.15f, -0.83f)).Scale(radius);

    /// <summary>A clay pot filled with soil, as high as it is wide.</summary>
    public static Model Pot(float radius, Colour colour) =>
        Lathe(colour, 7, (0.62f, 0f), (0.9f, 0.95f), (1f, 0.95f), (1f, 1.25f), (0.82f, 1.25f), (0.82f, 1.1f))
            .WithoutUnderside().PaintWhere(face => face.Centre.XZ.Length() < 0.1f, DarkWood).Scale(radius);

    /// <summary>A round pool with a rim.</summary>
    public static Model Basin(float radius, float height, Colour rim, Colour liquid, int sides = 10) =>
        [
            Wall(radius, radius * 0.84f, height, rim, sides).WithoutUnderside().Mottle(),
            Disc(radius * 0.86f, liquid, sides).Glow(0.45f).Lift(height * 0.75f),
        ];
}
