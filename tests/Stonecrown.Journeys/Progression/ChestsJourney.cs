/*
 * Starts with empty storage, prepared chest timers and ten counted battles, then opens chests by
 * waiting, by an advert and by victories. Collect compares the stone a chest rolled with the room
 * left for it, so the same check serves both empty and nearly full storage.
 */
namespace Stonecrown.Journeys;

public sealed class ChestsJourney() : Journey("chests", "Chests ripen with time, adverts and victories, and each pays once.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Stone = 0, Gold = 0 }.With("BattleChestBattles", 10).With("ChestTimers", "3,10000,80000").With("ChestAdTimers", "0,4000,0"));
        OpenPanel(game);
        game.Click("GoldChest");
        Assert.False(game.Shows("ChestRewards") || game.Shows("ChestAdvert2"));
        game.WaitUntil(() => ChestSelectionManager.IsReady(0), seconds: 4f);
        game.Shot("selection");
        game.Click("ChestAdvert1");
        game.WaitUntil(() => !game.Shows("Advert"));
        // The advert cuts the 10,000 to about 5,000; the range allows for the time that has passed
        // since the start.
        Assert.InRange(Stats.Instance.ChestTimers[1], 4950f, 5000f);
        Assert.False(game.Shows("ChestAdvert1"));
        Collect(game, "BronzeChest");
        // Collecting starts the timer again at about 3,600.
        Assert.InRange(Stats.Instance.ChestTimers[0], 3590f, 3600f);
        OpenPanel(game);

        // With room for one more stone the panel says, before anything is collected, what the storage will turn away.
        Stats.Instance.IncreaseTargetStone(Stats.Instance.MaxStorageStone - 1 - Stats.Instance.TargetStone);
        Collect(game, "BattleChest");
        Assert.Equal(0, Stats.Instance._BattleChestBattles);
    }

    private static void OpenPanel(Playthrough game)
    {
        if (!GuiManager.Instance.Menu.IsOpen)
        {
            game.Click("HUD_MENU");
        }

        game.Click("HUD_CHESTS");
    }

    private static void Collect(Playthrough game, string chest)
    {
        // Read before the chest is opened, as the room left and the final total are both worked
        // out from it.
        var stone = Stats.Instance.TargetStone;
        game.Click(chest);
        game.Shot(chest, settle: chest == "BronzeChest" ? 1.5f : 2.5f);
        var rolled = Scene.All<ChestRewardsManager>()[0].Rewards.Single(reward => reward.Type == "Stone").Value;
        // With room for 1 and a roll of 40, kept is 1 and the panel must say so; with room for 40
        // or more, kept equals the roll and the message must be absent.
        var kept = Math.Min(rolled, Stats.Instance.MaxStorageStone - stone);
        Assert.Equal(kept < rolled, game.Sees($"Room for only {kept} of {rolled} Stone. Increase Stone storage capacity."));
        // The second click must not pay the chest out again, which the total below would show.
        game.DoubleClick("CollectChest");
        Assert.Equal(stone + kept, Stats.Instance.TargetStone, tolerance: 5f);
        // The panel has to be gone before the next step clicks on the HUD.
        game.WaitUntil(() => !GuiManager.Instance.IsPanelActive());
    }
}
