/*
 * Builds the renderer's test scenes out of nodes and meshes made in code. Exhibits hands out
 * callbacks, so a scene is built only when its callback is run. Build makes the bare island with
 * its camera, sea and trees; Settled starts from that, switches off the trees in the middle and
 * adds a castle and buildings, while Treatments lines up a few trees to show the drawing options.
 * The ground and sea come from Rings, and the trees from Plant, which shares meshes by name.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Modelling;

/// <summary>A made-up island that uses everything the renderer can do, to judge and to time it by.</summary>
public sealed class TestIsland : IExhibitor
{
    /// <summary>
    /// The nominal shoreline, which the ground, sea and wood are measured from. The sand falls from
    /// -1 at 50 to -2.2 at 57, so it meets the sea's level of -2 at about 55.8.
    /// </summary>
    private const float Radius = 56f;
    private const int Spokes = 72;

    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("Renderer", "An island with a castle", () => Settled(pitch: 32f, distance: 108f)) { Size = new(1566f, 800f), Seconds = 1f },
        new("Renderer", "From the beach", () => Settled(pitch: 10f, distance: 110f)) { Size = new(780f, 300f), Seconds = 1f },
        new("Renderer", "Plain, tinted, faded, highlighted, mirrored; a line and sparks", Treatments) { Size = new(780f, 300f), Yaw = 0f, Seconds = 1f },
    ];

    public static Node Build(int trees, float pitch, float distance)
    {
        var rotation = Quaternion.FromAngles(pitch, -20f, 0f);
        // The camera is moved back along its own turned axis, so it keeps looking at the origin
        // whatever the pitch.
        var camera = new Node("Camera") { Tag = Camera.MainTag, LocalRotation = rotation, LocalPosition = rotation.Rotate(Vector3.Back * distance) };
        // The fixed seed puts the trees in the same places on each build, which keeps pictures and
        // timings comparable.
        var dice = new Dice(1);
        // The strips overlap so that no gap shows: the earth ends at -1.3, just under the sand,
        // and the sea begins at 54, where the sand still covers it.
        return new Node("Island")
        {
            camera.With(new Camera { FocusDistance = distance }),
            new MeshView(Rings(Colour.Hex(0x1C7FD0), (Radius - 2f, -2f), (Radius + 16f, -2f), (900f, -2f)), Material.Sea),
            new MeshView(Rings(Palette.Sand, (Radius - 6f, -1f), (Radius + 1f, -2.2f))),
            new MeshView(Rings(Palette.Earth, (Radius - 6f, 0f), (Radius - 5f, -1.3f))),
            new MeshView(Rings(Palette.Grass, (0f, 0f), (Radius - 6f, 0f))),
            Enumerable.Range(0, trees).Select(i => Plant(i % 12, (dice.InCircle() * (Radius - 8f)).AtHeight(0f))),
        };
    }

    /// <summary>The wood cleared from the middle, and a village round a castle in its place.</summary>
    private static Node Settled(float pitch, float distance)
    {
        var island = Build(trees: 200, pitch, distance);
        foreach (var tree in island.Children.Where(child => child.Name == "Tree"))
        {
            // Building plots lie at most 28 from (0, -4), so at most 29 from this centre, which
            // leaves them 8 clear of the wood.
            tree.Active = (tree.LocalPosition - new Vector3(0f, 0f, -5f)).Length() > 37f;
        }

        island.Add(SceneryModels.Castle(1).At(0f, 0f, 12f));
        foreach (var (i, kind) in BuildingModels.Kinds.Where(kind => kind.Family == BuildingFamily.Building).Take(11).Index())
        {
            // Yaws run from 55 to 305 in steps of 25, leaving 110 degrees open around forward.
            // Alternating between 28 and 17 staggers neighbours into two rows.
            var plot = Quaternion.FromYaw(55f + 25f * i).Rotate(Vector3.Forward * (i % 2 == 0 ? 28f : 17f));
            island.Add(BuildingModels.Create(kind.Name, 4).At(plot.X, 0f, plot.Z - 4f));
        }

        return island;
    }

    /// <summary>
    /// The mesh's name holds the kind, the only thing its shape depends on. Build passes 0 to 11,
    /// so 200 trees need just 12 meshes: eight trees and four pines.
    /// </summary>
    private static Node Plant(int kind, Vector3 position) =>
        new Node("Tree") { LocalPosition = position }.With(new MeshView(Meshes.Get($"TestIsland/{kind}", () => kind < 8 ? ModelParts.Tree(kind) : ModelParts.Pine(kind))));

    private static Node Treatments()
    {
        // The list is needed because the trees are changed below; a lazy query would make new ones
        // each time it was read.
        var trees = Enumerable.Range(0, 5).Select(i => Plant(0, Vector3.Right * (6f * i))).ToList();
        trees[1].Require<MeshView>().Tint = Palette.Gold;
        trees[2].Require<MeshView>().Tint = Colour.White.WithAlpha(0.5f);
        trees[3].Require<MeshView>().Highlight = Colour.Red.WithAlpha(0.5f);
        trees[4].LocalScale = new Vector3(-1f, 1f, 1f);
        var line = new LineView { StartColour = Palette.Mana, EndColour = Palette.Gold, StartWidth = 0.6f };
        line.Points.AddRange(Enumerable.Range(0, 25).Select(x => new Vector3(x, 1f + 0.5f * MathF.Sin(x), -2f)));
        var spark = Meshes.Get("TestIsland/Spark", () => ModelParts.Rock(0.3f, 1, Palette.Fire));
        var sparks = new ParticleStyle(spark) { Material = Material.Additive, Rate = 40f, Spread = 25f, Speed = (3f, 6f) };
        return new Node("Treatments") { trees, line, new Node("Sparks") { new ParticleEmitter(sparks) }.At(30f, 0f, 0f) };
    }

    /// <summary>
    /// List the rings from the inside out: that order makes the normals of level ground point up.
    /// </summary>
    private static Mesh Rings(Colour colour, params (float Radius, float Height)[] rings)
    {
        List<Vertex> vertices = [];
        foreach (var (inner, outer) in rings.Zip(rings.Skip(1)))
        {
            for (var spoke = 0; spoke < Spokes; spoke++)
            {
                // Both triangles can share one normal because the quad is flat, its inner and
                // outer edges being parallel. At radius 0, a and d coincide and the second
                // triangle has no area.
                var (a, b, c, d) = (Corner(inner, spoke), Corner(outer, spoke), Corner(outer, spoke + 1), Corner(inner, spoke + 1));
                var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized;
                vertices.AddRange(new[] { a, b, c, a, c, d }.Select(corner => corner with { Normal = normal }));
            }
        }

        return new Mesh([.. vertices]);

        Vertex Corner((float Radius, float Height) ring, int spoke)
        {
            // The remainder brings spoke 72 back to exactly 0, so the last quad closes on the
            // first.
            var bearing = 360f * (spoke % Spokes) / Spokes;
            // Five whole waves fit the circle, so the coast has no step. All rings swell by the
            // same 3%, so strips with equal radii still meet.
            var reach = ring.Radius * (1f + 0.03f * Maths.SinDegrees(5f * bearing));
            var position = new Vector3(Maths.SinDegrees(bearing) * reach, ring.Height, Maths.CosDegrees(bearing) * reach);
            return new Vertex(position, Vector3.UnitY, colour.Packed, new Vector2(ring.Radius - Radius, 0f));
        }
    }
}
