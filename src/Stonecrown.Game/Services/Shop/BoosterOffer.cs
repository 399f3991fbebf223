using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Services.Shop;

/// <summary>The three ways to a booster: an advert for an hour, and the store for a day or for good.</summary>
/// <param name="Product">The start of its two catalogue keys.</param>
public sealed record BoosterOffer(string Product, AdvertOffer Advert)
{
    public Button AdvertButton { get; set; } = null!;

    public AmountButton DayButton { get; set; } = null!;

    public AmountButton PermanentButton { get; set; } = null!;

    public Label TimeLeft { get; set; } = null!;

    public Widget Badge { get; set; } = null!;

    public void Show(bool isPermanent, bool isRunning, float secondsLeft)
    {
        DayButton.Interactable = Badge.Active = !isPermanent && !isRunning;
        AdvertButton.Interactable = Badge.Active && Advert.CanBeWatched;
        PermanentButton.Interactable = !isPermanent;
        DayButton.Price.Text = BackendHelper.Current?.GetItemPrice(Product + "_DAY") ?? "";
        PermanentButton.Price.Text = isPermanent ? TextManager.GetText("TREASURE_OWNED") : BackendHelper.Current?.GetItemPrice(Product + "_PERMANENT") ?? "";
        (TimeLeft.Active, TimeLeft.Text) = (isRunning && !isPermanent, PreHelpers.GetTimeString((int)secondsLeft));
    }
}
