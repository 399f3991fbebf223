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
