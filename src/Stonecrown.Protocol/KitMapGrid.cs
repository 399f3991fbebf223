using System.Numerics;

namespace Stonecrown.Protocol;

/// <summary>The squad battle's diamond grid, which its maps are laid out on and its scene walks. Rows and columns 1 and 34 are the edge that squads land on.</summary>
public static class KitMapGrid
{
    public const int Rows = 36, Columns = 36;

    public const float CellWidth = 256f, CellHeight = 181f, CellRadius = 100f;

    /// <summary>Low enough that the map centres on the view, high enough that no cell's height plus 3300 is 0.</summary>
    public static Vector3 Origin => new(0f, -3250f, 0f);

    /// <summary>The centre of a cell, as the grid works it out: half the height across and half the width up.</summary>
    public static Vector2 CellCentre(int row, int column) => new(
        Origin.X + CellWidth * column * 0.5f - CellWidth * row * 0.5f + CellHeight * 0.5f,
        Origin.Y + CellHeight * row * 0.5f + CellHeight * column * 0.5f + CellWidth * 0.5f);
}
