using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Effects;

/// <summary>
/// The kinds of particle that effects are mixed from. They are solid and shrink away rather than fade, which suits the chunky look
/// and lets a whole battle's sparks be drawn in one call.
/// </summary>
internal static class Motes
{
    public static readonly Colour Dust = Colour.Hex(0xE6D8B4), Soot = Colour.Hex(0x4A4448), Ember = Colour.Hex(0xE0361C);

    private static readonly Curve Shrinking = new((0f, 1f), (1f, 0f, Ease.In));
    private static readonly Curve Billowing = new((0f, 0.35f), (0.25f, 1f, Ease.Out), (1f, 0f, Ease.In));

    public static Colour[] Flame => [Colour.Hex(0xFFF3A0), Palette.Gold, Palette.Fire, Ember];

    public static Colour[] Magic => [Colour.White, Palette.Mana.Lighter(0.3f), Palette.Mana, Palette.Violet];

    private static Mesh Blob => Meshes.Get("Motes/Blob", () => FacetedBall(0.5f, Colour.White).Mottle(0.1f).Glow(0.45f));

    private static Mesh Shard => Meshes.Get("Motes/Shard", () => Ball(0.5f, Colour.White, 4, 2).Scale(0.6f, 1.3f, 0.6f));

    /// <summary>Bright splinters thrown every way.</summary>
    public static ParticleStyle Sparks(int count, float speed, float size, params Colour[] colours) => new(Shard)
    {
        Burst = count,
        Lifetime = (0.25f, 0.5f),
        Speed = (speed * 0.5f, speed),
        Size = (size * 0.6f, size),
        Spread = 180f,
        Drag = 3f,
        Spin = 400f,
        Growth = Shrinking,
        Colours = colours,
    };

    /// <summary>Clouds that swell and slow: dust, smoke, or with <see cref="Flame"/> a fireball.</summary>
    public static ParticleStyle Puffs(int count, float speed, float size, params Colour[] colours) => new(Blob)
    {
        Material = Material.Lit,
        Burst = count,
        Lifetime = (0.4f + size * 0.05f, 0.55f + size * 0.12f),
        Speed = (speed * 0.4f, speed),
        Size = (size * 0.6f, size),
        Spread = 95f,
        Drag = 3.5f,
        Acceleration = Vector3.Up * 5f,
        Spin = 60f,
        Growth = Billowing,
        Colours = colours,
    };

    /// <summary>The same, giving off its own light.</summary>
    public static ParticleStyle Flares(int count, float speed, float size, params Colour[] colours) =>
        Puffs(count, speed, size, colours) with { Material = Material.Unlit };

    /// <summary>Lumps that fly up and fall back.</summary>
    public static ParticleStyle Debris(int count, float speed, float size, Colour colour) =>
        new(Meshes.Get("Motes/Chunk", () => Box(0.7f, 0.5f, 1.2f, Colour.White).Lift(-0.25f).Jitter(0.12f)))
        {
            Material = Material.Lit,
            Burst = count,
            Lifetime = (0.8f, 1.2f),
            Speed = (speed * 0.5f, speed),
            Size = (size * 0.5f, size),
            Spread = 60f,
            Acceleration = Vector3.Down * 24f,
            Spin = 420f,
            Growth = new Curve((0f, 1f), (0.75f, 1f), (1f, 0f)),
            Colours = [colour],
        };

    /// <summary>A ring that races outwards, which shows how far a blast reached.</summary>
    public static ParticleStyle Shockwave(float radius, Colour colour) => new(Meshes.Get("Motes/Wave", () => Hoop(1f, 0.14f, 24).Lift(0.06f)))
    {
        Burst = 1,
        Lifetime = (0.45f, 0.45f),
        Speed = (0f, 0f),
        Size = (radius, radius),
        Growth = new Curve((0f, 0.15f), (1f, 1f, Ease.Out)),
        Colours = [colour, colour, colour.WithAlpha(0f)],
    };

    /// <summary>A flat white ring.</summary>
    public static Model Hoop(float radius, float width, int sides) => Skin(Colour.White, Circle(radius, 0f, sides), Circle(radius - width, 0f, sides));

    /// <summary>Turns a burst into a steady stream.</summary>
    public static ParticleStyle Streaming(this ParticleStyle style, float perSecond) => style with { Burst = 0, Rate = perSecond };

    public static Node Emitting(this Node node, params IEnumerable<ParticleStyle> styles)
    {
        foreach (var style in styles)
        {
            node.Add(new ParticleEmitter(style));
        }

        return node;
    }
}
