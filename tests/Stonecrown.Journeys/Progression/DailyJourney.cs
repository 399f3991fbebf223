using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Daily;

namespace Stonecrown.Journeys;

public sealed class DailyJourney() : Journey("daily", "Come back on eight days, and on the same day of the next month.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 0, Gold = 0, Mana = 0 });
        PublishAFirstDayOfStoneAndGold(game);
        for (var day = 1; day <= 8; day++)
        {
            game.Restart(away: TimeSpan.FromDays(1));
            game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
            if (day == 1)
            {
                ShowsEachAmountByItsOwnIcon();
            }
            if (day is 1 or 3 or 7 or 8)
            {
                game.Shot("day-" + day, settle: 1f);
            }

            if (day == 5)
            {
                // The panel says before the gift is collected what the full gold storage will turn away of it.
                game.See("Gold. Increase Gold storage capacity.");
                game.Shot("before-a-full-storage", settle: 1f);
            }

            game.DoubleClick("DAILY_COLLECT");
            if (day == 5)
            {
                // Five days have brought 1,300 gold to a storage of 800: what it turns away is lost, and the storage says so.
                game.See("Increase Gold storage capacity.");
                game.Shot("full-storage", settle: 1f);
                game.CheckPurse("after a gift into a full storage");
            }
        }

        Assert.Equal((1200f, 85f), (Stats.Instance.TargetStone, Stats.Instance.TargetMana));
        Assert.Equal(1, DragonSkinManager.m_dragonSkinData[10].GetLevel(includeEgg: true));

        game.Restart();
        game.Wait(3f);
        Assert.False(game.Shows("DailyRewardsPanel"));

        // A new day that comes while a window is open waits for it to close; a game closed meanwhile renews the day at its next start.
        game.Click("HUD_QUESTS");
        game.Clock.Advance(game.Clock.GetUtcNow().UtcDateTime.Date.AddDays(1).AddMinutes(1) - game.Clock.GetUtcNow().UtcDateTime);
        game.Wait(2f);
        Assert.False(game.Shows("DailyRewardsPanel"));
        SaveLoadMap.Instance.SaveGameData(bLocalSave: true);
        game.Restart();
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"), what: "the day's gift after a restart in a day that had not yet been renewed");
        game.DoubleClick("DAILY_COLLECT");

        // A gift still on show when the game closes is given at the next day's check, not lost.
        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
        var onShow = Preferences.GetInt(DailyRewardsManager.DaysKey);
        SaveLoadMap.Instance.SaveGameData(bLocalSave: true);
        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
        Assert.Equal(onShow, Preferences.GetInt(DailyRewardsManager.DaysKey));
        game.DoubleClick("DAILY_COLLECT");
        Assert.Equal(onShow + 1, Preferences.GetInt(DailyRewardsManager.DaysKey));
        game.Restart(away: Clock.UtcNow.AddMonths(1) - Clock.UtcNow);
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
    }

    /// <summary>A downloaded track whose first day pays 300 stone and 200 gold.</summary>
    private static void PublishAFirstDayOfStoneAndGold(Playthrough game)
    {
        var (sheet, firstDay) = (BuiltInText.Find("XML/Settings")!, "300-0-0-0");
        var at = sheet.IndexOf(firstDay, StringComparison.Ordinal);
        var folder = Directory.CreateDirectory(Path.Combine(game.Server.Settings.DataFolder, "web")).FullName;
        File.WriteAllText(Path.Combine(folder, "Settings.xml"), sheet[..at] + "300-200-0-0" + sheet[(at + firstDay.Length)..]);
        File.WriteAllText(Path.Combine(folder, "livedataversion.txt"), "3\n");
    }

    /// <summary>The first day's tile and today's display both show the stone by the stone's icon and the gold by the gold's.</summary>
    private static void ShowsEachAmountByItsOwnIcon()
    {
        var panel = Scene.All<DailyRewardsPanel>().Single(panel => panel.Node.ActiveInScene);
        (Picture?, string)[] expected = [(Content.Load<Picture>("Stone"), "300"), (Content.Load<Picture>("Gold"), "200")];
        static (Picture?, string)[] Shown(IEnumerable<DailyRewardEntry> entries) =>
            [.. entries.Where(entry => entry.Holder.ActiveInScene).Select(entry => (entry.Icon.Picture, entry.Amount.Text))];
        Assert.Equal(expected, Shown(panel.m_DailyRewardObjects[0].Entries));
        Assert.Equal([(expected[0].Item1, "x300"), (expected[1].Item1, "x200")], Shown(panel.m_dailyRewardEntries));
        Assert.Equal([(Content.Load<Picture>("Gold"), "300")], Shown(panel.m_DailyRewardObjects[1].Entries));
    }
}
