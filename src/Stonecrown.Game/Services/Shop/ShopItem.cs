using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Services.Shop;

/// <summary>One button of the treasure tab.</summary>
public sealed record ShopItem(Button Button, Label Title, Image Picture, Image Rarity, AmountLabel Price)
{
    /// <param name="refusal">Shown in place of the price when the item can't be had at any price.</param>
    public void ShowManaPrice(int cost, string? refusal)
    {
        var canPay = Stats.Instance.Mana >= cost;
        (Price.Text, Price.Icon.Active, Price.IsAffordable) = (refusal ?? $"{cost}", refusal is null, canPay || refusal is not null);
        Button.Interactable = refusal is null && canPay;
    }
}
