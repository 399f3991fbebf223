/*
 * Opens, closes and queries panels by handing an ePanel value to shared helpers, and keeps no
 * state of its own. The hides and the unconditional shows go straight to ActivatePanel, which
 * builds a panel on its first show, drops the building selection when one opens and refreshes the
 * quest banner. The other shows first go through a check, OpenBehind or IsButtonActive, and can
 * end without opening anything.
 */
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Foundation.Gui;

// The screens for quests, rewards, records and the player's own affairs.
public sealed partial class GuiManager
{
    public bool IsQuestsPanelActive() => IsShowing(ePanel.QUESTS);

    public bool IsChestRewardsActive() => IsShowing(ePanel.CHESTREWARDS);

    public bool IsLevelUpRewardsActive() => IsShowing(ePanel.LEVELUPREWARDS);

    public void ShowQuests(bool bAnimate)
    {
        // OpenBehind stands first so that it runs even when bAnimate is false; the flag only
        // decides whether the opening is animated.
        if (OpenBehind("Quests", ePanel.QUESTS) && bAnimate)
        {
            Animate(ePanel.QUESTS, true);
        }
    }

    public void HideQuests()
    {
        ActivatePanel(ePanel.QUESTS, false);
        Animate(ePanel.QUESTS, false);
    }

    public void ShowAchievements() => ActivatePanel(ePanel.ACHIEVEMENTS, true);

    public void HideAchievements() => ActivatePanel(ePanel.ACHIEVEMENTS, false);

    public void ShowChestSelection() => OpenBehind("ChestSelection", ePanel.CHESTSELECTION);

    public void HideChestSelection() => ActivatePanel(ePanel.CHESTSELECTION, false);

    public void ShowChestRewards() => ActivatePanel(ePanel.CHESTREWARDS, true);

    public void HideChestRewards() => ActivatePanel(ePanel.CHESTREWARDS, false);

    public void ShowLevelUpRewards() => ActivatePanel(ePanel.LEVELUPREWARDS, true);

    public void HideLevelUpRewards() => ActivatePanel(ePanel.LEVELUPREWARDS, false);

    public void ShowUpgradeHelp() => ActivatePanel(ePanel.UPGRADEHELP, true);

    public void HideUpgradeHelp() => ActivatePanel(ePanel.UPGRADEHELP, false);

    public void ShowGambling() => OpenBehind("Gambling", ePanel.GAMBLING);

    public void HideGambling() => ActivatePanel(ePanel.GAMBLING, false);

    public void ShowPanelNoTokens(bool isVisible) => ActivatePanel(ePanel.NOTOKENS, isVisible);

    public void ShowNewFeed()
    {
        // Reported only when OpenBehind returns true, so a refused press does not count as an
        // opening.
        if (OpenBehind("NewsFeed", ePanel.NEWSFEED))
        {
            AnalyticsManager.NewFeedOpened();
        }
    }

    public void HideNewsFeed() => ActivatePanel(ePanel.NEWSFEED, false);

    public void ShowWorldStats()
    {
        if (IsButtonActive("Stats"))
        {
            HideSelectBuilding();
            ActivatePanel(ePanel.WORLDSTATS, true);
        }
    }

    public void HideWorldStats() => ActivatePanel(ePanel.WORLDSTATS, false);

    public void ShowTrophies() => OpenBehind("Trophies", ePanel.TROPHIES);

    public void HideTrophies() => ActivatePanel(ePanel.TROPHIES, false);

    public void ShowOptions() => OpenBehind("Settings", ePanel.OPTIONS);

    /// <summary>
    /// Goes through ActivatePanel because Switch also calls MainMenu.OnDeactivateOptions there;
    /// clearing the node's Active directly would skip that call.
    /// </summary>
    public void HideOptions() => ActivatePanel(ePanel.OPTIONS, false);

    public void ShowSelectName() => ActivatePanel(ePanel.SELECTNAME, true);

    public void HideSelectName() => ActivatePanel(ePanel.SELECTNAME, false);
}
