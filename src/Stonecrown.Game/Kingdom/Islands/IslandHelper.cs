/*
 * Keeps one island's scenery and buildings in step with the island in view. Events add buildings
 * to its list and take them out, and a swap of island switches the scenery and then the buildings
 * on or off. Scenery shows only on the island in view, while buildings elsewhere also follow a
 * preference. Handlers are registered only while the component is enabled, so events raised at
 * other times don't reach it.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>Shows an island's scenery only while it is the one in view.</summary>
public sealed class IslandHelper(int id) : ORVBehaviour
{
    private readonly List<Node> _managedBuildings = [];

    /// <summary>Land, sea, light, castle and birds.</summary>
    public IReadOnlyList<Node> _managedObjects { get; set; } = null!;

    public void UpdateIsland(int shown)
    {
        UpdateManagedBuildings(shown);
        foreach (var scenery in _managedObjects)
        {
            scenery.Active = shown == id;
        }
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable; without it, enabling again would
    /// run the handler twice.
    /// </summary>
    protected override void OnEnable()
    {
        EventHandlerORV.RegisterEvent(EventIDs.DEBUG_UPDATE, OnDebugUpdateEvent);
        AreaManager.SwapIslandEvent += UpdateIsland;
        SaveLoadMap.AddBuildingEvent += OnAddBuildingEvent;
        BuildingCreator.AddBuildingEvent += OnAddBuildingEvent;
        BuildingCreator.RemoveBuildingEvent += OnRemoveBuildingEvent;
        BuildingSelectManager.RemoveBuildingEvent += OnRemoveBuildingEvent;
    }

    protected override void OnDisable()
    {
        EventHandlerORV.UnregisterEvent(EventIDs.DEBUG_UPDATE, OnDebugUpdateEvent);
        AreaManager.SwapIslandEvent -= UpdateIsland;
        SaveLoadMap.AddBuildingEvent -= OnAddBuildingEvent;
        BuildingCreator.AddBuildingEvent -= OnAddBuildingEvent;
        BuildingCreator.RemoveBuildingEvent -= OnRemoveBuildingEvent;
        BuildingSelectManager.RemoveBuildingEvent -= OnRemoveBuildingEvent;
    }

    private void OnDebugUpdateEvent() => UpdateManagedBuildings(AreaManager.Instance.curIsland);

    /// <summary>
    /// Buildings of other islands are ignored, and so is a second report of the same node. Adding
    /// doesn't change visibility; that waits for the next update.
    /// </summary>
    private void OnAddBuildingEvent(Node building, int islandId)
    {
        if (islandId == id && !_managedBuildings.Contains(building))
        {
            _managedBuildings.Add(building);
        }
    }

    /// <summary>
    /// The island doesn't matter here, since removing a node that isn't in the list does nothing.
    /// </summary>
    private void OnRemoveBuildingEvent(Node building, int islandId) => _managedBuildings.Remove(building);

    /// <summary>Far buildings are left to the fog, unless the debug panel asks for them to be hidden.</summary>
    private void UpdateManagedBuildings(int shown)
    {
        // The preference defaults to 1, which keeps buildings active on islands out of view; at 0
        // they show only on the current one.
        var show = shown == id || Preferences.GetInt("EnableIslandContentAndroid", 1) > 0;
        // Null entries go first, because the loop below calls into each node.
        _managedBuildings.RemoveAll(building => building == null);
        foreach (var building in _managedBuildings)
        {
            building.Get<BuildingSelector>()?.BuildingContainer.Active = show;
        }
    }
}
