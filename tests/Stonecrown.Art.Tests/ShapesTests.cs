/*
 * Checks the modelling shapes by geometry instead of by looks. VolumeOf bakes a model into
 * triangles and sums their signed volumes, which shows whether a solid is closed, faces outwards
 * and has the right size. The test of hidden faces compares a model before and after faces are
 * left out, then sends rays from the lost faces along Ways and has Hits look for a kept triangle
 * in each direction.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Tests;

public class ShapesTests
{
    private static readonly Colour Any = Palette.Stone;

    /// <summary>The signed volume only comes out right when a solid is closed and every face looks outwards.</summary>
    [Fact]
    public void SolidsAreClosedAndFaceOutwards()
    {
        (string Name, Model Solid, float Volume)[] solids =
        [
            ("box", Box(2, 3, 4, Any), 24f),
            ("mirrored box", Box(2, 3, 4, Any).FlipX(), 24f),
            ("wedge", Wedge(2, 3, 4, Any), 12f),
            ("cone", Cone(1, 3, Any, 4), 2f),
            ("faceted ball", FacetedBall(1, Any), 2.536f),
            ("fine faceted ball", FacetedBall(1, Any, fine: true), 3.659f),
            ("wall", Wall(2, 1, 1, Any, 4), 6f),
            ("beam", Beam(new(1, 1, 1), new(1, 4, 5), 1, Any), 5f),
            ("rod pointing down", Rod(Vector3.UnitY, -Vector3.UnitY, 1, Any, 4), 4f),
            ("concave plan", Extrude(Any, 2, (0, 0), (3, 0), (3, 3), (2, 3), (2, 1), (1, 1), (1, 3), (0, 3)), 14f),
            ("cutout wound the other way", Cutout(Any, 1, (0, 0), (0, 2), (1, 1), (2, 2), (2, 0)), 3f),
        ];

        // Moving the solid off the origin matters: a closed one keeps its volume, while a gap adds
        // an error that changes with the distance. The expected volumes are plain geometry: the
        // concave plan is 3 * 3 less a notch of 1 * 2, so 7, times a depth of 2 gives 14.
        Assert.All(solids, row => Assert.Equal(row.Volume, VolumeOf(row.Solid.Move(3, 5, 7)), 0.01f));
    }

    [Fact]
    public void JitterMovesCornersWithoutOpeningCracks()
    {
        var ball = FacetedBall(1, Any, fine: true);
        var rough = ball.Jitter(0.1f, seed: 4);

        // The volume must change, or a jitter that moved nothing would pass the check for cracks.
        Assert.NotEqual(VolumeOf(ball), VolumeOf(rough), 0.001f);
        // If corners that belong together had moved apart, the surface would be open and its
        // volume would depend on where it stands.
        Assert.Equal(VolumeOf(rough), VolumeOf(rough.Move(9, 9, 9)), 0.01f);
    }

    /// <summary>
    /// Faces left out as hidden must be shut in by what is kept: from just in front of any point of one, every way out is
    /// blocked. Each case says how many faces should go, so that one which leaves out nothing fails as surely as one that
    /// leaves out too much.
    /// </summary>
    [Fact]
    public void FacesLeftOutAsHiddenAreShutInByWhatIsKept()
    {
        // The same lump is part of the whole and the shape to hide within, so its own faces must
        // survive the call.
        var lump = Lump(1.5f, Any, 3, fine: true);
        (string Name, Model Whole, Func<Model, Model> Hide, int Hidden)[] cases =
        [
            ("a box's foot on a wider one", [Box(2, 1, 2, Any), Box(1, 1, 1, Any).Lift(1)], m => m.WithoutPressedFaces(), 1),
            ("two boxes meeting face to face, which may be a sheet's two sides", [Box(1, 1, 1, Any), Box(1, 1, 1, Any).Move(1, 0, 0)], m => m.WithoutPressedFaces(), 0),
            ("a box hanging over the edge", [Box(2, 1, 2, Any), Box(1, 1, 1, Any).Move(0.8f, 1, 0)], m => m.WithoutPressedFaces(), 0),
            ("a box a hair above another", [Box(2, 1, 2, Any), Box(1, 1, 1, Any).Lift(1.01f)], m => m.WithoutPressedFaces(), 0),
            ("a two-sided sheet", Sheet(Any, new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)), m => m.WithoutPressedFaces(), 0),
            ("a two-sided sheet laid on a box", [Box(2, 1, 2, Any), Sheet(Any, new(-0.5f, 1, -0.5f), new(0.5f, 1, -0.5f), new(0.5f, 1, 0.5f), new(-0.5f, 1, 0.5f))], m => m.WithoutPressedFaces(), 1),
            ("a small ball in a lump", [lump, FacetedBall(0.5f, Any).Move(0.2f, 0, 0)], m => m.WithoutFacesWithin(lump, 0.05f), 20),
            ("a rod through a lump", [lump, Rod(new(0, -3, 0), new(0, 3, 0), 0.2f, Any, 4)], m => m.WithoutFacesWithin(lump, 0.05f), 0),
        ];

        Assert.All(cases, row =>
        {
            var kept = row.Hide(row.Whole);
            var left = row.Whole.Faces.Except(kept.Faces).ToList();
            // Baked vertices come in threes, one triangle each. Only kept faces become walls, so a
            // lost face cannot be hidden by another lost one.
            var walls = kept.Bake().Vertices.ToArray().Chunk(3).Select(t => (t[0].Position, t[1].Position, t[2].Position)).ToArray();
            Assert.True(left.Count == row.Hidden, $"{row.Name}: {left.Count} left out");
            // Each corner is drawn 5% towards the face's centre, to keep off the edges, and lifted
            // 0.001 along the normal, so that the ray starts just outside the face.
            Assert.All(left.SelectMany(face => face.Corners.Select(c => Vector3.Lerp(c.Position, face.Centre, 0.05f) + face.Normal * 0.001f)), point =>
                Assert.True(Ways.All(way => walls.Any(wall => Hits(point, way, wall))), $"{row.Name}: {point} can be seen"));
        });
    }

    /// <summary>Ways out, spread over the sphere, none of them along an axis, so that a ray never runs along an edge.</summary>
    private static readonly Vector3[] Ways =
        [.. from x in new[] { -1f, 0.1f, 1f } from y in new[] { -1f, 0.13f, 1f } from z in new[] { -1f, 0.07f, 1f } select Vector3.Normalize(new(x, y + 0.03f * x, z + 0.05f * y))];

    /// <summary>
    /// Solves for the point where the ray meets the triangle's plane, as shares u and v of the two
    /// edges from A. For A (0,0,0), B (1,0,0), C (0,1,0) and a ray from (0.25,0.25,1) straight down
    /// Z, det is 1, u and v are 0.25 and the distance is 1: a hit. Either side of the triangle
    /// counts.
    /// </summary>
    private static bool Hits(Vector3 from, Vector3 way, (Vector3 A, Vector3 B, Vector3 C) t)
    {
        var (ab, ac) = (t.B - t.A, t.C - t.A);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        // The ray runs along the plane, or the triangle has no area, and the divisions below would
        // be meaningless.
        if (MathF.Abs(det) < 1e-9f)
        {
            return false;
        }

        var s = from - t.A;
        var (u, q) = (Vector3.Dot(s, p) / det, Vector3.Cross(s, ab));
        var v = Vector3.Dot(way, q) / det;
        // The last term is the distance along the ray; it must be positive, so that a wall behind
        // the point does not block the way.
        return u >= 0f && v >= 0f && u + v <= 1f && Vector3.Dot(ac, q) / det > 0f;
    }

    /// <summary>
    /// Each triangle forms a tetrahedron with the origin, whose volume is a sixth of the triple
    /// product. Faces that look towards the origin count as negative, so the parts outside the
    /// solid cancel out.
    /// </summary>
    private static float VolumeOf(Model solid) => solid.Bake().Vertices.ToArray().Chunk(3)
        .Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6f;
}
