/*
 * Turns another player's SaveRecord into a visible kingdom and a defending deck. LoadSavePreview
 * calls Rebuild, which spawns the buildings and scenery, then reads the owner's figures into
 * fields and puts the defence into TransitionManager. The rest of the class shows those fields and
 * passes them on to a raid. A save without StatsData leaves the fields and the deck as they were.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow.Previews;

// What is taken from the other player's save.
public sealed partial class SaveDataExplorer
{
    private const int Defenders = 3;

    private int Trophies;
    private int Likes;
    /// <summary>
    /// Holds the owner's stone at first; for a raid, SizeUpTarget replaces it, and the gold below,
    /// with the estimated loot.
    /// </summary>
    private int _playerStone;
    private int _playerGold;
    private int _playerStars;

    public Node _buildingParent { get; set; } = null!;
    public Node _harvestableParent { get; set; } = null!;
    public int DragonSkinIdx { get; private set; }

    /// <summary>The target's defence replaces whatever army the CPU had.</summary>
    private static void MusterDefence(JsonObject data)
    {
        // A save that names no defence is defended by rows 0, 1 and 2.
        int[] defenders = data.Has("SelectedDefenseUnits") ? data.Wholes("SelectedDefenseUnits") : [0, 1, 2];
        var levels = data.Wholes("CurBattleUnitUpgradeLevel");
        // The first three are taken before the filter, so a row that is no card leaves a gap at
        // the end instead of letting a fourth defender move up. Padding with -1 and cutting again
        // makes the deck exactly CpuDeckSize long.
        Transition.UnitValues = [.. defenders.Take(Defenders).Where(BattleUnitInfo.IsCardRow)
            .Concat(Enumerable.Repeat(-1, PVPDataTransfer.CpuDeckSize)).Take(PVPDataTransfer.CpuDeckSize)];
        // ElementAtOrDefault gives level 0 for the -1 padding and for rows past the end of the
        // saved levels.
        Transition.UnitLevels = Array.ConvertAll(Transition.UnitValues, row => levels.ElementAtOrDefault(row));
    }

    /// <summary>A site is shown as the building that it will be, and the building that it replaces is left out.</summary>
    private void Rebuild(SaveRecord save)
    {
        foreach (var thing in save.Objects.Concat(save.Sites.Select(site => site.Building)).Where(thing => thing.X < Stats.ParkedBeyond))
        {
            Place(thing);
        }

        if (save.StatsData is { } data)
        {
            ReadOwner(data);
            MusterDefence(data);
        }
    }

    private void Place(SavedObject thing)
    {
        // A statue counts with the buildings for its parent and its path nodes, but like scenery
        // it gets no saved rotation or level.
        var isScenery = !thing.IsBuilding && !thing.IsStatue;
        var node = BuildingManager.GetPrefab(thing.Type)?.Spawn(
            thing.Position, thing.IsBuilding ? thing.Rotation : Quaternion.Identity, isScenery ? _harvestableParent : _buildingParent);
        // A type without a prefab is left out, and the rest of the kingdom is still built.
        if (node is null)
        {
            return;
        }

        var building = node.Require<BuildingSelector>();
        building.SetBuildingUpgradeLevel(thing.IsBuilding ? thing.Level : 0, isMainScene: false);
        building.IsSelected = building.InConstruction = false;
        node.Get<MineResources>()?.Enabled = false;
        if (!isScenery)
        {
            BuildingPathNodes.Instance.AddBuildingPathNodeData(node, thing.Type);
        }
    }

    /// <summary>
    /// Trophies are whole thousands of Experience, so 12999 gives 12.
    /// </summary>
    private void ReadOwner(JsonObject data)
    {
        (Trophies, Likes) = (data.Whole("Experience") / 1000, data.Whole("NumLikes"));
        (_playerStone, _playerGold, _playerStars) = (data.Whole("Stone"), data.Whole("Gold"), data.Whole("CurrentStars"));
        var skin = data.Whole("DragonSkinIdx");
        // LoadSavePreview and SizeUpTarget use this as a list index, so a value outside the skin
        // table becomes 0.
        DragonSkinIdx = skin >= 0 && skin < DragonSkinManager.m_dragonSkinData.Count ? skin : 0;
        DragonSkinManager.Instance.SetSkin(DragonSkinIdx, 1, false, false);
        CastleManager.Instance.ShowFor(data.Whole("Level"));
        foreach (var (island, button) in _islandButtons.Index())
        {
            // Island 0 needs no flag in the save; the others open only if theirs is set.
            button.Interactable = island == 0 || data.Flag("IslandUnlocked" + island);
        }
    }
}
