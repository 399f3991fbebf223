using System.Numerics;
using static Stonecrown.Art.Shapes;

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

        Assert.All(solids, row => Assert.Equal(row.Volume, VolumeOf(row.Solid.Move(3, 5, 7)), 0.01f));
    }

    [Fact]
    public void JitterMovesCornersWithoutOpeningCracks()
    {
        var ball = FacetedBall(1, Any, fine: true);
        var rough = ball.Jitter(0.1f, seed: 4);

        Assert.NotEqual(VolumeOf(ball), VolumeOf(rough), 0.001f);
        Assert.Equal(VolumeOf(rough), VolumeOf(rough.Move(9, 9, 9)), 0.01f);
    }

    private static float VolumeOf(Model solid) => solid.Bake().Vertices.ToArray().Chunk(3)
        .Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6f;
}
