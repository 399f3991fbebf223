using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The patch's footprint while it is being moved; a loaded map's patches stand still.</summary>
public sealed class GrassCollider : Component
{
    public bool isMoving { get; set; } = true;
}
