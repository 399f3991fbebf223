using static Stonecrown.Game.GuiManager;
using static Stonecrown.Game.OnBoardingManager.LessonScreens;
using Step = Stonecrown.Game.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game;

// The first lesson in the kingdom: repair, storage, collection, the dragon and the first campaign battle. It takes turns with the
// base cutscene, which narrates and hands over a step; each step waits for the player's one action and then asks for the next shot.
public sealed partial class OnBoardingManager
{
    /// <summary>Below this the player is given stone for the building that the lesson asks for.</summary>
    public const int StoneForALesson = 300;

    /// <summary>Where the lesson's stone storage goes up, in view of the ruin.</summary>
    public static readonly Vector3 StoneStorageSpot = new(67f, 0f, 69f);

    private const float HeldRepairSeconds = 30f;
    private const float PauseBeforeBuilder = 2f;
    private const float HatchSeconds = 4.5f;
    private const float LairClosesAt = 1.5f;
    private const float PauseBeforeCampaignHand = 0.5f;

    /// <summary>The shots that the director asks for when a step is done.</summary>
    private const int BuilderAfterRepair = 10, MageAfterCollection = 16, OfficerAfterDragon = 24;

    /// <summary>The tutorial's sections that the director itself reports.</summary>
    private const int RepairStarted = 3, CampaignChosen = 8;

    /// <summary>The second tutorial battle, which the campaign's first stage becomes.</summary>
    private const int DragonBattle = 2;

    private const string ConstructionTag = "Construction";
    private const string SiteFinishButton = "FinishSite";

    private static readonly string[] FirstQuests = ["QUEST_0011", "QUEST_0015", "QUEST_0026", "QUEST_0255"];

    /// <summary>Set by the scene to have the small rubble selected again.</summary>
    public bool trigger { get; set; }

    /// <summary>The ruin has been selected once for the player.</summary>
    public bool _onlyOnce { get; set; }

    /// <summary>The villagers, who keep out of the way while the kingdom is shown off; the kingdom's own unless the scene gives others.</summary>
    public Node? m_AICharacterContainer { get; set; }

    /// <summary>The battle force screen, shown or not.</summary>
    private static SelectBattleUnitsManager? Hub => GuiManager.Instance.ScreenOf<SelectBattleUnitsManager>(ePanel.SELECTBATTLEUNITS);

    /// <summary>The screens that the first lesson and the name entry point into, whether they have been shown yet or not.</summary>
    internal static class LessonScreens
    {
        public static GuiManager Gui => GuiManager.Instance;

        public static ShopManager? BuildShop => Gui.ScreenOf<ShopManager>(ePanel.SHOP);

        public static BuildingSelectManager? SelectionBar => Gui.ScreenOf<BuildingSelectManager>(ePanel.BUIDLING_SELECT);

        public static PanelDragonCustomisation? Lair => Gui.ScreenOf<PanelDragonCustomisation>(ePanel.DRAGONCUSTOMISATION);

        /// <summary>The selection bar's harvest button, which reads "Repair" while it stands over the ruin.</summary>
        public static Button? RepairButton => SelectionBar?.m_Buttons[(int)eBarButton.Harvest];

        public static bool IsTipOpen => ToolTip.Current is { } tip && tip.m_ToolTip is { ActiveInScene: true };
    }

    /// <summary>The base cutscene, started or not: its object is the director's to show.</summary>
    private MainSceneOnboardingCameraManager? Cutscene => m_camera?.Get<MainSceneOnboardingCameraManager>();

