/*
 * Builds the side windows that KitPanels holds: the resource store, the units at home, the options
 * and the competitions. Each starts from Window, which gives a hidden panel with a working cross,
 * and is then filled with rows. Where a game component drives the contents, it is added to the
 * panel and given the labels and buttons to update, matched by position. The windows stay hidden
 * until the heads-up canvas opens them.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

internal sealed partial class KitMenusScene
{
    /// <summary>The live game's card pictures that stand for the kit's twelve creatures, in the kit's order.</summary>
    private static readonly int[] CreatureCards = [0, 1, 2, 3, 4, 5, 6, 7, 13, 14, 15, 16];

    /// <summary>
    /// Indexed by the pack number that PurchaseMenu uses, so the order must match its own and there
    /// must be at least itemsNo entries. The name also goes into the row's name, as in "PackGold".
    /// </summary>
    private static readonly (string Name, string Icon)[] PackKinds = [("Builders", "Builder"), ("Gold", "GoldPackSmall"), ("Mana", "ManaPackSmall"), ("Room", "Population")];

    public static Panel PurchaseWindow()
    {
        // The total's label is made with the store because the last row of the panel places it.
        var store = new PurchaseMenu { totalPriceLb = new Label(Theme.Heading) };
        var panel = Window("Resources", 760f);
        panel.Add(store);
        panel.Add(new Label(Theme.Body, "Fill the basket with packs, then buy it. Builders bring room to live in; room lets more creatures move in."));
        // Each PackRow call also appends to the store's four lists, so the rows must be made once
        // each, in ascending order.
        panel.Add(new Column(spacing: 8f) { Enumerable.Range(0, PurchaseMenu.itemsNo).Select(kind => PackRow(store, kind)) }.Boxed(Theme.Well).Padded(10f));
        panel.Add(new Row(spacing: 20f)
        {
            new Label(Theme.Heading, "Total"),
            store.totalPriceLb,
            new TextButton("Buy", Theme.Green, store.Purchase, "Tick").Named("BuyBasket"),
        });
        return panel.Named("KitPurchase");
    }

    /// <summary>
    /// One row of the basket: the handlers pass the pack's number to the store, which reaches this
    /// row's labels by the same number.
    /// </summary>
    private static ListRow PackRow(PurchaseMenu store, int kind)
    {
        var (quantity, money, price) = (new Label(Theme.Number), new Label(Theme.Heading), new Label(Theme.Small));
        var minus = new IconButton("Minus", Theme.Red, () => store.OnMinus(kind), 48f).Named("Minus");
        store.quantitiesLb.Add(quantity);
        store.moneysLb.Add(money);
        store.pricesLb.Add(price);
        // The store gets the minus button itself, so it can change it with the quantity. In the
        // row the button sits in a stack of fixed size, which holds the columns in line even if
        // the button is hidden.
        store.MinusBt.Add(minus);
        return new ListRow
        {
            new Icon(PackKinds[kind].Icon, 56f),
            new Column(spacing: 2f, align: Align.Start) { new Label(Theme.Heading, PackKinds[kind].Name), price }.Growing(),
            new Stack { minus }.Sized(52f, 52f),
            new Stack(Theme.Track) { quantity }.Sized(90f, 40f),
            new IconButton("Plus", Theme.Green, () => store.OnBuy(kind), 48f).Named("Plus"),
            money.Set(label => label.Width = 110f),
        }.Named("Pack" + PackKinds[kind].Name);
    }

    /// <param name="counts">Receives the labels of the units at home, one per type.</param>
    public static Panel UnitsWindow(List<Label> counts)
    {
        // Read by unit number below, so it needs a name for each of the numberOfUnits creatures.
        var names = KitList.NamesIn("Units", "Unit");
        var panel = Window("Units", 900f);
        panel.Add(new Label(Theme.Body, "The creatures at home, ready for an attack."));
        panel.Add(new Grid(columns: 6)
        {
            Enumerable.Range(0, MenuUnitBase.numberOfUnits).Select(unit =>
            {
                var count = new Label(Theme.Number);
                // Fills the caller's list in unit order as the cards are made. A second call with
                // the same list would append a second set; KitPanels avoids that by keeping the
                // first window it builds.
                counts.Add(count);
                return new Card
                {
                    new Portrait(110f, 78f, Content.Load<Picture>(ForceSlot.PictureOf(CreatureCards[unit]))),
                    // At the least size that reads in the smallest window, a long name in two lines.
                    new Label(Theme.Heading with { Size = Theme.Small.Size }, names[unit]),
                    new Stack(Theme.Track) { count }.Sized(70f, 32f),
                }.Sized(width: 130f);
            }),
        });
        return panel.Named("KitUnits");
    }

    public static Panel OptionsWindow()
    {
        var panel = Window("Options", 560f);
        // With no current SoundFX, the null-conditional call makes the switch do nothing beyond
        // changing its own look.
        panel.Add(new ListRow { new Label(Theme.Heading, "Sound") { Align = Align.Start }.Growing(), new Switch(on => SoundFX.Current?.ChangeSound(on)) { IsOn = true }.Named("Sound") });
        panel.Add(new ListRow { new Label(Theme.Heading, "Music") { Align = Align.Start }.Growing(), new Switch(on => SoundFX.Current?.ChangeMusic(on)) { IsOn = true }.Named("Music") });
        return panel.Named("KitOptions");
    }

    public static Panel CompetitionsWindow()
    {
        var list = new CompetitionMenu();
        var panel = Window("Competitions", 820f);
        // The component joins the panel's tree, while its description labels are added to its list
        // as the rows below are made.
        panel.Add(list);
        panel.Add(new Column(spacing: 10f)
        {
            Enumerable.Range(0, CompetitionMenu.competitionsNo).Select(place =>
            {
                // Starts empty; the competition menu finds it by its place in Descriptions. The
                // first place gets a medal and the others a trophy.
                var description = new Label(Theme.Body) { Align = Align.Start };
                list.Descriptions.Add(description);
                return new ListRow { new Icon(place == 0 ? "Medal" : "Trophy", 52f), description.Growing() };
            }),
        });
        return panel.Named("KitCompetitions");
    }

    /// <summary>A kit window, closed by its cross or by Escape.</summary>
    private static Panel Window(string title, float width)
    {
        // The variable has to exist before the handler that captures it, and it is assigned before
        // any press can reach it. Closing only deactivates the panel, so the same contents are
        // there when it opens again.
        Panel? panel = null;
        panel = new Panel(title, () => panel!.Active = false, width);
        return panel.Hidden();
    }
}
