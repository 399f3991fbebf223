/*
 * Builds the mana confirmation panel: a picture and description beside a price button, with a
 * boxed section below that offers an advert. The new ManaConfirmationManager is added to the panel
 * as its first child; the buttons call its methods, and its fields receive the widgets that it
 * works on.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Hud;

internal sealed class ManaPopupView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.MANACONFIRMPOPUP;

    public Node Build(GuiManager gui)
    {
        // Made first, because the buttons below need its handlers as they are constructed.
        var popup = new ManaConfirmationManager();
        var pay = new PriceButton(eCommodityType.MANA, popup.ButtonYes) { Name = "Confirm", MinWidth = 240f, MinHeight = 66f };
        // The title and the price label reach the manager only after this statement, since the
        // panel and the button that own them must exist first.
        var panel = new Panel(null, popup.ButtonNo, width: 520f)
        {
            popup,
            new Row(spacing: 20f)
            {
                new Stack(Theme.Portrait) { (popup.Picture = new Icon("ManaPackMedium", 116f)), new Sparks(Theme.Twinkle) { PlaysWhenShown = true } }.Sized(140f, 140f),
                new Column(spacing: 14f) { (popup._description = new Label(Theme.Heading)), pay }.Growing(),
            },
            (popup.m_panelAd = new Column(spacing: 10f)
            {
                new Text("CONFIRM_ADVERT_HINT"),
                (popup._btnWatchVideo = new TextButton("CONFIRM_WATCH_ADVERT", Theme.Blue, popup.OnVideoButtonPressed, "Advert").Set(button => button.Refused += popup.OnVideoButtonRefused)),
            }.Boxed(Theme.Well).Padded(16f)),
        };
        (popup._header, popup._txtConfirm) = (panel.Title, pay.Price);
        return panel.Named("ManaPopup");
    }
}
