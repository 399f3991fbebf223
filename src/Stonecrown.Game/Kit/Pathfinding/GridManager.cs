using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

using Cell = Stonecrown.Game.Kit.Pathfinding.Node;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>
/// The squad battle's diamond grid. Its sizes and origin are the scene's; the cell arithmetic takes a row to be
/// <see cref="numOfColumns"/> long, so the scene keeps the two counts equal.
/// </summary>
public sealed class GridManager : Component
{
    private static readonly PerGame<GridManager?> Cached = new();

    private Cell[,] _nodes = new Cell[0, 0];

    public static GridManager? instance
    {
        get
        {
            if (Cached.Value.Alive() is { } cached)
            {
                return cached;
            }

            Cached.Value = Scene.Find<GridManager>();
            if (Cached.Value is null)
            {
                Log.Warning("GridManager object not found. \nA single GridManager should be in the scene.");
            }

            return Cached.Value;
        }
    }

    public int numOfRows { get; init; }

    public int numOfColumns { get; init; }

    /// <summary>How near a point must be to a cell's centre to belong to it.</summary>
    public float gridCellSize { get; init; }

    public float gridCellWidth { get; init; }

    public float gridCellHeight { get; init; }

    /// <summary>Where cell 0 lies in the world.</summary>
    public Vector3 Origin { get; init; }

    public List<Engine.Tree.Node> obstacleArray { get; private set; } = [];

    public Cell[,] nodes => _nodes;

    public bool nodesReady { get; private set; }

    /// <summary>The cells the grid had, before it joins a scene: what a test or a tool can reason about.</summary>
    public void CreateNodeGrid()
    {
        _nodes = new Cell[numOfColumns, numOfRows];
        for (var i = 0; i < numOfColumns; i++)
        {
            for (var j = 0; j < numOfRows; j++)
            {
                _nodes[i, j] = new Cell(GetGridCellCenter(i * numOfRows + j));
            }
        }

        nodesReady = true;
    }

    public void UpdateObstacles()
    {
        UpdateObstacleArray();
        DetectObstacles();
    }

    public void UpdateObstacleArray() => obstacleArray = Scene.AllTagged("Obstacle");

    /// <summary>Every cell is free again, then each obstacle object blocks the cell that it stands in.</summary>
    public void DetectObstacles()
    {
        foreach (var node in _nodes)
        {
            node.MarkAsFree();
        }

        foreach (var obstacle in obstacleArray)
        {
            var location = GetGridLocation(obstacle.Position);
            var index = GetGridIndex((int)location.X, (int)location.Y);
            NodeAt(GetRow(index), GetColumn(index))?.MarkAsObstacle();
        }
    }

    public int GetGridIndex(Vector3 position)
    {
        var location = GetGridLocation(position);
        return GetGridIndex((int)location.X, (int)location.Y);
    }

    public int GetRow(int index) => index / numOfColumns;

    public int GetColumn(int index) => index % numOfColumns;

    public Vector3 GetGridCellPosition(int index)
    {
        var (row, column) = (GetRow(index), GetColumn(index));
        var (w, h) = (gridCellWidth, gridCellHeight);
        return Origin + new Vector3(w * column * 0.5f - w * row * 0.5f, h * row * 0.5f + h * column * 0.5f, 0f);
    }

    /// <summary>The centre takes half the height across and half the width up, as the map's art was laid out; a higher cell stands a little behind.</summary>
    public Vector3 GetGridCellCenter(int index)
    {
        var cell = GetGridCellPosition(index);
        var (x, y) = (cell.X + gridCellHeight * 0.5f, cell.Y + gridCellWidth * 0.5f);
        return new Vector3(x, y, cell.Z - 10f / (y + 3300f));
    }

    /// <summary>The row and column of the cell that a point lies in, the last matching row winning; (0, 0) when none matches.</summary>
    public Vector2 GetGridLocation(Vector3 position)
    {
        var found = Vector2.Zero;
        for (var row = 0; row < numOfRows; row++)
        {
            for (var column = 0; column < numOfColumns; column++)
            {
                if ((_nodes[row, column].position - position).Length() < gridCellSize)
                {
                    found = new Vector2(row, column);
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>The free cells round a node, in the order that the search tries them.</summary>
    public void GetNeighbours(Cell node, List<Cell> neighbours)
    {
        var location = GetGridLocation(node.position);
        var (row, column) = ((int)location.X, (int)location.Y);
        AssignNeighbour(row - 1, column, neighbours);
        AssignNeighbour(row, column + 1, neighbours);
        AssignNeighbour(row + 1, column, neighbours);
        AssignNeighbour(row, column - 1, neighbours);
        AssignNeighbour(row - 1, column - 1, neighbours);
        AssignNeighbour(row - 1, column + 1, neighbours);
        AssignNeighbour(row + 1, column + 1, neighbours);
        AssignNeighbour(row + 1, column - 1, neighbours);
    }

    public void AssignNeighbour(int row, int column, List<Cell> neighbours)
    {
        if (NodeAt(row, column) is { isObstacle: false } node)
        {
            neighbours.Add(node);
        }
    }

    /// <summary>The cell at a row and column, or null outside the grid.</summary>
    public Cell? NodeAt(int row, int column) =>
        row >= 0 && row < numOfRows && column >= 0 && column < numOfColumns ? _nodes[row, column] : null;

    protected override void OnCreate() => CreateNodeGrid();

    private int GetGridIndex(int row, int column) => column + numOfColumns * row;
}
