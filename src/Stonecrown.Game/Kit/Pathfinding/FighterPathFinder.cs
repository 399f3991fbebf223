using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.KitBattle;

using Cell = Stonecrown.Game.Kit.Pathfinding.Node;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>Finds a unit's way to the next of its squad's attack points.</summary>
public sealed class FighterPathFinder : Component
{
    private Dereda? dereda;

    public Vector3 startPos { get; private set; }

    public Vector3 endPos { get; private set; }

    public Cell? startNode { get; private set; }

    public Cell? goalNode { get; private set; }

    /// <summary>The cells of the last path found; empty when the last search found none.</summary>
    public List<Cell> pathArray { get; private set; } = [];

    public int selectedTarget { get; private set; }

    /// <summary>The squad's attack points, shared with the director, which refills them in place.</summary>
    public List<Vector2> targetList { get; private set; } = [];

    /// <summary>A unit without a free attack point or a way to one finds no path and keeps its old waypoints.</summary>
    public void FindPath()
    {
        startPos = Node.Position;
        var group = Node.Get<FighterController>()?.assignedToGroup ?? -1;
        if (targetList.Count == 0 && group is >= 0 and <= 3 && dereda.Alive() is { } director)
        {
            targetList = director.AttackPointsOf(group);
        }

        pathArray = [];
        if (GridManager.instance is not { } grid || !GetSurroundIndex(group))
        {
            return;
        }

        endPos = new Vector3(targetList[selectedTarget], 0f);
        startNode = new Cell(grid.GetGridCellCenter(grid.GetGridIndex(startPos)));
        goalNode = new Cell(grid.GetGridCellCenter(grid.GetGridIndex(endPos)));
        pathArray = AStar.FindPath(startNode, goalNode) ?? [];
    }

    /// <summary>Successive units of a squad take its attack points in turn. False when the squad has none to give.</summary>
    public bool GetSurroundIndex(int group)
    {
        if (group is < 0 or > 3 || dereda.Alive() is not { } director)
        {
            return false;
        }

        selectedTarget = director.surroundIndex[group];
        director.surroundIndex[group] = selectedTarget >= targetList.Count - 1 ? 0 : selectedTarget + 1;
        return selectedTarget < targetList.Count;
    }

    protected override void OnStart() => dereda = Scene.Find("Dereda")?.Get<Dereda>();
}
