using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Protocol.Inventory;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateSceneMain;

namespace Stonecrown.Game.Tutorial.Director;

// The older director's own road through the kingdom: the view zooms in on the island, the builder has a builders' hut and a stone
// mine put up, the stone is collected, the player is named, and the quests lead to the battle hub. It ran before the live lessons
// and their cutscene were written; a developer plays it from the debug panel.
public sealed partial class OnBoardingManager
{
    /// <summary>The older lessons' stone, as the backend gives it when it can't say.</summary>
    private const int OlderStoneDefault = 400;

    /// <summary>Every chest of the older road takes two and a half days, so none opens while the lessons run.</summary>
    private const float OlderChestSeconds = 216000f;

    /// <summary>The setting that holds the attribution token of a finished kingdom tutorial.</summary>
    public const string BaseTutorialDoneToken = "ATTRIBUTION_TOKEN_BASE_TUTORIAL";

    private const string RoadLesson = "ONBOARDING_MAINSCENE06_STATE";
    private const string CampaignQuest = "QUEST_0255", StoneMineQuest = "QUEST_0011";
    private const float PauseBeforeQuestHand = 0.5f;
    private const float RoadYaw = -45f;
    private const int StoneBonus = 400, StoneBonusBelow = 500;
    private const int RoadDragonBattle = 2;

    private static readonly BuildingLesson RoadMine = new(eBuilding.StoneMine, Standing: 0, RoadLesson + "11", RoadLesson + "17", [StoneMineQuest, "QUEST_0019"]);

    /// <summary>The steps of the older director's road, each under the number that the road stores for it.</summary>
    public enum eOnBoardingStateSceneMain
    {
        Idle = 0,
        CameraZoom = 1,
        OfficerScene01State1 = 2,
        OfficerScene01State2 = 3,
        OfficerScene01State3 = 4,
        OpenEnterNamePanel = 5,
        CloseEnterNamePanel = 6,
        OfficerScene01State4 = 7,
        BuilderScene06State1 = 8,
        BuilderScene06State2 = 9,
        FocusBuildButtonState3 = 10,
        FocusBuildersHutState4 = 11,
        FocusBuildConfirmState5 = 12,
        FocusPlaceConfirmState6 = 13,
        WaitForPlacementState7 = 14,
        FocusCompleteNowState8 = 15,
        BuilderScene06State9 = 16,
        WaitForBuildersHutState10 = 17,
        BuilderScene06State11 = 18,
        FocusStoneMineState12 = 19,
        FocusBuildConfirmState13 = 20,
        FocusPlaceConfirmState14 = 21,
        WaitForPlacementState15 = 22,
        FocusCompleteNowState16 = 23,
        BuilderScene06State17 = 24,
        WaitForStoneMineState18 = 25,
        OfficerScene06State19 = 26,
        FocusQuestCollectState20 = 27,
        WaitForQuestCompleteState21 = 28,
        OfficerScene06State22 = 29,
        OfficerScene06State23 = 30,
        BuilderScene06State24 = 31,
        BuilderScene06State25 = 32,
        WaitForStoneCollectState26 = 33,
        OfficerScene06State27 = 34,
        OfficerScene06State28 = 35,
        ClickGoToQuest = 36,
        EndState = 37,
        Default = 38,
    }

    /// <summary>The road's step. Its first step only prepares the kingdom; the step after it is stored from outside.</summary>
    public eOnBoardingStateSceneMain m_ModeSceneMain { get; set; }

    /// <summary>The road's first step has prepared the kingdom, and the zoom may be started.</summary>
    public bool RoadPrepared { get; private set; }

    /// <summary>The older director's road, one step a frame.</summary>
    private void OnBoardingSceneMain()
    {
        var step = m_ModeSceneMain;
        switch (step)
        {
            case Step.Idle when !RoadPrepared:
                PrepareRoad();
                break;
            case Step.CameraZoom when ZoomIn():
                m_ModeSceneMain = WhereTheRoadStarts();
                break;
            case Step.OfficerScene01State1:
                ZoomIn();
                if (Say("ONBOARDING_MAINSCENE01_STATE1", Speaker.IntroOfficer, held: true))
                {
                    GrantRoadStone();
                    QuestManager.AddQuest(CampaignQuest, false);
                    m_ModeSceneMain = Step.BuilderScene06State1;
                }

                break;
            case Step.BuilderScene06State1 when Say(RoadLesson + "1", Speaker.IntroBuilder, held: true):
                GiveTheFirstThreeUnits();
                m_ModeSceneMain = Step.BuilderScene06State2;
                break;
            case >= Step.BuilderScene06State2 and <= Step.WaitForStoneMineState18:
                m_ModeSceneMain = TeachHutAndMine(step, RoadMine, Step.BuilderScene06State25);
                break;
            default:
                RoadAfterBuilding(step);
                break;
        }
    }

