/*
 * Builds a capsule figure from cached meshes, the animation graph that moves it, and a yard model
 * to stand it in. Figure and graph meet only through the joint names "Body" and "Face", which the
 * clips address as text, so a joint renamed in one place must be renamed in the other. The graph
 * is made once, when the class is initialised, from short clips made by Bob and Once, and its
 * transitions read the animator's parameters by name. The yard depends on neither and is modelled
 * anew at each call.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kit.Templates;

/// <summary>
/// The starter kit's stand-in hero: a capsule with a face, and its animation graph with the template's states, each named by its
/// layer, and the parameters and triggers that lead between them.
/// </summary>
public static class KitCapsule
{
    /// <summary>
    /// Sets only the topmost point of the body's profile. The point below it is fixed at 1.9, so a
    /// change here stretches the crown alone and a value under 1.9 folds it inwards.
    /// </summary>
    public const float Height = 2f;

    /// <summary>
    /// Each entry is a state and the bool that starts it, split at the colon. This must stay above
    /// Graph: static initialisers run in textual order, and MakeGraph reads the list.
    /// </summary>
    private static readonly IReadOnlyList<string> Interactions =
    [
        "Base Layer.ClimbUp:IsClimbingUp", "ObjectInteraction.OpenDoor:IsOpeningDoor", "ObjectInteraction.UseFloorLever:IsUsingFloorLever",
        "ObjectInteraction.UseWallLever:IsUsingWallLever", "Base Layer.CastSpell:IsCastingSpell", "ObjectInteraction.OpenChest:IsOpeningChest",
        "Base Layer.SwitchOn:IsSwitchOn", "Base Layer.ChestOpen:IsChestOpen", "Base Layer.EXPLODE:IsAttacking", "Base Layer.Damaged:IsDamaged",
        "Base Layer.Respawn:IsRespawning",
    ];

    public static AnimationGraph Graph { get; } = MakeGraph();

    /// <summary>The figure, standing on its feet at its node's origin and facing +z. Its joints are "Body" and, on it, "Face".</summary>
    /// <param name="isRival">In the enemy's colour rather than one's own.</param>
    public static Node Figure(bool isRival = false) => new("Figure")
    {
        new Node("Body")
        {
            // The key differs by colour because a mesh is baked once per key; under a shared key
            // both sides would wear whichever colour was asked for first.
            new MeshView(Meshes.Get(isRival ? "KitCapsule/RivalBody" : "KitCapsule/Body", () => Body(isRival ? Enemy : Own))),
            new Node("Face") { new MeshView(Meshes.Get("KitCapsule/Face", Face)) }.At(0f, 1.45f, 0f),
        },
    };

    /// <summary>A yard of flagstones in a ring of grass, with crates and trees to see the walk against.</summary>
    public static Model Yard(float halfSize)
    {
        // Rounds down to whole tiles two units wide: a halfSize of 15 gives 7, so indices -7 to 6
        // and centres from -13 to 13.
        var tiles = (int)(halfSize / 2f);
        // A negative odd sum leaves -1 rather than 1, so testing for 0 keeps the chequer regular
        // across the origin.
        var stones = Model.Join(Enumerable.Range(-tiles, tiles * 2).SelectMany(x => Enumerable.Range(-tiles, tiles * 2).Select(z =>
            Box(1.9f, 0.2f, 1.9f, (x + z) % 2 == 0 ? Stone : DarkStone).Move((x * 2f) + 1f, -0.2f, (z * 2f) + 1f))));
        // Reaches 12 beyond halfSize on each side, enough to carry the trees at 5 beyond, and its
        // top lies lower than the stones' so that they show.
        var lawn = Box((halfSize * 2f) + 24f, 0.4f, (halfSize * 2f) + 24f, Grass).Move(0f, -0.45f, 0f);
        // These places are fixed and don't follow halfSize; below 14, the lantern post at z = 14
        // stands off the stones.
        var props = Model.Of(
            ModelParts.Crate(1.4f).Move(-8f, 0f, 6f), ModelParts.Crate(1.1f).Move(-6.5f, 0f, 6.4f), ModelParts.Barrel().Move(7f, 0f, -5f), ModelParts.Barrel().Move(7.8f, 0f, -3.8f),
            ModelParts.LanternPost().Move(-12f, 0f, -9f), ModelParts.LanternPost().Move(12f, 0f, 14f), ModelParts.Anvil().Move(10f, 0f, 8f));
        var trees = Model.Join(Enumerable.Range(0, 16).Select(i =>
        {
            // The remainder picks the side and the whole quotient the place along it: with
            // halfSize 16, the four on a side stand at -12, -4, 4 and 12.
            var (side, along) = (i % 4, ((i / 4) * (halfSize / 2f)) - (halfSize * 0.75f));
            var edge = halfSize + 5f;
            var (x, z) = side switch { 0 => (along, edge), 1 => (along, -edge), 2 => (edge, along), _ => (-edge, along) };
            return (i % 3 == 0 ? ModelParts.Tree(i) : ModelParts.Pine(i)).Scale(2.2f).Move(x, 0f, z);
        }));
        return Model.Of(lawn, stones, props, trees);
    }

    /// <summary>
    /// The profile pairs are radius and height, with radius 0 at both ends to close it. The belt's
    /// 0.64 just clears the widest 0.62.
    /// </summary>
    private static Model Body(Colour colour) => Model.Of(
        Lathe(colour, 12, (0f, 0f), (0.45f, 0.08f), (0.6f, 0.35f), (0.62f, 1.2f), (0.55f, 1.65f), (0.35f, 1.9f), (0f, Height)),
        Cylinder(0.64f, 0.16f, Gold, 12).Lift(0.78f),
        Box(0.22f, 0.22f, 0.08f, Gold).Move(0f, 0.78f, 0.63f));

    /// <summary>
    /// Places are relative to the joint at y = 1.45. The pupils reach z = 0.67, past the whites'
    /// 0.62, or they would be buried.
    /// </summary>
    private static Model Face() => Model.Of(
        Ball(0.12f, Snow, 6, 4).Move(-0.2f, 0f, 0.5f), Ball(0.12f, Snow, 6, 4).Move(0.2f, 0f, 0.5f),
        Ball(0.06f, Ink, 5, 3).Move(-0.2f, 0f, 0.61f), Ball(0.06f, Ink, 5, 3).Move(0.2f, 0f, 0.61f),
        Cone(0.06f, 0.18f, Palette.Skin, 5).Pitch(90f).Move(0f, -0.18f, 0.55f));

    /// <summary>
    /// Keys are time, x, y, z. First and last agree, so the loop has no jump: Bob(0.5, 0.14, 5)
    /// rolls from -5 to 5 and rises 0.14 by 0.25 s, then returns.
    /// </summary>
    private static Clip Bob(float seconds, float height, float sway) => Clip.Loop(seconds)
        .Move("Body", (0f, 0, 0, 0), (seconds / 2f, 0, height, 0), (seconds, 0, 0, 0))
        .Turn("Body", (0f, 0, 0, -sway), (seconds / 2f, 0, 0, sway), (seconds, 0, 0, -sway));

    /// <summary>
    /// Starts and ends at rest, with the peak halfway, so the state that follows can take over from
    /// an upright body.
    /// </summary>
    private static Clip Once(float seconds, float pitch, float lift) => Clip.Once(seconds)
        .Turn("Body", (0f, 0, 0, 0), (seconds / 2f, pitch, 0, 0), (seconds, 0, 0, 0))
        .Move("Body", (0f, 0, 0, 0), (seconds / 2f, 0, lift, 0), (seconds, 0, 0, 0));

    private static AnimationGraph MakeGraph()
    {
        // DEAD ends at -90 degrees instead of returning to rest, and no transition below leads out
        // of it except those from any state.
        var graph = new AnimationGraph()
            .State("Base Layer.Idle01", Bob(2.4f, 0.05f, 0f))
            .State("Base Layer.Locomotion", Bob(0.5f, 0.14f, 5f))
            .State("Base Layer.Running", Bob(0.34f, 0.2f, 8f).Turn("Face", (0f, 8, 0, 0)))
            .State("Base Layer.IdlePivotLeft", Once(0.4f, 0f, 0.1f))
            .State("Base Layer.IdlePivotRight", Once(0.4f, 0f, 0.1f))
            .State("Base Layer.RunningPivotLeft", Once(0.4f, 0f, 0.1f))
            .State("Base Layer.RunningPivotRight", Once(0.4f, 0f, 0.1f))
            .State("Base Layer.DEAD", Clip.Once(0.6f).Turn("Body", (0f, 0, 0, 0), (0.6f, -90, 0, 0)))
            .State("Base Layer.Jump", Clip.Once(0.8f).Scale("Body", (0f, 1f), (0.1f, 0.85f), (0.25f, 1.08f), (0.8f, 1f)))
            .State("Base Layer.Land", Clip.Once(0.25f).Scale("Body", (0f, 0.85f), (0.25f, 1f)))
            .State("PushObject.PushObject_Start", Once(0.4f, 15f, 0f))
            .State("PushObject.PushObject_Loop", Bob(0.8f, 0.04f, 2f))
            .State("PushObject.PushBuffer", Once(0.3f, 10f, 0f))
            .State("Trapped.MagicalTrapLoop", Bob(0.3f, 0.02f, 12f));
        // The loop variables are new in each pass, so each condition keeps its own trigger. An
        // entry without a colon would throw here and fail the class's initialisation.
        foreach (var (state, trigger) in Interactions.Select(pair => pair.Split(':')).Select(pair => (pair[0], pair[1])))
        {
            // The case-sensitive match picks out one entry, which tips the opposite way to the
            // rest.
            graph.State(state, Once(0.7f, state.Contains("EXPLODE", StringComparison.Ordinal) ? -25f : 20f, 0.25f))
                .FromAny(state, animator => animator.GetBool(trigger))
                .Then(state, "Base Layer.Idle01");
        }

        // The paired speed tests leave no gap or overlap: exactly 4 is Locomotion and exactly 0.2
        // is Idle01. Running has no direct way to Idle01, so a sudden stop passes through
        // Locomotion. The trap's clip loops, so it waits for IsEscapingTrap rather than for an
        // end.
        return graph
            .FromAny("Base Layer.DEAD", animator => animator.GetBool("IsDead"))
            .FromAny("Base Layer.Jump", animator => animator.GetBool("IsJumping"))
            .FromAny("PushObject.PushObject_Start", animator => animator.GetBool("IsPushing"))
            .FromAny("Trapped.MagicalTrapLoop", animator => animator.GetBool("IsTrapped"))
            .When("Trapped.MagicalTrapLoop", "Base Layer.Idle01", animator => animator.GetBool("IsEscapingTrap"))
            .Then("PushObject.PushObject_Start", "PushObject.PushObject_Loop")
            .When("Base Layer.Jump", "Base Layer.Land", animator => animator.GetBool("IsLanding"))
            .Then("Base Layer.Land", "Base Layer.Idle01")
            .When("Base Layer.Idle01", "Base Layer.Locomotion", animator => animator.GetFloat("Speed") > 0.2f)
            .When("Base Layer.Locomotion", "Base Layer.Running", animator => animator.GetFloat("Speed") > 4f)
            .When("Base Layer.Running", "Base Layer.Locomotion", animator => animator.GetFloat("Speed") <= 4f)
            .When("Base Layer.Locomotion", "Base Layer.Idle01", animator => animator.GetFloat("Speed") <= 0.2f)
            .Then("Base Layer.IdlePivotLeft", "Base Layer.Idle01")
            .Then("Base Layer.IdlePivotRight", "Base Layer.Idle01")
            .Then("Base Layer.RunningPivotLeft", "Base Layer.Running")
            .Then("Base Layer.RunningPivotRight", "Base Layer.Running");
    }
}
