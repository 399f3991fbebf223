/*
 * Opens the screen the player chose, the shop or the choice of battle units, and then closes the
 * panel, which the close button does alone.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Services.Shop;

/// <summary>Tells a player without tokens where to get some.</summary>
public sealed class NoTokensManager(GuiManager gui) : Component
{
    public void OnButtonBuyTokens()
    {
        gui.ShowPurchase();
        OnButtonClosePanel();
    }

    public void OnButtonStartBattle()
    {
        gui.ShowSelectBattleUnits(0);
        OnButtonClosePanel();
    }

    public void OnButtonClosePanel() => gui.ShowPanelNoTokens(false);
}
