/*
 * Sorts the ground of the current island into free, taken and blocked cells of one unit and paints
 * them as a texture on a flat square. UpdateGrid traces the whole island when its id has changed,
 * spread over many frames by CheckGrid; otherwise Refresh only tests the plots again.
 * BuildingPathNodes judges each cell inside the margin. Activate merely shows or hides the result.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>The chequered overlay that shows which ground is free while something is on the pad.</summary>
public sealed class DrawPlacementGrid : Component, ISingleton
{
    public const int Free = 0;
    public const int Taken = 1;
    public const int Blocked = 2;

    private const int FillFrames = 60;
    private const int Padding = 10;

    /// <summary>
    /// Kept between refreshes, because its Blocked cells are the only record of the traced shore.
    /// </summary>
    private int[,] m_isColliding = new int[0, 0];
    private (int X, int Z) m_posMin;
    /// <summary>
    /// No island has the id -1, so the first update makes a full trace.
    /// </summary>
    private int m_previousArea = -1;
    private bool m_isChecking;

    /// <summary>A level square, one unit across.</summary>
    public required MeshView m_placementGridRenderer { get; init; }

    private int Width => m_isColliding.GetLength(0);

    private int Height => m_isColliding.GetLength(1);

    public void Activate(bool isActive) => m_placementGridRenderer.Enabled = isActive;

    public void UpdateGrid()
    {
        if (Stats.Instance.CurrentIslandId != m_previousArea)
        {
            CheckLocation();
            // An unfinished trace would otherwise go on writing into the new island's array.
            StopRoutines();
            Run(CheckGrid());
        }
        else if (!m_isChecking)
        {
            // Skipped during a trace, which ends with a refresh of its own.
            Refresh();
        }
    }

    private void CheckLocation()
    {
        var area = BuildingGrid.CurrentArea;
        m_previousArea = Stats.Instance.CurrentIslandId;
        m_posMin = ((int)area.MinBound.X, (int)area.MinBound.Y);
        // The margin lies on both sides: bounds from -20 to 20 give 40 + 2 * 10 = 60 cells.
        m_isColliding = new int[(int)area.MaxBound.X - m_posMin.X + 2 * Padding, (int)area.MaxBound.Y - m_posMin.Z + 2 * Padding];
    }

    /// <summary>An island's shore is traced only once, a few columns a frame.</summary>
    private IEnumerator<Wait> CheckGrid()
    {
        m_isChecking = true;
        for (var i = 0; i < Width; i++)
        {
            CheckColumn(i, recalculateBoundaries: true);
            // Pauses whenever the column's share of 60 goes up by a whole number. A width of 120
            // pauses after every second column, and a width below 60 after each one.
            if ((i + 1) * FillFrames / Width > i * FillFrames / Width)
            {
                yield return Wait.NextFrame;
            }
        }

        // Buildings may have come or gone in the meantime.
        Refresh();
        m_isChecking = false;
    }

    private void Refresh()
    {
        for (var i = 0; i < Width; i++)
        {
            CheckColumn(i, recalculateBoundaries: false);
        }

        UpdateTexture();
    }

    private void CheckColumn(int i, bool recalculateBoundaries)
    {
        var registry = BuildingPathNodes.Instance;
        for (var j = 0; j < Height; j++)
        {
            if (i < Padding || j < Padding || i > Width - Padding || j > Height - Padding)
            {
                m_isColliding[i, j] = Blocked;
            }
            else
            {
                var point = new Vector3(m_posMin.X + i - Padding, 0f, m_posMin.Z + j - Padding);
                // The old value goes in as well: without a recalculation, a cell that is Blocked
                // stays so.
                registry.CheckPointCollision(point, ref m_isColliding[i, j], recalculateBoundaries);
            }
        }
    }

    private void UpdateTexture()
    {
        var picture = new PixelPicture(Width, Height) { IsSmooth = false };
        for (var i = 0; i < Width; i++)
        {
            for (var j = 0; j < Height; j++)
            {
                // Halving the indices makes squares of two by two cells, so free ground alternates
                // between an alpha of 0.1 and 0.23.
                var chequer = (i / 2 + j / 2) % 2 * 0.13f;
                picture.Set(i, j, m_isColliding[i, j] switch
                {
                    Free => Colour.White.WithAlpha(0.1f + chequer),
                    Taken => Colour.Hex(0xE03A2A, 0.4f + chequer),
                    _ => Colour.Clear,
                });
            }
        }

        m_placementGridRenderer.Material = Material.Unlit with { Texture = picture };
        Node.LocalScale = new Vector3(Width, 1f, Height);
        // The square is placed by its centre. With 60 cells and a lower bound of -20, X is 30 - 20
        // - 10 = 0.
        Node.Position = new Vector3(Width / 2f + m_posMin.X - Padding, 0.05f, Height / 2f + m_posMin.Z - Padding);
    }
}
