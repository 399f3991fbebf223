using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>Notices each new day, by UTC, and renews what is offered once a day.</summary>
public static class DailySetupManager
{
    private static readonly PerGame<(DateTime Date, bool FastReset, bool IsResetting)> Day = new();

    public static ref DateTime m_curDate => ref Day.Value.Date;

    /// <summary>The next check counts a new day whatever the date.</summary>
    public static ref bool FastReset => ref Day.Value.FastReset;

    public static ref bool isResetting => ref Day.Value.IsResetting;

    /// <summary>
    /// When the save says the game was last seen: while a new day's renewal still waits for the player, the day before, so
    /// that a game closed meanwhile renews the day at its next start instead of skipping it.
    /// </summary>
    public static DateTime LastSeen => isResetting ? m_curDate.AddDays(-1) : Clock.UtcNow;

    /// <summary>Once a second, whatever the player is doing: the countdown on the HUD runs on through a lesson's talk.</summary>
    public static void ShowTimeToNewDay()
    {
        var now = Clock.UtcNow;
        GuiManager.Current?.UpdateTimeToNewDay((int)(now.Date.AddDays(1) - now).TotalSeconds);
    }

    /// <summary>Once a second. The reset waits until the player is not in the middle of something.</summary>
    public static void Reducetimer()
    {
        ShowTimeToNewDay();
        CheckDate();
        if (DailyRewardsManager.Current is { CanShow: true })
        {
            StartReset();
        }
    }

    public static void CheckDate()
    {
        if (Clock.UtcNow.Date != m_curDate.Date || FastReset)
        {
            Day.Value = (Clock.UtcNow, FastReset: false, IsResetting: true);
        }
    }

    public static void StartReset()
    {
        if (isResetting)
        {
            ResetDailyTasks();
        }
    }

    private static void ResetDailyTasks()
    {
        Stats.Instance.NumDaysPlayed++;
        Stats.Instance.PopulateShopDragons();
        DailyRewardsManager.Instance.EnableDailyRewards();
        DailyBattleManager.Reset();
        GuiManager.Instance.SetupDailyButton();
        isResetting = false;
    }
}
