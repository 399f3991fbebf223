/*
 * Stacks an optional caption over an Amount, which the base class receives as its price. The
 * commodity decides both the icon and the background, and every one but mana gets green.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A button that spends: purple for mana, green otherwise, with an optional caption over the price.</summary>
public sealed class PriceButton : AmountButton
{
    public PriceButton(eCommodityType commodity, Action? onClick = null, string? captionKey = null)
        : base(new Amount(commodity, style: Theme.ButtonText), onClick)
    {
        (Name, Anchor) = (captionKey ?? Name, Engine.Widgets.Layout.Anchor.Centre);
        (Background, DisabledBackground) = (commodity == eCommodityType.MANA ? Theme.Purple : Theme.Green, Theme.Grey);
        (MinWidth, MinHeight, Padding) = (140f, 58f, new Insets(18f, 7f, 18f, 11f));
        // Without a key the label still exists but is inactive, so showing a caption later takes
        // Active as well as a text.
        Caption = new Label(Theme.Caption, TextManager.GetText(captionKey) ?? "") { Active = captionKey is not null, Wraps = false };
        // This is the picture already inside Price, so it is not added again.
        Icon = Price.Icon;
        Add(new Column(spacing: 0f) { Caption, Price });
    }
}
