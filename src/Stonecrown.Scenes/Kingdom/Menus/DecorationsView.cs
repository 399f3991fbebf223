/*
 * Builds the panel that lists decorations and statues under the same tabs as the shop. The
 * DecorationsManager receives the two grids and the entry template, and handles the middle two
 * tabs itself. The outer two go through its buildings handler, with the workers' tab taking one
 * more step to the shop.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

internal sealed class DecorationsView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.DECORATION;

    public Node Build(GuiManager gui)
    {
        var screen = new DecorationsManager(gui) { m_pfbShopItemDecoration = BuildMenuPieces.Entry };
        // Indexed by tab number, so the order must match ShopTabs followed by WithWorkers:
        // buildings, decorations, statues, workers.
        Action[] pages =
        [
            screen.OnBuildingsButtonPressed,
            () => screen.OnDecorationsCatagory(DecorationsManager.Decorations),
            () => screen.OnDecorationsCatagory(DecorationsManager.Statues),
            () => Workers(gui, screen),
        ];
        var panel = new Panel(null, screen.OnBackButton, width: 970f, height: 600f)
        {
            screen,
            (screen.m_ActiveHeaders = BuildMenuPieces.ShopTabs(tab => pages[tab]()).WithWorkers()),
            new ScrollList { (screen.StatueList = new Grid(3, 10f)), (screen.DecorList = new Grid(3, 10f)) }.Growing(),
        };
        screen.Heading = panel.Title;
        return panel.Named("DecorationPanel");
    }

    /// <summary>The same four tabs as the shop's, so that the workers don't vanish from the row on the way to the statues.</summary>
    private static void Workers(GuiManager gui, DecorationsManager screen)
    {
        // This is the same call that the buildings tab makes, and it comes before the shop is
        // asked for its creatures. If no shop screen is found, the second step is skipped and the
        // tab acts just like the buildings one.
        screen.OnBuildingsButtonPressed();
        gui.ScreenOf<ShopManager>(GuiManager.ePanel.SHOP)?.OnButtonCreatures();
    }
}