    /// <summary>One step of the first lesson; the director calls it each frame while that lesson runs.</summary>
    public void OnBoardingQuickScene()
    {
        switch (m_QuickScene)
        {
            case Step.Idle:
                TakeKingdomForLesson();
                m_QuickScene = Step.Wait;
                break;
            case Step.SetupHarvestBuilding:
                foreach (var quest in FirstQuests)
                {
                    QuestManager.AddQuest(quest, false);
                }

                m_QuickScene = Step.SelectDestroyedBuilding;
                break;
            case Step.SelectDestroyedBuilding:
                SelectDestroyedBuilding();
                break;
            case Step.SelectHavest:
                SelectHarvest();
                break;
            case Step.SelectHavestNow when !Gui.IsShowing(ePanel.UPGRADE) && RuinStillStanding:
                PointAtRuinAgain();
                break;
            case Step.SelectHavestNow when !Gui.IsShowing(ePanel.UPGRADE):
                RepairButton?.Text = TextManager.GetText("BAR_HARVEST");
                DisableAllHighlightPanel();
                ClearHints();
                ToolTip.Current?.Setup("Mana", "TOOLTIPS_MANA", 5);
                AnalyticsManager.OnboardingSectionCompleteEvent(RepairStarted, false);
                m_QuickScene = Step.CompleteNowHarvest;
                break;
            case Step.CompleteNowHarvest:
                HoldRepairWhileTipOpen();
                break;
            case Step.WaitForSeconds when Scene.FindTagged(ConstructionTag) is null:
                DisableAllHandTaps();
                m_OnBoardingTimer = 0f;
                m_QuickScene = Step.ReturnToBuilder;
                break;
            case Step.ReturnToBuilder:
                m_OnBoardingTimer += Time.Delta;
                if (m_OnBoardingTimer >= PauseBeforeBuilder)
                {
                    m_OnBoardingTimer = 0f;
                    m_QuickScene = Step.Wait;
                    Cutscene?.ChangeScene(BuilderAfterRepair);
                }

                break;
            default:
                BuildingSteps();
                break;
        }
    }

    /// <summary>Clears <see cref="trigger"/> and selects the small rubble again, if there is any.</summary>
    public void ReselectBuilding()
    {
        trigger = false;
        Scene.FindTagged(nameof(eBuilding.RubbleSmall))?.Get<BuildingSelector>()?.ReSelect();
    }

    /// <summary>The camera, the HUD and the villagers are taken; the view turns to the ruin.</summary>
    private void TakeKingdomForLesson()
    {
        m_AICharacterContainer ??= AIManager.Current?.Node;
        m_AICharacterContainer?.Active = false;
        var camera = CameraHub.Instance;
        (camera.bActive, camera.allowFollowCharacterCam) = (false, false);
        OnBoardingCameraEvent?.Invoke(false);
        var stats = Stats.Instance;
        (stats.ChestTimers[0], stats.ChestTimers[1], stats.ChestTimers[2]) = (3600f, 43200f, 86400f);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = DragonBattle;
        LockForLesson();
        (camera.destPosition, camera.destRotationYaw) = (new Vector2(50f, 60f), -45f);
        m_OnBoardingTimer = 0f;
        ClearHints();
        LockArenaAndRaids();
        BackendHelper.Current?.FindRandomName();
    }

    private static void LockArenaAndRaids()
    {
        if (Hub is { } hub)
        {
            hub.m_btnFight.Interactable = hub.m_btnRaid.Interactable = false;
        }
    }

    private void SelectDestroyedBuilding()
    {
        if (IsTipOpen)
        {
            return;
        }

        // A tap that the relay swallows is tried again, so the latch closes only once the ruin is chosen.
        if (!_onlyOnce && Scene.FindTagged(nameof(eBuilding.RubbleLarge))?.Get<BuildingSelector>() is { } ruin)
        {
            ruin.ReSelect();
            _onlyOnce = BuildingCreator.Instance.IsReselect;
        }

        if (Gui.IsShowing(ePanel.BUIDLING_SELECT) && RepairButton is { } repair)
        {
            EnableHandTap(0, repair);
            Run(DelayUIUpdate(repair));
            repair.Text = TextManager.GetText("REPAIR_BARRACKS");
            m_NumBuildings = Stats.Instance.GetNumBuildings();
            m_QuickScene = Step.SelectHavest;
        }
    }

