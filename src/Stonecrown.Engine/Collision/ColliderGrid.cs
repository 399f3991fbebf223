using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Collision;

/// <summary>Files colliders by the squares of ground that they cover, so that a query meets only its neighbours.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 8f;
    private const int MostCells = 256;

    private readonly Dictionary<(int X, int Z), List<Collider>> _cells = [];
    private readonly Dictionary<Collider, Cells> _filed = [];

    /// <summary>Whole islands and seas: too large to file, and few enough to test every time.</summary>
    private readonly List<Collider> _vast = [];

    public void File(Collider collider)
    {
        var cells = Cells.Under(collider.Bounds);
        if (_filed.TryGetValue(collider, out var before) && before == cells)
        {
            return;
        }

        Remove(collider);
        _filed[collider] = cells;
        ForEachList(cells, collider, static (list, collider) => list.Add(collider));
    }

    public void Remove(Collider collider)
    {
        if (_filed.Remove(collider, out var cells))
        {
            ForEachList(cells, collider, static (list, collider) => list.Remove(collider));
        }
    }

    /// <summary>Adds every collider that may touch the region; one that spans several cells is added once for each.</summary>
    public void Gather(in Box region, List<Collider> found)
    {
        var cells = Cells.Under(region);
        if (cells.IsVast)
        {
            found.AddRange(_filed.Keys);
            return;
        }

        found.AddRange(_vast);
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                if (_cells.TryGetValue((x, z), out var list))
                {
                    found.AddRange(list);
                }
            }
        }
    }

    private void ForEachList(Cells cells, Collider collider, Action<List<Collider>, Collider> change)
    {
        if (cells.IsVast)
        {
            change(_vast, collider);
            return;
        }

        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                change(_cells.TryGetValue((x, z), out var list) ? list : _cells[(x, z)] = [], collider);
            }
        }
    }

    private readonly record struct Cells(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public bool IsVast => (MaxX - MinX + 1L) * (MaxZ - MinZ + 1L) > MostCells;

        public static Cells Under(in Box box) => new(Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

        private static int Cell(float coordinate) => (int)Maths.Clamp(MathF.Floor(coordinate / CellSize), -1e6f, 1e6f);
    }
}
