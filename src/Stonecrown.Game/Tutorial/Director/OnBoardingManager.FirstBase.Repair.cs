using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game.Tutorial.Director;

// The lesson's first stage: the ruin is repaired, and finished at once with mana that the lesson gives back.
public sealed partial class OnBoardingManager
{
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

    /// <summary>
    /// While the mana tip is read the repair stands still, so that the player sees it finished at once. It is held at the
    /// wait that the upgrade panel quoted, and runs from there when the tip is closed.
    /// </summary>
    private void HoldRepairWhileTipOpen()
    {
        if (Scene.FindTagged(ConstructionTag)?.Get<ConstructionSelector>() is not { } site)
        {
            return;
        }

        if (IsTipOpen)
        {
            (site.RemainingTime, site.Progress) = (site.BuildingTime, 0);
            site.ImgProgressBar.Fraction = 0f;
            m_OnBoardingTimer += Time.Delta;
            return;
        }

        ShowFinishNow(site);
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
}
