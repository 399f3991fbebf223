/*
 * Lays out the card for one chosen building: picture, description, level, figures, statue
 * materials, costs and the build button. Build creates the SelectBuildingManager, gives it the
 * widgets it is to fill, and adds it to the panel's tree, while the buttons call back into it.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

internal sealed class BuildingCardView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTBUILDING;

    public Node Build(GuiManager gui)
    {
        // The manager comes first because the cost lines, material buttons and panel all bind to
        // its methods. Figures, Costs and m_MaterialButtons must be set before the panel's
        // initialiser, which reads them to place their widgets.
        var card = new SelectBuildingManager(gui) { Figures = BuildMenuPieces.FigureLines() };
        card.Costs = BuildMenuPieces.CostLines(card.OnButtonCommodity);
        card.m_MaterialButtons = BuildMenuPieces.MaterialButtons(84f, card.OnButtonSelectMaterial);
        var panel = new Panel(null, card.ClosePanel, width: 780f, height: 480f)
        {
            card,
            new Row(20f)
            {
                (card.Icon = new Portrait(270f, 270f)),
                new Column(10f)
                {
                    (card.Description = new Label(Theme.Body).Growing()),
                    (card.Level = new Label(Theme.Heading)),
                    card.Figures.Select(figure => figure.Line),
                    (card.m_PanelStatues = new Column(4f) { new Text("STATUE_MATERIALS_HINT", Theme.Small), new Row { card.m_MaterialButtons } }),
                }.Growing().Sized(height: 270f),
            }.Growing(),
            new Row(10f)
            {
                card.Costs.Select(cost => cost.Button),
                new Spacer(),
                new Icon("Clock"),
                (card.BuildTime = new Label(Theme.Heading) { Wraps = false }),
                (card.BuildButton = new TextButton("CARD_BUILD", Theme.Green, card.OnBuildBuilding, "Hammer")),
            },
        };
        // The panel is created without a title key and its title label is lent to the manager, so
        // the heading can follow the chosen building.
        card.Heading = panel.Title;
        return panel.Named("BuildingCard");
    }
}
