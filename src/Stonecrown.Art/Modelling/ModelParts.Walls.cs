using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Modelling;

public static partial class ModelParts
{
    /// <summary>Lifts what is painted on a surface far enough off it not to flicker.</summary>
    public const float Proud = 0.03f;

    /// <summary>A patch of trodden ground or flagstones that ties a group of things together.</summary>
    public static Model Yard(float width, float depth, Colour colour)
    {
        float x = width / 2f, z = depth / 2f, cut = MathF.Min(x, z) * 0.22f;
        Vector3[] edge =
        [
            new(cut - x, 0f, -z), new(-x, 0f, cut - z), new(-x, 0f, z - cut), new(cut - x, 0f, z),
            new(x - cut, 0f, z), new(x, 0f, z - cut), new(x, 0f, cut - z), new(x - cut, 0f, -z),
        ];
        return Loft(colour, edge, Array.ConvertAll(edge, point => (point * 0.97f).WithY(0.06f))).WithoutUnderside();
    }

    /// <summary>A block of stone walling, with single stones picked out on all four sides.</summary>
    public static Model Masonry(float width, float height, float depth, Colour colour) =>
    [
        Box(width, height, depth, colour).WithoutSide(Vector3.Down),
        Stones(width, height, colour).Ring(2, depth / 2f + 0.015f),
        Stones(depth, height, colour).Ring(2, width / 2f + 0.015f).Turn(90f),
    ];

    /// <summary>One storey of plaster between dark beams.</summary>
    public static Model TimberWalls(float width, float height, float depth) =>
    [
        Box(width, height, depth, Plaster).WithoutSide(Vector3.Down),
        Box(0.3f, height, 0.3f, Wood).WithoutSide(Vector3.Down).Move(width / 2f - 0.08f, 0f, depth / 2f - 0.08f).MirrorX().MirrorZ(),
        Framing(width, height).Ring(2, depth / 2f + 0.02f),
        Framing(depth, height).Ring(2, width / 2f + 0.02f).Turn(90f),
    ];

    /// <summary>A tiled roof with its ridge along x, overhanging walls of the given width and depth.</summary>
    public static Model Roof(float width, float height, float depth, Colour tiles, Colour? gable = null, Colour? trim = null)
    {
        float halfWidth = width / 2f + 0.3f, reach = depth / 2f + 0.35f, drop = height * 0.7f / depth;
        Vector3 eave = new(0f, 0.12f - drop, -reach), ridge = new(0f, height + 0.12f, 0f), side = new(halfWidth, 0f, 0f);
        Model slope =
        [
            Sheet(tiles.Darker(0.4f), eave - side, ridge - side, ridge + side, eave + side),
            Tiles(eave, ridge, halfWidth * 2f, tiles),
            Beam(eave + side, ridge + side, 0.2f, 0.34f, trim ?? Wood).MirrorX(),
        ];
        return
        [
            Gable(width, height, depth, gable ?? Plaster).Without(face => MathF.Abs(face.Normal.X) < 0.9f),
            slope.Ring(2),
            Box(halfWidth * 2f + 0.3f, 0.28f, 0.3f, trim ?? tiles.Darker(0.25f)).Lift(height + 0.06f),
        ];
    }

    /// <summary>A round, flared roof of overlapping courses with a gold tip.</summary>
    public static Model Spire(float radius, float height, Colour tiles, int sides = 8) =>
    [
        Lathe(
            tiles,
            sides,
            (radius, 0f),
            (radius * 0.62f, height * 0.27f),
            (radius * 0.69f, height * 0.26f),
            (radius * 0.32f, height * 0.6f),
            (radius * 0.38f, height * 0.59f),
            (0f, height)).Mottle(0.08f),
        Ball(0.1f + radius * 0.07f, Gold, 4, 2).Lift(height),
    ];

    /// <summary>A round tower with a splayed foot and a jutting top course.</summary>
    public static Model Tower(float radius, float height, Colour colour, int sides = 8)
    {
        // Plain, the shaft is one course: the courses differ only in their shade, which is lost when small.
        var courses = Detail.IsCoarse ? 1 : Math.Max(1, (int)((height - 1.3f) / 1.2f));
        var shaft = Enumerable.Range(0, courses + 1).Select(i => (radius, float.Lerp(0.7f, height - 0.6f, (float)i / courses)));
        return Lathe(colour, sides, [(radius * 1.14f, 0f), .. shaft, (radius * 1.16f, height - 0.3f), (radius * 1.16f, height)])
            .WithoutUnderside().PaintWhere(face => face.Centre.Y < 0.6f, colour.Darker(0.15f)).Mottle(0.07f);
    }

    /// <summary>A row of merlons along x.</summary>
    public static Model Battlements(float length, Colour colour)
    {
        var count = Math.Max(2, (int)MathF.Round(length / 1.1f));
        return Merlon(colour).Row(count, (length - 0.6f) / (count - 1)).Mottle(0.05f);
    }

