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
        Vertex[] triangles = [A, B, C, C, B, D, A, B, redC];

        var mesh = new Mesh(triangles);

        Assert.Equal([A, B, C, D, redC], mesh.Corners.ToArray());
        Assert.Equal([0, 1, 2, 2, 1, 3, 0, 1, 4], mesh.Indices.ToArray());
        Assert.Equal(triangles, mesh.Vertices);
        Assert.Equal((3, Box.Around(new Vector3(0.5f), new Vector3(1f))), (mesh.TriangleCount, mesh.Bounds));
    }
}
