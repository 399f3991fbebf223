namespace Stonecrown.Game.Kingdom.Placement;

public static class GridManagerORV
{
    /// <summary>The side of the cells on which new objects appear.</summary>
    public const int GridSize = 4;

    /// <summary>A dragged pad moves more finely.</summary>
    public const int DragStep = 1;
}
