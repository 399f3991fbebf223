/*
 * Checks an isometric grid's cell positions, neighbour lists and path search, the cost order of
 * cells, and the turning of a figure. xUnit builds a new instance for each test, so obstacles
 * marked on the 8 by 8 grid in one test do not reach the next. AStar.FindPath receives only two
 * loose cells and no grid; it walks the cells of the GridManager that the constructor placed in
 * the scene, which is why the path tests need that set-up.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Testing;

using GridCell = Stonecrown.Game.Kit.Pathfinding.Node;
using SceneNode = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Game.Tests;

public sealed class KitGridTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly GridManager _grid;

    public KitGridTests()
    {
        // The field initialiser has already made the world, so Scene.Add has a scene to receive
        // the grid.
        _grid = new GridManager { numOfRows = 8, numOfColumns = 8, gridCellSize = 100f, gridCellWidth = 256f, gridCellHeight = 181f, Origin = new Vector3(0f, -500f, 0f) };
        Scene.Add(new SceneNode("GridManager") { _grid });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACellsCentreCrossesHalfItsHeightAndWidthAndLiesBehindWhenHigher()
    {
        // Row 2, column 3 of eight columns is index 19. Its corner has X = 128 * (3 - 2) = 128 and
        // Y = -500 + 90.5 * (2 + 3) = -47.5.
        var index = 2 * 8 + 3;
        var cell = _grid.GetGridCellPosition(index);
        var centre = _grid.GetGridCellCenter(index);

        Assert.Equal(new Vector3(256f * 3 * 0.5f - 256f * 2 * 0.5f, -500f + 181f * 2 * 0.5f + 181f * 3 * 0.5f, 0f), cell);
        // Half the height goes onto X and half the width onto Y, giving the centre (218.5, 80.5).
        // Z is then -10 / 3380.5, and a greater Y brings it nearer to zero.
        Assert.Equal(cell.X + 90.5f, centre.X);
        Assert.Equal(cell.Y + 128f, centre.Y);
        Assert.Equal(-10f / (centre.Y + 3300f), centre.Z, 6);
        Assert.Equal((2, 3), (_grid.GetRow(_grid.GetGridIndex(centre)), _grid.GetColumn(_grid.GetGridIndex(centre))));
        Assert.Equal(Vector2.Zero, _grid.GetGridLocation(new Vector3(99999f, 0f, 0f)));
    }

    [Fact]
    public void NeighboursLeaveOutTheBorderAndObstaclesAndKeepTheirOrder()
    {
        var neighbours = new List<GridCell>();
        _grid.nodes[1, 1].MarkAsObstacle();
        _grid.GetNeighbours(_grid.nodes[0, 0], neighbours);

        Assert.Equal([_grid.nodes[0, 1], _grid.nodes[1, 0]], neighbours);

        neighbours.Clear();
        _grid.GetNeighbours(_grid.nodes[2, 2], neighbours);
        // The straight neighbours come before the diagonal ones, and the obstacle at (1, 1) is
        // missing from the list.
        Assert.Equal([_grid.nodes[1, 2], _grid.nodes[2, 3], _grid.nodes[3, 2], _grid.nodes[2, 1], _grid.nodes[1, 3], _grid.nodes[3, 3], _grid.nodes[3, 1]], neighbours);
    }

    [Fact]
    public void ThePathRunsFromTheFreshStartToTheGoalRoundAWall()
    {
        // Rows 0 to 6 of column 4 are blocked, so every route has to pass through (7, 4).
        foreach (var row in Enumerable.Range(0, 7))
        {
            _grid.nodes[row, 4].MarkAsObstacle();
        }

        var start = new GridCell(_grid.nodes[0, 0].position);
        var goal = new GridCell(_grid.nodes[0, 7].position);
        var path = AStar.FindPath(start, goal)!;

        // The path begins with the caller's own start object, while the goal is matched by
        // position.
        Assert.Same(start, path[0]);
        Assert.Equal(goal.position, path[^1].position);
        Assert.Contains(path, cell => ReferenceEquals(cell, _grid.nodes[7, 4]));
        Assert.DoesNotContain(path, cell => cell.isObstacle);
    }

    [Fact]
    public void AWalledOffGoalGivesNoPathAndOneCellGivesItself()
    {
        // These three cells are all the neighbours that the corner (0, 7) has.
        foreach (var (row, column) in new[] { (0, 6), (1, 6), (1, 7) })
        {
            _grid.nodes[row, column].MarkAsObstacle();
        }

        Assert.Null(AStar.FindPath(new GridCell(_grid.nodes[0, 0].position), new GridCell(_grid.nodes[0, 7].position)));
        Assert.Contains(_game.Log.Lines, line => line.Contains("Goal Not Found", StringComparison.Ordinal));

        var alone = new GridCell(_grid.nodes[3, 3].position);
        Assert.Equal([alone], AStar.FindPath(alone, new GridCell(alone.position)));
    }

    [Fact]
    public void CostsCompareLevelWhenEqualOrNotANumber()
    {
        var (a, b) = (new GridCell(Vector3.Zero) { estimatedCost = 2f }, new GridCell(Vector3.Zero) { estimatedCost = 2f });
        Assert.Equal(0, a.CompareTo(b));
        // NaN is neither less nor greater than 2, so the comparison falls through to level.
        b.estimatedCost = float.NaN;
        Assert.Equal(0, a.CompareTo(b));
        b.estimatedCost = 3f;
        Assert.Equal(-1, a.CompareTo(b));
    }

    [Theory]
    [InlineData(0, -90f)]
    [InlineData(1, 0f)]
    [InlineData(2, 90f)]
    [InlineData(3, 180f)]
    public void TurnFacesAQuarterAtATime(int dir, float yaw)
    {
        var model = new SceneNode("Model");
        // The yaw is 90 * (dir - 1), and it is applied to renderObject, so the model's rotation is
        // what gets checked.
        Scene.Add(new SceneNode("Figure") { model, new ZaruvuAnimController { renderObject = model } }).Require<ZaruvuAnimController>().Turn(dir);

        Assert.True(Quaternion.Angle(Quaternion.FromYaw(yaw), model.Rotation) < 0.01f);
    }
}
