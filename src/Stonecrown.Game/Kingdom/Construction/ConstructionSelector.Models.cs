/*
 * Picks what is seen on the site from the job's progress and the time left. Each physics step of a
 * running job comes in through UpdateConstructionModel, which sets the child building's look and
 * then either shows a planted tree's growth stages or marks the building as in upgrade. The last
 * look and the node's tag serve as memory, so that neither change is repeated on every step.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kingdom.Construction;

// What stands on the site while the work goes on.
public sealed partial class ConstructionSelector
{
    private const int HarvestLooks = 3;

    /// <summary>
    /// Looks start at 0, so -1 lets the first call to ApplyLook through.
    /// </summary>
    private int previousHarvestableState = -1;

    public Node? ChildBuilding { get; set; }

    public IReadOnlyList<ConstructionModelList> ConstructionModelSizes { get; set; } = [];

    private BuildingSelector Building => (ChildBuilding ??= Node.GetInTree<BuildingSelector>(includeInactive: true)!.Node).Require<BuildingSelector>();

    public void UpdateConstructionModel(int remainingTimeSeconds)
    {
        Building.Node.Active = true;
        var isBeingCleared = bIsUpgrade && IsHarvestableResource();
        // Clearing runs through looks 0 to 2: progress 0.5 gives 1, and the minimum keeps a full
        // bar at 2 instead of 3. In other jobs, levels 0 and 1 both give look 0.
        ApplyLook(isBeingCleared ? Math.Min((int)(Progress * HarvestLooks), HarvestLooks - 1) : Math.Max(0, UpgradeLevel - 1));
        if (!bIsUpgrade && BuildingType is >= eBuilding.TreePalm and <= eBuilding.TreeSquare)
        {
            ShowGrowth(remainingTimeSeconds);
        }
        else if (Building.Node.Tag != SceneTags.InUpgrade)
        {
            Building.Node.Tag = SceneTags.InUpgrade;
            if (bIsUpgrade || BuildingType <= eBuilding.ManaStorage || Row.BuildingCategory == eBuildingCategory.Statue)
            {
                Building.UpdateAnvilState(true, UpgradeLevel);
            }
        }
    }

    private void ApplyLook(int look)
    {
        if (look != previousHarvestableState)
        {
            previousHarvestableState = look;
            Building.SetBuildingUpgradeLevel(look, isMainScene: !BattleMap);
            Building.PatrolContainer?.Active = true;
        }
    }

    private void ShowGrowth(int remainingTimeSeconds)
    {
        var isGrown = remainingTimeSeconds < 1;
        // The cap of 0.98 keeps the index below the stage count: with four stages, half the time
        // gives 2 and the end gives 3.
        var grown = Math.Clamp(1 - (double)remainingTimeSeconds / BuildingTime, 0, 0.98);
        Building.BuildingContainer.Active = isGrown;
        for (var i = 0; i < ConstructionModelSizes.Count; i++)
        {
            var set = ConstructionModelSizes[i];
            set.Show(set.BuildingSize == BuildingSize && !isGrown ? (int)(grown * set.StageModels.Count) : -1);
        }
    }
}
