/*
 * Builds what marks a plot where work is going on: scaffolding, a growing tree, a hammer at an
 * anvil and a pad for moving. Each goes through Blueprints under a name and a number, which is a
 * stage, a size or 0; scaffolding depends on both, so its size goes into the name. MovingPad then
 * adds its floor to the finished node as a child of its own, to be tinted apart from the rest.
 */
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom;

/// <summary>What stands on a plot while something is being placed, built or grown there. Sizes are footprints: 4, 8 or 12.</summary>
public static class SiteModels
{
    public const int ScaffoldingStages = 4;
    /// <summary>
    /// Equals the number of cases in Harvestables.Sapling, whose last case would also take any
    /// higher stage.
    /// </summary>
    public const int GrowthStages = 3;

    /// <summary>Poles and walkways round the edge of a plot, higher with each stage.</summary>
    public static Node Scaffolding(int size, int stage) => Blueprints.Create($"Scaffolding{size}", stage, () => DrawScaffolding(size, stage));

    public static Node GrowingTree(int stage) => Blueprints.Create("GrowingTree", stage, () => Harvestables.Sapling(stage));

    /// <summary>The sign of work in hand: a hammer that keeps striking an anvil.</summary>
    public static Node Anvil() => Blueprints.Create("Anvil", 0, () => new(
        ModelParts.Anvil().Scale(1.4f),
        new MovingPart("Hammer", Tools.Hammer(Steel).Roll(-55f), new(-1.45f, 1.8f, 0f), Motion.Swing(new(0f, 0f, 30f), 0.7f))));

    /// <summary>The plot under something being moved: a <see cref="PartNames.PadFloor"/> to tint, and four pulsing arrows.</summary>
    public static Node MovingPad(int size)
    {
        var pad = Blueprints.Create("MovingPad", size, () =>
        {
            // The tip points to -z, which the ring turns outwards on each side.
            var arrow = Extrude(
                Gold, 0.3f, (-0.45f, 0f), (-0.45f, -0.7f), (-1f, -0.7f), (0f, -1.8f), (1f, -0.7f), (0.45f, -0.7f), (0.45f, 0f));
            var arrows = arrow.Paint(Fire).PaintTops(Gold).Glow(0.5f).Ring(4, size / 2f + 0.4f);
            // The pulse weakens as the pad grows, because scaling moves distant arrows further: at
            // size 4 they travel 2.4 * 0.175 = 0.42 and at size 12 about 6.4 * 0.058 = 0.37.
            return new(
                Box(size, 0.2f, 0.16f, Snow).Glow().Ring(4, size / 2f - 0.08f),
                new MovingPart("Arrows", arrows, new(0f, 0.1f, 0f), Motion.Pulse(1f + 0.7f / size, 0.9f)));
        });
        // The mesh is white so that the tint alone gives the colour. Pitching lays the panel flat
        // from z = 0 to size, so it is moved back by half to centre it, and 0.13 up keeps it off
        // the ground but below the top of the edging.
        var floor = Meshes.Get($"MovingPad/{size}", () => Panel(size, size, Colour.White).Pitch(90f).Move(0f, 0.13f, -size / 2f));
        pad.Add(new Node(PartNames.PadFloor) { new MeshView(floor, Material.Unlit) { Tint = Grass.WithAlpha(0.6f) } });
        return pad;
    }

    private static Model DrawScaffolding(int size, int stage)
    {
        // The poles end 0.9 above the highest walkway: at size 8 and stage 1 the walkways are at
        // 1.6 and 3.2 and the poles 4.1 high.
        float half = size / 2f - 0.25f, storey = size == 4 ? 0.9f : 1.6f, height = storey * (stage + 1) + 0.9f;
        // Whole-number division, so the size must be at least 4; less gives no bays and a division
        // by zero below.
        var bays = size / 4;
        var bay = half * 2f / bays;
        // Each side has poles at its left corner and between bays, but none at its right corner,
        // which the next side of the ring supplies. At size 8 they stand at -3.75 and 0. The rails
        // run 0.55 above each walkway.
        Model side =
        [
            Box(0.22f, height, 0.22f, Wood).Row(bays, bay).Move(-bay / 2f, 0f, 0f),
            Model.Many(stage + 1, i => Box(half * 2f, 0.12f, 0.14f, Plank).Lift(storey * (i + 1) + 0.55f)),
        ];
        // Half a turn on every other storey reverses the slanting beams, so that they zigzag
        // upwards.
        var walkways = Model.Many(stage + 1, i => Model.Of(
            Box(half * 2f, 0.12f, 0.75f, Plank.Lighter(0.15f)).Move(0f, storey, 0.3f),
            Beam(new(-bay / 2f, 0.1f, 0f), new(bay / 2f, storey, 0f), 0.13f, Wood).Turn(180f * i).Row(bays, bay)).Lift(storey * i));
        // Walkways go on three sides only, leaving -z open. Each is 0.01 higher than the last, so
        // that where they cross at the corners their surfaces do not flicker.
        return
        [
            side.Ring(4, half).Mottle(0.08f),
            Model.Many(3, i => walkways.Move(0f, i * 0.01f, -half).Turn(90f * (i + 1))),
            ModelParts.Flag(Fire, 1.2f, 0.8f).Move(-half, height, half),
            (ModelParts.Blocks(2, 0.55f).Move(half - 0.8f, 0f, 0.4f - half) + ModelParts.LogPile(1.2f).Scale(0.7f).Move(0.8f - half, 0f, 0.5f - half))
                .When(size > 4),
        ];
    }
}
