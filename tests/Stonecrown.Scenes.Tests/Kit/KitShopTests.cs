/*
 * Covers the kit's shop: its tabs and prices, the basket of resources, the competitions list, and
 * the purchases answered by IAPManager. Most tests open a KitWorld, press a button of the hud and
 * read the menu's labels and the player's Stats. Purchases are answered through static delegates,
 * some at once and some after time has run, so those tests collect the answers in a list and
 * compare their order as well. The last test uses a plain TestWorld to show that the menu does no
 * work there.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class KitShopTests
{
    private static Stats Purse => Stats.Instance;

    [Fact]
    public void TheShopOpensOnItsBuildingsWithTheirFirstPrices()
    {
        using var kit = new KitWorld();
        kit.Press("KitHud", "Shop");
        var tabs = KitWorld.Tabs;
        // There is one price label per row of the building list, so labels and rows can be matched
        // by position.
        Assert.Equal(BuildingDataManager.itemList.Count, tabs.BuildingPriceLbs.Count);
        Assert.Equal(("80 Stone", "110 Stone  80 Gold  1 Builders"), (tabs.BuildingPriceLbs[0].Text, tabs.BuildingPriceLbs[2].Text));
        Assert.Equal([false, true, false, false], tabs.Tabs.Select(page => page.Active));

        Assert.Equal([false, true, false, false], tabs.LabelsSelected.Select(look => look.Active));
        // The value 3 is a marker that does not fit the open page: choosing the buildings tab when
        // it is already showing must change nothing, so the marker survives. Choosing another tab
        // then overwrites it with 0.
        Relay.Instance.currentTab = 3;
        tabs.OnBuildingsTab();
        Assert.Equal(3, Relay.Instance.currentTab);
        tabs.OnTreasureTab();
        Assert.Equal(0, Relay.Instance.currentTab);
        Assert.Equal([true, false, false, false], tabs.Tabs.Select(page => page.Active));
        Assert.Equal([false, true, true, true], tabs.LabelsIdle.Select(look => look.Active));
    }

    [Fact]
    public void TheBasketIsPricedInDollarsAndHandedOverFree()
    {
        using var kit = new KitWorld();
        kit.Press("KitHud", "BuyResources");
        kit.Run(2f);
        var store = Scene.Find("KitPurchase")!.GetInTree<PurchaseMenu>()!;
        // Taking from an empty basket keeps the quantity at 0, and the minus button stays hidden
        // until something is in it.
        store.OnMinus(1);
        Assert.Equal((0, false), (store.quantities[1], store.MinusBt[1].Active));

        store.OnBuy(1);
        store.OnBuy(1);
        store.OnBuy(0);
        // Item 1 comes in packs of 100 at $ 0.99, so two packs give 200 and $ 1.98; the single
        // pack of item 0 raises the total to $ 2.97.
        Assert.Equal((200, "$ 1.98", "$ 2.97", true), (store.quantities[1], store.moneysLb[1].Text, store.totalPriceLb.Text, store.MinusBt[1].Active));
        Assert.Equal("$ 0.99 = 100", store.pricesLb[1].Text);

        var (builders, people, room, gold) = (Purse.ZaruvuNo, Purse.CurrentPopulationNo, Purse.MaxPopulationNo, Purse.TargetGold);
        // Gold is emptied first, so the 200 bought can be read directly from the target.
        Purse.DeductGold(gold);
        store.Purchase();
        // The pack of item 0 adds five builders, who count as population, and the room grows by
        // the same five so they fit.
        Assert.Equal((builders + 5, people + 5, room + 5, 200f), (Purse.ZaruvuNo, Purse.CurrentPopulationNo, Purse.MaxPopulationNo, Purse.TargetGold));
        Assert.Equal(("0", "$ 0.00", false), (store.quantitiesLb[1].Text, store.totalPriceLb.Text, store.MinusBt[0].Active));
    }

    [Fact]
    public void TheCompetitionsShowTheirDescriptions()
    {
        using var kit = new KitWorld();
        kit.Press("KitHud", "Compete");
        var list = Scene.Find("KitCompetitions")!.GetInTree<CompetitionMenu>()!;
        Assert.Equal(4, list.Descriptions.Count(label => label.Text.Length > 0));
        Assert.StartsWith("Mage Duel:", list.Descriptions[2].Text);
    }

    /// <summary>A purchase is answered every time, and only a paid one reports success.</summary>
    [Fact]
    public void EveryPurchaseIsAnsweredTruthfully()
    {
        using var kit = new KitWorld();
        kit.Run(2f);
        List<(bool, string?, eIAPReturnCode)> answers = [];
        IAPManager.DelegatePurchaseCompleted += (isSuccess, item, code) => answers.Add((isSuccess, item?.GameID, code));
        var manager = IAPManager.Instance;
        var gold = Purse.TargetGold;
        // The first order is still pending when the others arrive. The unknown name fails at once
        // with no item, and the chest is turned away with NO_CONNECTION, so both answers come
        // before the pouch's success.
        foreach (var product in (string[])["MANA_POUCH", "NOTHING", "MANA_CHEST"])
        {
            manager.PurchaseProduct(product);
        }

        kit.Run(0.5f);
        // The purse is left with 100 gold, which is too little for the pouch; the failed purchase
        // must leave that sum untouched.
        Purse.DeductGold(Purse.TargetGold - 100);
        manager.PurchaseProduct("MANA_POUCH");
        kit.Run(0.5f);
        Assert.Equal(
            [(false, null, eIAPReturnCode.FAILED), (false, "MANA_CHEST", eIAPReturnCode.NO_CONNECTION), (true, "MANA_POUCH", eIAPReturnCode.OK), (false, "MANA_POUCH", eIAPReturnCode.FAILED)],
            answers);
        Assert.Equal(100f, Purse.TargetGold);
        // Confirms that the purse was well filled at the start, so the first pouch did not succeed
        // with next to no gold.
        Assert.True(gold > 250f);
        Assert.Equal("Not enough gold for Pouch of Mana.", KitWorld.StatusLine.Split('\n')[^1]);
    }

    [Fact]
    public void SimulatedPurchasesAndRestoresAnswerWithTheCodeTheyAreSetTo()
    {
        using var kit = new KitWorld();
        List<string> answers = [];
        IAPManager.DelegatePurchaseCompleted += (isSuccess, item, code) => answers.Add($"{isSuccess} {item?.GameID} {code}");
        IAPManager.DelegateRestoreCompleted += (isSuccess, code) => answers.Add($"{isSuccess} {code}");
        var manager = IAPManager.Instance;
        manager.Run(manager.EditorFakePurchase("GOLD_VAULT"));
        manager.EditorSimulate_RestorePurchaseReturnCode = eIAPReturnCode.CANCELLED;
        manager.Run(manager.EditorFakeRestoreTransactions());
        // The simulated answers take more than one second and at most two: the list is still empty
        // here and holds both after the next run.
        kit.Run(1f);
        Assert.Empty(answers);
        kit.Run(1f);
        manager.EditorSimulate_PurchaseReturnCode = eIAPReturnCode.NO_CONNECTION;
        manager.Run(manager.EditorFakePurchase("GOLD_VAULT"));
        kit.Run(2f);
        // A purchase that fails reports no item, which leaves two spaces between False and the
        // code.
        Assert.Equal(["True GOLD_VAULT OK", "False CANCELLED", "False  NO_CONNECTION"], answers);
    }

    [Fact]
    public void ProductsAreFoundByTheirKeysAndQuantities()
    {
        using var kit = new KitWorld();
        var manager = IAPManager.Instance;
        Assert.Equal("GOLD_SACK", manager.GetIAPItemFromProductID("kit.android.gold_sack")?.GameID);
        // The same product under another platform's key is not found; the lookup goes by the key
        // of the platform in use.
        Assert.Null(manager.GetIAPItemFromProductID("kit.ios.gold_sack"));
        Assert.Equal("MANA_CHEST", manager.GetIAPItemToNearestQuantity(250)?.GameID);
        Assert.Equal("GOLD_VAULT", manager.GetIAPItemToNearestQuantity(501)?.GameID);
        // Game IDs are matched with regard to case, so the lower-case name finds nothing.
        Assert.Null(manager.GetIAPItem("mana_pouch"));
        // Valid indices end at the count minus one; the count itself throws and does not return
        // null.
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetIAPItemFromIndex(manager.GetNumItems()));
    }

    /// <summary>
    /// Reading stops at the first number, so "Pack 2 of 10" gives 2. A title without digits and a
    /// quantity of zero both give -1.
    /// </summary>
    [Theory]
    [InlineData("500 Gems", 500)]
    [InlineData("Pack 2 of 10", 2)]
    [InlineData("No digits", -1)]
    [InlineData("0 Gems", -1)]
    public void AQuantityIsTheFirstNumberInATitle(string title, int quantity) => Assert.Equal(quantity, IAPManager.GetValueFromString(title));

    [Fact]
    public void TheKitRefusesToRunInThePlayersOwnWorld()
    {
        using var world = new TestWorld(GameContent.Catalogue);
        var store = world.Add(new PurchaseMenu());
        world.Step(2);
        // No prices are filled in after two steps, and the reason is written to the log instead of
        // being thrown.
        Assert.Empty(store.prices);
        Assert.Contains(world.Log.Lines, line => line.Contains("the kit runs only in a world apart", StringComparison.Ordinal));
    }
}
