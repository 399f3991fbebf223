/*
 * Checks that islands and battlefields leave room for play. The first test asks an island's own
 * CanHold about given plots. The others build each place and test the world positions of its mesh
 * corners, which Corners collects, against the ground that has to stay free.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Islands;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Art.Tests;

public sealed class LandscapeTests
{
    /// <summary>
    /// Corners up to this height count as ground cover and not as something in the way.
    /// </summary>
    private const float AnkleHeight = 1f;

    [Fact]
    public void TheMainIslandHasRoomWhereTheTutorialBuilds()
    {
        var island = Island.All[0];
        Assert.True(island.CanHold(Rect.Around(new Vector2(50f, 60f), new Vector2(12f))));
        Assert.True(island.CanHold(new Rect(61f, 63f, 12f, 12f)));
        Assert.False(island.CanHold(Rect.Around(Island.CastleGround.Centre, new Vector2(4f))));
        Assert.False(island.CanHold(new Rect(16f, 16f, 4f, 4f)));
    }

    [Fact]
    public void NoSceneryStandsOnBuildingGround()
    {
        using var game = new TestWorld();
        foreach (var island in Island.All)
        {
            var obstacles = island.Obstacles().ToList();
            var standing = Corners(island.Build()).Where(corner => corner.Y is > AnkleHeight and < 2.5f && island.Bounds.Contains(corner.XZ));
            // A corner may stand only within 1.5 units of a declared obstacle, so scenery without
            // one fails.
            Assert.DoesNotContain(standing, corner => !obstacles.Exists(obstacle => obstacle.Grown(1.5f).Contains(corner.XZ)));
        }
    }

    [Fact]
    public void BattlefieldsKeepTheLaneAndTheCamerasCircleClear()
    {
        using var game = new TestWorld();
        var lane = Rect.Between(new Vector2(26f, 40f), new Vector2(102f, 82f));
        foreach (var corners in Battlefield.All.Select(field => Corners(field.Build())))
        {
            // The absolute height catches pits deeper than 1 as well as things that stand up.
            Assert.DoesNotContain(corners, corner => lane.Contains(corner.XZ) && MathF.Abs(corner.Y) > AnkleHeight);
            Assert.DoesNotContain(corners, corner => Vector2.Distance(corner.XZ, new Vector2(64f)) < 60f && corner.Y > 26.5f);
        }
    }

    /// <summary>
    /// Takes in inactive parts too, so that scenery which is switched off must also keep clear.
    /// </summary>
    private static List<Vector3> Corners(Node place) =>
        [.. place.AllInTree<MeshView>(includeInactive: true).SelectMany(view => view.Mesh.Vertices.ToArray().Select(vertex => view.Node.PointToWorld(vertex.Position)))];
}
