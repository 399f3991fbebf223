using Stonecrown.Art.Effects;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kit.KitBattle;

/// <summary>
/// The starter kit's squad battle, drawn standing on y = 0 at the kingdom's own scale, like everything else. The battle's scene
/// stands these up on its map, whose ground is the x-y plane.
/// </summary>
public static class KitBattleArt
{
    /// <summary>About as high as the kingdom's buildings, where their smoke and loot come out.</summary>
    private const float RoofHeight = 4f;

    /// <summary>The squads' colours, in squad order.</summary>
    public static IReadOnlyList<Colour> SquadColours { get; } = [Palette.Own, Palette.Teal, Palette.Gold, Palette.Blossom];

    /// <summary>The map's diamond of grass with a sandy rim, its corners at the given points of the ground plane.</summary>
    public static Node Ground(IReadOnlyList<Vector2> corners, float rim)
    {
        Vector3 At(Vector2 point, float grow)
        {
            var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
            var outward = point + (point - centre).Normalized * grow;
            return new Vector3(outward.X, 0f, outward.Y);
        }

        var grass = Sheet(Palette.Grass, [.. corners.Select(corner => At(corner, 0f))]);
        var sand = Sheet(Palette.Sand, [.. corners.Select(corner => At(corner, rim))]).Lift(-0.5f);
        var sea = Sheet(Palette.Water, [.. corners.Select(corner => At(corner, rim * 8f))]).Lift(-3f);
        return new Node("Ground") { new MeshView(Meshes.Get("SquadBattle/Ground", () => Model.Of(grass, sand, sea))) { CastsShadow = false } };
    }

    /// <summary>Trees and rocks scattered round the rim of the map.</summary>
    public static Node Scenery(IEnumerable<(Vector3 Place, int Seed)> spots) => new("Scenery")
    {
        new MeshView(Meshes.Get("SquadBattle/Scenery", () => Model.Join(spots.Select(spot =>
            (spot.Seed % 3 == 0 ? ModelParts.Rock(0.9f, spot.Seed) : spot.Seed % 3 == 1 ? ModelParts.Pine(spot.Seed) : ModelParts.Tree(spot.Seed)).Move(spot.Place)))))
    };

    /// <summary>The plinth that the cannon stands on.</summary>
    public static Node CannonBase() => Look("SquadBattle/CannonBase", () => Model.Of(
        BevelledBox(1.6f, 0.5f, 1.6f, 0.15f, Palette.DarkStone),
        Cylinder(0.55f, 0.35f, Palette.Rock, 8).Lift(0.5f)));

    /// <summary>The turning part, its barrel along +z.</summary>
    public static Node CannonBarrel() => Look("SquadBattle/CannonBarrel", () => Model.Of(
        Box(0.9f, 0.55f, 0.9f, Palette.Wood),
        Cylinder(0.22f, 1.5f, Palette.Iron, 8).Pitch(90f).Move(0f, 0.35f, 0.2f),
        Ring(0.26f, 0.09f, Palette.Bronze, 8).Move(0f, 0.35f, 1.65f)));

    /// <summary>The patch of trampled ground under a building: small, middling or large.</summary>
    public static Node Patch(int size) => Look($"SquadBattle/Patch{size}", () => Model.Of(
        Disc(2.6f + size * 1.6f, Palette.Earth.Lighter(0.25f), 14).Lift(0.04f),
        Disc(2.2f + size * 1.6f, Palette.Sand.Darker(0.08f), 14).Lift(0.06f)));

    public static Node Shot(int squad) => Look($"SquadBattle/Shot{squad}", () =>
        (FacetedBall(0.45f, SquadColours[squad].Lighter(0.5f)) + Cone(0.4f, 1.2f, SquadColours[squad], 5).Pitch(-90f)).Glow());

    public static Node Shell() => Look("SquadBattle/Shell", () => FacetedBall(0.4f, Palette.Iron.Darker(0.3f)).Add(Ring(0.38f, 0.1f, Palette.Fire).Glow()));

    public static Node Rubble() => Look("SquadBattle/Rubble", () => Model.Of(
        ModelParts.Rock(1.1f, 3, Palette.DarkStone).Move(-0.8f, 0f, 0.3f),
        ModelParts.Rock(0.8f, 5, Palette.Rock).Move(0.9f, 0f, -0.4f),
        ModelParts.Rock(0.6f, 8, Palette.Stone).Move(0.1f, 0f, 1f),
        Box(1.6f, 0.25f, 0.3f, Palette.DarkWood).Move(0.2f, 0.2f, -1f),
        Disc(2.4f, Palette.Rock.Darker(0.25f), 10).Lift(0.05f)));

