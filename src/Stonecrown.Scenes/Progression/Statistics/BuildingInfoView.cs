/*
 * Builds the INFO panel, with a picture on the left and the level, description and figure lines on
 * the right. InfoManager receives these widgets and the panel's title, which starts without text.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Progression.Statistics;

internal sealed class BuildingInfoView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.INFO;

    public Node Build(GuiManager gui)
    {
        // The figure lines are made first because the column below places the Line of each, so the
        // manager and the layout share the same objects.
        var screen = new InfoManager { Figures = BuildMenuPieces.FigureLines() };
        var panel = new Panel(null, gui.HideInfo, width: 780f)
        {
            screen,
            new Row(spacing: 20f)
            {
                (screen.Picture = new Portrait(250f, 250f)),
                new Column(spacing: 10f)
                {
                    (screen.Level = new Label(Theme.Heading)),
                    (screen.Description = new Label(Theme.Body)),
                    screen.Figures.Select(figure => figure.Line),
                }.Growing(),
            },
        };
        // The title belongs to the panel, so it can be taken only after the panel is built.
        screen.Heading = panel.Title;

        // The shop opens it over itself.
        panel.SortOrder = SortOrders.Panel + 1;
        return panel.WithInfo(1).Named("InfoPanel");
    }
}
