using Stonecrown.Art.Modelling;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Tests;

public sealed class SharedCornersTests
{
    public static TheoryData<string, int> Meshes => new()
    {
        { "a box of six colours", 12 },
        { "a box whose faces each have their own texture's place", 24 },
        { "a bevelled box from the kit", 48 },
    };

    private static Mesh Made(string name) => name switch
    {
        // The top comes last, when every one of its points already has a corner lit for a side.
        "a box of six colours" => Cube(face => face.Y > 0f ? Colour.Red : new Colour(0f, 0.2f * (3f + face.X + face.Z), 1f)),
        "a box whose faces each have their own texture's place" => Cube(_ => Colour.White, ownPlaces: true),
        _ => Shapes.BevelledBox(2f, 1f, 1.5f, 0.2f, Colour.Grey).Bake(),
    };

    /// <summary>
    /// Faces that meet share corners, each face ends on a corner that carries its own light, and every corner is where it was,
    /// in the same turn, so that the face looks and faces as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void FacesShareTheirCornersAndEachEndsOnOneWithItsOwnLight(string name, int mostCorners)
    {
        var mesh = Made(name);
        var (corners, indices) = SharedCorners.Share(mesh.Corners, mesh.Indices);

        Assert.True(corners.Length <= mostCorners, $"{name}: {corners.Length} corners, from {mesh.Corners.Length}");
        Assert.Equal(mesh.Indices.Length, indices.Length);
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vertex[] before = [mesh.Corners[mesh.Indices[i]], mesh.Corners[mesh.Indices[i + 1]], mesh.Corners[mesh.Indices[i + 2]]];
            Vertex[] after = [corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]];
            Assert.Equal(before[0] with { Position = default, UV = default, Sway = 0f }, after[2] with { Position = default, UV = default, Sway = 0f });
            var turn = Array.FindIndex(before, corner => Point(corner) == Point(after[0]));
            Assert.Equal([.. Enumerable.Range(0, 3).Select(k => Point(before[(turn + k) % 3]))], after.Select(Point));
        }
    }

    private static Vertex Point(Vertex corner) => corner with { Normal = default, PackedColour = 0, Glow = 0f };

    /// <summary>A unit cube whose faces are each of one colour; the top's triangles come last.</summary>
    internal static Mesh Cube(Func<Vector3, Colour> paint, bool ownPlaces = false)
    {
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitY];
        List<Vertex> vertices = [];
        foreach (var (face, f) in faces.Select((face, f) => (face, f)))
        {
            // Two directions along the face, so that (b - a) × (c - a) points out of it.
            var across = MathF.Abs(face.Y) > 0f ? Vector3.UnitX : Vector3.UnitY;
            var along = Vector3.Cross(across, face);
            Vector3 Corner(float u, float v) => (face + (u * 2f - 1f) * across + (v * 2f - 1f) * along) * 0.5f;
            foreach (var (u, v) in new[] { (0f, 0f), (0f, 1f), (1f, 1f), (0f, 0f), (1f, 1f), (1f, 0f) })
            {
                vertices.Add(new Vertex(Corner(u, v), face, paint(face).Packed, ownPlaces ? new Vector2(u + f, v) : default));
            }
        }

        return new Mesh([.. vertices]);
    }
}