    /// <summary>A squad's spawn marker, or a guide's star.</summary>
    public static Node Marker(Colour colour) => Look($"SquadBattle/Marker{colour}", () => Model.Of(
        Ring(0.9f, 0.18f, colour, 12).Glow(0.8f),
        Crystal(0.35f, 1.4f, colour.Lighter(0.3f), 5).Lift(0.2f).Glow(0.5f)));

    /// <summary>The star over a protected building.</summary>
    public static Node BuildingStar() => Look("SquadBattle/BuildingStar", () =>
        Cutout(Palette.Gold, 0.2f, StarOutline()).Glow(0.7f).Lift(0.6f));

    /// <summary>The ring under the selected squad's units.</summary>
    public static Node Selection() => Look("SquadBattle/Selection", () => Ring(0.7f, 0.12f, Palette.Lamplight, 12).Glow(0.9f).Lift(0.05f));

    public static Node Grave(out Node anchor, out Node headstone)
    {
        anchor = new Node("Anchor");
        headstone = Look("SquadBattle/Headstone", () => Model.Of(BevelledBox(0.7f, 0.9f, 0.2f, 0.08f, Palette.DarkStone), Box(0.5f, 0.08f, 0.22f, Palette.Rock).Lift(0.6f)));
        headstone.Name = "Headstone";
        return new Node("Grave") { Look("SquadBattle/Mound", () => Lump(0.6f, Palette.Earth, 4).Move(0f, -0.2f, 0.5f)), anchor, headstone };
    }

    /// <summary>Smoke from the roof of a burning building. It rises by its own speed, since the map's up is not the world's.</summary>
    public static Node Smoke() => new Node("Smoke") { LocalPosition = new Vector3(0f, RoofHeight, 0f) }.Emitting(
        Puffs(0, 3f, 1.6f, Soot, Soot.Lighter(0.3f)).Streaming(6f) with { Lifetime = (1.8f, 2.8f), Spread = 18f, Drag = 0.4f, Acceleration = Vector3.Zero });

    public static Node Fire() => new Node("Fire") { LocalPosition = new Vector3(0f, RoofHeight - 0.8f, 0f) }.Emitting(
        Flares(0, 2.5f, 1f, Flame).Streaming(16f) with { Lifetime = (0.4f, 0.8f), Spread = 25f, Drag = 1f, Acceleration = Vector3.Zero, Area = new Vector3(1.2f, 0.3f, 1.2f) });

    public static Node Explosion() => new Node("Explosion") { LocalPosition = new Vector3(0f, RoofHeight * 0.5f, 0f) }.Emitting(
        Flares(24, 8f, 1.8f, Flame) with { Spread = 180f },
        Puffs(14, 4f, 1.6f, Soot, Dust),
        Debris(16, 9f, 0.35f, Palette.DarkStone));

    public static Node Gain(bool gold) => new Node(gold ? "GainGold" : "GainMana") { LocalPosition = new Vector3(0f, RoofHeight, 0f) }.Emitting(
        Sparks(12, 5f, 0.4f, gold ? [Palette.Gold, Palette.Lamplight] : Magic) with { Spread = 25f });

    public static Node Sparkle() => new Node("Sparks").Emitting(Sparks(10, 6f, 0.3f, Palette.Lamplight, Palette.Fire) with { Spread = 180f });

    public static Node Vortex() => new Node("Vortex").Emitting(Flares(18, 3f, 1.2f, Magic) with { Spread = 180f, Spin = 360f });

    public static Node Ghost() => new Node("Ghost").Emitting(Puffs(6, 2.5f, 0.9f, Colour.White, Palette.Ice) with { Spread = 10f, Lifetime = (1.2f, 1.8f) });

    private static Node Look(string name, Func<Model> model) => new(name[(name.LastIndexOf('/') + 1)..]) { new MeshView(Meshes.Get(name, model)) };

    private static (float X, float Y)[] StarOutline() =>
    [
        .. Enumerable.Range(0, 10).Select(i => (Radius: i % 2 == 0 ? 0.9f : 0.38f, Angle: MathF.PI / 2f + i * MathF.PI / 5f))
            .Select(point => (point.Radius * MathF.Cos(point.Angle), point.Radius * MathF.Sin(point.Angle))),
    ];
}
