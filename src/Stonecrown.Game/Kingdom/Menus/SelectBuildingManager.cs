namespace Stonecrown.Game;

/// <summary>The building card.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class SelectBuildingManager : Component
{
    public void SetBuildingType(bool bBuildingAvailable, eBuilding type, int upgradeLevel, int panelReset) { }
}
