using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Testing;

namespace Stonecrown.Art.Tests;

public class KingdomModelsTests
{
    [Fact]
    public void AMineCartRunsIntoTheTunnelAndBackThroughTheStatesThatItsSoundsFollow()
    {
        using var world = new TestWorld();
        var cart = BuildingModels.Create("GoldMine", 4).Child(PartNames.Cart)!;
        var animator = cart.Require<Animator>();
        var ends = new List<(string State, float Z)>();

        for (var step = 0; step < 1100; step++)
        {
            animator.Advance(0.01f);
            if (ends.Count == 0 || ends[^1].State != animator.State)
            {
                ends.Add((animator.State, MathF.Round(cart.LocalPosition.Z)));
            }
        }

        Assert.Equal([("Start_Pause", -3f), ("Take", -3f), ("End_Pause", 0f), ("Anim01", 0f), ("Start_Pause", -3f)], ends);
    }

    [Fact]
    public void CopiesOfAModelShareTheirMeshSoThatTheyAreDrawnTogether()
    {
        using var world = new TestWorld();

        Assert.Same(MeshOf("TreeRound", 0), MeshOf("TreeRound", 0));
        Assert.NotSame(MeshOf("TreeRound", 0), MeshOf("TreeRound", 1));
        Assert.Same(MeshOf("TreeRound", 2), MeshOf("TreeRound", 9));

        static Mesh MeshOf(string kind, int look) => BuildingModels.Create(kind, look).Require<MeshView>().Mesh;
    }
}

public class PlainMeshesTests
{
    /// <summary>
    /// A plain mesh is drawn in its full one's place, for the surfaces and for the shadows, so it must fill the same room: a
    /// part left out, shifted or grown would show as it changed over. Moving parts are modelled round their pivot, so the same
    /// holds for them. A slab's edges and a thin part's fewer sides may pull in by a little.
    /// </summary>
    [Fact]
    public void EveryPlainMeshHasFewerTrianglesAndFillsItsFullOnesBounds()
    {
        using var world = new TestWorld();
        var buildings = BuildingModels.Kinds.Where(kind => kind.Family == BuildingFamily.Building).Select(kind => kind.Create(kind.Looks - 1)).ToList();
        var nodes = BuildingModels.Kinds.SelectMany(kind => Enumerable.Range(0, kind.Looks).Select(kind.Create))
            .Concat(Enumerable.Range(0, SceneryModels.CastleStages).Select(SceneryModels.Castle))
            .Concat([SceneryModels.Flagstone(), SceneryModels.Cobbles(), SceneryModels.Airship(), .. Island.All.Select(island => island.Build())])
            .Concat(Battlefield.All.Select(field => field.Build()));

        Assert.All(buildings, building => Assert.NotNull(building.Require<MeshView>().Mesh.Coarser));
        foreach (var view in nodes.SelectMany(node => node.AllInTree<MeshView>()))
        {
            if (view.Mesh.Coarser is { } coarser)
            {
                var (full, plain, slack) = (view.Mesh.Bounds, coarser.Mesh.Bounds, 0.1f + view.Mesh.Bounds.Size.Length() * 0.02f);
                Assert.True(coarser.Mesh.TriangleCount < view.Mesh.TriangleCount, view.Node.Name);
                Assert.True(Gap(plain.Min, full.Min) < slack && Gap(plain.Max, full.Max) < slack, $"{view.Node.Name}: {plain} against {full}");
            }
        }

        static float Gap(Vector3 a, Vector3 b) => Vector3.Abs(a - b) is var d ? MathF.Max(d.X, MathF.Max(d.Y, d.Z)) : 0f;
    }
}
