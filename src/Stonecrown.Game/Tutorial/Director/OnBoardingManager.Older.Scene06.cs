/*
 * Teaches building a second time, one step per call: OnBoardingMainScene06 looks at m_ModeScene06,
 * does that step's work and stores the next one, or leaves the step alone while its condition
 * isn't met. TeachHutAndMine names the next step while the hut and the mine go up, FetchTheStone
 * does so for the stone, and Scene06AfterBuilding handles the quests and the ending. The quest
 * helpers, the text keys and m_OnBoardingTimer are shared with the road, so a change to them
 * changes both lessons.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using static Stonecrown.Game.Foundation.Gui.GuiManager;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene06;

namespace Stonecrown.Game.Tutorial.Director;

// The sixth older scene: the road's building lessons once more, for a kingdom that already has its first hut and mine, without
// the opening zoom. A second builders' hut and a second stone mine go up, their quests are collected, and the stone is fetched.
public sealed partial class OnBoardingManager
{
    private const string SecondHutQuest = "QUEST_0013", SecondMineQuest = "QUEST_0003";

    private static readonly BuildingLesson SecondMine = new(eBuilding.StoneMine, Standing: 1, RoadLesson + "11", RoadLesson + "17", [SecondHutQuest, SecondMineQuest]);

    /// <summary>
    /// Up to WaitForQuestCompleteState21 the steps that bear the road's names, Idle aside, have
    /// numbers 6 lower: BuilderScene06State2 is 3 here and 9 there. The order matters, since the
    /// building steps are matched as a range and the quest steps go on by adding one.
    /// </summary>
    public enum eOnBoardingStateScene06
    {
        Idle = 0,
        WaitForBuildersHutState1 = 1,
        BuilderScene06State1 = 2,
        BuilderScene06State2 = 3,
        FocusBuildButtonState3 = 4,
        FocusBuildersHutState4 = 5,
        FocusBuildConfirmState5 = 6,
        FocusPlaceConfirmState6 = 7,
        WaitForPlacementState7 = 8,
        FocusCompleteNowState8 = 9,
        BuilderScene06State9 = 10,
        WaitForBuildersHutState10 = 11,
        BuilderScene06State11 = 12,
        FocusStoneMineState12 = 13,
        FocusBuildConfirmState13 = 14,
        FocusPlaceConfirmState14 = 15,
        WaitForPlacementState15 = 16,
        FocusCompleteNowState16 = 17,
        BuilderScene06State17 = 18,
        WaitForStoneMineState18 = 19,
        OfficerScene06State19 = 20,
        FocusQuestCollectState20 = 21,
        WaitForQuestCompleteState21 = 22,
        FocusQuestCollectState22 = 23,
        WaitForQuestCompleteState23 = 24,
        WaitForQuestPanelClosedState24 = 25,
        BuilderScene06State25 = 26,
        WaitForStoneCollectState26 = 27,
        OfficerScene06State27 = 28,
        OfficerScene06State28 = 29,
        EndState = 30,
        Default = 31,
    }

    public eOnBoardingStateScene06 m_ModeScene06 { get; set; }

    private void OnBoardingMainScene06()
    {
        var step = m_ModeScene06;
        switch (step)
        {
            case Step.Idle:
                LockForLesson();
                // OfferTheQuests brings the island button back once the building is done.
                Gui.BuildButton.Active = Gui.IslandButton.Active = Gui.ConstructionButton.Active = false;
                m_ModeScene06 = Step.WaitForBuildersHutState1;
                break;
            case Step.WaitForBuildersHutState1 when Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome) > 0:
                m_ModeScene06 = Step.BuilderScene06State1;
                break;
            case Step.BuilderScene06State1 when Say(RoadLesson + "1", Speaker.IntroBuilder, held: true):
                m_ModeScene06 = Step.BuilderScene06State2;
                break;
            case >= Step.BuilderScene06State2 and <= Step.WaitForStoneMineState18:
                m_ModeScene06 = TeachHutAndMine(step, SecondMine, Step.OfficerScene06State19);
                break;
            // A guard that fails also ends up here, so steps 1 and 2 pass through while they wait;
            // the switch in Scene06AfterBuilding has no case for them.
            default:
                Scene06AfterBuilding(step);
                break;
        }
    }

    private void Scene06AfterBuilding(Step step)
    {
        // Asked first, because the switch below has no case for the steps from
        // BuilderScene06State25 to OfficerScene06State28. A null answer means that the step isn't
        // FetchTheStone's to move; EndState is where it leads when the stone is done.
        if (FetchTheStone(step, Step.EndState) is { } next)
        {
            m_ModeScene06 = next;
            return;
        }

        switch (step)
        {
            case Step.OfficerScene06State19 when Say(RoadLesson + "19", Speaker.IntroOfficer, held: false):
                OfferTheQuests();
                m_ModeScene06 = Step.FocusQuestCollectState20;
                break;
            // Three waits share one body, as the next step is simply the next number: 21 to 22, 22
            // to 23, 23 to 24. A quest missing from the book counts as done, so the waits for
            // completion can't hang on it.
            case Step.FocusQuestCollectState20 when PointAtQuestCollect(SecondHutQuest):
            case Step.WaitForQuestCompleteState21 when IsQuestDone(SecondHutQuest):
            case Step.FocusQuestCollectState22 when PointAtQuestCollect(SecondMineQuest):
                m_ModeScene06 = step + 1;
                break;
            case Step.WaitForQuestCompleteState23 when IsQuestDone(SecondMineQuest):
                LetTheQuestsGo();
                m_ModeScene06 = Step.WaitForQuestPanelClosedState24;
                break;
            case Step.WaitForQuestPanelClosedState24 when !Gui.IsShowing(ePanel.QUESTS):
                DisableAllHandTaps();
                m_ModeScene06 = Step.BuilderScene06State25;
                break;
            case Step.EndState:
                // Progress is stored before SaveGameData, so the save is taken with the scene
                // already marked as done.
                StoreProgress(eOnBoardingCurrentStateNew.ExtraScene06);
                PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
                SaveLoadMap.Instance.SaveGameData(true);
                GiveBackEveryOlderLock();
                m_ModeScene06 = Step.Default;
                FinishOlderLesson();
                break;
        }
    }

    /// <summary>Both quests are collected: the panel may be left again, and the hand shows the way out.</summary>
    private void LetTheQuestsGo()
    {
        DisableAllHandTaps();
        if (QuestGUIManager.Current is { } quests)
        {
            // PointAtQuestCollect set this to hold the panel open; unless it is cleared here, the
            // next step would wait for a panel that is still held.
            quests.m_OnBoarding = false;
            EnableHandTap(0, quests.m_btnBack);
        }
    }
}
