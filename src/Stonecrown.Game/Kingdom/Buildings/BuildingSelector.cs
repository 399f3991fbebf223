namespace Stonecrown.Game;

/// <summary>An object that stands on an island.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BuildingSelector : Component
{
    public eBuilding BuildingType { get; set; }

    public int BuildingUpgradeLevel { get; set; }

    public bool IsSelected { get; set; } = true;

    public bool InConstruction { get; set; } = true;

    public bool bIsHiddenForUpgrading { get; set; }

    public void ShowCapacityFullAnim(bool show) { }

    public int IslandIndex { get; set; }

    public StatueMaterials _statueMaterials { get; } = new();

    public void SetBuildingUpgradeLevel(int level, bool isMainScene) { }

    public void SetupStatueMaterials(bool bronze, bool silver, bool gold) { }
}
