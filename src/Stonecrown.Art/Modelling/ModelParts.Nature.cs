using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Modelling;

/// <summary>Ready-made parts. They stand on y = 0 and face -z; the same seed always gives the same part.</summary>
public static partial class ModelParts
{
    /// <summary>A broad-leaved tree about 5.5 high and 3.8 wide.</summary>
    public static Model Tree(int seed, Colour? leaves = null)
    {
        var green = leaves ?? Palette.Leaf;
        Model[] lumps =
        [
            Lump(1.5f, green.Lighter(0.06f), seed, fine: true).Lift(3.9f),
            .. Enumerable.Range(0, 3).Select(i => Lump(1f, green.Darker(0.06f * i), seed + i + 1).Move(0f, 2.8f + 0.25f * i, -0.9f).Turn(120f * i)),
        ];
        return (Trunk(0.36f, 3f).WithoutFacesWithin(lumps[0], Buried) + Clustered(lumps).Sway(0.12f)).Turn(seed * 67f);
    }

    /// <summary>A conifer about 6.2 high and 3.6 wide.</summary>
    public static Model Pine(int seed, Colour? needles = null, bool snowy = false)
    {
        var green = needles ?? Palette.Pine;
        var tiers = Model.Many(4, i =>
        {
            var radius = 1.75f - 0.34f * i;
            Model tier = [Cone(radius, 2f, green.Lighter(0.04f * i), 7), Cone(radius * 0.76f, 1.45f, Palette.Snow, 7).Lift(0.6f).When(snowy)];

            // Far off, the underside of a tier shows as a sliver at most.
            tier = Detail.IsFar ? tier.WithoutSide(Vector3.Down) : tier;
            return tier.Turn(26f * i).Lift(0.9f + 1.1f * i);
        });
        return (Trunk(0.3f, 1.2f) + tiers.Jitter(0.05f, seed).Mottle(0.07f, seed).Sway(0.1f)).Turn(seed * 67f);
    }

    /// <summary>A leaning palm about 5.3 high and 4 wide.</summary>
    public static Model Palm(int seed)
    {
        var top = new Vector3(0.35f, 4.6f, 0f);
        var trunk = Tube(
            Palette.Plank, 5, 0.34f, 0.18f, new(-0.4f, -0.1f, 0f), new(-0.35f, 1.2f, 0f), new(-0.2f, 2.4f, 0f), new(0.05f, 3.6f, 0f), top);
        Model crown =
        [
            Frond(1.65f, 0.45f, Palette.Leaf).Ring(6),
            Frond(1.3f, 0.35f, Palette.Grass).Pitch(30f).Ring(3).Turn(30f),
            Ball(0.2f, Palette.DarkWood, 4, 3).Ring(3, 0.28f).Lift(-0.2f),
        ];
        return (trunk.Mottle(0.12f, seed) + crown.Sway(point => point.Length() * 0.08f).Move(top)).Turn(seed * 67f);
    }

    /// <summary>An arching, folded leaf that reaches from the origin towards -z.</summary>
    public static Model Frond(float length, float halfWidth, Colour colour)
    {
        Vector3 rib = new(0f, length * 0.3f, -length * 0.55f), edge = new(
            halfWidth, length * 0.16f, -length * 0.55f), tip = new(0f, -length * 0.2f, -length);
        return (Sheet(colour, Vector3.Zero, edge, rib) + Sheet(colour.Lighter(0.08f), rib, edge, tip)).MirrorX();
    }

    /// <summary>A bare, crooked tree about 4.4 high.</summary>
    public static Model DeadTree(int seed, Colour? bark = null)
    {
        var wood = bark ?? Palette.DarkWood;
        var bough = Tube(wood, 4, 0.2f, 0.02f, Vector3.Zero, new(0.8f, 0.4f, 0f), new(1.1f, 1.2f, 0.2f), new(1.5f, 1.6f, 0f));
        return Model.Of(
            Tube(
                wood, 5, 0.45f, 0.04f, new(0f, -0.1f, 0f), new(0.1f, 1.2f, 0f), new(-0.2f, 2.4f, 0.1f),
                new(0.15f, 3.4f, 0f), new(0f, 4.4f, 0f)),
            Model.Many(4, i => bough.Scale(1f - 0.14f * i).Turn(137f * i).Lift(1.3f + 0.55f * i))).Mottle(0.1f, seed).Turn(seed * 67f);
    }

