/*
 * Builds the development bars in small and large form, and the display that floats beside an
 * island. Small and Large differ only in spacing and in the function that makes a bar. Columns
 * calls that function nine times, wraps the bars in a DevelopmentBars for the caller and lays them
 * out.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Statistics;

/// <summary>The nine development bars, small and large: a column each for stone, gold and mana.</summary>
internal static class DevelopmentViews
{
    /// <summary>
    /// The order here sets the order of the bars, the columns and the worker icons.
    /// </summary>
    private static readonly IReadOnlyList<(string Workers, string Resource, BoxStyle Colour)> Industries =
        [("Builder", "Stone", Theme.Blue), ("Dwarf", "Gold", Theme.Gold), ("Mage", "Mana", Theme.Purple)];

    private static readonly BoxStyle Groove = new(Colour.Hex(0xDCC697)) { Radius = BoxStyle.Round };

    public static IEnumerable<string> WorkerIcons => Industries.Select(industry => industry.Workers);

    /// <summary>
    /// Ignores the icon, and lifts the minimum width so that a bar can be as narrow as the 30 used
    /// on the map.
    /// </summary>
    public static Widget Small(float barWidth, float barHeight, out DevelopmentBars bars) =>
        Columns(spacing: 2f, out bars, (colour, _) => new Bar(colour, barHeight) { MinWidth = 0f, Width = barWidth, Background = Groove });

    public static Widget Large(out DevelopmentBars bars) =>
        Columns(spacing: 12f, out bars, (colour, icon) => new Bar(colour, 30f, icon) { Width = 180f }.Set(bar => bar.Caption.Style = Theme.Caption));

    /// <summary>What floats beside an island on the map.</summary>
    public static Widget OnMap(CharacterDisplay display)
    {
        display.BusyWorkers = [.. WorkerIcons.Select(icon => new Amount(icon, style: Theme.Caption))];
        var bars = Small(30f, 7f, out var development);
        // A property can't be passed as an out argument, so the bars come through a local.
        display.Development = development;
        return new Stack { display, bars, new Column(spacing: 0f) { display.BusyWorkers }.Floating(Anchor.BottomRight, 78f, 66f) };
    }

    private static Row Columns(float spacing, out DevelopmentBars development, Func<BoxStyle, string, Bar> bar)
    {
        // The list runs Builder, Stone, Storage, then Dwarf, Gold, Storage, then Mage, Mana,
        // Storage. Chunk(3) below relies on three bars per industry to cut it back into columns.
        List<Bar> bars = [.. Industries.SelectMany(industry => new[] { industry.Workers, industry.Resource, "Storage" }.Select(icon => bar(industry.Colour, icon)))];
        development = new DevelopmentBars(bars);
        return new Row(spacing) { bars.Chunk(3).Select(column => new Column(spacing) { column }) };
    }
}
