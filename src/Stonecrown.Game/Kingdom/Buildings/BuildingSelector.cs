using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;

using Dereda = Stonecrown.Game.Kit.KitBattle.Dereda;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>An object that stands on an island: its kind, level and state. It also works in previews, without a player or a HUD.</summary>
public sealed partial class BuildingSelector : Component
{
    private const int ParkedIsland = 6;

    private int _islandIndex = -1;

    /// <summary>The sorting that saves use. Of the decorations only the post box is a <see cref="Decoration"/>.</summary>
    public enum eCategory
    {
        Building,
        Haverstable,
        Decoration,
        Statue,
    }

    /// <summary>Where an object waits, out of sight, while a site replaces it.</summary>
    public static Vector3 ParkingSpot => new(5000f, 0f, 5000f);

    public eBuilding BuildingType { get; set; }

    /// <summary>Counted from 0. Changing it plays the upgrade effect; <see cref="SetBuildingUpgradeLevel"/> shows a level at once.</summary>
    public int BuildingUpgradeLevel { get; set; }

    public int BuildingIndex { get; set; } = -1;

    public bool IsSelected { get; set; } = true;

    public bool InConstruction { get; set; } = true;

    public bool bIsHiddenForUpgrading { get; set; }

    /// <summary>It stands on a squad battle's map, where a tap picks a target.</summary>
    public bool BattleMap { get; set; }

    public StatueMaterials _statueMaterials { get; } = new();

    public int IslandIndex
    {
        get => _islandIndex;
        set
        {
            _islandIndex = value;
            UpdateBuildingMaterials(value);
        }
    }

    public static eCategory GetBuildingCategory(eBuilding type) => type switch
    {
        <= eBuilding.SoldiersTraining or eBuilding.GamblingWheel or eBuilding.ShrineDesertIsland => eCategory.Building,
        >= eBuilding.StatueDragon and <= eBuilding.StatueTurret => eCategory.Statue,
        eBuilding.DecorPostBox => eCategory.Decoration,
        _ => eCategory.Haverstable,
    };

    public eCategory GetBuildingCategory() => GetBuildingCategory(BuildingType);

    public void SetupStatueMaterials(bool bronze, bool silver, bool gold)
    {
        _statueMaterials.type = BuildingType;
        (_statueMaterials._bronzeBought, _statueMaterials._silverBought, _statueMaterials._goldBought) = (bronze, silver, gold);
    }

    /// <summary>Takes the object off its island for as long as its upgrade or harvest lasts.</summary>
    public void Park()
    {
        Node.Position = ParkingSpot;
        bIsHiddenForUpgrading = true;
        IslandIndex = ParkedIsland;
    }

    /// <summary>The player's tap.</summary>
    public void ReSelect()
    {
        if (Relay.Current is { delay: true } or { pauseInput: true })
        {
            return;
        }

        SoundFX.Current?.Click();
        if (BattleMap)
        {
            Dereda.Current?.SendSquadAgainst(this);
        }
        else if (BuildingCreator.Current is { IsReselect: false } creator)
        {
            IsSelected = true;
            creator.OnReselect(this);
        }
    }

    protected override void OnStart()
    {
        if (!bIsHiddenForUpgrading)
        {
            IslandIndex = AreaManager.Current?.GetClosestArea(Node.Position) ?? 0;
        }

        if (_currentBuilding is null)
        {
            ShowLevel(BuildingUpgradeLevel);
        }
    }
}
