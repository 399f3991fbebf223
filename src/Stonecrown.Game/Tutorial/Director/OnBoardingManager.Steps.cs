/*
 * Numbers the states that the tutorial director moves through. One enum picks the lesson: OnFrame
 * switches on it, and StoreProgress writes it to the player's state. Other enums number the steps
 * within a lesson, and two more choose a first-open tip and a speaker. Lesson, tip and speaker
 * values also serve as plain numbers in casts, range checks or list positions, so renumbering them
 * changes what those checks and saved progress mean.
 */
namespace Stonecrown.Game.Tutorial.Director;

// The steps of every lesson, in the numbers that the player's state and the cutscenes use.
public sealed partial class OnBoardingManager
{
    /// <summary>
    /// OnFrame accepts a stored 0 to 13 and turns anything else, such as 14, into OnBoardingIdle
    /// (10). A state added above OnBoardingGeneric is therefore unreachable from storage until
    /// LastStoredState is raised.
    /// </summary>
    public enum eOnBoardingCurrentStateNew
    {
        /// <summary>
        /// Asks for a reload: OnFrame replaces it with the stored number, so progress must be
        /// stored before this is set.
        /// </summary>
        Idle = 0,
        MainScene01 = 1,
        MainScene02 = 2,
        ExtraScene01 = 3,
        ExtraScene02 = 4,
        /// <summary>
        /// From here to ExtraScene06 the method that runs is numbered one higher: this value runs
        /// OnBoardingExtraScene03.
        /// </summary>
        ExtraScene03 = 5,
        ExtraScene04 = 6,
        ExtraScene05 = 7,
        ExtraScene06 = 8,
        ExtraScene07 = 9,
        OnBoardingIdle = 10,
        OnBoardingSetup = 11,
        OnBoardingComplete = 12,
        /// <summary>
        /// The chosen tip is not stored with this number, so a new director that reads back 13
        /// finds m_CurGenState at NULL and moves on to the idle watcher.
        /// </summary>
        OnBoardingGeneric = 13,
    }

    public enum eOnBoardingStateQuickScene
    {
        Idle = 0,
        Wait = 1,
        SetupHarvestBuilding = 2,
        SelectDestroyedBuilding = 3,
        SelectHavest = 4,
        SelectHavestNow = 5,
        CompleteNowHarvest = 6,
        WaitForSeconds = 7,
        ReturnToBuilder = 8,
        StoneMineSetup = 9,
        SelectBuildButton_One = 10,
        SelectStoneMine = 11,
        SelectBuildStoneMine = 12,
        ConfirmStoneMine = 13,
        CompleteStoneMineNow = 14,
        StoneMineEndState = 15,
        StoneStorageSetup = 16,
        SelectBuildButton_Two = 17,
        SelectStoneStorage = 18,
        SelectBuildStoneStorage = 19,
        ConfirmStoneStorage = 20,
        CompleteStoneStorageNow = 21,
        StoneStorageEndState = 22,
        TriggerResourceCollection = 23,
        WaitForRecourcesCollect = 24,
        DragonPanelSetup = 25,
        SelectArmyButton = 26,
        SelectDragonButton = 27,
        DragonPanelToolTip = 28,
        SelectHatchButton = 29,
        SelectHatchConfirm = 30,
        DragonPanelEndState = 31,
        CampaignBattleSetup = 32,
        SelectArmyButton2 = 33,
        SelectBattleButton = 34,
        CampaignPanelToolTip = 35,
        SelectCampaignBattle = 36,
        EndState = 37,
    }

    public enum SelectName
    {
        Idle = 0,
        CollectLevelUpRewards = 1,
        WaitSeconds = 2,
        Wait = 3,
        OpenEnterNamePanel = 4,
        CloseEnterNamePanel = 5,
        EndState = 6,
    }

