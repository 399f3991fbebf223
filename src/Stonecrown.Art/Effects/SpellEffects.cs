/*
 * Builds the look of a spell on the ground and on a unit. Circle lays a tinted disc, a slowly
 * wheeling ring of emblems and rising motes, while OnUnit gives either a stream of particles or a
 * shell fitted to the unit. Both take their tint from ColourOf and fetch meshes under keys that
 * contain the spell, since its colour is baked into the mesh. A new spell needs a case in the
 * switches here, or it falls into their defaults.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Effects.Motes;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Effects;

/// <summary>The spells' circles, and what they do to the look of a unit. Each spell has a colour and an emblem of its own.</summary>
public static class SpellEffects
{
    /// <summary>
    /// Shared by the clip and the node it turns; if the two differed, the emblems would not wheel.
    /// </summary>
    private const string Emblems = "Emblems";

    /// <summary>
    /// One full turn in 14 s. It is linear and ends where it began, so the loop has no visible
    /// seam.
    /// </summary>
    private static readonly AnimationGraph Wheeling = new AnimationGraph().State(
        "Wheel", Clip.Loop(14f).Turn(Emblems, (0f, 0f, 0f, 0f), (14f, 0f, 360f, 0f, Ease.Linear)));

    /// <summary>How a circle opens: a little too far, and back.</summary>
    public static Curve Opening { get; } = new((0f, 0f), (0.5f, 1f, Ease.Overshoot), (1f, 1f));

    /// <summary>
    /// The default is Poison's violet, which an unlisted spell would get too.
    /// </summary>
    public static Colour ColourOf(Spell spell) => Colour.Hex(spell switch
    {
        Spell.Haste => 0x35F0D0u,
        Spell.Fury => 0xFF4A2Au,
        Spell.Aegis => 0xFFD84Au,
        Spell.Freeze => 0xA5E2FFu,
        Spell.Quagmire => 0x7A5230u,
        _ => 0x9B3FD9u,
    });

    /// <summary>One unit across. Whatever rises from it is scaled with it.</summary>
    public static Node Circle(Spell spell)
    {
        var colour = ColourOf(spell);
        // The disc lies just below the emblems, at 0.008 against 0.014, so that the two flat
        // layers don't flicker through one another.
        var floor = Meshes.Get($"Spells/{spell}/Floor", () => Disc(0.5f, colour.WithAlpha(0.38f), 36).Lift(0.008f));
        // At this scale an emblem is about 0.07 across, so ten of them centred at 0.435 fit
        // between the inner hoop at 0.385 and the inside of the outer one at 0.485. Paint comes
        // last to colour the white shapes together.
        var emblems = Meshes.Get($"Spells/{spell}/Emblems", () =>
            Model.Of(Hoop(0.505f, 0.02f, 36), Hoop(0.385f, 0.006f, 36), Emblem(spell).Scale(0.036f).Ring(10, 0.435f))
                .Paint(colour.Lighter(0.35f)).Lift(0.014f));
        return new Node("Circle")
        {
            new MeshView(floor, Material.Unlit),
            new Node(Emblems) { new MeshView(emblems, Material.Unlit) },
            new Animator(Wheeling),
        }.Emitting(Rising(spell, colour));
    }

    /// <summary>What shows on a unit of that size while the spell acts on it. Poison shows in the unit's wincing instead.</summary>
    public static Node OnUnit(Spell spell, float radius, float height)
    {
        var (colour, node) = (ColourOf(spell), new Node(spell.ToString()));
        var around = new Vector3(radius, 0.2f, radius);
        // Recipes are modelled for a radius and height of 1 and stretched by the node, so one
        // cached mesh per spell serves units of every size. The ice, for example, peaks at 1.15,
        // which is about 4 units on a unit 3.5 high.
        Node Fitted(Func<Model> recipe, Material material) => new Node("Shape") { LocalScale = new Vector3(radius, height, radius) }
            .With(new MeshView(Meshes.Get($"Spells/{spell}/OnUnit", recipe), material));

        // Streaming rates grow with the radius, so a wide unit isn't thinly covered. The last case
        // is Quagmire's mud, and Poison would land there as well, so callers should not ask for
        // it.
        return spell switch
        {
            Spell.Haste => node.Emitting(Sparks(0, 4f, 1.3f, Colour.White, colour).Streaming(14f * radius) with
            {
                Direction = new Vector3(0f, 0.5f, -1f),
                Spread = 15f,
                Area = around.WithY(height * 0.5f),
            }),
            Spell.Fury => node.Emitting(Flares(0, height * 1.6f, 0.9f, Palette.Gold, colour, Ember).Streaming(9f * radius) with
            {
                Spread = 8f,
                Drag = 1f,
                Area = around,
            }),
            Spell.Aegis => node.Holding(Fitted(() => Ball(1.35f, colour.WithAlpha(0.38f), 10, 6).Scale(1f, 0.48f, 1f).Lift(0.5f), Material.Unlit)),
            Spell.Freeze => node.Holding(Fitted(
                () => Lathe(colour, 5, (1.25f, 0f), (1.4f, 0.7f), (0.7f, 1.08f), (0f, 1.15f)).Mottle(0.15f).Glow(0.5f)
                    .Recolour(ice => ice.WithAlpha(0.62f)),
                Material.Lit)),
            _ => node.Holding(Fitted(() => Frustum(1.35f, 0.9f, 0.13f, colour.Darker(0.15f), 7).Mottle(0.15f), Material.Lit))
                .Emitting(Puffs(0, 2f, 0.8f, colour).Streaming(3f * radius) with { Area = around }),
        };
    }

    private static ParticleStyle Rising(Spell spell, Colour colour)
    {
        // Sizes and speeds are tiny because the circle's scale enlarges them: a mote of 0.1 is 1.6
        // across on a circle 16 wide.
        var motes = spell switch
        {
            Spell.Poison => Puffs(0, 0.08f, 0.1f, Colour.Hex(0xA8F03A), Colour.Hex(0xA8F03A), colour).Streaming(20f),
            Spell.Quagmire => Puffs(0, 0.02f, 0.08f, colour.Lighter(0.15f), colour).Streaming(14f),
            _ => Sparks(0, 0.25f, 0.045f, Colour.White, colour).Streaming(24f),
        };
        // Replaces the drag, lift and wide spread that Puffs and Sparks set for a blast, which
        // would fling motes far out of a circle one unit across. They drift up steadily instead,
        // starting within 0.47 of the centre.
        return motes with { Area = new(0.47f, 0f, 0.47f), Spread = 10f, Drag = 0f, Acceleration = default, Lifetime = (0.7f, 1.3f) };
    }

    /// <summary>Flat, and about two units across.</summary>
    private static Model Emblem(Spell spell) => spell switch
    {
        Spell.Haste => Flat((-0.6f, -1f), (0.4f, 0f), (-0.6f, 1f), (0.1f, 1f), (1.1f, 0f), (0.1f, -1f)).Row(2, 1.2f),
        Spell.Fury => Flat((-0.9f, -1f), (-1f, 0.5f), (-0.4f, 0f), (0f, 1.2f), (0.4f, 0f), (1f, 0.5f), (0.9f, -1f)),
        Spell.Aegis => Flat((-0.9f, 1f), (0.9f, 1f), (0.9f, -0.2f), (0f, -1.1f), (-0.9f, -0.2f)),
        Spell.Freeze => Flat((-0.16f, 0f), (-0.16f, 1.15f), (0.16f, 1.15f), (0.16f, 0f)).Ring(6),
        Spell.Quagmire => Flat((-0.8f, 1f), (0.8f, 1f), (0.1f, 0f), (-0.1f, 0f)).Ring(2),
        _ => Disc(0.5f, Colour.White, 8).Ring(3, 0.65f),
    };

    private static Model Flat(params (float X, float Z)[] outline) => Extrude(Colour.White, 0.01f, outline);
}
