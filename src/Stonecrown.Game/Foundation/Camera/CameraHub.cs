namespace Stonecrown.Game;

/// <summary>The kingdom's camera.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class CameraHub : Component, ISingleton
{
    public bool bShowDebugViewpoint { get; set; }

    public float pivotAdjustmentLength { get; set; }

    public void DeselectBuildings() { }

    public void SaveCurrentAreaPosition() { }

    public void CentreOnCurrentArea() { }

    public void ActiveShouldCam() { }
}