    private void SelectHarvest()
    {
        if (Gui.ScreenOf<UpgradeManager>(ePanel.UPGRADE) is not { Node.ActiveInScene: true } upgrade)
        {
            return;
        }

        DisableAllHandTaps();
        EnableHighlightPanel(1, upgrade.UpgradeButton, disableHand: false);
        Run(DelayUIUpdate(upgrade.UpgradeButton));
        CameraHub.Instance.bActive = false;
        m_QuickScene = Step.SelectHavestNow;
    }

    /// <summary>The ruin is where it was, not parked for its repair: the upgrade panel was closed without repairing.</summary>
    private static bool RuinStillStanding =>
        Scene.FindTagged(nameof(eBuilding.RubbleLarge))?.Get<BuildingSelector>() is { bIsHiddenForUpgrading: false };

    /// <summary>Back to the step that selects the ruin and points at its Repair, the only way on that is left.</summary>
    private void PointAtRuinAgain()
    {
        DisableAllHandTaps();
        DisableAllHighlightPanel();
        ClearHints();
        _onlyOnce = false;
        m_QuickScene = Step.SelectDestroyedBuilding;
    }

    /// <summary>While the mana tip is read the repair stands still, so that the player sees it finished at once.</summary>
    private void HoldRepairWhileTipOpen()
    {
        if (Scene.FindTagged(ConstructionTag)?.Get<ConstructionSelector>() is not { } site)
        {
            return;
        }

        if (IsTipOpen)
        {
            (site.BuildingTime, site.RemainingTime, site.Progress) = ((int)HeldRepairSeconds, (int)HeldRepairSeconds, 0);
            site.ImgProgressBar.Fraction = 0f;
            m_OnBoardingTimer += Time.Delta;
            return;
        }

        ShowFinishNow(site);
        site.BuildingTime = (int)HeldRepairSeconds;
        m_OnBoardingTimer = 0f;
        m_QuickScene = Step.WaitForSeconds;
    }

    /// <summary>The site's button that finishes it at once, pointed at so that the player need not wait.</summary>
    private void ShowFinishNow(ConstructionSelector site)
    {
        site.CanvasProgressBar.Opacity = 1f;
        site.CanvasProgressBar.Active = true;
        if (site.CanvasProgressBar.Descendant(SiteFinishButton) is Widget finish)
        {
            finish.Active = true;
            EnableHandTap(0, finish);
        }
    }

    private void ClearHints() => Run(DisableAllHintAnimation());

    private void BuildingSteps()
    {
        switch (m_QuickScene)
        {
            case Step.StoneMineSetup:
                OfferBuildButton(Gui.BuildButton);
                m_QuickScene = Step.SelectBuildButton_One;
                break;
            case Step.SelectBuildButton_One:
                PointAtShopEntry(eBuilding.StoneMine, Step.SelectStoneMine);
                break;
            case Step.SelectStoneMine:
                PointAtBuildConfirmation(Step.SelectBuildStoneMine);
                break;
            case Step.SelectBuildStoneMine:
                PointAtPlacement(Step.ConfirmStoneMine);
                break;
            case Step.ConfirmStoneMine:
                AfterPlacement(eBuilding.StoneMine, Step.CompleteStoneMineNow, Step.StoneMineSetup);
                break;
            case Step.CompleteStoneMineNow:
                AfterFinishedNow(eBuilding.StoneMine, Step.StoneMineEndState);
                break;
            case Step.StoneMineEndState:
                HandBackToCutscene(BuilderAfterRepair);
                break;
            case Step.StoneStorageSetup:
                OfferBuildButton(Gui.BuildButton);
                m_QuickScene = Step.SelectBuildButton_Two;
                break;
            case Step.SelectBuildButton_Two:
                PointAtShopEntry(eBuilding.StoneStorage, Step.SelectStoneStorage);
                break;
            case Step.SelectStoneStorage when Gui.IsShowing(ePanel.SELECTBUILDING):
                BuildingCreator.Instance.buildingSpawnLocation = StoneStorageSpot;
                PointAtBuildConfirmation(Step.SelectBuildStoneStorage);
                break;
            case Step.SelectBuildStoneStorage:
                PointAtPlacement(Step.ConfirmStoneStorage);
                break;
            case Step.ConfirmStoneStorage when !m_bWaitForBuildingPlacement:
                ClearHints();
                DisableAllHandTaps();

                // The spot is the lesson's; buildings placed later go wherever there is room.
                BuildingCreator.Instance.buildingSpawnLocation = Vector3.Zero;
                AfterPlacement(eBuilding.StoneStorage, Step.CompleteStoneStorageNow, Step.StoneStorageSetup);
                break;
            case Step.CompleteStoneStorageNow:
                AfterFinishedNow(eBuilding.StoneStorage, Step.StoneStorageEndState);
                break;
            case Step.StoneStorageEndState:
                HandBackToCutscene(MageAfterCollection);
                break;
            case Step.TriggerResourceCollection:
                m_NumStone = Stats.Instance.Stone;
                StoneMine?.OnBoardingMaxCapacity();
                CameraHub.Instance.bActive = true;
                m_QuickScene = Step.WaitForRecourcesCollect;
                break;
            case Step.WaitForRecourcesCollect when Stats.Instance.Stone != m_NumStone:
                ClearHints();
                StoneMine?.DisableHand();
                HandBackToCutscene(MageAfterCollection);
                break;
            default:
                DragonAndCampaignSteps();
                break;
        }
    }

