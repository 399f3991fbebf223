using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Game.Foundation.Gui.GuiManager;

namespace Stonecrown.Game.Tutorial.Director;

// Between lessons: the watcher that starts each lesson when its moment comes, the first-open tips, and the battle offer.
public sealed partial class OnBoardingManager
{
    /// <summary>Fifteen seconds without a touch: the wheel is left for the player to find, and a due battle offer is announced.</summary>
    private const float IdleLongEnough = 15f;

    private const float IdleTimerWraps = 50000f;

    private const int ChestBattles = 10;

    private const int SitesForToggleLesson = 3;

    /// <summary>The dragon's level from which each lesson is due.</summary>
    private const int UpgradeLevel = 2, IslandsLevel = 3, DragonPowerLevel = 3;

    /// <summary>The screens whose first opening the idle watcher notices, in the order in which it looks.</summary>
    private static readonly eOnBoardingTutorialComplete[] FirstOpenings =
    [
        eOnBoardingTutorialComplete.newsfeed, eOnBoardingTutorialComplete.dragon, eOnBoardingTutorialComplete.trophies,
        eOnBoardingTutorialComplete.stats, eOnBoardingTutorialComplete.battle, eOnBoardingTutorialComplete.unitInfo,
        eOnBoardingTutorialComplete.Quests, eOnBoardingTutorialComplete.Achievements, eOnBoardingTutorialComplete.DailyBattle,
    ];

    /// <summary>The idle watcher: between lessons, it starts the next one whose moment has come.</summary>
    public void OnBoardingIdle()
    {
        if (IsCutscenePlaying)
        {
            return;
        }

        var stats = Stats.Instance;
        if (AllLessonsDone(stats))
        {
            StoreProgress(eOnBoardingCurrentStateNew.OnBoardingComplete);
            CameraHub.Current?.allowFollowCharacterCam = true;
            m_newModeScene = eOnBoardingCurrentStateNew.OnBoardingComplete;
        }

        m_OnBoardingTimer += Time.Delta;
        UpdateInactivityTimer();
        if (stats is { bGamblingTutorial: true, bChestTutorial: false, _BattleChestBattles: >= ChestBattles })
        {
            stats.bChestTutorial = true;
            m_IdleTimer = 0f;
            m_newModeScene = eOnBoardingCurrentStateNew.Idle;
        }

        if (FirstOpenTipDue(stats) is { } tip)
        {
            StoreProgress(eOnBoardingCurrentStateNew.OnBoardingGeneric);
            m_CurGenState = tip;
            m_newModeScene = eOnBoardingCurrentStateNew.Idle;
            return;
        }

        WatchFeatureThresholds(stats);
        if (m_IdleTimer > IdleTimerWraps)
        {
            m_IdleTimer = 0f;
        }
    }

    /// <summary>The battle offer watcher, once every lesson is done.</summary>
    public void OnBoardingComplete()
    {
        UpdateInactivityTimer();
        if (m_IdleTimer <= IdleLongEnough)
        {
            return;
        }

        // The announcement runs at the next start of the kingdom, when the director reads this back.
        if (Stats.Instance.TimeUntilNextBattleOffer <= 0f)
        {
            StoreProgress(eOnBoardingCurrentStateNew.ExtraScene04);
        }
        else
        {
            m_IdleTimer = 0f;
        }
    }

    /// <summary>Shows the tip for the screen that was opened for the first time, and marks it seen.</summary>
    public void OnBoardingGeneric()
    {
        var stats = Stats.Instance;
        switch (m_CurGenState)
        {
            case eOnBoardingTutorialComplete.NULL:
                m_newModeScene = eOnBoardingCurrentStateNew.OnBoardingIdle;
                break;
            // The mines' bubbles are hidden while the camera walks with a villager among the buildings.
            case eOnBoardingTutorialComplete.resources when GuiManager.Current?.IsPanelActive() == true || CameraHub.Current?.InFollowCharacterIdleMode() == true:
                return;
            case >= eOnBoardingTutorialComplete.newsfeed and <= eOnBoardingTutorialComplete.resources:
                ShowFirstOpenTip(stats, m_CurGenState);
                StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
                m_newModeScene = eOnBoardingCurrentStateNew.Idle;
                break;
        }

        OnBoardingComplete();
    }

