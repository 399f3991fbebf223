using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>The twelve rows of the kit's unit panels: a type's name, the units on the left, the buttons that move them, the units on the right.</summary>
internal static class KitUnitRows
{
    private const float StandardRowHeight = 40f;

    private const float RowWidth = 446f;

    /// <summary>As a list row spaces its children.</summary>
    private const float RowSpacing = 14f;

    private const float GridSpacing = 6f;

    private const float NameWidth = 128f;

    private const float CountWidth = 36f;

    private const float AllWidth = 60f;

    private const float SignWidth = 44f;

    /// <summary>A card's shade lies along its foot, so a row keeps a little more room below its buttons than above them.</summary>
    private static readonly Insets RowPadding = new(16f, 6f, 12f, 9f);

    /// <summary>Gives a panel its labels, names and buttons, one of each for every unit type.</summary>
    public static T Equip<T>(T panel) where T : UnitColumns
    {
        (panel.LeftLabels, panel.RightLabels) = (Counts(), Counts());
        panel.existingUnitsPics = [.. KitBattleTemplates.Units.Select(unit => (Widget)new Label(Theme.Body, unit.Name))];
        (panel.minusBt, panel.allBt, panel.noneBt) = (Buttons(), Buttons(), Buttons());
        return panel;
    }

    private static Label[] Counts() => [.. Enumerable.Range(0, UnitColumns.unitsNo).Select(_ => new Label(Theme.Number, " "))];

    private static Widget[] Buttons() => [.. Enumerable.Range(0, UnitColumns.unitsNo).Select(_ => (Widget)new Button())];

    /// <param name="left">What the left column holds, as a heading.</param>
    /// <param name="right">What the right column holds.</param>
    /// <param name="rowHeight">The battle's panel lies over the map and keeps its rows low, so that the map's edge shows above it.</param>
    /// <remarks>
    /// The headings stand in a line of their own above the grid, whose cells are all as high as its highest, so that they cost the
    /// window no row's height: the roster fits the smallest window without being drawn smaller.
    /// </remarks>
    public static Widget Grid(UnitColumns panel, string left, string right, float rowHeight = StandardRowHeight)
    {
        Widget Headings() => new Row(spacing: RowSpacing, justify: Align.Start)
        {
            Heading(left, NameWidth + RowSpacing + CountWidth),
            Heading("move", AllWidth + RowSpacing + SignWidth),
            Heading(right, SignWidth + RowSpacing + CountWidth + RowPadding.Right),
        }.Padded(new Insets(RowPadding.Left, 0f, 0f, 0f)).Sized(width: RowWidth);

        return new Column(spacing: GridSpacing)
        {
            new Row(spacing: GridSpacing) { Headings(), Headings() },
            new Grid(columns: 2, spacing: GridSpacing) { Items = [.. Enumerable.Range(0, UnitColumns.unitsNo).Select(type => Row(panel, type, rowHeight))] },
        };
    }

    private static Label Heading(string text, float width) => new Label(Theme.Small, text).Sized(width, 24f);

    private static Widget Row(UnitColumns panel, int type, float height)
    {
        Widget Small(Widget button, string name, string caption, BoxStyle colour, Action press)
        {
            var pressable = (Button)button;
            pressable.Clicked += press;
            (pressable.Background, pressable.DisabledBackground, pressable.Name) = (colour, Theme.Grey, name);
            pressable.Add(new Label(Theme.Caption, caption));
            return button.Sized(caption.Length > 1 ? AllWidth : SignWidth, height);
        }

        var row = new ListRow
        {
            panel.existingUnitsPics[type].Sized(NameWidth, height),
            panel.LeftLabels[type].Sized(CountWidth, height),
            new Stack
            {
                Small(panel.allBt[type], "All", "All", Theme.Blue, () => panel.CommitAll(type, true)),
                Small(panel.noneBt[type], "None", "None", Theme.Grey, () => panel.CommitAll(type, false)).Hidden(),
            }.Sized(AllWidth, height),
            Small(new Button(), "Plus", "+", Theme.Green, () => panel.Commit(type)),
            new Stack { Small(panel.minusBt[type], "Minus", "-", Theme.Orange, () => panel.Cancel(type)).Hidden() }.Sized(SignWidth, height),
            panel.RightLabels[type].Sized(CountWidth, height),
        }.Sized(width: RowWidth).Named("Type" + type);

        // Rows hug their buttons, as a list's roomier rows need not: twelve of them share the window with the party's buttons.
        (row.MinHeight, row.Padding) = height < StandardRowHeight
            ? (height + 8f, new Insets(16f, 4f, 12f, 4f))
            : (height + RowPadding.Top + RowPadding.Bottom, RowPadding);
        return row;
    }
}