    /// <summary>The stone is there before the build button is, so the price never stops the lesson.</summary>
    private void OfferBuildButton(Button build)
    {
        if (Stats.Instance.Stone < StoneForALesson)
        {
            Stats.Instance.IncreaseTargetStone(StoneForALesson);
        }

        build.Active = true;
        Gui.EnableButton("Buildings", true);
        EnableHighlightPanel(0, build);
        Run(DelayUIUpdate(build));
    }

    private void PointAtShopEntry(eBuilding kind, Step next)
    {
        if (!Gui.IsShowing(ePanel.SHOP) || BuildShop is not { } shop || ShopEntry(shop, kind) is not { } entry)
        {
            return;
        }

        DisableAllHighlightPanel();
        shop.FocusOnBuilding(shop.m_BuildingListObjects.IndexOf(entry));
        Gui.SetCommodityInteraction(false);
        Gui.EnableButton("Buildings", false);
        EnableHighlightPanel(1, entry.BuildButton);
        Run(DelayUIUpdate(entry.BuildButton));
        m_QuickScene = next;
    }

    private static BuildEntry? ShopEntry(ShopManager shop, eBuilding kind) => shop.m_BuildingListObjects.Find(entry => entry.Row?.Kind == kind);

    private void PointAtBuildConfirmation(Step next)
    {
        if (!Gui.IsShowing(ePanel.SELECTBUILDING) || Gui.ScreenOf<SelectBuildingManager>(ePanel.SELECTBUILDING) is not { } confirmation)
        {
            return;
        }

        DisableAllHighlightPanel();
        m_NumBuildings = Stats.Instance.GetNumBuildings();
        EnableHighlightPanel(1, confirmation.BuildButton);
        Run(DelayUIUpdate(confirmation.BuildButton));
        m_QuickScene = next;
    }

    /// <summary>The building is on its pad; the lesson waits for the player to confirm or cancel it.</summary>
    private void PointAtPlacement(Step next)
    {
        if (Gui.IsShowing(ePanel.SELECTBUILDING))
        {
            return;
        }

        m_NumMana = Stats.Instance.Mana;
        Gui.EnableButton("Buildings", false);
        DisableAllHighlightPanel();
        if (SelectionBar?.m_Buttons[(int)eBarButton.Confirm] is { } confirm)
        {
            EnableHandTap(0, confirm);
            Run(DelayUIUpdate(confirm));
        }

        m_bWaitForBuildingPlacement = true;
        CameraHub.Instance.bActive = true;
        m_QuickScene = next;
    }

