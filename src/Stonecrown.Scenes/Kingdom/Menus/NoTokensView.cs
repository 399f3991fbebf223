namespace Stonecrown.Scenes;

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
