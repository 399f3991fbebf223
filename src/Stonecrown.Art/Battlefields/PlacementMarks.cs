using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Battlefields;

/// <summary>What is drawn on the lane while a card is held over it. The marks are white, to be tinted, and lie just above the ground.</summary>
public static class PlacementMarks
{
    private const int RoundSides = 40;

    /// <summary>A ring one unit across that swells to its full size again and again.</summary>
    public static ParticleStyle Ripples { get; } = new(Meshes.Get("Marks/Ripple", () => Hoop(0.5f, 0.014f).Lift(0.02f)))
    {
        Burst = 1,
        Rate = 1.6f,
        Lifetime = (1.25f, 1.25f),
        Speed = (0f, 0f),
        Growth = new Curve((0f, 0.1f), (1f, 1f, Ease.Out)),
        Colours = [Colour.White.WithAlpha(0f), Colour.White.WithAlpha(0.9f), Colour.White.WithAlpha(0.9f), Colour.White.WithAlpha(0f)],
        FollowsEmitter = true,
    };

    /// <summary>A disc one unit across with a bright rim, which is there at once and stays.</summary>
    public static ParticleStyle Reach { get; } = new(Meshes.Get("Marks/Reach", () => Round(0.5f, 0.016f, veil: 0.14f).Lift(0.012f)))
    {
        Burst = 1,
        Lifetime = (1000f, 1000f),
        Speed = (0f, 0f),
        FollowsEmitter = true,
    };

    /// <summary>The area in which a card may be dropped.</summary>
    public static MeshView Area(Vector2 size, Colour colour) =>
        Mark($"Area/{size}", () => Oblong(size, rim: 0.45f, veil: 0.24f).Lift(0.15f), colour);

    /// <summary>The ground that a squad will take up, with an arrow the way it will march, which is +z.</summary>
    public static MeshView Footprint(Vector2 size) => Mark($"Footprint/{size}",
        () => Outlined(Oblong(size, rim: 0.5f, veil: 0.45f), Oblong(size, rim: 1.1f, veil: 0f)) + Arrow().Move(0f, 0f, size.Y / 2f + 1f),
        Colour.White);

    /// <summary>Where something thrown will land.</summary>
    public static MeshView Target(float radius) =>
        Mark($"Target/{radius}", () => Outlined(Round(radius, 0.5f, veil: 0.35f), Hoop(radius + 0.3f, 1.1f)), Colour.White);

    private static MeshView Mark(string key, Func<Model> recipe, Colour tint) =>
        new(Meshes.Get("Marks/" + key, recipe), Material.Unlit) { Tint = tint, CastsShadow = false };

    /// <summary>A dark edge keeps a green mark clear of the grass.</summary>
    private static Model Outlined(Model mark, Model edge) => edge.Recolour(colour => colour.Darker(0.8f)).Lift(0.25f) + mark.Lift(0.35f);

    private static Model Arrow() =>
        Outlined(Flat(Colour.White, (-1.4f, 0f), (0f, 1.9f), (1.4f, 0f)), Flat(Colour.White, (-2f, -0.3f), (0f, 2.4f), (2f, -0.3f)));

    private static Model Flat(Colour colour, params (float X, float Z)[] corners) =>
        Polygon(colour, [.. corners.Select(corner => new Vector3(corner.X, 0f, corner.Z))]);

    private static Model Patch(float width, float depth, Colour colour) =>
        Flat(colour, (-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f), (0.5f, -0.5f)).Scale(width, 1f, depth);

    private static Model Oblong(Vector2 size, float rim, float veil) =>
        Patch(size.X - rim, size.Y - rim, Colour.White.WithAlpha(veil))
        + Patch(size.X + rim, rim, Colour.White).Move(0f, 0f, size.Y / 2f).MirrorZ()
        + Patch(rim, size.Y - rim, Colour.White).Move(size.X / 2f, 0f, 0f).MirrorX();

    private static Model Round(float radius, float rim, float veil) => Disc(radius - rim, Colour.White.WithAlpha(veil), RoundSides) + Hoop(radius, rim);

    private static Model Hoop(float radius, float rim) => Skin(Colour.White, Circle(radius, 0f, RoundSides), Circle(radius - rim, 0f, RoundSides));
}
