namespace Stonecrown.Scenes;

internal sealed class UnitPurchaseView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.UNITCONFIRMPOPUP;

    public Node Build(GuiManager gui)
    {
        var popup = new UnitPurchaseManager(gui);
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
