namespace Stonecrown.Engine.Tests.Graphics;

public sealed class MeshTests
{
    private static readonly Vertex A = new(Vector3.Zero, Vector3.UnitY, 0xFF00FF00);
    private static readonly Vertex B = A with { Position = Vector3.UnitX };
    private static readonly Vertex C = A with { Position = Vector3.UnitZ };
    private static readonly Vertex D = A with { Position = Vector3.One };

    [Fact]
    public void CornersAlikeInEveryWayAreKeptOnceAndEveryTriangleKeepsItsOwn()
    {
        var redC = C with { PackedColour = 0xFF0000FF };
        var mesh = new Mesh([A, B, C, C, B, D, A, B, redC]);

        var corners = mesh.TakeIndexed();

        Assert.Equal([A, B, C, D, redC], corners.Distinct);
        Assert.Equal([A, B, C, C, B, D, A, B, redC], corners.Indices.Select(index => corners.Distinct[index]));
    }

    [Fact]
    public void CornersSortedOutBeforehandAreHandedOverOnceAndThenMadeAfresh()
    {
        var mesh = new Mesh([A, B, C, C, B, D]).Indexed();

        var first = mesh.TakeIndexed();
        var again = mesh.TakeIndexed();

        Assert.NotSame(first, again);
        Assert.Equal(first.Distinct, again.Distinct);
        Assert.Equal(first.Indices, again.Indices);
    }
}
