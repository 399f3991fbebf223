namespace Stonecrown.Game;

/// <summary>The building info panel.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class InfoManager : Component
{
    public void SetBuildingType(eBuilding type, int upgradeLevel) { }
}
