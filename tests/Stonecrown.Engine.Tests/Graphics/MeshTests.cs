/*
 * Checks that Mesh keeps a triangle list as distinct corners plus indices, that packing loses
 * nothing even when threads overlap, and that IsClosed recognises a solid. Three consecutive
 * corners make a triangle throughout, and their winding decides which side faces out. For the
 * closed shells the theory passes only a name, which the test turns into positions with Cube and
 * Quartered. Those positions take their other fields from A, and the mesh is packed before it is
 * asked.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Tests.Graphics;

public sealed class MeshTests
{
    /// <summary>
    /// The four corners differ only in position, so a change to another field is enough to test
    /// that corners are told apart by more than their place.
    /// </summary>
    private static readonly Vertex A = new(Vector3.Zero, Vector3.UnitY, 0xFF00FF00);
    private static readonly Vertex B = A with { Position = Vector3.UnitX };
    private static readonly Vertex C = A with { Position = Vector3.UnitZ };
    private static readonly Vertex D = A with { Position = Vector3.One };

    [Fact]
    public void CornersAlikeInEveryWayAreKeptOnceAndEveryTriangleKeepsItsOwn()
    {
        // Shares C's position but not its colour, so it must stay a corner of its own: nine
        // corners shrink to five, and the last triangle becomes 0, 1, 4.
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

        // Eight calls race to pack one mesh. Below, each thread reads and then packs again, so
        // reads can overlap with packing, and packing twice must change nothing.
        Parallel.For(0, 8, _ => mesh.Pack());
        Assert.True(mesh.IsPacked);
        var read = new (Vertex[] Corners, int[] Indices)[8];
        Parallel.For(0, 8, i =>
        {
            // Each thread writes only to its own slot, so the results need no lock.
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

    /// <summary>
    /// Turned inside out, the cube's edges still pair up but its volume is negative; the square
    /// with a back pairs up too but encloses nothing. A missing side leaves four edges run one way
    /// only, and a quartered side sets half edges against whole ones. The last shell passes because
    /// the flat square adds paired edges and no volume to a good cube.
    /// </summary>
    public static TheoryData<string, bool> Shells => new()
    {
        { "a cube", true },
        { "a cube turned inside out", false },
        { "a cube with a side left out", false },
        { "a cube with a side made of four smaller squares", false },
        { "a square with a back to it", false },
        { "a cube with a square with a back to it stuck on", true },
    };

    [Theory]
    [MemberData(nameof(Shells))]
    public void AMeshIsClosedOnlyIfEveryEdgeIsRunBothWaysAndItEnclosesSomething(string shell, bool isClosed)
    {
        var square = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 1f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 0f) };
        // Reversing the flat list of corners also reverses the winding of each triangle, which
        // turns it to face the other way. Cube puts its top side last, so the last six corners are
        // that side's two triangles.
        var triangles = shell switch
        {
            "a cube" => Cube(),
            "a cube turned inside out" => [.. Cube().Reverse()],
            "a cube with a side left out" => Cube()[..^6],
            "a cube with a side made of four smaller squares" => [.. Cube()[..^6], .. Quartered(Cube()[^6..])],
            "a square with a back to it" => [.. square, .. square.Reverse()],
            _ => [.. Cube(), .. square.Select(corner => corner + new Vector3(0.2f, 1f, 0.2f)), .. square.Reverse().Select(corner => corner + new Vector3(0.2f, 1f, 0.2f))],
        };

        var mesh = new Mesh([.. triangles.Select(corner => A with { Position = corner })]);
        mesh.Pack();

        Assert.Equal(isClosed, mesh.IsClosed);
        // The second answer must agree with the first, and working it out must leave the mesh
        // packed.
        Assert.Equal(isClosed, mesh.IsClosed);
        Assert.True(mesh.IsPacked);
    }

    /// <summary>A unit cube, each triangle facing out along (b - a) x (c - a); its top side last.</summary>
    private static Vector3[] Cube()
    {
        List<Vector3> triangles = [];
        foreach (var outward in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitY })
        {
            // Turning the components round gives two axes at right angles to outward. For outward
            // (1, 0, 0) they are (0, 0, 1) and (0, 1, 0), so At(0, 0) is (1, 0, 0) and At(1, 1) is
            // (1, 1, 1).
            var (across, along) = (new Vector3(outward.Y, outward.Z, outward.X), new Vector3(outward.Z, outward.X, outward.Y));
            Vector3 At(float u, float v) => (Vector3.One + outward + (2f * u - 1f) * across + (2f * v - 1f) * along) * 0.5f;
            foreach (var (a, b, c) in new[] { (At(0f, 0f), At(1f, 0f), At(1f, 1f)), (At(0f, 0f), At(1f, 1f), At(0f, 1f)) })
            {
                // Flipping outward flips both axes, which leaves their cross product as it was.
                // Only the sides facing a negative way come out right by themselves; the others
                // need b and c swapped.
                triangles.AddRange(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f ? [a, b, c] : [a, c, b]);
            }
        }

        return [.. triangles];
    }

    /// <summary>Cuts a square, given as two triangles, into four, which leaves its edges' midpoints where its neighbours have none.</summary>
    private static Vector3[] Quartered(Vector3[] square)
    {
        var outward = Vector3.Cross(square[1] - square[0], square[2] - square[0]);
        var a = square[0];
        // The corner farthest from a lies across the diagonal. That leaves b and d, which occur
        // once each in the six corners, so First and Last find one each.
        var c = square.MaxBy(corner => Vector3.Distance(corner, a));
        var (b, d) = (square.First(corner => corner != a && corner != c), square.Last(corner => corner != a && corner != c));
        Vector3 At(float u, float v) => Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v);
        List<Vector3> triangles = [];
        // Each pair is the low corner of a quarter with sides of 0.5: (0.5, 0) covers u from 0.5
        // to 1 and v from 0 to 0.5.
        foreach (var (u, v) in new[] { (0f, 0f), (0.5f, 0f), (0f, 0.5f), (0.5f, 0.5f) })
        {
            foreach (var (p, q, r) in new[] { (At(u, v), At(u + 0.5f, v), At(u + 0.5f, v + 0.5f)), (At(u, v), At(u + 0.5f, v + 0.5f), At(u, v + 0.5f)) })
            {
                triangles.AddRange(Vector3.Dot(Vector3.Cross(q - p, r - p), outward) > 0f ? [p, q, r] : [p, r, q]);
            }
        }

        return [.. triangles];
    }
}
