/*
 * Teaches two upgrades in a row, the training ground's and then the soldiers', as one long
 * sequence of steps held in m_ModeExtra01. OnBoardingExtraScene01 is called repeatedly and hands
 * the step to one of three methods by its range; each of them tests what the game shows or stores
 * and moves the step on. BeginUpgradeLesson takes the locks and picks the entry point, and
 * EndUpgradeLesson undoes them. The lesson reads its progress from panels, construction sites and
 * timers, so it follows what happened and not which button was pressed.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Tutorial.Director;

// The captain shows how to upgrade the training ground and finish it with mana, which is given back, and then the soldiers.
public sealed partial class OnBoardingManager
{
    private const int CombatTrainingBarButton = (int)eBarButton.Spin;
    /// <summary>
    /// Indexes the army screen's list as well as the unit level and timer arrays in Stats, so the
    /// soldiers must hold the same place in all of them.
    /// </summary>
    private const int SoldierSlot = 0;
    private const float StoneForTheUpgrade = 300f;
    private const float GoldForTheSoldiers = 500f;
    private const string FinishSiteButton = "FinishSite";

    /// <summary>The soldiers' entry in the army screen, whose drop-down holds the upgrade.</summary>
    public Widget? m_soldierInfoPanel { get; set; }

    private static SelectBattleUnitsManager? Army => Gui.ScreenOf<SelectBattleUnitsManager>(GuiManager.ePanel.SELECTBATTLEUNITS);

    private static UpgradeBattleUnitsManager? UnitUpgrade => Gui.ScreenOf<UpgradeBattleUnitsManager>(GuiManager.ePanel.UPGRADEBATTLEUNITS);

    private static BuildingSelectManager? Bar => Gui.ScreenOf<BuildingSelectManager>(GuiManager.ePanel.BUIDLING_SELECT);

    /// <summary>The selected-object bar is up, for the training ground.</summary>
    private static bool BarShowsTrainingGround() =>
        Gui.IsShowing(GuiManager.ePanel.BUIDLING_SELECT)
        && BuildingCreator.Instance._selectedBuilding?.Get<BuildingSelector>() is { BuildingType: eBuilding.SoldiersTraining };

    /// <summary>Upgrading the training ground and the soldiers.</summary>
    public void OnBoardingExtraScene01()
    {
        var stats = Stats.Instance;
        switch (m_ModeExtra01)
        {
            // The ranges compare the enum's numeric values, so its members must stay in lesson
            // order. OfficerScene07State7 still goes to the training ground, while
            // FocusBattleForceButtonState8 is the first to go to the soldiers. The inner switches
            // have no default, so a step sent to the wrong method would never advance.
            case < eOnBoardingStateExtra01.FocusBattleForceButtonState8:
                UpgradeTheTrainingGround(stats);
                break;
            case < eOnBoardingStateExtra01.OfficerScene07State13:
                UpgradeTheSoldiers(stats);
                break;
            default:
                CloseTheUpgradeLesson(stats);
                break;
        }
    }

    /// <summary>The training ground: the captain's words, its upgrade, and finishing it with mana that is given back.</summary>
    private void UpgradeTheTrainingGround(Stats stats)
    {
        switch (m_ModeExtra01)
        {
            case eOnBoardingStateExtra01.Idle:
                BeginUpgradeLesson(stats);
                break;
            case eOnBoardingStateExtra01.OfficerScene07State1:
                MarkUpgradeStep(1);
                if (Say(eOnboardingCharacterImages.IntroOfficer2, "ONBOARDING_MAINSCENE07_STATE1", hold: true))
                {
                    PutArmyScreensAway();
                    m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State2;
                }

                break;
            case eOnBoardingStateExtra01.OfficerScene07State2:
                MarkUpgradeStep(1);
                if (Say(eOnboardingCharacterImages.IntroOfficer2, "ONBOARDING_MAINSCENE07_STATE2", hold: false))
                {
                    LetPlayerFindTrainingGround();
                    // Given on leaving this step. A player who later closes the upgrade panel is
                    // sent back to FocusCombatTrainingBuildingState3, past this line, so the stone
                    // is not given again.
                    stats.IncreaseTargetStone(StoneForTheUpgrade);
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusCombatTrainingBuildingState3;
                }

                break;
            case eOnBoardingStateExtra01.FocusCombatTrainingBuildingState3:
                MarkUpgradeStep(1);
                // The bar may be up for another building, so its being visible is not enough: the
                // selected building must be the training ground.
                if (BarShowsTrainingGround() && Bar is { } bar)
                {
                    bar.EnableSingleInteraction((int)eBarButton.Upgrade);
                    (Camera.bActive, Camera.allowObjectSelection) = (false, false);
                    EnableHandTap(0, bar.m_Buttons[(int)eBarButton.Upgrade]);
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusBuildingUpgradePromptState4;
                }

                break;
            case eOnBoardingStateExtra01.FocusBuildingUpgradePromptState4:
                MarkUpgradeStep(1);
                if (Gui.ViewOf(GuiManager.ePanel.UPGRADE) is { ActiveInScene: true } upgrade)
                {
                    DisableAllHandTaps();
                    // If the screen has no UpgradeManager to supply the button, the whole panel is
                    // highlighted in its place.
                    EnableHighlightPanel(1, Gui.ScreenOf<UpgradeManager>(GuiManager.ePanel.UPGRADE)?.UpgradeButton ?? (Widget)upgrade, disableHand: false);
                    Camera.bActive = false;
                    // Noted before the site can be finished with mana, well ahead of the
                    // RefundMana call that follows the finished building.
                    m_NumMana = stats.Mana;
                    Camera.allowObjectSelection = false;
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusBuildingUpgradeButtonState5;
                }

                break;
            case eOnBoardingStateExtra01.FocusBuildingUpgradeButtonState5:
                WaitForTrainingGroundSite(stats);
                break;
            case eOnBoardingStateExtra01.FocusBuildingFinishNowButtonState6:
                // The site leaving the count is the sign of completion, so running out the
                // building time serves as well as paying to finish.
                if (stats.GetNumConstructionsOfType(eBuilding.SoldiersTraining) < 1)
                {
                    Log.Info("Building Complete");
                    DisableAllHandTaps();
                    MarkUpgradeStep(7);
                    Run(DisableAllHintAnimation());
                    m_OnBoardingTimer = 0f;
                    RefundMana();
                    m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State7;
                }

                break;
            case eOnBoardingStateExtra01.OfficerScene07State7:
                MarkUpgradeStep(8);
                if (Say(eOnboardingCharacterImages.IntroOfficer, "ONBOARDING_MAINSCENE07_STATE7", hold: false))
                {
                    PointAtTheArmy();
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusBattleForceButtonState8;
                }

                break;
        }
    }

    /// <summary>The soldiers' upgrade, from the army screen's button to the upgrade panel.</summary>
    private void UpgradeTheSoldiers(Stats stats)
    {
        switch (m_ModeExtra01)
        {
            case eOnBoardingStateExtra01.FocusBattleForceButtonState8:
                MarkUpgradeStep(7);
                // The screen must be showing and also be found, since the next lines reach into
                // its list for the soldiers' entry.
                if (Gui.IsShowing(GuiManager.ePanel.SELECTBATTLEUNITS) && Army is { } army)
                {
                    DisableAllHighlightPanel();
                    Gui.SetCommodityInteraction(false);
                    army.DisableAllButtons(SoldierSlot, false);
                    EnableHighlightPanel(1, army.m_unitScrollListItems[SoldierSlot].Root, disableHand: false);
                    // Kept so that the next step can watch for the drop-down to open; while it is
                    // null or hidden that step waits.
                    m_soldierInfoPanel = army.m_unitScrollListItems[SoldierSlot].InfoPanel;
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusUnitInfoButtonState9;
                }

                break;
            case eOnBoardingStateExtra01.FocusUnitInfoButtonState9:
                MarkUpgradeStep(7);
                if (m_soldierInfoPanel is { ActiveInScene: true } && Army is { } opened)
                {
                    opened.DisableAllButtons(SoldierSlot, true);
                    Gui.SetCommodityInteraction(false);
                    EnableHighlightPanel(1, opened.m_unitScrollListItems[SoldierSlot].Upgrade, disableHand: false);
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusUnitInfoButtonState10;
                }

                break;
            case eOnBoardingStateExtra01.FocusUnitInfoButtonState10:
                MarkUpgradeStep(7);
                if (Gui.IsShowing(GuiManager.ePanel.UPGRADEBATTLEUNITS))
                {
                    UnitUpgrade?.SetOnboardingMode(true);
                    // The step changes in this same branch, so the gold is granted once, when the
                    // upgrade panel is first seen open.
                    stats.IncreaseTargetGold(GoldForTheSoldiers);
                    ClearOverlay();
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusUnitInfoUpgradeButtonState11;
                }

                break;
            case eOnBoardingStateExtra01.FocusUnitInfoUpgradeButtonState11:
                MarkUpgradeStep(7);
                // Checked again because the panel may have closed since the last call; the lesson
                // then waits here until it is back.
                if (Gui.IsShowing(GuiManager.ePanel.UPGRADEBATTLEUNITS) && UnitUpgrade is { } unitUpgrade)
                {
                    EnableTapOnly(1, unitUpgrade.m_btnUpgrade);
                    m_ModeExtra01 = eOnBoardingStateExtra01.FocusUnitUpgradeButtonState12;
                }

                break;
            case eOnBoardingStateExtra01.FocusUnitUpgradeButtonState12:
                MarkUpgradeStep(14);
                // A running timer proves that the soldiers' upgrade has started. A press that
                // starts nothing leaves the timer at zero and the lesson waiting.
                if (stats.CurBattleUnitUpgradeLevelTimers[SoldierSlot] > 0f)
                {
                    UnitUpgrade?.OnBackButtonOnBoarding();
                    ClearOverlay();
                    m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State13;
                }

                break;
        }
    }

    /// <summary>The captain's last words, and the end of the lesson.</summary>
    private void CloseTheUpgradeLesson(Stats stats)
    {
        switch (m_ModeExtra01)
        {
            case eOnBoardingStateExtra01.OfficerScene07State13:
                MarkUpgradeStep(15);
                if (Say(eOnboardingCharacterImages.IntroOfficer, "ONBOARDING_MAINSCENE07_STATE13", hold: true))
                {
                    m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State14;
                }

                break;
            case eOnBoardingStateExtra01.OfficerScene07State14:
                MarkUpgradeStep(16);
                if (Say(eOnboardingCharacterImages.IntroOfficer, "ONBOARDING_MAINSCENE07_STATE14", hold: true))
                {
                    m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State15;
                }

                break;
            case eOnBoardingStateExtra01.OfficerScene07State15:
                MarkUpgradeStep(17);
                if (Say(eOnboardingCharacterImages.IntroOfficer, "ONBOARDING_MAINSCENE07_STATE15", hold: false))
                {
                    // Stored before EndState, so the lesson already counts as done when the locks
                    // are taken off on a later call.
                    StoreLessonDone();
                    stats.bUpgradeTutorial = true;
                    m_ModeExtra01 = eOnBoardingStateExtra01.EndState;
                }

                break;
            case eOnBoardingStateExtra01.EndState:
                MarkUpgradeStep(1);
                EndUpgradeLesson();
                break;
        }
    }

    private void BeginUpgradeLesson(Stats stats)
    {
        // At dragon level 1 or below the director goes back to idle before anything is locked, and
        // m_ModeExtra01 stays Idle, so a later call can still begin the lesson.
        if (stats.CurrentDragonLevel <= 1)
        {
            m_newModeScene = eOnBoardingCurrentStateNew.OnBoardingIdle;
            return;
        }

        LockForLesson();
        Bar?.EnableSingleInteraction(CombatTrainingBarButton);
        ActiveQuestManager.Current?.Close();
        // Holds until EndUpgradeLesson sets it back to true, so a new way out of the lesson must
        // pass through there.
        m_allowActiveQuest = false;
        Log.Info($"Upgrade lesson: marker {stats.OnBoardingSceneState}, step {m_ModeExtra01}");

        // A player who has upgraded the ground, or the soldiers too, hears only what is left.
        m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State1;
        // Ground 1 starts at State1 whatever the soldiers have, as their level is read inside this
        // test. Ground 2 with soldiers 0 starts at State7, and ground 2 with soldiers 1 goes
        // straight to State15, the last speech.
        if (stats.CurrentCombatTrainingLevel >= 2)
        {
            m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State7;
            if (stats.CurBattleUnitUpgradeLevel[SoldierSlot] >= 1)
            {
                m_ModeExtra01 = eOnBoardingStateExtra01.OfficerScene07State15;
            }
        }
    }

    /// <summary>
    /// The marker is not the step's number and does not only rise. It is 8 while the captain sends
    /// the player to the army, 7 for the four steps after that, 14 to 17 up to the last speech, and
    /// 1 again at EndState.
    /// </summary>
    private static void MarkUpgradeStep(int marker) => Stats.Instance.OnBoardingSceneState = marker;

    /// <summary>
    /// Clears the army's panels out of the way and then selects the training ground, so that its
    /// bar comes up. A bar already showing is left alone, whichever building it is for, and without
    /// a tagged ground nothing is selected.
    /// </summary>
    private static void PutArmyScreensAway()
    {
        if (Gui.IsShowing(GuiManager.ePanel.UPGRADEBATTLEUNITS))
        {
            Gui.HideUpgradeBattleUnits();
            Gui.ShowLowerCommodityInfo(false);
        }

        Gui.HideTrainingBattleUnits();
        Gui.HideSelectBattleUnits();
        if (!Gui.IsShowing(GuiManager.ePanel.BUIDLING_SELECT) && Scene.FindTagged(SceneTags.GetBuidingTag(eBuilding.SoldiersTraining))?.Get<BuildingSelector>() is { } ground)
        {
            Camera.SelectBuilding(ground);
        }
    }

    /// <summary>With the bar up for the ground the camera stays put; otherwise the player may look for it and tap it.</summary>
    private static void LetPlayerFindTrainingGround()
    {
        var isFound = BarShowsTrainingGround();
        // There are three cases: a bar for the ground switches camera and selection off, no bar
        // switches both on, and a bar for another building leaves both as they were.
        if (isFound || !Gui.IsShowing(GuiManager.ePanel.BUIDLING_SELECT))
        {
            (Camera.bActive, Camera.allowObjectSelection) = (!isFound, !isFound);
        }

        Bar?.EnableSingleInteraction(CombatTrainingBarButton);
    }

    /// <summary>
    /// Handles the wait between the upgrade panel and the building site. With the panel open and no
    /// site it does nothing; with the panel closed and no upgrade under way it goes two steps back;
    /// once the site exists it moves on to finishing it.
    /// </summary>
    private void WaitForTrainingGroundSite(Stats stats)
    {
        // The panel was left without upgrading (a cost leads away to where more is to be had): point at the ground's upgrade again.
        if (!Gui.IsShowing(GuiManager.ePanel.UPGRADE) && stats.GetConstructionsOfType(eBuilding.SoldiersTraining) is null && !IsTrainingGroundUpgrading())
        {
            DisableAllHighlightPanel();
            PutArmyScreensAway();
            LetPlayerFindTrainingGround();
            m_ModeExtra01 = eOnBoardingStateExtra01.FocusCombatTrainingBuildingState3;
            return;
        }

        // Runs on each call between the panel closing and the site appearing, so the count of
        // buildings is taken afresh. The site may turn up in the same call, which is why there is
        // no return here.
        if (!Gui.IsShowing(GuiManager.ePanel.UPGRADE))
        {
            MarkUpgradeStep(5);
            DisableAllHighlightPanel();
            (m_NumBuildings, m_bWaitForBuildingCreated, Camera.bActive) = (stats.GetNumBuildings(), true, true);
        }

        if (stats.GetConstructionsOfType(eBuilding.SoldiersTraining) is { } site)
        {
            site.CanvasProgressBar.Opacity = 1f;
            site.CanvasProgressBar.Active = true;

            // The finish button is free in a lesson; a hand on it says so better than the price does.
            if (site.CanvasProgressBar.Descendant(FinishSiteButton) is Widget finish)
            {
                EnableHandTap(0, finish);
            }

            // Moves on even when no finish button was found: the hand is a hint, and the next step
            // watches the site and not the button.
            m_ModeExtra01 = eOnBoardingStateExtra01.FocusBuildingFinishNowButtonState6;
        }
    }

    /// <summary>The ground stands parked while its upgrade is being placed, before its site appears.</summary>
    private static bool IsTrainingGroundUpgrading() =>
        Scene.AllTagged(SceneTags.GetBuidingTag(eBuilding.SoldiersTraining)).Any(node => node.Get<BuildingSelector>() is { bIsHiddenForUpgrading: true });

    /// <summary>
    /// Prepares the army screen before its button is lit. The list goes back to its start because
    /// the next step highlights slot 0, and the stored tab is set to the units because the steps
    /// that follow work on that list.
    /// </summary>
    private void PointAtTheArmy()
    {
        if (Army is { } army)
        {
            army.m_contents.Scroll = 0f;
            army.SetOnboardingMode(true);
        }

        Preferences.Set("LastPanelOpened", SelectBattleUnitsManager.UnitsTab);
        EnableHighlightPanel(0, Gui.ArmyButton, disableHand: false);
        Gui.EnableButton("SelectBattleUnits", true);
    }

    /// <summary>
    /// Undoes what the lesson closed off: quests, the bar, the commodity display and the screens in
    /// onboarding mode. A screen that is not found is passed over. m_ModeExtra01 stays at EndState,
    /// so the lesson does not begin again by itself.
    /// </summary>
    private void EndUpgradeLesson()
    {
        m_allowActiveQuest = true;
        Bar?.EnableAllInteraction();
        ReleaseLesson();
        Gui.SetCommodityInteraction(true);
        Gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)?.SetOnboardingMode(false);
        UnitUpgrade?.SetOnboardingMode(false);
        if (Army is { } army)
        {
            army.EnableAllButtons();
            army.SetOnboardingMode(false);
        }

        m_OnBoardingTimer = 0f;
        ReturnToIdle();
    }
}
