/*
 * Goes through the shop in one visit to a poor kingdom: a cancelled and a completed mana purchase,
 * spending that mana on stone and a dragon, two boosters, and a receipt handed in twice. The steps
 * depend on each other's totals, the 1200 mana from BuyMana paying for all that SpendIt buys. Most
 * steps expect the shop to be open already, so a helper that leaves it has to open it again.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Purchases;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Store;

namespace Stonecrown.Journeys;

public sealed class ShopJourney() : Journey("shop", "Buy mana, stone, a dragon and boosters; cancel a purchase and try a receipt twice.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Stone = 200, Gold = 0, Mana = 0 });
        game.Click("HUD_SHOP");
        game.Shot("treasure");
        BuyMana(game);
        SpendIt(game);
        BuyBoosters(game);
        RedeemTwice(game);
    }

    /// <summary>The treasure says before a pack is bought that its mana is all kept, past the storage's cap, as it then is.</summary>
    private static void BuyMana(Playthrough game)
    {
        game.See("Bought mana is all kept, even past your storage's Max 200.");
        game.Click("Item2");
        game.Shot("store");
        game.Click("StorePanel/BAR_CANCEL");
        game.Wait(1f);
        // Cancelling must leave the mana at 0; only the second try, confirmed with STORE_BUY, may
        // add any.
        Assert.Equal(0f, Stats.Instance.TargetMana);
        game.Click("Item2");
        game.Click("STORE_BUY");
        game.Wait(5f);
        // The full 1200 arrives although the storage's cap is 200.
        Assert.Equal(1200f, Stats.Instance.TargetMana);
    }

    private static void SpendIt(Playthrough game)
    {
        var stats = Stats.Instance;
        game.Click("Item8");
        // The picture is read while the confirmation is still open, before ConfirmMana answers it.
        var bought = GuiManager.Instance.ScreenOf<ManaConfirmationManager>(GuiManager.ePanel.MANACONFIRMPOPUP)!.Picture.Picture;
        Assert.Same(Content.Load<Picture>("StonePackLarge"), bought);
        game.Shot("confirm-stone");
        BuildJourney.ConfirmMana(game);
        // The 200 stone from the start and the pack's 1000 make 1200, and the mana falls by 14,
        // from 1200 to 1186.
        Assert.Equal((1200f, 1186f), (stats.TargetStone, stats.TargetMana));
        game.See("+ 1000");
        game.See("No Space!");

        game.Click("Item12");
        BuildJourney.ConfirmMana(game);
        game.See("Owned!");
        game.Shot("dragons", settle: 4f);
        // The dragon just bought is still an egg, which counts as level 1 only when includeEgg is
        // true.
        Assert.Equal(1, DragonSkinManager.m_dragonSkinData[stats.m_shopDragonSkins[0]].GetLevel(includeEgg: true));
        ManaKeptBeyondOneCap(game);
    }

    /// <summary>Bought mana is kept beyond the storage, which every screen gives as the same cap, however much is spent meanwhile.</summary>
    private static void ManaKeptBeyondOneCap(Playthrough game)
    {
        // Finds the purse anew at each call, because the label is read on different screens.
        static string Cap(Playthrough game) => ((Label)game.Find("ManaPurse").Descendant("Cap")!).Text;

        Assert.Equal(("Max 200", true), (Cap(game), game.Find("ManaPurse").Descendant("Full")!.ActiveInScene));
        game.Press(Key.Escape);
        game.OpenHub();
        Assert.Equal("Max 200", Cap(game));
        game.Shot("mana-beyond-the-cap");
        game.Press(Key.Escape);
        // BuyBoosters starts in the shop, so it is opened again here.
        game.Click("HUD_SHOP");
    }

    private static void BuyBoosters(Playthrough game)
    {
        // The booster for an hour starts without the store's confirmation, while the permanent one
        // needs STORE_BUY.
        game.Click("DOUBLE_RESOURCES_OFFER/BOOSTER_HOUR");
        game.WaitUntil(() => Stats.Instance.m_temporaryBoost);
        game.Click("DOUBLE_TROPHIES_OFFER/BOOSTER_PERMANENT");
        game.Click("STORE_BUY");
        game.WaitUntil(() => Stats.Instance.m_permanentTrophyBoost);
        game.Shot("boosted");

        // An empty opposing deck keeps the battle quiet; it is entered and left only to see that
        // the doubled reward outlasts it.
        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.LeaveBattle();
        Assert.Equal(2, Stats.Instance.BattleOfferRewardMultiplier);
        game.Restart();
        // Both boosters have to come back from the save.
        Assert.Equal((2, true), (Stats.Instance.BattleOfferRewardMultiplier, Stats.Instance.m_temporaryBoost));
    }

    /// <summary>A receipt that was left pending is redeemed at the next start, and only the first time.</summary>
    private static void RedeemTwice(Playthrough game)
    {
        Receipt? receipt = null;
        // The answer comes through the callback later, so the receipt stays null until the wait
        // below sees it.
        BackendHelper.Instance.Send(Operations.BuyFromTestStore, "stonecrown.handful_of_mana", paid => receipt = paid);
        game.WaitUntil(() => receipt is not null);
        // Read once, before the loop: both rounds expect this amount plus 100, so the second
        // redemption must add nothing.
        var mana = Stats.Instance.TargetMana;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            PendingPurchases.Add("HANDFUL_OF_MANA", receipt!);
            game.Restart();
            // The list has to empty in the second round too, so a receipt already redeemed does
            // not stay pending.
            game.WaitUntil(() => PendingPurchases.All().Count == 0);
            Assert.Equal(mana + 100f, Stats.Instance.TargetMana);
        }
    }
}
