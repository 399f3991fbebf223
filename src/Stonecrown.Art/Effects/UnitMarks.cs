using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Effects;

/// <summary>What tells how a unit is faring: its bar, the sparks of a hit, and a machine's smoke and fire.</summary>
public static class UnitMarks
{
    public const int DamageStages = 5;

    private const float BarHeight = 0.4f, BarBorder = 0.11f;

    public static Colour OwnHealth { get; } = Colour.Hex(0x4DB8FF);

    public static Colour EnemyHealth { get; } = Colour.Hex(0xFF4B3A);

    /// <summary>Plays when told to.</summary>
    public static ParticleEmitter HitSparks(bool isTimber) =>
        new(isTimber ? Debris(4, 11f, 0.7f, Palette.Plank) : Sparks(5, 11f, 0.65f, Colour.White, Palette.Lamplight)) { PlaysWhenShown = false };

    /// <summary>A bar that faces -z. The fill's node is scaled along x from its left end.</summary>
    public static (Node Bar, MeshView Track, MeshView Fill) HealthBar(float width)
    {
        var track = Flat($"Track/{width}", () => Panel(width + 2f * BarBorder, BarHeight + 2f * BarBorder, Palette.Ink).Lift(-BarBorder));
        var fill = Flat($"Fill/{width}", () => Panel(width, BarHeight, Colour.White).Move(width / 2f, 0f, 0f));
        fill.Tint = EnemyHealth;
        return (new Node("HealthBar") { track, new Node("Fill") { fill }.At(-width / 2f, 0f, -0.15f) }, track, fill);
    }

    /// <summary>A patch of shade that sets a figure on the ground.</summary>
    public static Node Footing(float radius) => new("Footing")
    {
        Flat($"Footing/{radius}", () => Disc(radius * 1.1f, Palette.Ink.WithAlpha(0.28f), 10).Lift(0.08f)),
    };

    /// <summary>Where a dragon is about to breathe.</summary>
    public static Node BreathTarget(float radius) => new("Target")
    {
        Flat($"Breath/{radius}", () =>
            Model.Of(Hoop(radius, 0.4f, 32), Hoop(radius * 0.4f, 0.3f, 20), Box(0.4f, 0.01f, radius * 0.4f, Colour.White).Ring(4, radius * 0.9f))
                .Paint(Palette.Fire).Lift(0.2f)),
    };

    /// <summary>From a wisp at stage 0 to a blaze at the last.</summary>
    public static Node Damage(int stage, float radius)
    {
        var area = new Vector3(radius * 0.5f, 0.3f, radius * 0.5f);
        var shade = Colour.Blend(Palette.Stone, Soot, stage / 3f);
        var smoke = Puffs(0, 4f, 1.4f + 0.3f * stage, shade, shade.Lighter(0.25f)).Streaming(3f + stage);
        var fire = Flares(0, 4f, 0.9f + 0.4f * stage, Flame).Streaming(4f * stage);
        return new Node($"Damage{stage}")
            .Emitting(smoke with { Area = area, Spread = 12f, Drag = 1f, Lifetime = (1.1f, 1.6f) })
            .Emitting(stage < 2 ? [] : [fire with { Area = area * 1.6f, Spread = 15f }]);
    }

    /// <summary>The jet from a stone dragon's jaws, along -z. It plays when told to.</summary>
    public static ParticleEmitter Steam() => new(Puffs(0, 11f, 2.2f, Colour.White, Palette.Snow).Streaming(18f) with
    {
        Delay = 0.9f,
        Duration = 1.6f,
        Direction = Vector3.Back,
        Spread = 14f,
        Drag = 1.5f,
        Lifetime = (0.9f, 1.3f),
    })
    { PlaysWhenShown = false };

    private static MeshView Flat(string key, Func<Model> recipe) => new(Meshes.Get("UnitMarks/" + key, recipe), Material.Unlit);
}