    /// <summary>A placement that left nothing behind starts the building's lesson again.</summary>
    private void AfterPlacement(eBuilding kind, Step next, Step again)
    {
        if (m_bWaitForBuildingPlacement)
        {
            return;
        }

        if (Stats.Instance.GetConstructionsOfType(kind) is { } site)
        {
            ShowFinishNow(site);
        }
        else if (AreaManager.Instance.GetCurrentBuildingCount(kind) == 0)
        {
            DisableAllHandTaps();
            m_QuickScene = again;
            return;
        }

        m_QuickScene = next;
    }

    /// <summary>The site was finished at once; what it cost in mana is given back.</summary>
    private void AfterFinishedNow(eBuilding kind, Step next)
    {
        if (Stats.Instance.GetNumConstructionsOfType(kind) > 0)
        {
            return;
        }

        ClearHints();
        DisableAllHandTaps();
        m_OnBoardingTimer = 0f;
        RefundMana();
        m_QuickScene = next;
    }

    private void HandBackToCutscene(int shot)
    {
        m_QuickScene = Step.Wait;
        Cutscene?.ChangeScene(shot);
    }

    private static MineResources? StoneMine =>
        Scene.AllTagged(nameof(eBuilding.StoneMine)).Select(mine => mine.GetInTree<MineResources>()).FirstOrDefault(mine => mine is not null);

    private static int FirstDragonLevel => DragonSkinManager.m_dragonSkinData.Count > 0 ? DragonSkinManager.m_dragonSkinData[0].GetLevel(true) : 0;

    private void DragonAndCampaignSteps()
    {
        switch (m_QuickScene)
        {
            case Step.DragonPanelSetup:
                OpenLairForLesson();
                m_OnBoardingTimer = 0f;
                m_QuickScene = Step.SelectDragonButton;
                break;
            case Step.SelectDragonButton when Gui.isDragonPanelActive():
                ToolTip.Current?.Setup("Dragon Customisation", "TOOLTIPS_DRAGON", 0);
                DisableAllHighlightPanel();
                ClearHints();
                m_QuickScene = Step.DragonPanelToolTip;
                break;
            case Step.DragonPanelToolTip when !IsTipOpen && Lair is { } lair:
                EnableHighlightPanel(1, lair.m_btnHatchInstant, disableHand: false);
                Run(DelayUIUpdate(lair.m_btnHatchInstant));
                m_QuickScene = Step.SelectHatchButton;
                break;
            case Step.SelectHatchButton:
                m_OnBoardingTimer = 0f;
                if (FirstDragonLevel == DragonSkinData.Baby)
                {
                    m_QuickScene = Step.SelectHatchConfirm;
                }
                else if (FirstDragonLevel == DragonSkinData.Evolved)
                {
                    // A player who raised the dragon before leaving comes back to an open lair; it closes before the officer talks.
                    DisableAllHighlightPanel();
                    HideHighlightMask();
                    ClearHints();
                    CloseLairAfterLesson();
                    m_QuickScene = Step.DragonPanelEndState;
                }

                break;
            case Step.SelectHatchConfirm:
                WatchTheDragonEvolve();
                break;
            case Step.DragonPanelEndState:
                HandBackToCutscene(OfficerAfterDragon);
                break;
            case Step.CampaignBattleSetup:
                PointAtBattleButton();
                m_QuickScene = Step.SelectBattleButton;
                break;
            case Step.SelectBattleButton when Gui.IsShowing(ePanel.SELECTBATTLEUNITS) && Hub is { } hub:
                // A hub that the player opened on their cards hides its tabs, and the lesson's hand goes to the campaign's.
                if (hub.m_panels.Selected == SelectBattleUnitsManager.UnitsTab)
                {
                    hub.OnButtonUnitsDone();
                }

                DisableAllHighlightPanel();
                ClearHints();
                Gui.SetCommodityInteraction(false);
                hub.DisableAllButtons(0, false);
                m_OnBoardingTimer = 0f;
                m_QuickScene = Step.CampaignPanelToolTip;
                break;
            case Step.CampaignPanelToolTip when !IsTipOpen:
                m_OnBoardingTimer += Time.Delta;
                if (m_OnBoardingTimer > PauseBeforeCampaignHand && Hub is { } campaignHub)
                {
                    var tab = campaignHub.m_panels[SelectBattleUnitsManager.CampaignTab];
                    EnableHandTap(1, tab);
                    Run(DelayUIUpdate(tab));
                    m_QuickScene = Step.SelectCampaignBattle;
                }

                break;
            case Step.SelectCampaignBattle when Hub is { m_panels.Selected: SelectBattleUnitsManager.CampaignTab } hub:
                ChooseCampaignBattle(hub);
                break;
            case Step.EndState when !Gui.IsShowing(ePanel.SELECTBATTLEUNITS):
                DisableAllHighlightPanel();
                ClearHints();
                break;
        }
    }