    /// <summary>Idle time: it counts while nobody touches the screen and no panel is open.</summary>
    public void UpdateInactivityTimer()
    {
        m_IdleTimer += Time.Delta;
        if (Input.PointerWentDown || Input.PointerWentUp || GuiManager.Current?.IsPanelActive() == true)
        {
            m_IdleTimer = 0f;
        }
    }

    /// <summary>
    /// The lessons that finish the tutorial. The news feed, trophies, dragon, statistics and battle force tips are not among them,
    /// so once this holds they are offered no more.
    /// </summary>
    private static bool AllLessonsDone(Stats stats) => stats is
    {
        bGamblingTutorial: true, bDragonPowerTutorial: true, bUpgradeTutorial: true, bIslandUnlocked: true,
        bIsConstructionToggleTutorial: true, bChestTutorial: true, bUnitInfoTutorial: true, bDailyBattleTutorial: true,
        bShopTutorial: true, bQuestsTutorial: true, bAchievementsTutorial: true, bMineResourcesShown: true,
    };

    private static eOnBoardingTutorialComplete? FirstOpenTipDue(Stats stats)
    {
        foreach (var tip in FirstOpenings)
        {
            if (!HasSeen(stats, tip) && IsShowing(tip))
            {
                return tip;
            }
        }

        // Looking for a mine costs a search of the scene, so it comes once every screen above has been seen.
        if (!stats.bMineResourcesShown && Scene.All<MineResources>().FirstOrDefault() is { bWaitingToCollectMiningResource: true })
        {
            return eOnBoardingTutorialComplete.resources;
        }

        return !stats.bShopTutorial && IsShowing(eOnBoardingTutorialComplete.Shop) ? eOnBoardingTutorialComplete.Shop : null;
    }

    /// <summary>The lessons that wait for a moment in the player's progress. When several are due, the last one written wins.</summary>
    private void WatchFeatureThresholds(Stats stats)
    {
        if (!stats.bGamblingTutorial && m_IdleTimer > IdleLongEnough)
        {
            stats.bGamblingTutorial = true;
            m_IdleTimer = 0f;
        }

        if (stats is { CurrentDragonLevel: >= DragonPowerLevel, bDragonPowerTutorial: false } && Gui.IsShowing(ePanel.AVAILABLEPOWERS))
        {
            stats.bDragonPowerTutorial = true;
            m_newModeScene = eOnBoardingCurrentStateNew.Idle;
        }

        if (stats is { bUpgradeTutorial: false, CurrentDragonLevel: >= UpgradeLevel } && (Gui.IsShowing(ePanel.UPGRADEBATTLEUNITS) || IsTrainingGroundMenuShown()))
        {
            StartLesson(eOnBoardingCurrentStateNew.ExtraScene01);
        }

        if (stats is { bIslandUnlocked: false, CurrentDragonLevel: >= IslandsLevel })
        {
            StartLesson(eOnBoardingCurrentStateNew.ExtraScene05);
        }

        if (!stats.bIsConstructionToggleTutorial && stats.GetNumConstructions() >= SitesForToggleLesson)
        {
            StartLesson(eOnBoardingCurrentStateNew.ExtraScene03);
        }
    }

    private void StartLesson(eOnBoardingCurrentStateNew lesson)
    {
        StoreProgress(lesson);
        m_newModeScene = eOnBoardingCurrentStateNew.Idle;
    }

    /// <summary>The selected building's bar is open on the training ground.</summary>
    private static bool IsTrainingGroundMenuShown() =>
        Gui.IsShowing(ePanel.BUIDLING_SELECT)
        && BuildingCreator.Current?.GetSelectedBuilding()?.Get<BuildingSelector>() is { BuildingType: eBuilding.SoldiersTraining };

