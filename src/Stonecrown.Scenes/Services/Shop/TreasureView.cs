/*
 * Builds the treasure tab, where mana, resources, dragons and boosters are sold, and the payment
 * dialog that opens over it. Build numbers all goods in one array on the PurchaseManager and cuts
 * it into shelves at FirstResource and FirstDragon. Item uses the same two borders to choose the
 * look and the purchase method of each number, so the borders and the order of goods have to agree
 * in both places. Store is independent of the panel and returns a node of its own.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Purchases;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Services.Shop;

internal sealed class TreasureView : IPanelView
{
    /// <summary>
    /// Picked by a number worked out from the item's index, so the order from small to large
    /// matters.
    /// </summary>
    private static readonly string[] Sizes = ["Small", "Medium", "Large"];

    public GuiManager.ePanel Panel => GuiManager.ePanel.PURCHASE;

    /// <summary>The test store's payment dialog, which opens over the tab.</summary>
    public static Node Store()
    {
        var store = new StoreDialog();
        // Closing the panel gives the same answer as the cancel button, so the store gets a reply
        // whichever way the player leaves.
        store.Dialog = new Panel("STORE_TITLE", () => store.Answer(accepted: false), width: 560f)
        {
            (store.Product = new Label(Theme.Heading)),
            (store.Price = new Label(Theme.Title)),
            new Row { new Icon("Info", 44f), new Text("STORE_NO_CHARGE").Growing() }.Boxed(Theme.Well).Padded(14f),
            new Row
            {
                new TextButton("BAR_CANCEL", Theme.Red, () => store.Answer(accepted: false)),
                new TextButton("STORE_BUY", Theme.Green, () => store.Answer(accepted: true)),
            },
        }.Set(dialog => dialog.SortOrder = SortOrders.OverPanels + 1).Named("StorePanel").Hidden();
        return new Node("Store") { store, store.Dialog };
    }

    public Node Build(GuiManager gui)
    {
        var shop = new PurchaseManager(gui);
        // The position in the array is the item's number: it goes to the purchase methods and into
        // the button's name. The items are made once here, and the shelves below place the buttons
        // of these same items.
        shop.m_btnShopItems = [.. Enumerable.Range(0, PurchaseManager.ItemCount).Select(i => Item(shop, i))];
        // Take with a range leaves out its end, so the three shelves meet at FirstResource and
        // FirstDragon without sharing or dropping an item.
        Widget Shelf(string key, Range items) =>
            new Column(6f) { new Text(key, Theme.Heading), new Row(8f) { shop.m_btnShopItems.Take(items).Select(item => item.Button) } };

        // The regions stand in the same order as the tabs below, mana, resources, dragons, and the
        // two have to be kept in step.
        shop.Regions =
        [
            new Column(10f)
            {
                new Row(10f) { Booster(shop.ResourceBooster, "Pickaxe", shop.PurchaseResourceBooster), Booster(shop.TrophyBooster, "Trophy", shop.PurchaseTrophyBooster) },
                Shelf("TREASURE_MANA", ..PurchaseManager.FirstResource),
                (shop.ManaBeyondCap = new Label(Theme.Body) { Align = Align.Start }),
            },
            Shelf("TREASURE_RESOURCES", PurchaseManager.FirstResource..PurchaseManager.FirstDragon),
            Shelf("TREASURE_DRAGONS", PurchaseManager.FirstDragon..),
        ];
        return new Panel("TREASURE_TITLE", gui.HidePurchase, width: 970f, height: 600f)
        {
            shop,
            (shop.RegionTabs = new Tabs(shop.SnapToRegion) { { "TREASURE_MANA", "Mana" }, { "TREASURE_RESOURCES", "Gold" }, { "HUD_DRAGONS", "Dragon" } }),
            (shop.m_scrollRect = new ScrollList(spacing: 18f) { shop.Regions }.Growing()),
        }.WithInfo(10).Named("TreasurePanel");
    }

    private static ShopItem Item(PurchaseManager shop, int i)
    {
        // Three kinds follow from two tests: mana below FirstResource, dragons from FirstDragon
        // on, and resources where neither holds.
        var (isMana, isDragon) = (i < PurchaseManager.FirstResource, i >= PurchaseManager.FirstDragon);
        // A mana pack gets its title from ManaPacks, which needs an entry for each index below
        // FirstResource. The other titles start empty and are left to the manager.
        var title = new Label(Theme.Body, isMana ? TextManager.GetText(PurchaseManager.ManaPacks[i]) : "").Growing();
        // Mana sizes change every two items: 0 and 1 are Small, 2 and 3 Medium, 4 and 5 Large, and
        // an index of 6 would run past Sizes. Resource sizes repeat every three: 8 is
        // StonePackLarge and 9 is GoldPackSmall. The cast to Image gives both branches a common
        // type.
        var picture = isDragon ? new Portrait(220f, 190f) : new Icon(isMana ? "ManaPack" + Sizes[i / 2] : (i < 9 ? "StonePack" : "GoldPack") + Sizes[i % 3], 84f) as Image;
        // Made for each item so that a ShopItem has one in any case, but active for dragons alone.
        var rarity = new Image { Active = isDragon }.Sized(48f, 48f).Floating(Anchor.TopRight, 8f, 8f);
        picture.Add(rarity);
        // The mana icon is switched off for mana packs, as their price isn't in mana.
        var price = new Amount(eCommodityType.MANA).Set(amount => amount.Icon.Active = !isMana);
        // The cast gives the conditional a delegate type, so that the chosen method can be called
        // with i at once.
        var button = new Button(() => (isMana ? shop.OnPurchaseMana : (Action<int>)shop.OnPurchaseItem)(i))
        {
            new Column(4f) { title, picture, new Stack(isMana ? Theme.Green : Theme.Purple) { price }.Sized(height: 44f) }.Anchored(Anchor.Fill),
        }.Boxed(Theme.Card).Padded(new Insets(8f, 6f, 8f, 12f)).Sized(isDragon ? 250f : 140f, isDragon ? 300f : 204f).Named("Item" + i);
        return new ShopItem(button, title, picture, rarity, price);
    }

    /// <summary>
    /// The number passed to purchase picks the term: 0 for the hour earned by an advert, 1 for a
    /// day, 2 for good. The offer's Product serves both as the heading's text key and as the start
    /// of the card's name.
    /// </summary>
    private static Widget Booster(BoosterOffer offer, string icon, Action<int> purchase)
    {
        // The button is built with gold as its commodity, but the icon is switched off, so the
        // price isn't shown as an amount of gold.
        static PriceButton FromStore(string key, Action onClick) =>
            new PriceButton(eCommodityType.GOLD, onClick, key).Set(button => (button.Price.Icon.Active, button.MinWidth) = (false, 120f));

        return new Card
        {
            new Row
            {
                new Icon(icon, 44f),
                new Text(offer.Product, Theme.Heading),
                (offer.TimeLeft = new Label(Theme.Number)),
                (offer.Badge = new Icon("Sparkle", 28f)),
            },
            new Row(6f)
            {
                (offer.AdvertButton = new TextButton("BOOSTER_HOUR", Theme.Blue, () => purchase(0), "Advert")),
                (offer.DayButton = FromStore("BOOSTER_DAY", () => purchase(1))),
                (offer.PermanentButton = FromStore("BOOSTER_PERMANENT", () => purchase(2))),
            },
        }.Growing().Named(offer.Product + "_OFFER");
    }
}
