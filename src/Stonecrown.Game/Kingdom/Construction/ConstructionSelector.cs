namespace Stonecrown.Game;

/// <summary>A site where something is being built, upgraded or cleared.</summary>
/// <remarks>Not built yet: these are the members that the player's state and the save use.</remarks>
public sealed partial class ConstructionSelector : Component
{
    public eBuilding BuildingType { get; set; }

    public int IslandIndex { get; set; }

    public int UpgradeLevel { get; set; }

    public int BuildingTime { get; set; } = 60;

    public int RemainingTime { get; set; } = 60;

    /// <summary>The bar, from 0 to 1. The remaining time is worked out from it.</summary>
    public double Progress { get; set; }

    public bool bResetFillBar { get; set; } = true;

    public float TimeShowingUI { get; set; }

    public int StorageIncrease { get; set; }

    public bool bIsUpgrade { get; set; }

    public bool bWaitingToCollectHarvestableResource { get; private set; }

    public void SetWaitingToCollectHarvestableResource(bool waiting) => bWaitingToCollectHarvestableResource = waiting;

    public int BuildingSize { get; set; } = 2;

    public int ConstructionIndex { get; set; } = -1;

    public Node? ChildBuilding { get; set; }

    public void UpdateConstructionModel(int remainingTimeSeconds)
    {
        // Not built yet.
        ChildBuilding?.Active = true;
        ChildBuilding?.Tag = SceneTags.InUpgrade;
        ChildBuilding?.Get<BuildingSelector>()?.UpdateAnvilState(true, UpgradeLevel);
    }
}
