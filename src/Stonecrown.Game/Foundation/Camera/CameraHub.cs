/*
 * Stores four camera settings and accepts calls to save, centre and select, whose bodies are
 * empty, so they change neither the view nor the selection; the look-at target it reports is the
 * origin.
 */
namespace Stonecrown.Game;

/// <summary>The kingdom's camera.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CameraHub : Component, ISingleton
{
    public bool bShowDebugViewpoint { get; set; }

    public float pivotAdjustmentLength { get; set; }

    public float timeSinceAnyTouch { get; set; }

    public bool shouldCam { get; set; }

    public void DeselectBuildings() { }

    public void SaveCurrentAreaPosition() { }

    public void CentreOnCurrentArea() { }

    public void ActiveShouldCam() { }

    public void OnBuildingCreated() { }

    public void OnBuildingReleased() { }

    public void CentreOnBuilding(Vector3 target) { }

    public Vector3 GetLookAtTarget() => Vector3.Zero;
}