    /// <summary>A two-armed cactus about 3.5 high.</summary>
    public static Model Cactus(int seed)
    {
        var green = Colour.Hex(0x4FA862);
        var arm = Tube(
            green, 6, (Vector3.Zero, 0.3f), (new(0.85f, 0.05f, 0f), 0.32f), (new(1.05f, 0.5f, 0f), 0.32f),
            (new(1.05f, 1.15f, 0f), 0.3f), (new(1.05f, 1.35f, 0f), 0.12f));
        var stem = Lathe(green, 8, (0.42f, 0f), (0.52f, 1.5f), (0.48f, 3.1f), (0.2f, 3.5f)).Stripes(8, green.Darker(0.12f));
        return Model.Of(stem, arm.Lift(1.6f), arm.FlipX().Lift(1.05f), Cone(0.22f, 0.25f, Palette.Blossom, 5).Lift(3.5f))
            .Turn(seed * 23f % 50f);
    }

    /// <summary>A shrub about 1.4 high and 2.4 wide.</summary>
    public static Model Bush(int seed, Colour? leaves = null)
    {
        var green = leaves ?? Palette.Leaf;
        Model[] lumps =
        [
            Lump(0.8f, green.Lighter(0.06f), seed).Lift(0.65f),
            .. Enumerable.Range(0, 3).Select(i => Lump(0.6f, green.Darker(0.05f * i), seed + i + 1).Move(0f, 0.35f, -0.6f).Turn(120f * i)),
        ];
        return Clustered(lumps).Turn(seed * 67f).WithoutUnderside().Sway(0.05f);
    }

    /// <summary>A half-buried stone. Those of radius 1.5 and more get finer facets.</summary>
    public static Model Rock(float radius, int seed, Colour? colour = null) =>
        Lump(radius, colour ?? Palette.Rock, seed, fine: radius >= 1.5f).Scale(1f, 0.8f, 1f).Lift(radius * 0.35f).WithoutUnderside();

    /// <summary>Three blades of grass, about 0.6 high.</summary>
    public static Model Tuft(int seed, Colour? colour = null) =>
        Cone(0.09f, 0.6f, colour ?? Palette.Leaf, 3).WithoutUnderside().Pitch(-18f).Ring(3, 0.08f).Turn(seed * 67f).Sway(0.06f);

    /// <summary>One bloom on its stalk, about 0.6 high.</summary>
    public static Model Flower(Colour petals) => Model.Of(
        Cone(0.05f, 0.55f, Palette.Pine, 3).WithoutUnderside(),
        Disc(0.22f, petals, 5).Lift(0.55f),
        Disc(0.08f, Palette.Gold, 4).Lift(0.58f)).Sway(0.05f);

    /// <summary>How deep inside a lump of leaves a face must lie to be left out, however the wind sways the two.</summary>
    private const float Buried = 0.05f;

    /// <summary>Lumps that overlap, without the faces of each that lie inside another.</summary>
    private static Model Clustered(Model[] lumps) => Model.Join(lumps.Select((lump, i) =>
        lumps.Where((_, j) => j != i).Aggregate(lump, (kept, other) => kept.WithoutFacesWithin(other, Buried))));

    /// <summary>A trunk that flares at the root.</summary>
    public static Model Trunk(float radius, float height, Colour? bark = null) =>
        Lathe(bark ?? Palette.Wood, 6, (radius * 1.6f, 0f), (radius, MathF.Min(0.45f, height * 0.5f)), (radius * 0.8f, height))
            .WithoutUnderside().Mottle(0.08f);
}