    /// <summary>Whether the screen of a first-open tip is in front of the player.</summary>
    public static bool IsShowing(eOnBoardingTutorialComplete tip) => tip switch
    {
        eOnBoardingTutorialComplete.newsfeed => Gui.IsShowing(ePanel.NEWSFEED),
        eOnBoardingTutorialComplete.trophies => Gui.IsShowing(ePanel.TROPHIES),
        eOnBoardingTutorialComplete.stats => Gui.IsShowing(ePanel.WORLDSTATS),
        eOnBoardingTutorialComplete.dragon => Gui.IsShowing(ePanel.DRAGONCUSTOMISATION),
        eOnBoardingTutorialComplete.battle => Gui.IsShowing(ePanel.SELECTBATTLEUNITS),
        eOnBoardingTutorialComplete.unitInfo => OpenHub is { m_panelInfoBG.ActiveInScene: true },
        eOnBoardingTutorialComplete.Quests => Gui.IsShowing(ePanel.QUESTS),
        eOnBoardingTutorialComplete.Achievements => Gui.IsShowing(ePanel.ACHIEVEMENTS),
        eOnBoardingTutorialComplete.Shop => Gui.IsShowing(ePanel.SHOP),
        eOnBoardingTutorialComplete.DailyBattle => OpenHub is { m_panels: { ActiveInScene: true, Selected: SelectBattleUnitsManager.DailyTab } },
        _ => false,
    };

    /// <summary>The battle force screen, when it is open; the unit information and the daily battle are pages of it.</summary>
    private static SelectBattleUnitsManager? OpenHub => Gui.IsShowing(ePanel.SELECTBATTLEUNITS) ? Hub : null;

    private static bool HasSeen(Stats stats, eOnBoardingTutorialComplete tip) => tip switch
    {
        eOnBoardingTutorialComplete.newsfeed => stats.bNewswireTutorial,
        eOnBoardingTutorialComplete.trophies => stats.bTrophiesTutorial,
        eOnBoardingTutorialComplete.stats => stats.bStatsTutorial,
        eOnBoardingTutorialComplete.dragon => stats.bDragonTutorial,
        eOnBoardingTutorialComplete.battle => stats.bBattleTutorial,
        eOnBoardingTutorialComplete.unitInfo => stats.bUnitInfoTutorial,
        eOnBoardingTutorialComplete.Quests => stats.bQuestsTutorial,
        eOnBoardingTutorialComplete.Achievements => stats.bAchievementsTutorial,
        eOnBoardingTutorialComplete.Shop => stats.bShopTutorial,
        eOnBoardingTutorialComplete.DailyBattle => stats.bDailyBattleTutorial,
        eOnBoardingTutorialComplete.resources => stats.bMineResourcesShown,
        _ => true,
    };

    /// <summary>The dragon and the battle force are marked seen without a tip: their lessons came in the first base tutorial.</summary>
    private static void ShowFirstOpenTip(Stats stats, eOnBoardingTutorialComplete tip)
    {
        var card = ToolTip.Current;
        switch (tip)
        {
            case eOnBoardingTutorialComplete.newsfeed:
                card?.Setup("News Feed", "TOOLTIPS_NEWSFEED", 0);
                stats.bNewswireTutorial = true;
                break;
            case eOnBoardingTutorialComplete.trophies:
                card?.Setup("Trophies", "TOOLTIPS_TROPHY", 1);
                stats.bTrophiesTutorial = true;
                break;
            case eOnBoardingTutorialComplete.stats:
                card?.Setup("Stats", "TOOLTIPS_STATS", 2);
                stats.bStatsTutorial = true;
                break;
            case eOnBoardingTutorialComplete.dragon:
                stats.bDragonTutorial = true;
                break;
            case eOnBoardingTutorialComplete.battle:
                stats.bBattleTutorial = true;
                break;
            case eOnBoardingTutorialComplete.unitInfo:
                card?.Setup("Unit Info", "TOOLTIPS_UNITINFO", 8);
                stats.bUnitInfoTutorial = true;
                break;
            case eOnBoardingTutorialComplete.Quests:
                card?.Setup("Quests", "TOOLTIPS_QUESTS", 7);
                stats.bQuestsTutorial = true;
                break;
            case eOnBoardingTutorialComplete.Achievements:
                card?.Setup("Achievements", "TOOLTIPS_ACHIEVEMENTS", 6);
                stats.bAchievementsTutorial = true;
                break;
            case eOnBoardingTutorialComplete.Shop:
                card?.Setup("Shop", "TOOLTIPS_SHOP", 9);
                stats.bShopTutorial = true;
                break;
            case eOnBoardingTutorialComplete.DailyBattle:
                card?.Setup("Daily Battle", "TOOLTIPS_DAILYBATTLE", 10);
                stats.bDailyBattleTutorial = true;
                break;
            case eOnBoardingTutorialComplete.resources:
                card?.Setup("Mining Resources", "TOOLTIPS_RESOURCES", 11);
                stats.bMineResourcesShown = true;
                break;
        }
    }
}
