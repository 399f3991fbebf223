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
    public static Widget Grid(UnitColumns panel, string left, string right, float rowHeight = StandardRowHeight)
    {
        Widget Heading() => new Row(spacing: 8f)
        {
            new Label(Theme.Small, left).Sized(170f, 24f),
            new Label(Theme.Small, "move").Sized(130f, 24f),
            new Label(Theme.Small, right).Sized(110f, 24f),
        };

        return new Grid(columns: 2, spacing: 6f) { Items = [Heading(), Heading(), .. Enumerable.Range(0, UnitColumns.unitsNo).Select(type => Row(panel, type, rowHeight))] };
    }

    private static Widget Row(UnitColumns panel, int type, float height)
    {
        Widget Small(Widget button, string name, string caption, BoxStyle colour, Action press)
        {
            var pressable = (Button)button;
            pressable.Clicked += press;
            (pressable.Background, pressable.DisabledBackground, pressable.Name) = (colour, Theme.Grey, name);
            pressable.Add(new Label(Theme.Caption, caption));
            return button.Sized(caption.Length > 1 ? 60f : 44f, height);
        }

        var row = new ListRow
        {
            panel.existingUnitsPics[type].Sized(112f, height),
            panel.LeftLabels[type].Sized(36f, height),
            new Stack
            {
                Small(panel.allBt[type], "All", "All", Theme.Blue, () => panel.CommitAll(type, true)),
                Small(panel.noneBt[type], "None", "None", Theme.Grey, () => panel.CommitAll(type, false)).Hidden(),
            }.Sized(60f, height),
            Small(new Button(), "Plus", "+", Theme.Green, () => panel.Commit(type)),
            new Stack { Small(panel.minusBt[type], "Minus", "-", Theme.Orange, () => panel.Cancel(type)).Hidden() }.Sized(44f, height),
            panel.RightLabels[type].Sized(36f, height),
        }.Sized(width: 446f).Named("Type" + type);
        if (height < StandardRowHeight)
        {
            (row.MinHeight, row.Padding) = (height + 8f, new Insets(16f, 4f, 12f, 4f));
        }

        return row;
    }
}
