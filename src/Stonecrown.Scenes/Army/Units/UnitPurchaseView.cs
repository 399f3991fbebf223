/*
 * Builds the popup that asks the player to confirm buying a unit for gold, and hands its
 * changeable parts to a UnitPurchaseManager, which answers the yes and no buttons.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Units;

internal sealed class UnitPurchaseView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.UNITCONFIRMPOPUP;

    public Node Build(GuiManager gui)
    {
        var popup = new UnitPurchaseManager(gui);
        // The button is kept in a variable because its price label and caption are handed to the
        // popup once the panel exists.
        var confirm = new PriceButton(eCommodityType.GOLD, popup.ButtonYes, "CONFIRM_SHOP_BTN").Named("ConfirmUnit");
        var panel = new Panel("CONFIRM_SHOP_BTN", popup.ButtonNo, width: 520f)
        {
            popup,
            (popup.sprIcon = new Portrait(170f, 170f)),
            (popup.Description = new Label(Theme.Heading)),
            confirm,
        };
        (popup.Header, popup.Goldcost, popup.btnConfirm, popup.BuyButton) = (panel.Title, confirm.Price.Label, confirm.Caption!, confirm);
        return panel.Named("UnitPurchasePanel");
    }
}
