/*
 * Plays through the army screens as a player would, by clicks on named controls, with some screens
 * opened directly through their managers. Play starts a base with enough stock, then unlocks a
 * unit, trains soldiers, upgrades them and houses and trains builders, and finally restarts the
 * game to see that the purchase and the upgrades were kept. The steps share one running game and
 * its Stats, so a later step relies on what the earlier ones left behind.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class ArmyJourney() : Journey("army", "Unlock, train and upgrade units by time, mana and advert, and look in on the workers.")
{
    private const int Soldiers = 0;

    private static AvailableUnitsManager Units => GuiManager.Instance.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS)!;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 6, Stone = 5000, Gold = 20000, Mana = 200 }.WithTrainingGround(level: 4)
            .With(eBuilding.GoldStorage, 5, 67f, 69f).With(eBuilding.StoneStorage, 5, 77f, 69f));
        game.Wait(1f);
        var bought = Unlock(game);
        Train(game);
        Upgrade(game);
        VisitTheWorkers(game);

        game.Restart();
        // The level of 3 comes from the three upgrades in Upgrade, finished in turn by time, by
        // advert and by mana.
        Assert.Equal((1, 3), (Stats.Instance.UnitBought[bought], Stats.Instance.CurBattleUnitUpgradeLevel[Soldiers]));
    }

    private static int Unlock(Playthrough game)
    {
        // Searches the slots from after + 1 to 16 for one not yet bought that can be purchased at
        // level 6, the level of this base. First throws if there is none, so the journey stops
        // here and not at a later click.
        int Locked(int after) => Enumerable.Range(after + 1, 16 - after)
            .First(slot => Stats.Instance.UnitBought[slot] == 0 && UnitFacts.Row(slot) is { UnlockCheck: eUnlockCheck.PURCHASEABLE, UnlockLevel: <= 6 });

        var first = Locked(after: 0);
        Units.OnUpgradeCombat(first);
        game.Shot("locked");
        game.Click("UnlockUnit");
        Units.OnTrainCombat(Locked(after: first));
        game.Click("BuyUnit");
        game.Shot("asked");
        game.Click("ConfirmUnit");
        // Only the first slot is returned, and it is the one whose purchase Play checks after the
        // restart.
        return first;
    }

    private static void Train(Playthrough game)
    {
        // This is the live array and not a copy, so the wait below sees the count change; before
        // keeps the old number.
        var trained = Stats.Instance.CurUndeductedBattleUnitCount;
        var before = trained[Soldiers];
        Units.OnTrainCombat(Soldiers);
        game.Click("TrainUnit");
        game.Click("TrainUnit");
        game.Click("TrainUnit");
        game.Shot("training", settle: 3f);
        // One of the three soldiers must finish by time alone. Mana then finishes the other two,
        // which gives before + 3.
        game.WaitUntil(() => trained[Soldiers] == before + 1, seconds: 120f);
        game.Click("FinishUnits");
        BuildJourney.ConfirmMana(game);
        Assert.Equal(before + 3, trained[Soldiers]);
    }

    private static void Upgrade(Playthrough game)
    {
        var stats = Stats.Instance;
        game.Click("ToUpgrade");
        game.Shot("upgrade");
        game.Click("UpgradeUnit");

        // The upgrade ends while the question is open, and the answer must then cost and give nothing.
        Units.OnUpgradeCombat(Soldiers);
        game.Click("UpgradeUnitNow");
        // Noted while the question is open and before the upgrade ends, so an answer that still
        // charged mana would show as a difference.
        var mana = stats.TargetMana;
        game.WaitUntil(() => stats.CurBattleUnitUpgradeLevel[Soldiers] == 1, seconds: 300f);
        BuildJourney.ConfirmMana(game);
        Assert.Equal((1, mana), (stats.CurBattleUnitUpgradeLevel[Soldiers], stats.TargetMana));

        game.Click("UpgradeUnit");
        Units.OnUpgradeCombat(Soldiers);
        game.Click("UpgradeUnitNow");
        game.Click("CONFIRM_WATCH_ADVERT");
        // The second upgrade is started in the usual way and then finished by watching an advert.
        game.WaitUntil(() => stats.CurBattleUnitUpgradeLevel[Soldiers] == 2);
        GuiManager.Instance.HideSelectBattleUnits();

        Units.OnUpgradeCombat(Soldiers);
        // The third upgrade goes straight to the instant button and is paid with mana, so the
        // stock must now be below the amount noted earlier. Its level is checked only after the
        // restart.
        game.Click("UpgradeUnitNow");
        BuildJourney.ConfirmMana(game);
        Assert.True(stats.TargetMana < mana);
        GuiManager.Instance.HideSelectBattleUnits();
    }

    private static void VisitTheWorkers(Playthrough game)
    {
        GuiManager.Instance.OpenCommodityInfo(3);
        game.Shot("workers", settle: 4f);
        // The housing is placed before any builder is trained, as the training below runs up
        // against the room for workers.
        game.Click("HouseDwarves");
        game.Click("CARD_BUILD");
        game.Click("BAR_CONFIRM");
        BuildJourney.OpenShop(game);
        game.Click("SHOP_TAB_WORKERS");
        game.Click("TrainBuilders");
        // Asks for ten more builders at once, but the capacity message must appear, and the count
        // at the end is 1.
        game.Click("+10");
        game.See("Accommodation Now At Capacity");
        game.Shot("worker-training");
        game.Click("TrainWorkers");
        game.Click("FinishBuilders");
        Assert.Equal(1, Stats.Instance.CurUndeductedCharacterCount[(int)eCharacter.Builders]);
    }
}
