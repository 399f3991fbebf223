/*
 * Paints the building's meshes and runs the props around it: the anvil of work in hand and the
 * marker of reached capacity. The island's tint and the fade are kept apart in _islandTint and
 * isFading, and Repaint combines them, so a change to one keeps the other. ShowModel calls
 * UpdateBuildingMaterials after each swap, because the new meshes have yet to be painted.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Construction;

namespace Stonecrown.Game.Kingdom.Buildings;

public sealed partial class BuildingSelector
{
    private static readonly Colour[] IslandTints =
        [Colour.White, Colour.Hex(0xFFF0DA), Colour.Hex(0xEEFFE8), Colour.Hex(0xE6F2FF), Colour.Hex(0xF2E6E6)];

    private Node? _capacityMarker;
    private Colour _islandTint = Colour.White;

    /// <summary>The scaffolding and anvil that stand while work is in hand.</summary>
    public Node? UpgradeAnvilAnimation { get; init; }

    public Template? CapacityReachedAnimation { get; init; }

    /// <summary>Where the marker floats over each of the four pictured levels.</summary>
    public IReadOnlyList<Vector3> CapacityReachedAnimationPositions { get; init; } = [];

    /// <summary>It keeps its own colours on every island.</summary>
    public bool bIslandTexAssigned { get; init; }

    public bool isFading { get; private set; }

    public void UpdateBuildingMaterials(int index)
    {
        // A negative index, such as the -1 before an island is set, keeps the last tint. An index
        // past the five tints, such as 6 for a parked object, gives white.
        if (index >= 0 && !bIslandTexAssigned)
        {
            _islandTint = index < IslandTints.Length ? IslandTints[index] : Colour.White;
        }

        Repaint();
    }

    public void TriggerMaterialFadeOut(bool fadeActive)
    {
        if (fadeActive != isFading)
        {
            isFading = fadeActive;
            Repaint();
        }
    }

    public void UpdateAnvilState(bool isActive, int buildingLevel)
    {
        // A harvest waiting to be collected comes first: the models are hidden and the anvil is
        // left as it is.
        if (Node.GetAbove<ConstructionSelector>() is { bWaitingToCollectHarvestableResource: true })
        {
            Log.Info("Waiting to collect resources");
            foreach (var model in BuildingContainer.Children)
            {
                model.Active = false;
            }
        }
        else if (UpgradeAnvilAnimation is null)
        {
            Log.Warning($"Anvil missing: {BuildingType}");
        }
        else
        {
            UpgradeAnvilAnimation.Active = isActive;
            if (isActive)
            {
                UpgradeAnvilAnimation.Get<ConstuctionDetect>()?.InitConstruction(0);
            }
        }
    }

    public void ShowCapacityFullAnim(bool show)
    {
        if (show && _capacityMarker is null && CapacityReachedAnimation is not null)
        {
            // Integer division picks the position: a GUI level of 7 gives 7 / 3 = 2, the third
            // one.
            var tier = BuildingDataManager.GetNearestUpgradeGUILevel(BuildingUpgradeLevel) / 3;
            _capacityMarker = CapacityReachedAnimation.Spawn(Node);
            _capacityMarker.LocalPosition = CapacityReachedAnimationPositions[tier];
        }

        _capacityMarker?.Active = show;
    }

    private void Repaint()
    {
        // Inactive meshes are painted too, so that they look right when switched on.
        foreach (var view in BuildingContainer?.AllInTree<MeshView>(includeInactive: true) ?? [])
        {
            view.Tint = _islandTint.WithAlpha(isFading ? 0.5f : 1f);
        }
    }
}
