using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Effects;

/// <summary>What flies over the lane, pointing along +z. The mesh is on a child, so it can be hidden while the node's wake dies away.</summary>
public static class Missiles
{
    /// <summary>
    /// A missile is drawn plainly while a unit of it spans fewer pixels than this on screen: at the battle's overview, as the
    /// troops' bare parts are.
    /// </summary>
    public const float PlainBelow = 20f;

    /// <summary>
    /// Far stouter than a real one, or it could not be seen from the battle's camera. Plainly, its vanes are only their two
    /// faces: their edges are a twenty-fifth of a unit thick.
    /// </summary>
    public static Node Arrow() => Missile(nameof(Arrow), () => Arrow(plainly: false), () => Arrow(plainly: true));

    /// <summary>Plainly, its tail has four sides and no foot, which is inside the ball.</summary>
    public static Node MageBolt() => Missile(
        nameof(MageBolt),
        () => Comet(0.6f, Palette.Mana.Lighter(0.6f), Palette.Mana),
        () => Comet(0.6f, Palette.Mana.Lighter(0.6f), Palette.Mana, plainly: true),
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

    private static Model Arrow(bool plainly)
    {
        var vane = Cutout(Palette.Cloth, 0.04f, (0f, 0.1f), (0.34f, -0.1f), (0.34f, 0.35f), (0f, 0.65f));
        return Model.Of(
            Cylinder(0.09f, 1.9f, Palette.DarkWood, 3),
            Cone(0.26f, 0.6f, Palette.Silver, 4).Lift(1.85f),
            (plainly ? vane.Without(face => MathF.Abs(face.Normal.Z) < 0.9f) : vane).Glow(0.6f).Ring(3)).Lift(-2f).Pitch(90f);
    }

    private static Model Comet(float radius, Colour head, Colour tail, bool plainly = false) =>
        (FacetedBall(radius, head) + (plainly ? Cone(radius * 0.9f, radius * 3f, tail, 4).WithoutUnderside() : Cone(radius * 0.9f, radius * 3f, tail, 5))
            .Pitch(-90f)).Glow();

    private static ParticleStyle Wake(float perSecond, float size, params Colour[] colours) =>
        Flares(0, 1f, size, colours).Streaming(perSecond) with { Lifetime = (0.25f, 0.45f), Spread = 180f };

    private static Node Missile(string name, Func<Model> recipe, params ParticleStyle[] wake) =>
        new Node(name) { new Node("Shape") { new MeshView(Meshes.Get("Missiles/" + name, recipe)) } }.Emitting(wake);

    /// <summary>A missile with a plain mesh to draw while it is small (<see cref="PlainBelow"/>).</summary>
    private static Node Missile(string name, Func<Model> recipe, Func<Model> plain, params ParticleStyle[] wake)
    {
        var mesh = Meshes.Keep("Missiles/" + name, () =>
        {
            var full = recipe();
            return full.Bake(new LevelOfDetail(plain().Bake(), full.Bounds.Size.Length() * PlainBelow));
        });
        return new Node(name) { new Node("Shape") { new MeshView(mesh) } }.Emitting(wake);
    }
}
