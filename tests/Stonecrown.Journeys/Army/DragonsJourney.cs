using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Journeys;

public sealed class DragonsJourney() : Journey("dragons", "Hatch, evolve, level and choose a dragon, and collect two kingdom levels.")
{
    private const int Bramble = 5;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 0, Gold = 700, Mana = 400 }.With("DragonSkinLevel26", 7));
        game.Shot("circling", settle: 5f);
        Raise(game);
        game.Restart();
        Assert.Equal((Bramble, 1.04f), (DragonSkinManager.m_curSkin, UnitBonusManager.GetDamageBonus(eBattleUnit.Soldier)));
        LevelUp(game, trophies: 20, "CollectLevelUp", stone: 600f);
        LevelUp(game, trophies: 45, "LEVEL_UP_DOUBLE", stone: 1200f);
    }

    /// <summary>The advert runs to its end; the panel shows the doubled amounts, paid at once, and then closes by itself.</summary>
    private static void WatchToDouble(Playthrough game)
    {
        var (stats, panel) = (Stats.Instance, GuiManager.Instance.ScreenOf<DragonLevelUpManager>(GuiManager.ePanel.LEVELUPREWARDS)!);
        var (goldRoom, doubledGold) = ((int)(stats.MaxStorageGold - stats.TargetGold), 2 * DragonLevelUpManager.RewardAt(eCommodityType.GOLD, stats.CurrentDragonLevel) - 1);
        game.WaitUntil(() => game.Shows("Advert"), seconds: 5f);
        game.Shot("level-up-advert", settle: 1f);
        game.WaitUntil(() => !game.Shows("Advert"), seconds: 60f);

        // The storage's word follows the reward that is paid, doubled.
        game.See($"Room for only {goldRoom} of {doubledGold} Gold. Increase Gold storage capacity.");
        game.See((2 * DragonLevelUpManager.RewardAt(eCommodityType.STONE, Stats.Instance.CurrentDragonLevel) - 1).ToString("N0", CultureInfo.InvariantCulture));
        game.Shot("level-up-doubled", settle: 0.6f);
    }

    private static void Raise(Playthrough game)
    {
        var (stats, dragon) = (Stats.Instance, DragonSkinManager.m_dragonSkinData[Bramble]);
        DragonSkinManager.Instance.CompleteUpgrade(Bramble);
        game.Click("HUD_DRAGONS");
        game.Shot("baby", settle: 4f);
        game.Click("Dragon26");
        game.Shot("adult", settle: 1.5f);
        game.Click("Dragon" + Bramble);
        game.See("Hatch (Instant)");
        game.Shot("egg", settle: 1.5f);

        dragon._upgradeTimer = 1f;
        game.See("Hatch!");
        game.Click("RaiseForGold");
        game.Shot("hatching", settle: 1.2f);
        Assert.Equal(575f, stats.TargetGold);
        game.Click("RaiseForMana");
        Assert.InRange(stats.TargetMana, 280f, 281f);
        game.See("0 / 5 Battles");
        game.Click("RaiseForMana");
        game.See("0 / 10 Battles");
        game.Glance("LAIR_CHOOSE", "chosen");
        game.WaitUntil(() => game.Shows("HUD_DRAGONS"));
    }

    /// <summary>
    /// A press of Collect while the amounts still count up brings them to the reward and pays nothing; the next press pays
    /// just what they then show, but for the gold that the panel says a full storage will turn away.
    /// </summary>
    private static void CollectWhatIsShown(Playthrough game)
    {
        var (stats, panel) = (Stats.Instance, GuiManager.Instance.ScreenOf<DragonLevelUpManager>(GuiManager.ePanel.LEVELUPREWARDS)!);
        var before = (stats.TargetStone, stats.TargetGold, stats.TargetMana);
        game.Wait(0.6f);
        game.ClickAt(game.Find("CollectLevelUp").ScreenCentre);
        game.Wait(0.2f);
        var shown = panel.Rewards.Select(reward => reward.Label.Value).ToArray();
        Assert.Equal([.. panel.Rewards.Select(reward => (long)DragonLevelUpManager.RewardAt(reward.Commodity, stats.CurrentDragonLevel))], shown);
        Assert.Equal(before, (stats.TargetStone, stats.TargetGold, stats.TargetMana));
        var goldRoom = (int)(stats.MaxStorageGold - before.TargetGold);
        game.See($"Room for only {goldRoom} of {shown[1]} Gold. Increase Gold storage capacity.");
        Assert.False(panel.Rewards[1].Label.IsAffordable);
        game.Shot("level-up-at-collect");
        // It pays the reward and nothing else, so it says no more than that.
        Assert.Equal("Collect", ((TextButton)game.Find("CollectLevelUp")).Caption?.Text);
        game.Click("CollectLevelUp");
        Assert.Equal((before.TargetStone + shown[0], before.TargetGold + goldRoom, before.TargetMana + shown[2]), (stats.TargetStone, stats.TargetGold, stats.TargetMana));
    }

    private static void LevelUp(Playthrough game, int trophies, string button, float stone)
    {
        Stats.Instance.TrophyScore = trophies;
        game.WaitUntil(() => game.Shows("LevelUpPanel"));
        if (button == "CollectLevelUp")
        {
            // A game that closes with the reward still on show shows it again at its next start, and pays it once.
            SaveLoadMap.Instance.SaveGameData(bLocalSave: true);
            game.Restart();
            game.WaitUntil(() => game.Shows("LevelUpPanel"));
            CollectWhatIsShown(game);
            game.Restart();
            Assert.False(game.Shows("LevelUpPanel"));
            game.WaitUntil(() => !game.Shows("LevelUpPanel"));
            Assert.Equal(stone, Stats.Instance.TargetStone);
            return;
        }

        game.Shot("level-up", settle: 2.2f);
        game.Click(button);
        if (button == "LEVEL_UP_DOUBLE")
        {
            WatchToDouble(game);
        }

        game.WaitUntil(() => !game.Shows("LevelUpPanel"));
        Assert.Equal(stone, Stats.Instance.TargetStone);
    }
}
