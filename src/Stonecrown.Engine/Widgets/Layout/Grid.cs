/*
 * Lays out children in equal cells, row by row from the top. Measuring and arranging each call
 * Cells afresh and keep no result, so the number of columns follows the width passed in each time.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Equal cells in reading order, each as large as the largest child. With no count of columns, as many as fit.</summary>
public class Grid(int columns = 0, float spacing = 12f) : Widget
{
    public int Columns { get; set => Change(ref field, value); } = columns;

    public float Spacing { get; set => Change(ref field, value); } = spacing;

    /// <summary>Where the cells gather across the grid; stretched, they share its whole width.</summary>
    public Align Justify { get; set => Change(ref field, value); } = Align.Centre;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (cell, across, down) = Cells(room.X);
        // Each cell brings one gap and the last is taken off: three cells of 40 with Spacing 12
        // need 3 * 52 - 12 = 144. Without children the height would be negative, hence the floor
        // of zero.
        return Vector2.Max(Vector2.Zero, new Vector2(across, down) * (cell + new Vector2(Spacing)) - new Vector2(Spacing));
    }

    protected override void ArrangeContent(Rect area)
    {
        var (cell, across, _) = Cells(area.Width);
        cell.X = Justify == Align.Stretch ? WidthOfShare(area.Width, across) : cell.X;
        // With those cells in a width of 200, 56 is spare and centring puts 28 in front.
        var left = area.X + (area.Width - across * (cell.X + Spacing) + Spacing) * Justify.Lead();
        var index = 0;
        foreach (var child in Placed)
        {
            var (row, column) = Math.DivRem(index++, across);
            var slot = new Rect(left + column * (cell.X + Spacing), area.Top - cell.Y - row * (cell.Y + Spacing), cell.X, cell.Y);
            child.Place(slot, child.Anchor ?? Engine.Widgets.Layout.Anchor.Fill);
        }
    }

    private float WidthOfShare(float width, int shares) => MathF.Max(0f, (width + Spacing) / shares - Spacing);

    private (Vector2 Cell, int Across, int Down) Cells(float width)
    {
        var room = new Vector2(WidthOfShare(width, Math.Max(1, Columns)), float.PositiveInfinity);
        var cell = Vector2.Zero;
        var count = 0;
        foreach (var child in Placed)
        {
            cell = Vector2.Max(cell, child.MeasureWithMargin(room));
            count++;
        }

        // A width of 200 gives 212 / 52, so four fit. Capping by the count before the cast keeps
        // an unbounded width finite.
        var fitting = MathF.Min(count, (width + Spacing + Tolerance) / MathF.Max(1f, cell.X + Spacing));
        var across = Columns > 0 ? Columns : Math.Max(1, (int)fitting);
        // Rounds up, so seven children in three columns take three rows.
        return (cell, across, (count + across - 1) / across);
    }
}
