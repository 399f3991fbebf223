/*
 * Builds the popup for a player out of tokens, with one button to buy more and one to start a
 * battle. A NoTokensManager, created first so that the buttons can bind to it, answers both of
 * them and the close button and sits in the panel's tree.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

internal sealed class NoTokensView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.NOTOKENS;

    public Node Build(GuiManager gui)
    {
        var popup = new NoTokensManager(gui);
        return new Panel("NO_TOKENS_TITLE", popup.OnButtonClosePanel, width: 560f)
        {
            popup,
            new Icon("Token", 96f),
            new Text("NO_TOKENS_HINT"),
            new Row
            {
                new TextButton("NO_TOKENS_BUY", Theme.Green, popup.OnButtonBuyTokens, "Shop"),
                new TextButton("HUD_BATTLE", Theme.Orange, popup.OnButtonStartBattle, "Sword"),
            },
        }.Named("NoTokensPanel");
    }
}
