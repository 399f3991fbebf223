/*
 * Draws a flying gull and a perched songbird, both on one shared body. Gull hangs each wing on its
 * own node and Flight turns those nodes by name, so Left and Right must read the same in both. The
 * body is drawn heading towards +z, so Perched has to turn it round to face -z.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Scenery;

public static class Birds
{
    private static readonly AnimationGraph Flight = AnimationGraph.Of(Clip.Loop(1.8f).Turn("Left", Beats(-1f)).Turn("Right", Beats(1f)));

    /// <summary>A gull that flies towards +z, beating its wings twice and then gliding.</summary>
    public static Node Gull() => new("Gull")
    {
        new MeshView(Meshes.Get("Gull", () => Body(Snow).Scale(1f, 0.8f, 1.3f))),
        new Node("Left") { new MeshView(Meshes.Get("Gull/Left", () => Wing().FlipX())) },
        new Node("Right") { new MeshView(Meshes.Get("Gull/Right", Wing)) },
        new Animator(Flight),
    };

    /// <summary>A songbird at rest, facing -z.</summary>
    internal static Model Perched(Colour plumage) => Body(plumage).Pitch(-20f).Turn(180f).Lift(0.24f);

    /// <summary>
    /// Mirrors one beat by the sign of side: at 0.2 the right wing is at 40 and the left at -40.
    /// The last key equals the first, so the loop joins without a jump, and the wings hold that
    /// pose from 1.1 to 1.8 as the glide.
    /// </summary>
    private static CurveKey[] Beats(float side) =>
        [
            (0f, 0, 0, 12 * side),
            (0.2f, 0, 0, 40 * side),
            (0.4f, 0, 0, -30 * side),
            (0.6f, 0, 0, 40 * side),
            (0.8f, 0, 0, -30 * side),
            (1.1f, 0, 0, 12 * side),
        ];

    private static Model Body(Colour plumage) =>
    [
        Tube(plumage, 5, (new(0f, 0.05f, -0.55f), 0.1f), (new(0f, 0f, -0.3f), 0.1f), (Vector3.Zero, 0.24f), (new(0f, 0.05f, 0.25f), 0.12f)),
        Ball(0.17f, plumage, 5, 3).Move(0f, 0.14f, 0.28f),
        Cone(0.06f, 0.2f, Fire, 3).Pitch(90f).Move(0f, 0.13f, 0.4f),
    ];

    /// <summary>
    /// The root lies at x = 0, where the node turns it. The two sheets share the edge at x = 0.7,
    /// so its corners must be moved in both.
    /// </summary>
    private static Model Wing() =>
    [
        Sheet(Snow, new(0f, 0f, 0.25f), new(0.7f, 0.12f, 0.32f), new(0.7f, 0.12f, -0.12f), new(0f, 0f, -0.25f)),
        Sheet(Steel, new(0.7f, 0.12f, 0.32f), new(1.45f, 0f, -0.15f), new(0.7f, 0.12f, -0.12f)),
    ];
}
