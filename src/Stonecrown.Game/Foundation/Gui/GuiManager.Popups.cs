/*
 * Opens and closes small windows through ActivatePanel. Only the confirmation has to pass a
 * tutorial gate; a server error can appear during any lesson. The mana and unit purchase windows
 * are filled in through their screen's manager, and stay shut if it is not there.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Foundation.Gui;

// The small windows that open over any screen.
public sealed partial class GuiManager
{
    public bool IsManaConfirmActive() => IsShowing(ePanel.MANACONFIRMPOPUP);

    public bool IsServerErrorActive() => IsShowing(ePanel.SERVERERROR);

    public void ShowConfirmation() => OpenBehind("ShowCommodities", ePanel.CONFIRMATION);

    public void HideConfirmation() => ActivatePanel(ePanel.CONFIRMATION, false);

    public void ShowServerError() => ActivatePanel(ePanel.SERVERERROR, true);

    public void HideServerError() => ActivatePanel(ePanel.SERVERERROR, false);

    /// <summary>Set <see cref="ManaConfirmationManager"/>'s callbacks, before or after, to hear the answer.</summary>
    public void ShowManaPopup(string description, int idx, bool displayAd, eAdvertLocation location, int manaCost, Picture? bought = null)
    {
        // Checked before anything opens, so the player never faces an empty window that has no
        // manager to answer it.
        if (ScreenOf<ManaConfirmationManager>(ePanel.MANACONFIRMPOPUP) is not { } popup)
        {
            Log.Warning("Mana Confirm Popup is missing manager script.");
            return;
        }

        ActivatePanel(ePanel.MANACONFIRMPOPUP, true);
        // Runs on a panel that is already active, whereas the unit window below is filled in
        // before it opens.
        popup.Init(description, idx, displayAd, location, manaCost, bought);
    }

    public void HideManaPopup() => ActivatePanel(ePanel.MANACONFIRMPOPUP, false);

    /// <param name="textFormat">The unit's name among the pictures.</param>
    public void ShowUnitPurchasePopup(string description, string textFormat, int idx, int goldCost)
    {
        if (ScreenOf<UnitPurchaseManager>(ePanel.UNITCONFIRMPOPUP) is not { } popup)
        {
            return;
        }

        popup.Description.Text = TextManager.Format("UNLOCKBATTLEUNITS_DESC", description, goldCost);
        popup.Index = idx;
        // The name is used for both the folder and the file: a textFormat of Archer gives
        // Archer/Archer_lvl1 under that path.
        popup.sprIcon.Show($"Prefabs/BattleUnits/GUI/NewUpgradeLevels/{textFormat}/{textFormat}_lvl1");
        // The invariant culture keeps the separator the same on every device: 12500 reads 12,500.
        popup.Goldcost.Text = goldCost.ToString("N0", CultureInfo.InvariantCulture);
        // A unit that costs nothing gets the shop's plain confirm wording on its button and
        // heading.
        if (goldCost <= 0)
        {
            popup.btnConfirm.Text = TextManager.GetText("CONFIRM_SHOP_BTN");
            popup.Header.Text = TextManager.GetText("CONFIRM_HEADING_SHOP");
        }

        ActivatePanel(ePanel.UNITCONFIRMPOPUP, true);
    }

    public void HideUnitPurchasePopup() => ActivatePanel(ePanel.UNITCONFIRMPOPUP, false);
}
