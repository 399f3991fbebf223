/*
 * Leads the player through buying, placing and finishing two buildings, then through one
 * collection of stone. OnBoardingQuickScene calls BuildingSteps for steps that none of its own
 * cases accept; at most one case runs per call, and m_QuickScene carries the progress between
 * calls. The PointAt helpers stand in the case guards: each returns false and changes nothing
 * until its panel is ready, then guides the player to the next control and lets the step advance.
 * AfterPlacement and AfterFinishedNow set the next step themselves. The end states park the lesson
 * at Wait and ask the cutscene for a shot.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Shop;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game.Tutorial.Director;

// The lesson's second stage: a stone mine and a stone storage are bought, placed and finished, and the stone is collected.
public sealed partial class OnBoardingManager
{
    private void BuildingSteps()
    {
        switch (m_QuickScene)
        {
            case Step.StoneMineSetup:
                OfferBuildButton(Gui.BuildButton);
                m_QuickScene = Step.SelectBuildButton_One;
                break;
            case Step.SelectBuildButton_One when PointAtShopEntry(eBuilding.StoneMine):
                m_QuickScene = Step.SelectStoneMine;
                break;
            case Step.SelectStoneMine when PointAtBuildConfirmation():
                m_QuickScene = Step.SelectBuildStoneMine;
                break;
            case Step.SelectBuildStoneMine when PointAtPlacement():
                m_QuickScene = Step.ConfirmStoneMine;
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
            case Step.SelectBuildButton_Two when PointAtShopEntry(eBuilding.StoneStorage):
                m_QuickScene = Step.SelectStoneStorage;
                break;
            case Step.SelectStoneStorage when Gui.IsShowing(ePanel.SELECTBUILDING):
                BuildingCreator.Instance.buildingSpawnLocation = StoneStorageSpot;
                if (PointAtBuildConfirmation())
                {
                    m_QuickScene = Step.SelectBuildStoneStorage;
                }

                break;
            case Step.SelectBuildStoneStorage when PointAtPlacement():
                m_QuickScene = Step.ConfirmStoneStorage;
                break;
            // The guard repeats AfterPlacement's own check, because the spot must stay set until
            // the placement has ended, whether confirmed or cancelled; after a cancel
            // SelectStoneStorage sets it again.
            case Step.ConfirmStoneStorage when !m_bWaitForBuildingPlacement:
                ClearHints();
                // The old hand goes first: AfterPlacement may put a new one on the site's finish
                // button, which a later clearing would take away.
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
                // Noted before the mine is touched, as the next step takes any difference for a
                // collection: with 300 noted, 300 goes on waiting and 450 moves on.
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
                // A step whose guard is still false also lands here and runs on through
                // DragonSteps to CampaignSteps, where no case matches it, so it is simply tried
                // again on the next call.
                DragonSteps();
                break;
        }
    }

    /// <summary>The stone is there before the build button is, so the price never stops the lesson.</summary>
    private void OfferBuildButton(Button build)
    {
        // At 299 stone the full 300 is passed on, not the 1 that is missing; at 300 nothing is
        // given.
        if (Stats.Instance.Stone < StoneForALesson)
        {
            Stats.Instance.IncreaseTargetStone(StoneForALesson);
        }

        build.Active = true;
        Gui.EnableButton("Buildings", true);
        EnableHighlightPanel(0, build);
        Run(DelayUIUpdate(build));
    }

    /// <summary>Only the entry of that kind is left to choose in the build menu, and framed; false until the menu is up.</summary>
    private bool PointAtShopEntry(eBuilding kind)
    {
        // A shop without an entry of this kind counts as not ready too, so the step tries again on
        // the next call.
        if (!Gui.IsShowing(ePanel.SHOP) || BuildShop is not { } shop || ShopEntry(shop, kind) is not { } entry)
        {
            return false;
        }

        DisableAllHighlightPanel();
        shop.FocusOnBuilding(shop.m_BuildingListObjects.IndexOf(entry));
        Gui.SetCommodityInteraction(false);
        Gui.EnableButton("Buildings", false);
        EnableHighlightPanel(1, entry.BuildButton);
        Run(DelayUIUpdate(entry.BuildButton));
        return true;
    }

    /// <summary>
    /// An entry with no row compares as null and is passed over; with no match the result is null.
    /// </summary>
    private static BuildEntry? ShopEntry(ShopManager shop, eBuilding kind) => shop.m_BuildingListObjects.Find(entry => entry.Row?.Kind == kind);

    private bool PointAtBuildConfirmation()
    {
        if (!Gui.IsShowing(ePanel.SELECTBUILDING) || Gui.ScreenOf<SelectBuildingManager>(ePanel.SELECTBUILDING) is not { } confirmation)
        {
            return false;
        }

        DisableAllHighlightPanel();
        m_NumBuildings = Stats.Instance.GetNumBuildings();
        EnableHighlightPanel(1, confirmation.BuildButton);
        Run(DelayUIUpdate(confirmation.BuildButton));
        return true;
    }

    /// <summary>The building is on its pad; the lesson waits for the player to confirm or cancel it.</summary>
    private bool PointAtPlacement()
    {
        // The sign here is the panel's going, the reverse of PointAtBuildConfirmation: the step
        // holds for as long as the panel is up.
        if (Gui.IsShowing(ePanel.SELECTBUILDING))
        {
            return false;
        }

        // Noted before AfterPlacement offers to finish the site at once, so the figure doesn't yet
        // include that cost.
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
        return true;
    }

    /// <summary>A placement that left nothing behind starts the building's lesson again.</summary>
    private void AfterPlacement(eBuilding kind, Step next, Step again)
    {
        if (m_bWaitForBuildingPlacement)
        {
            return;
        }

        // There are three outcomes: a site gets the finishing hand and the lesson goes on; a
        // building with no site left goes on without the hand; neither means a cancel, so
        // ConfirmStoneMine, for one, returns to StoneMineSetup.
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
        // Runs once for each pass, since the step changes in the same call; while a site of the
        // kind remains, the method has already returned above.
        RefundMana();
        m_QuickScene = next;
    }

    /// <summary>
    /// Looked up afresh at each use; tagged objects without a MineResources are passed over, and
    /// the result is null when none is found, hence the callers' null checks.
    /// </summary>
    private static MineResources? StoneMine =>
        Scene.AllTagged(nameof(eBuilding.StoneMine)).Select(mine => mine.GetInTree<MineResources>()).FirstOrDefault(mine => mine is not null);
}
