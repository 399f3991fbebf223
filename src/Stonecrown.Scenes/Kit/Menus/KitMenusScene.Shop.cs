/*
 * Builds the shop window: a row of tab buttons over four pages, for treasure, buildings, creatures
 * and artifacts. ShopTabs does the switching, and the code here fills its lists of pages, of idle
 * and selected looks, and of building prices. Those lists are matched by position alone, so the
 * order in which they are filled is part of the contract. The creatures page comes from Training,
 * and the two product pages are one method run with different types.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

internal sealed partial class KitMenusScene
{
    /// <summary>
    /// One index serves the names, the icons, the handlers in TabButton and the pages in Shop: 2 is
    /// Creatures, Army, OnCreaturesTab and the training page. Reorder them together.
    /// </summary>
    private static readonly string[] TabNames = ["Treasure", "Buildings", "Creatures", "Artifacts"];
    private static readonly string[] TabIcons = ["ChestGold", "Castle", "Army", "Crown"];

    private static Panel Shop(KitPanels panels, Relay relay, Node processor)
    {
        var tabs = new ShopTabs();
        var menu = new MenuUnit { UnitProc = processor };
        // Training fills this menu's labels and lists, and the relay then receives the finished
        // page and the processor's node.
        var trainingPage = Training(menu);
        (relay.MenuUnit, relay.UnitProc) = (trainingPage, processor);
        tabs.Tabs.AddRange(
        [
            Products(panels.Treasury, IAPItem.eIAPType.CONSUMABLE, "Treasure of the realm, for gold, mana or coin."),
            Buildings(tabs),
            trainingPage,
            Products(panels.Treasury, IAPItem.eIAPType.NON_CONSUMABLE, "Artifacts are yours for good once bought."),
        ]);
        // Leaves just the page at CurSelection active. It indexes the pages, so there must be at
        // least _noTabs of them by now.
        for (var tab = 0; tab < ShopTabs._noTabs; tab++)
        {
            tabs.Tabs[tab].Active = tab == tabs.CurSelection;
        }

        // Declared first because the close handler captures the variable before the panel exists;
        // by the time anyone can press the cross, it is set.
        Panel? shop = null;
        shop = new Panel("Shop", () => shop!.Active = false, width: 980f, height: 630f)
        {
            tabs,
            new Row(spacing: 12f) { Enumerable.Range(0, ShopTabs._noTabs).Select(tab => TabButton(tabs, tab)) },
            new Stack { tabs.Tabs }.Growing(),
        };
        return shop.Named("KitShop").Hidden();
    }

    /// <summary>A tab shows its caption in one of two looks, which the tabs switch between.</summary>
    private static Button TabButton(ShopTabs tabs, int tab)
    {
        Action[] choose = [tabs.OnTreasureTab, tabs.OnBuildingsTab, tabs.OnCreaturesTab, tabs.OnArtifactsTab];
        // Makes a new widget on each call, since the button holds both looks at once and shows one
        // of them.
        Widget Look(BoxStyle colour) => new Row(spacing: 6f) { new Icon(TabIcons[tab], 32f), new Label(Theme.Outlined(20f), TabNames[tab]) }
            .Boxed(colour with { Radius = 14f }).Padded(new Insets(18f, 2f, 18f, 7f)).Sized(190f, 52f);
        var (idle, selected) = (Look(Theme.Wood), Look(Theme.Gold));
        (idle.Active, selected.Active) = (tab != tabs.CurSelection, tab == tabs.CurSelection);
        // Appended, not placed by index, so the buttons must be made once each, in tab order, for
        // position and tab to agree.
        tabs.LabelsIdle.Add(idle);
        tabs.LabelsSelected.Add(selected);
        return new Button(choose[tab]) { idle, selected }.Named(TabNames[tab]);
    }

    private static Widget Buildings(ShopTabs tabs) => new ScrollList
    {
        new Grid(columns: 4)
        {
            Justify = Align.Stretch,
            Items = Enumerable.Range(0, BuildingDataManager.itemList.Count).Select(position =>
            {
                var price = new Label(Theme.Small) { Align = Align.Start };
                // The price starts empty and is reached later by its position in this list, which
                // equals the building's position in itemList.
                tabs.BuildingPriceLbs.Add(price);
                return new Row(spacing: 8f)
                {
                    new Icon("Construction", 40f),
                    new Column(spacing: 2f, align: Align.Start)
                    {
                        new Label(Theme.Heading with { Size = 17f }, BuildingDataManager.GetBuildingData(position)!.Name) { Align = Align.Start },
                        price,
                    }.Growing(),
                }.Boxed(Theme.Card).Padded(10f, 8f);
            }),
        },
    }.Boxed(Theme.Well).Growing().Named("BuildingsPage");

    /// <summary>
    /// Shows the products of one type as cards, and buys by GameID. Mana prices get a purple
    /// button; gold and real money get a green one. A locked product keeps its card, but its button
    /// is disabled and reads "Locked" in place of the price.
    /// </summary>
    private static Widget Products(KitTreasury treasury, IAPItem.eIAPType type, string hint) => new Column(spacing: 12f)
    {
        new Label(Theme.Body, hint),
        new Row(spacing: 16f)
        {
            KitProducts.All.Where(product => product.Type == type).Select(product => new Card
            {
                new Icon(product.GUISprite, 84f),
                new Label(Theme.Heading with { Size = 20f }, product.ItemTitle),
                new Label(Theme.Small, product.ItemDescription).Set(label => label.MaxWidth = 190f),
                new TextButton(null, product.ItemCurrencyCode == "MANA" ? Theme.Purple : Theme.Green, () => treasury.Buy(product.GameID), ButtonIcon(product))
                {
                    Interactable = !product.Locked,
                }.Set(button => button.Text = product.Locked ? "Locked" : product.ItemPrice).Named(product.GameID),
            }.Sized(width: 210f)),
        },
    }.Named(type == IAPItem.eIAPType.CONSUMABLE ? "TreasurePage" : "ArtifactsPage");

    /// <summary>
    /// The lock is tested first, and the currency code is parsed only for in-game prices, since a
    /// code such as USD is meant for display and not as a commodity. So the Crown of Kings gets
    /// "Lock", the Pouch of Mana gets the gold icon, and the Chest of Mana gets none.
    /// </summary>
    private static string? ButtonIcon(IAPItem product) =>
        product.Locked ? "Lock" : product.UseInGameCurrency ? Icon.Of(Enum.Parse<eCommodityType>(product.ItemCurrencyCode)) : null;
}