    /// <summary>A jutting, crenellated top for a square building.</summary>
    public static Model Parapet(float width, float depth, Colour colour) =>
    [
        TaperedBox(width, 0.35f, depth, width + 0.4f, depth + 0.4f, colour.Darker(0.1f))
            .WithoutSide(Vector3.Down).PaintTops(colour.Darker(0.25f)),
        Battlements(width + 0.4f, colour).Ring(2, depth / 2f).Lift(0.35f),
        Merlon(colour).Row(Math.Max(1, (int)(depth / 1.1f) - 1), 1.1f).Ring(2, width / 2f).Turn(90f).Lift(0.35f),
    ];

    /// <summary>A tower that ends in a fighting platform.</summary>
    public static Model WatchTower(float radius, float height, Colour colour) =>
        [
            Tower(radius, height, colour).PaintTops(colour.Darker(0.25f), 0.99f),
            Merlon(colour).Scale(MathF.Min(1f, radius * 0.9f), 1f, 0.9f).Ring(8, radius * 0.92f).Lift(height),
        ];

    /// <summary>A round-headed slab centred on z = 0.</summary>
    public static Model Arch(float width, float height, float thickness, Colour colour)
    {
        float x = width / 2f, spring = height - x;
        return Cutout(
            colour, thickness, (-x, 0f), (-x, spring), (-x * 0.6f, height - x * 0.25f), (0f, height),
            (x * 0.6f, height - x * 0.25f), (x, spring), (x, 0f));
    }

    /// <summary>To be set against a wall at z = 0.</summary>
    public static Model Door(float width = 1.1f, float height = 1.7f, Colour? frame = null) => Model.Of(
        Arch(width + 0.4f, height + 0.2f, 0.2f, frame ?? DarkStone),
        Arch(width, height, 0.26f, Wood).Without(face => face.Normal.Z > -0.9f),
        Panel(width, 0.1f, Iron).Row(2, 0f, height * 0.4f).Move(0f, height * 0.42f, -0.15f),
        Panel(0.13f, 0.13f, Gold).Move(width * 0.28f, height * 0.4f, -0.15f)).WithoutSide(Vector3.Forward).WithoutUnderside();

    /// <summary>A lit, square window to be set against a wall at z = 0.</summary>
    public static Model Window(Colour? shutters = null)
    {
        // Plain, the frame is its front alone: it stands out from the wall by less than a pixel.
        var frame = Box(0.8f, 0.85f, 0.16f, Wood).WithoutSide(Vector3.Forward);
        return
        [
            Detail.IsCoarse ? frame.Without(face => face.Normal.Z > -0.99f) : frame,
            Panel(0.25f, 0.27f, Lamplight).Glow(0.7f).Row(2, 0.32f).Row(2, 0f, 0.34f).Move(0f, 0.29f, -0.1f),
            Panel(0.26f, 0.8f, shutters ?? Wood).Row(2, 1.08f).Move(0f, 0.02f, -0.06f).When(shutters is not null),
        ];
    }

    /// <summary>A narrow pointed window for stone walls.</summary>
    public static Model Lancet(Colour? light = null)
    {
        var pane = Polygon(
            light ?? Lamplight, new(-0.18f, 0f, 0f), new(-0.18f, 0.6f, 0f), new(0f, 0.82f, 0f), new(0.18f, 0.6f, 0f), new(0.18f, 0f, 0f));
        return [pane.Scale(1.55f, 1.27f, 1f).Paint(Slate).Move(0f, -0.1f, -Proud), pane.Glow(0.75f).Move(0f, 0f, -Proud * 2f)];
    }

    public static Model Chimney(float height) =>
        [
            Box(0.7f, height, 0.7f, DarkStone).WithoutSide(Vector3.Down),
            Box(0.9f, 0.25f, 0.9f, Stone).Lift(height),
            Disc(0.36f, Ink, 4).Lift(height + 0.27f),
        ];

    /// <summary>Stairs that climb towards +z and arrive at z = 0.</summary>
    public static Model Steps(float width, float height, int count, Colour colour) => Model.Many(count, i =>
        Box(width, height * (count - i) / count, 0.35f, colour)
            .Move(0f, 0f, -0.35f * (i + 0.5f))).WithoutUnderside().WithoutSide(Vector3.Forward);

    public static Model Column(float radius, float height, Colour colour, Colour? capital = null) =>
    [
        Box(radius * 2.6f, 0.25f, radius * 2.6f, capital ?? colour).WithoutUnderside(),
        Shapes.Skin(colour, Circle(radius, 0.25f, 8), Circle(radius * 0.85f, height - 0.25f, 8)).Stripes(8, colour.Darker(0.07f)),
        TaperedBox(radius * 1.9f, 0.28f, radius * 1.9f, radius * 2.6f, radius * 2.6f, capital ?? colour).Lift(height - 0.28f),
    ];