    /// <summary>The stone collected, the farewell, the name and the quests that lead to battle.</summary>
    private void RoadAfterBuilding(Step step)
    {
        if (FetchTheStone(step, Step.OpenEnterNamePanel) is { } next)
        {
            m_ModeSceneMain = next;
            return;
        }

        switch (step)
        {
            case Step.BuilderScene06State24 when Say(RoadLesson + "24", Speaker.IntroBuilder, held: false):
                // No step leads here. Its line says that the yard is full, and the stone above what it holds goes.
                const int StoneKept = 450;
                Stats.Instance.TargetStone = Math.Min(Stats.Instance.TargetStone, StoneKept);

                m_ModeSceneMain = Step.BuilderScene06State25;
                break;
            case Step.OpenEnterNamePanel:
                Gui.ShowSelectName();
                m_ModeSceneMain = Step.CloseEnterNamePanel;
                break;
            case Step.CloseEnterNamePanel when !Gui.IsShowing(ePanel.SELECTNAME):
                m_ModeSceneMain = Step.OfficerScene06State19;
                break;
            default:
                RoadThroughTheQuests(step);
                break;
        }
    }

    private void RoadThroughTheQuests(Step step)
    {
        switch (step)
        {
            case Step.OfficerScene06State19 when Say(RoadLesson + "19", Speaker.IntroOfficer, held: false):
                OfferTheQuests();
                m_ModeSceneMain = Step.FocusQuestCollectState20;
                break;
            case Step.FocusQuestCollectState20 when PointAtQuestCollect(StoneMineQuest):
                m_ModeSceneMain = Step.WaitForQuestCompleteState21;
                break;
            case Step.WaitForQuestCompleteState21 when IsQuestDone(StoneMineQuest):
                DisableAllHandTaps();
                Gui.EnableButton("SelectBattleUnits", true);
                m_ModeSceneMain = Step.OfficerScene06State22;
                break;
            case Step.OfficerScene06State22 when Say(RoadLesson + "22", Speaker.IntroOfficer, held: false):
                PointAtTheCampaignQuest();
                m_ModeSceneMain = Step.ClickGoToQuest;
                break;
            case Step.ClickGoToQuest when Gui.IsShowing(ePanel.SELECTBATTLEUNITS) && Hub is { } hub:
                TakeTheHub(hub);
                m_ModeSceneMain = Step.OfficerScene06State23;
                break;
            case Step.OfficerScene06State23 when Say(RoadLesson + "23", Speaker.IntroOfficer, held: false) && Hub is { } campaignHub:
                // Framed once the captain has stopped talking: his bubble would hide the way to the campaign.
                EnableHighlightPanel(0, campaignHub.m_campaignButton);
                Run(DelayUIUpdate(campaignHub.m_campaignButton));
                m_ModeSceneMain = Step.EndState;
                break;
            case Step.EndState when !Gui.IsShowing(ePanel.SELECTBATTLEUNITS):
                EndTheRoad();
                m_ModeSceneMain = Step.Default;
                break;
        }
    }

    /// <summary>The kingdom is held for the road, its chests kept shut, and the view turned to where the zoom starts.</summary>
    private void PrepareRoad()
    {
        var stone = BackendHelper.Current?.GetInventoryItem(Currencies.Stone, OlderStoneDefault) ?? OlderStoneDefault;
        Log.Info($"The road opens with {stone} stone in the backend and {Stats.Instance.Stone} on show.");
        LockForLesson();
        HideWhatTheRoadShows();
        OnBoardingCameraEvent?.Invoke(false);
        Array.Fill(Stats.Instance.ChestTimers, OlderChestSeconds);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = RoadDragonBattle;
        var camera = CameraHub.Instance;
        camera.destRotationYaw = RoadYaw;
        camera.destDistance = m_CameraZoomStart;
        m_OnBoardingTimer = 0f;
        RoadPrepared = true;
    }

    /// <summary>
    /// The road brings in the battle buttons, the build button and the island button one by one, so they start out of sight, as
    /// the kingdom keeps them from a player this early on.
    /// </summary>
    private static void HideWhatTheRoadShows()
    {
        var stats = Stats.Instance;
        Gui.BottomRight.Active = false;
        Gui.BuildButton.Active = stats.OnBoardingState > (int)eOnBoardingCurrentStateNew.MainScene02;
        Gui.IslandButton.Active = stats.bIslandUnlocked;
        Gui.ConstructionButton.Active = stats.bIsConstructionToggleTutorial;
    }

    /// <summary>Eases the view in on the island, as the first older lesson does, wherever it is centred.</summary>
    private bool ZoomIn() => EaseZoomIn(CameraHub.Instance);

