/*
 * Builds the panel about the kingdom's level, with a progress bar, the remaining amount and a
 * button to the battle panel. The UpgradeHelpManager is created first, answers the buttons, and
 * receives the bar and label it is to fill.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Upgrades;

internal sealed class UpgradeHelpView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.UPGRADEHELP;

    public Node Build(GuiManager gui)
    {
        var screen = new UpgradeHelpManager(gui);
        var panel = new Panel(null, screen.OnCloseButtonPressed, width: 620f)
        {
            screen,
            new Text("KINGDOM_LEVEL_HINT"),
            (screen.Bar = new Bar(Theme.Gold, 38f, "Trophy")),
            (screen.Remaining = new Label(Theme.Heading)),
            new TextButton("KINGDOM_TO_BATTLE", Theme.Orange, screen.OpenBattlePanel, "Sword"),
        };
        // The level is shown in the panel's own title, which is why the panel gets no title key.
        screen.KingdomLevel = panel.Title;
        return panel.Named("KingdomLevelPanel");
    }
}
