using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game.Tutorial.Director;

// The first lesson in the kingdom: repair, storage, collection, the dragon and the first campaign battle. It takes turns with the
// base cutscene, which narrates and hands over a step; each step waits for the player's one action and then asks for the next shot.
// Each stage has a partial of its own: FirstBase.Repair, .Buildings, .Dragon and .Campaign.
public sealed partial class OnBoardingManager
{
    /// <summary>Below this the player is given stone for the building that the lesson asks for.</summary>
    public const int StoneForALesson = 300;

    /// <summary>Where the lesson's stone storage goes up, in view of the ruin.</summary>
    public static readonly Vector3 StoneStorageSpot = new(67f, 0f, 69f);

    private const float PauseBeforeBuilder = 2f;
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

    private void ClearHints() => Run(DisableAllHintAnimation());

    private void HandBackToCutscene(int shot)
    {
        m_QuickScene = Step.Wait;
        Cutscene?.ChangeScene(shot);
    }
}
