using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The ground patch under a building of the squad battle's map, tying it to the building by index.</summary>
public sealed class GrassSelector : Component
{
    public bool isSelected { get; set; } = true;

    public bool isDestroyed { get; set; }

    public int grassIndex { get; set; } = -1;

    public int grassType { get; init; }

    public void ReSelect() => isSelected = true;
}