    /// <summary>Posts and two rails along x.</summary>
    public static Model Fence(float length, Colour? colour = null)
    {
        var posts = Math.Max(2, (int)MathF.Round(length / 1.6f) + 1);
        return
        [
            Box(0.22f, 1f, 0.22f, colour ?? Wood).WithoutUnderside().Row(posts, length / (posts - 1)),
            Box(length, 0.15f, 0.1f, colour ?? Plank).Without(face => MathF.Abs(face.Normal.X) > 0.9f).Row(2, 0f, 0.4f).Lift(0.5f),
        ];
    }

    /// <summary>Sharpened stakes along x.</summary>
    public static Model Palisade(float length, float height) => Model.Many((int)(length / 0.5f), i =>
        Lathe(Plank.Darker(0.12f), 4, (0.3f, 0f), (0.3f, height - 0.4f), (0f, height + Noise.Hash(i, 3) * 0.3f))
            .Turn(45f).Move(0.5f * i + 0.25f - length / 2f, 0f, 0f))
        .WithoutUnderside().Mottle(0.1f);

    /// <summary>A striped round tent with its flap open.</summary>
    public static Model Tent(float radius, Colour colour) =>
    [
        Frustum(radius * 0.95f, radius * 0.85f, radius * 0.85f, Cloth, 10).WithoutUnderside(),
        Lathe(Cloth, 10, (radius, radius * 0.72f), (radius, radius * 0.88f), (radius * 0.4f, radius * 1.3f), (0f, radius * 1.85f))
            .Stripes(10, colour),
        Polygon(Ink, new(-0.26f, 0f, -0.92f), new(0f, 0.72f, -0.85f), new(0.26f, 0f, -0.92f)).Scale(radius),
        Flag(colour, 1f, 0.55f).Lift(radius * 1.75f),
    ];

    private static Model Merlon(Colour colour) => Box(0.6f, 0.55f, 0.4f, colour).WithoutSide(Vector3.Down);

    private static Model Stones(float width, float height, Colour colour)
    {
        int columns = (int)(width / 1f), rows = (int)(height / 0.55f);
        return Model.Many(columns * rows, i =>
        {
            var (row, column) = Math.DivRem(i, columns);
            var luck = Noise.Hash(i, (int)(width * 31f + height * 7f));
            var x = (column + (row % 2 == 0 ? 0.38f : 0.62f)) * width / columns - width / 2f;
            return Panel(0.7f, 0.34f, luck < 0.2f ? colour.Darker(0.13f) : colour.Lighter(0.25f))
                .Move(x, 0.1f + row * 0.55f, 0f).When(luck < 0.32f);
        });
    }

    private static Model Framing(float width, float height)
    {
        var x = width / 2f;
        var brace = Polygon(
            Wood, new(x, height - 0.85f, 0f), new(x - 0.85f, height, 0f), new(x - 0.6f, height, 0f), new(x, height - 0.6f, 0f));
        return [Panel(width, 0.2f, Wood), Panel(width, 0.2f, Wood).Lift(height - 0.2f), brace.MirrorX()];
    }

    private static Model Tiles(Vector3 eave, Vector3 ridge, float width, Colour colour)
    {
        int rows = Math.Max(2, (int)(Vector3.Distance(eave, ridge) / 0.75f)), columns = Math.Max(2, (int)(width / 0.95f));
        var tiles = Model.Many(rows * columns, i =>
        {
            var (row, column) = Math.DivRem(i, columns);
            Vector3 left = new(width * column / columns - width / 2f, 0f, 0f), right = left + new Vector3(width / columns, 0f, 0f);
            var (low, high) = RowOfTiles(eave, ridge, rows, row);
            var lip = low + new Vector3(0f, 0.14f + Noise.Hash(i, rows) * 0.04f, -0.05f);
            return
            [
                Polygon(colour, lip + left, high + left, high + right, lip + right),
                Polygon(colour.Darker(0.3f), low + left, lip + left, lip + right, low + right).When(!Detail.IsCoarse),
            ];
        });

        // Plain, the lips of a row are one strip as high as the lowest: they are a pixel or so high, and only their tops' shades show.
        var lips = Model.Many(rows, row =>
        {
            var (low, _) = RowOfTiles(eave, ridge, rows, row);
            Vector3 left = new(-width / 2f, 0f, 0f), lip = low + new Vector3(0f, 0.14f, -0.05f);
            return Polygon(colour.Darker(0.3f), low + left, lip + left, lip - left, low - left);
        });
        return (tiles + lips.When(Detail.IsCoarse)).Mottle(0.09f);
    }

    /// <summary>Where a row of roof tiles starts at the eave's side, and where it ends under the next row.</summary>
    private static (Vector3 Low, Vector3 High) RowOfTiles(Vector3 eave, Vector3 ridge, int rows, int row) =>
        (Vector3.Lerp(eave, ridge, (float)row / rows), Vector3.Lerp(eave, ridge, (row + 1f) / rows) + Vector3.Up * Proud);
}