    /// <summary>
    /// OnBoardingGeneric shows tips from newsfeed to resources by range, and HasSeen counts a value
    /// without its own case as seen.
    /// </summary>
    public enum eOnBoardingTutorialComplete
    {
        NULL = 0,
        newsfeed = 1,
        trophies = 2,
        stats = 3,
        dragon = 4,
        battle = 5,
        /// <summary>
        /// The tip's value is not the card's index: this 6 passes 8 to Setup.
        /// </summary>
        unitInfo = 6,
        Quests = 7,
        Achievements = 8,
        Shop = 9,
        DailyBattle = 10,
        resources = 11,
    }

    /// <summary>Who speaks in the bubble: a portrait each, the second of a pair being the same character in another mood.</summary>
    public enum eOnboardingCharacterImages
    {
        IntroBuilder = 0,
        IntroBuilder2 = 1,
        IntroDwarf = 2,
        IntroDwarf2 = 3,
        IntroMage = 4,
        IntroMage2 = 5,
        IntroOfficer = 6,
        IntroOfficer2 = 7,
        IntroGriselda = 8,
        IntroGriselda2 = 9,
        /// <summary>
        /// Lies past the ten speaker names (0 to 9), so StartSpeech hides the name label.
        /// </summary>
        Default = 10,
    }

    public enum eOnBoardingStateExtra01
    {
        Idle = 0,
        OfficerScene07State1 = 1,
        OfficerScene07State2 = 2,
        FocusCombatTrainingBuildingState3 = 3,
        FocusBuildingUpgradePromptState4 = 4,
        FocusBuildingUpgradeButtonState5 = 5,
        FocusBuildingFinishNowButtonState6 = 6,
        OfficerScene07State7 = 7,
        FocusBattleForceButtonState8 = 8,
        FocusUnitInfoButtonState9 = 9,
        FocusUnitInfoButtonState10 = 10,
        /// <summary>
        /// From here to OfficerScene07State15 the value is one above the number in the name.
        /// </summary>
        NoCharacterScene07State10 = 11,
        FocusUnitInfoUpgradeButtonState11 = 12,
        FocusUnitUpgradeButtonState12 = 13,
        OfficerScene07State13 = 14,
        OfficerScene07State14 = 15,
        OfficerScene07State15 = 16,
        EndState = 17,
        Default = 18,
    }

    public enum eOnBoardingStateExtra03
    {
        Idle = 0,
        WaitForBuildingPop = 1,
        MageScene09State1 = 2,
        GriseldaScene09State2 = 3,
        GriseldaScene09State3 = 4,
        FocusGamblingWheelBuildingState4 = 5,
        GriseldaScene09State5 = 6,
        FocusGamblingWheelSpinButtonState6 = 7,
        GriseldaScene09State7 = 8,
        GriseldaScene09State8 = 9,
        GriseldaScene09State9 = 10,
        GriseldaScene09State10 = 11,
        Default = 12,
        /// <summary>
        /// Comes after Default, so Default is not the highest value here.
        /// </summary>
        WaitForPanelClose = 13,
    }

    public enum eOnBoardingStateExtra04
    {
        Idle = 0,
        BuilderScene10State1 = 1,
        endState = 2,
    }

    public enum eOnBoardingStateExtra05
    {
        Idle = 0,
        BonusSetup = 1,
        OfficerScene11State1 = 2,
        endState = 3,
    }

    public enum eOnBoardingStateExtra06
    {
        Idle = 0,
        BuilderScene12State1 = 1,
        WaitForAnimation = 2,
        BuilderScene12State2 = 3,
        FocusSelectIslandButtonState2 = 4,
        BuilderScene12State3 = 5,
        endState = 6,
    }

    public enum eOnBoardingStateExtra07
    {
        Idle = 0,
        MageScene13State1 = 1,
        WaitForAnimation = 2,
        /// <summary>
        /// WaitForAnimation takes 2, which puts State2 at 3 and State3 at 4.
        /// </summary>
        FocusChestSelectionButtonState2 = 3,
        FocusChestBronzeButtonState3 = 4,
        endState = 5,
    }
}