    /// <summary>The lair's own gate stays shut, so the player can't leave it; the lesson opens it.</summary>
    private static void OpenLairForLesson()
    {
        Gui.EnableButton("DragonCustomisation", true);
        Gui.ShowDragonCustomisation(true);
        Gui.EnableButton("DragonCustomisation", false);
        Lair?.SetOnBoardingState(true);
    }

    /// <summary>The lair's back button does nothing during the lesson, and the lesson keeps the lair's HUD button off.</summary>
    private static void CloseLairAfterLesson()
    {
        Lair?.SetOnBoardingState(false);
        Gui.EnableButton("DragonCustomisation", true);
        Lair?.OnbuttonBack(true);
        Gui.EnableButton("DragonCustomisation", false);
    }

    /// <summary>The new dragon is shown off for a while; then the lair closes, and the officer comes in a moment later.</summary>
    private void WatchTheDragonEvolve()
    {
        if (m_OnBoardingTimer <= 0f)
        {
            if (FirstDragonLevel == DragonSkinData.Evolved)
            {
                DisableAllHighlightPanel();
                ClearHints();
                Cutscene?.m_dragonEggHatch.Active = false;
                m_OnBoardingTimer = HatchSeconds;
            }

            return;
        }

        m_OnBoardingTimer -= Time.Delta;
        // The lair closes behind its gate, which stays open until its camera has flown home.
        if (m_OnBoardingTimer < LairClosesAt && !m_bWaitForBuildingCreated)
        {
            m_bWaitForBuildingCreated = true;
            Lair?.SetOnBoardingState(false);
            Gui.EnableButton("DragonCustomisation", true);
            Lair?.OnbuttonBack(true);
        }

        if (m_OnBoardingTimer <= 0f)
        {
            Gui.EnableButton("DragonCustomisation", false);
            (m_bWaitForBuildingCreated, m_OnBoardingTimer) = (false, 0f);
            m_QuickScene = Step.DragonPanelEndState;
        }
    }

    private void PointAtBattleButton()
    {
        LockArenaAndRaids();
        Hub?.SetOnboardingMode(true);
        EnableHighlightPanel(0, Gui.BattleButton);
        Run(DelayUIUpdate(Gui.BattleButton));
        Gui.EnableButton("SelectBattleUnits", true);
        Gui.ShowDragonPanel(false);
        Gui.ActivatePanel(ePanel.DRAGONCUSTOMISATION, false);
    }

    /// <summary>From here a restart goes to the name entry, which expects the player back from this battle.</summary>
    private void ChooseCampaignBattle(SelectBattleUnitsManager hub)
    {
        Preferences.Set("FTUE", 1);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = DragonBattle;
        ClearHints();
        DisableAllHighlightPanel();
        Stats.Instance.OnBoardingState = (int)eOnBoardingCurrentStateNew.MainScene02;
        EnableHighlightPanel(1, hub.m_campaignButton);
        Run(DelayUIUpdate(hub.m_campaignButton));
        AnalyticsManager.OnboardingSectionCompleteEvent(CampaignChosen, false);
        m_QuickScene = Step.EndState;
    }
}
