using static Stonecrown.Art.Motes;
using static Stonecrown.Art.Shapes;

namespace Stonecrown.Art;

/// <summary>What flies over the lane, pointing along +z. The mesh is on a child, so it can be hidden while the node's wake dies away.</summary>
public static class Missiles
{
    /// <summary>Far stouter than a real one, or it could not be seen from the battle's camera.</summary>
    public static Node Arrow() => Missile(nameof(Arrow), () => Model.Of(
        Cylinder(0.09f, 1.9f, Palette.DarkWood, 3),
        Cone(0.26f, 0.6f, Palette.Silver, 4).Lift(1.85f),
        Cutout(Palette.Cloth, 0.04f, (0f, 0.1f), (0.34f, -0.1f), (0.34f, 0.35f), (0f, 0.65f)).Glow(0.6f).Ring(3)).Lift(-2f).Pitch(90f));

    public static Node MageBolt() => Missile(
        nameof(MageBolt),
        () => Comet(0.6f, Palette.Mana.Lighter(0.6f), Palette.Mana),
        Wake(28f, 0.8f, Magic[1..]));

    public static Node TurretShot() => Missile(
        nameof(TurretShot),
        () => FacetedBall(0.55f, Palette.Iron.Darker(0.3f)),
        Wake(24f, 0.8f, Palette.Lamplight, Palette.Stone, Palette.Stone));

    public static Node BallistaBall() => Missile(
        nameof(BallistaBall),
        () => Lump(0.95f, Palette.Rock.Darker(0.3f), 3).Add(Ring(0.9f, 0.25f, Palette.Fire).Pitch(90f).Glow()),
        Wake(34f, 1.3f, Palette.Gold, Palette.Fire, Soot, Soot));

    public static Node Fireball() => Missile(
        nameof(Fireball),
        () => (FacetedBall(1.6f, Palette.Gold, fine: true).Mottle(0.2f) + FacetedBall(1.1f, Flame[0]).Move(0f, 0f, 0.8f)).Glow(),
        Wake(90f, 3f, Flame) with { Area = new Vector3(0.7f) });

    private static Model Comet(float radius, Colour head, Colour tail) =>
        (FacetedBall(radius, head) + Cone(radius * 0.9f, radius * 3f, tail, 5).Pitch(-90f)).Glow();

    private static ParticleStyle Wake(float perSecond, float size, params Colour[] colours) =>
        Flares(0, 1f, size, colours).Streaming(perSecond) with { Lifetime = (0.25f, 0.45f), Spread = 180f };

    private static Node Missile(string name, Func<Model> recipe, params ParticleStyle[] wake) =>
        new Node(name) { new Node("Shape") { new MeshView(Meshes.Get("Missiles/" + name, recipe)) } }.Emitting(wake);
}
