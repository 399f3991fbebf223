/*
 * Builds the panel for upgrading a unit, run by an UpgradeBattleUnitsManager. Build creates the
 * manager, then its figure and cost lines, then the layout that places them, and last hands over
 * the panel's own title and close button. The unlock button, the two notices and the card of
 * upgrade offers are all built at once, with references in the manager's fields.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Army.Units;

internal sealed class UnitUpgradeView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.UPGRADEBATTLEUNITS;

    public Node Build(GuiManager gui)
    {
        var screen = new UpgradeBattleUnitsManager(gui) { Figures = BuildMenuPieces.FigureLines(3) };
        // This cannot join the initialiser above, because the handler belongs to the screen being
        // made. It must come before Offers, which reads Costs.
        screen.Costs = BuildMenuPieces.CostLines(screen.OnButtonCommodity);
        // Nothing is hidden here, so a unit that is locked and one that can be upgraded get the
        // same widgets, and which of them show is left to the screen. The null title is replaced
        // through Heading.
        var panel = new Panel(null, screen.OnBackButton, width: 860f, height: 600f)
        {
            screen,
            new Row(20f)
            {
                (screen.Picture = new Portrait(250f, 250f)),
                new Column(8f)
                {
                    (screen.Description = new Label(Theme.Body)),
                    new Row(14f) { (screen.CurrentLevel = new Label(Theme.Number)), new Icon("ArrowRight", 28f), (screen.NextLevel = new Label(Theme.Number)) },
                    screen.Figures.Select(figure => figure.Line),
                }.Growing(),
            }.Growing(),
            (screen.m_txtUpgradeBarracks = new Label(Theme.Body) { Colour = Theme.Bad }),
            (screen.m_txtIslandUnlock = new Label(Theme.Heading).Boxed(Theme.Well).Padded(24f)),
            (screen.m_btnUnlock = new PriceButton(eCommodityType.GOLD, screen.UnlockUnit, "CONFIRM_SHOP_BTN").Sized(width: 240f).Named("UnlockUnit")),
            (screen.m_UpgradePanel = Offers(screen)),
        };
        (screen.Heading, screen.m_btnBack) = (panel.Title, panel.CloseButton);
        // The tip is a fixed number here, as the panel has no tabs for it to depend on.
        return panel.WithInfo(6).Named("UnitUpgradePanel");
    }

    /// <summary>
    /// The offers share one card, kept as m_UpgradePanel, so the screen can treat the costs, the
    /// timer and the three buttons as a single widget. The timer label and both upgrade buttons are
    /// also stored singly, as a side effect of building the card.
    /// </summary>
    private static Widget Offers(UpgradeBattleUnitsManager screen) => new Card
    {
        new Row(10f) { screen.Costs.Select(cost => cost.Button), new Icon("Clock", 30f), (screen.m_txtUpgradeTimer = new Label(Theme.Heading)) },
        new Row(12f)
        {
            new TextButton("SHOP_TRAIN", Theme.Blue, screen.OnCreateButtonPressed, "Train").Named("ToTraining"),
            (screen.m_btnUpgrade = new TextButton("BAR_UPGRADE", Theme.Green, screen.OnButtonUpgrade, "Upgrade").Named("UpgradeUnit")),
            (screen.m_btnInstantUpgrade = new PriceButton(eCommodityType.MANA, screen.OnButtonInstantUpgrade, "UPGRADE_INSTANT").Named("UpgradeUnitNow")),
        },
    };
}