    /// <summary>The road skips what the kingdom already has: its mine, its storage, or even the name.</summary>
    public static Step WhereTheRoadStarts()
    {
        var area = AreaManager.Instance;
        return area.GetCurrentBuildingCount(eBuilding.StoneMine) == 0 ? Step.OfficerScene01State1
            : area.GetCurrentBuildingCount(eBuilding.StoneStorage) == 0 ? Step.BuilderScene06State9
            : Preferences.GetString(AccountKeys.UserName) != "" ? Step.EndState
            : Step.OfficerScene06State28;
    }

    private static void GrantRoadStone()
    {
        var stats = Stats.Instance;
        if (stats.TargetStone < StoneBonusBelow)
        {
            stats.IncreaseTargetStone(StoneBonus);
        }
    }

    /// <summary>Soldiers, archers and the siege tower are the player's; the bottom right's battle buttons come into view.</summary>
    private static void GiveTheFirstThreeUnits()
    {
        var stats = Stats.Instance;
        stats.UnitBought[0] = stats.UnitBought[1] = stats.UnitBought[2] = 1;
        Gui.BottomRight.Active = true;
        stats.MaxBattleUnits[0] = 0;
    }

    /// <summary>The quests button and the island button are shown, and the quests framed.</summary>
    private void OfferTheQuests()
    {
        Gui.EnableButton("Quests", true);
        Gui.IslandButton.Active = true;
        EnableHighlightPanel(0, Gui.QuestsButton);
        Run(DelayUIUpdate(Gui.QuestsButton));
        m_OnBoardingTimer = 0f;
    }

    /// <summary>Once the quest panel is up, it is held open and, a moment later, the hand points at the quest's reward.</summary>
    private bool PointAtQuestCollect(string questId)
    {
        if (!Gui.IsShowing(ePanel.QUESTS) || QuestGUIManager.Current is not { } quests)
        {
            return false;
        }

        quests.m_OnBoarding = true;
        if ((m_OnBoardingTimer += Time.Delta) <= PauseBeforeQuestHand)
        {
            return false;
        }

        m_OnBoardingTimer = 0f;
        DisableAllHighlightPanel();
        HideHighlightMask();
        if (QuestRowOf(questId) is { } row)
        {
            EnableHandTap(0, row.CollectButton);
        }

        return true;
    }

    /// <summary>A quest that isn't in the book at all has nothing left to wait for.</summary>
    private static bool IsQuestDone(string questId) => QuestManager.IsQuestCompleted(questId) || !QuestManager.DoesQuestExist(questId);

    private void PointAtTheCampaignQuest()
    {
        // A battle's quest shows its count in place of Go; both lead to the battle.
        if (QuestRowOf(CampaignQuest) is { } row)
        {
            EnableHandTap(0, row.GoButton.ActiveInScene ? row.GoButton : row.CountButton);
        }
        else
        {
            // A road that skipped its start never gave the campaign's quest, nor showed the battle buttons: the way to battle is
            // the HUD's, and the quests make room for it.
            QuestGUIManager.Current?.m_OnBoarding = false;
            Gui.HideQuests();
            Gui.BottomRight.Active = true;
            EnableHighlightPanel(0, Gui.BattleButton);
        }

        Preferences.Set("LastPanelOpened", SelectBattleUnitsManager.CampaignTab);
    }

    private static QuestRow? QuestRowOf(string questId) => QuestGUIManager.Current?.m_QuestListObjects.FirstOrDefault(row => row.QuestID == questId);

    /// <summary>The hub opened from the quest: a battle of normal play, and no way back but into it.</summary>
    private void TakeTheHub(SelectBattleUnitsManager hub)
    {
        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        hub.DisableBackButton(false);
        QuestGUIManager.Current?.m_OnBoarding = false;
        DisableAllHandTaps();

        // The road asked for the campaign's tab; a hub opened from the HUD rather than the quest shows the one it had.
        if (hub.m_panels.Selected != SelectBattleUnitsManager.CampaignTab)
        {
            hub.OpenCampaignMap();
        }
    }

    /// <summary>The road is done: the kingdom is the player's, saved, and the finished tutorial reported.</summary>
    private void EndTheRoad()
    {
        StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
        GiveBackEveryOlderLock();
        SaveLoadMap.Instance.SaveGameData(true);
        if (BackendHelper.Current is { QEXUserid: not "" })
        {
            AnalyticsManager.TrackAttribution(BaseTutorialDoneToken);
        }

        FinishOlderLesson();
    }

    /// <summary>Whatever an older lesson took, from the HUD to the hub's and the quests' own locks.</summary>
    private void GiveBackEveryOlderLock()
    {
        DisableAllHighlightPanel();
        DisableAllHandTaps();
        HideHighlightMask();
        ClearHints();
        ReleaseEveryLock();
        HoldCamera(false);
        Hub?.DisableBackButton(true);
        BuildShop?.EnableAllButtons();
        Gui.SetCommodityInteraction(true);
        QuestGUIManager.Current?.m_OnBoarding = false;
    }
}
