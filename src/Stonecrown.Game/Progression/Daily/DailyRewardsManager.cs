using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>Chooses the login track: a first week that ends in a dragon, and three weeks that repeat.</summary>
public sealed class DailyRewardsManager(Node m_ShortDailyRewards, Node m_LongDailyRewards) : Component, ISingleton
{
    public const string DaysKey = "CurActiveDays";
    public const string ShortTrack = "DAILY_REWARDS_DAY7_EXTRA";
    public const string LongTrack = "DAILY_REWARDS_DAY21";
    public const int ShortDays = 7;
    public const int LongDays = 21;

    private const int FirstWeekDragon = 10;
    private const int ConsolationDragon = 8;

    /// <summary>
    /// The track opens by itself, so it waits for the officer's farewell to end rather than cut into his last lines, for the
    /// tip card that follows it to be read, and for the flight over an island that landed while the player was away.
    /// </summary>
    public bool CanShow =>
        GuiManager.Instance is { _onBoardingMode: false } gui && !gui.IsPanelActive() && !m_ShortDailyRewards.Active && !m_LongDailyRewards.Active
        && OnBoardingManager.Current is not { IsCutscenePlaying: true } && ToolTip.Current?.m_ToolTip.Alive() is not { ActiveInScene: true }
        && IslandFirstVisitCameraManager.Current?.m_UI.Alive() is not { ActiveInScene: true };

    public void EnableDailyRewards()
    {
        if (CanShow)
        {
            CheckDailyProgress();
        }
    }

    private void CheckDailyProgress()
    {
        var days = Preferences.GetInt(DaysKey);
        var isFirstWeek = DragonSkinManager.m_dragonSkinData[FirstWeekDragon].GetLevel(includeEgg: true) == 0;
        if (isFirstWeek && days < ShortDays)
        {
            m_ShortDailyRewards.Active = true;
            return;
        }

        if (isFirstWeek)
        {
            DragonSkinManager.Instance.CompleteUpgrade(ConsolationDragon);
        }

        Preferences.Set(DaysKey, isFirstWeek || days >= LongDays ? 0 : days);
        m_LongDailyRewards.Active = true;
    }
}
