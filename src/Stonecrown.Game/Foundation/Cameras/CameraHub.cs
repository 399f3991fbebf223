/*
 * Extends the orbit camera with a remembered view for each island, an aim that can be overridden,
 * and a follow mode that hides the interface. The views are kept in Stats under the island's id,
 * so the current id decides which one is saved or shown. The overridden hooks let the base
 * camera's events stop following, bring the interface back and close the collect-all display.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>The kingdom's camera. It turns taps into selections and keeps a view for each island.</summary>
public sealed partial class CameraHub : OrbitCamera, ISingleton
{
    private const float m_lookSpeedDamp = 0.2f;

    /// <summary>
    /// Null means that the camera aims at its ground point.
    /// </summary>
    private Vector3? m_lookatAtOverrideTarget;
    /// <summary>
    /// Damp carries its speed here from frame to frame. OverideTarget zeroes it, so a new aim
    /// starts from rest.
    /// </summary>
    private Vector3 m_lookSpeedVelocity;

    protected override float IdleSecondsToFollow => 40f;

    public bool IsDragonCustomiseActive() => GuiManager.Instance.isDragonPanelActive();

    /// <summary>Turns the camera's aim elsewhere, while it stays over its ground point.</summary>
    public void OverideTarget(bool active, Vector3 lookTarget) => (m_lookatAtOverrideTarget, m_lookSpeedVelocity) = (active ? lookTarget : null, Vector3.Zero);

    public void SaveCurrentAreaPosition()
    {
        var stats = Stats.Instance;
        (stats.AreaLastPosition[stats.CurrentIslandId], stats.AreaLastPitchYawDistance[stats.CurrentIslandId]) = ShownView;
    }

    /// <summary>Shows another island at once, and remembers how this one was left.</summary>
    public void TravelTo(int island)
    {
        // Must come before the id changes, or this island's view would be stored as the next
        // one's.
        SaveCurrentAreaPosition();
        Stats.Instance.CurrentIslandId = island;
        AreaManager.Instance.UpdateIslands(island);
        CentreOnCurrentArea();
    }

    /// <summary>Jumps to the view in which the island was left, or to its first view.</summary>
    public void CentreOnCurrentArea()
    {
        var stats = Stats.Instance;
        // A position at the origin stands for an island with no saved view. For example, (3, 0, 4)
        // has length 5 and is restored, while (0, 0, 0) leads to the default view.
        if (stats.AreaLastPosition[stats.CurrentIslandId].Length() > 0.01f)
        {
            JumpTo(stats.AreaLastPosition[stats.CurrentIslandId], stats.AreaLastPitchYawDistance[stats.CurrentIslandId]);
        }
        else
        {
            JumpTo(CurrentArea.DefaultPos, CurrentArea.DefaultPitchYawDistance);
        }
    }

    /// <summary>The follow button.</summary>
    public void ActiveShouldCam()
    {
        if (!GuiManager.Instance.GetOnboardingMode() && allowFollowCharacterCam)
        {
            // The interface is hidden exactly when following is asked for, so the two switch
            // together.
            shouldCam = !shouldCam;
            UIHideManager.Instance.HideUI(shouldCam);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Island 0 skips the jump and keeps the view that the base start leaves.
        if (Stats.Instance.CurrentIslandId != 0)
        {
            CentreOnCurrentArea();
        }
    }

    /// <summary>
    /// The override is approached smoothly, but when it ends the ground point is returned at once,
    /// without damping.
    /// </summary>
    protected override Vector3 Aim(Vector3 groundPoint) =>
        m_lookatAtOverrideTarget is { } target ? Vector3.Damp(targetLookAt.Position, target, ref m_lookSpeedVelocity, m_lookSpeedDamp, Time.Delta) : groundPoint;

    protected override void OnPanelOpen() => StopAskingToFollow();

    protected override void OnFollowStarted()
    {
        if (MineResourcesCollectAll.Current is { IsShowing: true } collectAll)
        {
            collectAll.DisableCollection();
        }
    }

    protected override void StopAskingToFollow()
    {
        // Tested before the base method runs, while shouldCam still tells whether following had
        // been asked for. Without that request the interface is left alone.
        if (shouldCam)
        {
            UIHideManager.Instance.HideUI(false);
        }

        base.StopAskingToFollow();
    }
}
