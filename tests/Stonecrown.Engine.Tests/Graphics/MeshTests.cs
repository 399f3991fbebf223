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

    [Fact]
    public void APackedMeshGivesBackEveryCornerAndIndexAsItWasFromAnyThread()
    {
        // Corners of every kind of field: varied floats, negatives, colours with alpha, texture places, glow and sway.
        var triangles = Enumerable.Range(0, 3000).Select(i => new Vertex(
            new Vector3(i * 0.37f, -i % 17, MathF.Sin(i)), Vector3.UnitY * (i % 3 - 1), 0xFF000000u | (uint)(i * 7919),
            new Vector2(i % 5 * 0.25f, 0.5f), Glow: i % 11 == 0 ? 1f : 0f, Sway: i % 4 * 0.1f)).ToArray();
        var mesh = new Mesh(triangles);
        var (corners, indices) = (mesh.Corners.ToArray(), mesh.Indices.ToArray());

        Parallel.For(0, 8, _ => mesh.Pack());
        Assert.True(mesh.IsPacked);
        var read = new (Vertex[] Corners, int[] Indices)[8];
        Parallel.For(0, 8, i =>
        {
            read[i] = (mesh.Corners.ToArray(), mesh.Indices.ToArray());
            mesh.Pack();
        });

        Assert.All(read, pair =>
        {
            Assert.Equal(corners, pair.Corners);
            Assert.Equal(indices, pair.Indices);
        });
        Assert.Equal(triangles, mesh.Vertices);
        Assert.Equal(1000, mesh.TriangleCount);
    }

    [Fact]
    public void AnEmptyMeshPacksToNothing()
    {
        var mesh = new Mesh([]);
        mesh.Pack();
        Assert.Equal((0, 0), (mesh.Corners.Length, mesh.TriangleCount));
    }
}
