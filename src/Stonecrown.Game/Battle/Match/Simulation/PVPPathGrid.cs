using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Behaviours;

namespace Stonecrown.Game.Battle.Match.Simulation;

/// <summary>Who stands on each one-unit cell of the battlefield. The units keep it up to date themselves.</summary>
public sealed partial class PVPPathGrid
{
    public const int m_PathGridMinX = 25, m_PathGridMaxX = 104, m_PathGridMinZ = 37, m_PathGridMaxZ = 91;
    public const int m_PathGridXSize = m_PathGridMaxX - m_PathGridMinX, m_PathGridZSize = m_PathGridMaxZ - m_PathGridMinZ;

    private const int ColumnsBeforeAWall = 4;

    private readonly BattleUnitBehaviourBase?[] _cells = new BattleUnitBehaviourBase?[m_PathGridXSize * m_PathGridZSize];

    public void Reset() => Array.Clear(_cells);

    /// <summary>Marks a footprint with a unit, or clears it with null.</summary>
    public void Fill(int gridSizeX, int gridSizeZ, float x, float z, BattleUnitBehaviourBase? unit)
    {
        var area = Footprint.Around(gridSizeX, gridSizeZ, x, z).Clipped;
        for (var column = area.FirstColumn; column <= area.LastColumn; column++)
        {
            for (var row = area.FirstRow; row <= area.LastRow; row++)
            {
                _cells[column * m_PathGridZSize + row] = unit;
            }
        }
    }

    /// <summary>The whole footprint is on the grid and empty.</summary>
    public bool IsFreeSpace(int gridSizeX, int gridSizeZ, float x, float z)
    {
        var area = Footprint.Around(gridSizeX, gridSizeZ, x, z);
        var isFree = area == area.Clipped;
        for (var column = area.FirstColumn; isFree && column <= area.LastColumn; column++)
        {
            for (var row = area.FirstRow; isFree && row <= area.LastRow; row++)
            {
                isFree = Occupant(column, row) is null;
            }
        }

        return isFree;
    }

    /// <summary>The footprint's occupants, once for every cell that they hold, column by column.</summary>
    public List<BattleUnitBehaviourBase> GetUnitsFromArea(int gridSizeX, int gridSizeZ, float x, float z)
    {
        var area = Footprint.Around(gridSizeX, gridSizeZ, x, z);
        List<BattleUnitBehaviourBase> occupants = [];
        for (var column = area.FirstColumn; column <= area.LastColumn; column++)
        {
            for (var row = area.FirstRow; row <= area.LastRow; row++)
            {
                if (Occupant(column, row) is { } unit)
                {
                    occupants.Add(unit);
                }
            }
        }

        return occupants;
    }

    /// <summary>False at the end of the lane: beyond the grid, or in one of its last columns when that is full.</summary>
    public bool IsWallColumnFree(float x)
    {
        var column = Column(x);
        if (column is > ColumnsBeforeAWall and < m_PathGridXSize - ColumnsBeforeAWall)
        {
            return true;
        }

        for (var row = 0; column is >= 0 and < m_PathGridXSize && row < m_PathGridZSize; row++)
        {
            if (Occupant(column, row) is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The point's cell holds an enemy of that player, and the point is within that enemy's hit radius.</summary>
    public bool HasHitEnemy(int playerID, float x, float z) =>
        Occupant(Column(x), Row(z)) is { } unit && unit.m_PlayerID != playerID
        && Vector2.Distance(unit.Node.LocalPosition.XZ, new Vector2(x, z)) < unit.m_BattleUnitData.HitRadius;

    private static int Column(float x) => (int)(x + 0.5f) - m_PathGridMinX;

    private static int Row(float z) => (int)(z + 0.5f) - m_PathGridMinZ;

    private BattleUnitBehaviourBase? Occupant(int column, int row) =>
        column is >= 0 and < m_PathGridXSize && row is >= 0 and < m_PathGridZSize ? _cells[column * m_PathGridZSize + row].Alive() : null;

    private readonly record struct Footprint(int FirstColumn, int LastColumn, int FirstRow, int LastRow)
    {
        public Footprint Clipped =>
            new(Math.Max(FirstColumn, 0), Math.Min(LastColumn, m_PathGridXSize - 1), Math.Max(FirstRow, 0), Math.Min(LastRow, m_PathGridZSize - 1));

        /// <summary>Big footprints reach further up than down: size 3 covers four cells, size 5 seven. The balance is built on it.</summary>
        public static Footprint Around(int sizeX, int sizeZ, float x, float z) =>
            new(Column(x) - (sizeX - 1) / 2, Column(x) + sizeX - 1, Row(z) - (sizeZ - 1) / 2, Row(z) + sizeZ - 1);
    }
}
