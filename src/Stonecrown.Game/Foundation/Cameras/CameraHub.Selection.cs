/*
 * Turns taps in the kingdom into buildings selected or let go. The start of a touch records
 * whether a building lay under it, and the tap casts again and acts when the two answers agree.
 * Selecting runs through the plot's own OnSelected, while letting go is asked of BuildingCreator.
 * The flag isBuildingSelected decides which of the two a tap does.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Cameras;

public sealed partial class CameraHub
{
    private const float Reach = 1000f;

    private static readonly PerGame<Action?> BuildingCreated = new();
    private static readonly PerGame<Action?> BuildingReleased = new();

    private bool initialTouchOnBuilding;

    /// <summary>A new object has been put on the moving pad.</summary>
    public static ref Action? OnBuildingCreatedEvent => ref BuildingCreated.Value;

    public static ref Action? OnBuildingReleasedEvent => ref BuildingReleased.Value;

    public bool allowObjectSelection { get; set; } = true;

    public bool allowEnvironmentalObjectSelection { get; set; } = true;

    /// <summary>A building is selected or on the moving pad.</summary>
    public bool isBuildingSelected { get; private set; }

    public void OnBuildingCreated()
    {
        isBuildingSelected = true;
        OnBuildingCreatedEvent?.Invoke();
    }

    public void OnBuildingReleased()
    {
        isBuildingSelected = false;
        OnBuildingReleasedEvent?.Invoke();
    }

    public void DeselectBuildings()
    {
        // The flag is not cleared here; OnBuildingReleased does that.
        if (isBuildingSelected)
        {
            BuildingCreator.Instance.OKCheck();
        }
    }

    public void SelectBuilding(BuildingSelector selector)
    {
        // Comes first, so the old selection is let go even when the new one is refused below.
        DeselectBuildings();
        if (!selector.bIsHiddenForUpgrading && selector.Node.GetInTree<BuildingCollider>() is { } plot)
        {
            Select(plot);
        }
    }

    /// <summary>
    /// A first touch marked as a gesture records false without a cast. An empty touch list does not
    /// prevent the cast.
    /// </summary>
    protected override void OnTouchStarted() => initialTouchOnBuilding = Input.Touches is not [{ IsGesture: true }, ..] && TouchedBuilding() is not null;

    /// <summary>With a building selected, a tap anywhere only lets go of it.</summary>
    protected override void OnTap()
    {
        var plot = TouchedBuilding();
        // Press and tap must both be on a building or both off one. Ground to ground passes, so
        // that it can let go of a selection. Which building was pressed is not compared: pressing
        // one and ending on another acts on the second.
        if (initialTouchOnBuilding != plot is not null)
        {
            return;
        }

        if (isBuildingSelected)
        {
            BuildingCreator.Instance.OKCheck();
        }
        else if (plot is not null && allowObjectSelection && !Relay.Instance.delay && (allowEnvironmentalObjectSelection || !plot._isEnvironmentalObject))
        {
            Log.Info("Building selected");
            Select(plot);
        }
    }

    private void Select(BuildingCollider plot)
    {
        // When the touch collected something, the building is not marked as selected and the
        // camera is not told of it.
        var collectedInstead = plot.OnSelected();
        if (!collectedInstead)
        {
            OnBuildingTouched(plot.Node.Position);
            isBuildingSelected = true;
        }
    }

    /// <summary>The selectable object under the pointer. Touching a site selects nothing, but shows its progress again.</summary>
    private BuildingCollider? TouchedBuilding()
    {
        var ray = mainCamera.ScreenToRay(playarea.Instance.GetMouseXY(inCameraSpace: false));
        if (Physics.Cast(ray, Reach, Layers.Mask(Layers.BuildingCollidable) | Layers.Mask(Layers.ConstructionCollidable)) is not { } hit)
        {
            return null;
        }

        // Checked before the plot, so a site hides any plot on the node that was hit. The reset
        // happens on each cast, at the start of a touch as well as at the tap.
        if (hit.Node.GetAbove<ConstructionSelector>() is { } site)
        {
            site.TimeShowingUI = 0f;
            return null;
        }

        var plot = hit.Node.Get<BuildingCollider>();
        // The gambling wheel cannot be picked until its tutorial flag is set.
        var isLockedWheel = plot?._parentBuildingSelector.BuildingType == eBuilding.GamblingWheel && !Stats.Instance.bGamblingTutorial;
        // A hit outside the current island's area counts as no building.
        return CurrentArea.Contains(hit.Node.Position) && !isLockedWheel ? plot : null;
    }
}
