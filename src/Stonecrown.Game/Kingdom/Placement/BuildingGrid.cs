using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>The arithmetic of finding a place on an island.</summary>
public static class BuildingGrid
{
    private const int SearchRings = 70;

    public static Area CurrentArea => AreaManager.Instance.GetArea(Stats.Instance.CurrentIslandId);

    public static Vector3 CentreOf(Area area) => new((area.MinBound.X + area.MaxBound.X) / 2f, 0f, (area.MinBound.Y + area.MaxBound.Y) / 2f);

    /// <summary>Rounds towards zero to whole steps, and stays within the island's bounds.</summary>
    public static Vector3 Snap(Vector3 position, Area area, int step) => new(
        Maths.Clamp((int)(position.X / step) * step, area.MinBound.X, area.MaxBound.X),
        0f,
        Maths.Clamp((int)(position.Z / step) * step, area.MinBound.Y, area.MaxBound.Y));

    /// <summary>Searches outwards in square rings. Of the first ring with room, the last free cell wins.</summary>
    public static Vector3? FindFreeSpot(Vector3 centre, Area area, Func<Vector3, bool> isFree)
    {
        for (var ring = 0; ring < SearchRings; ring++)
        {
            // Walking the ring backwards meets the winner first.
            for (var row = ring; row >= -ring; row--)
            {
                var stride = Math.Abs(row) == ring ? 1 : 2 * ring;
                for (var column = ring; column >= -ring; column -= stride)
                {
                    var cell = Snap(centre + new Vector3(column, 0f, row) * GridManagerORV.GridSize, area, GridManagerORV.GridSize);
                    if (IsInside(cell, area) && isFree(cell))
                    {
                        return cell;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>None when the draw falls on the island's edge.</summary>
    public static Vector3? RandomCell(Area area)
    {
        var point = new Vector3(Chance.Between(area.MinBound.X, area.MaxBound.X), 0f, Chance.Between(area.MinBound.Y, area.MaxBound.Y));
        var cell = Snap(point, area, GridManagerORV.GridSize);
        return IsInside(cell, area) ? cell : null;
    }

    private static bool IsInside(Vector3 cell, Area area) =>
        cell.X > area.MinBound.X && cell.X < area.MaxBound.X && cell.Z > area.MinBound.Y && cell.Z < area.MaxBound.Y;
}
