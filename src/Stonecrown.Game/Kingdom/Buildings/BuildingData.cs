using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>One row of the Buildings sheet. Its lists are indexed by level, counted from 0.</summary>
public sealed record BuildingData
{
    /// <summary>How many levels a building has: the lines of each row's costs, and the looks that the art draws of it.</summary>
    public const int Levels = 10;

    /// <summary>The highest level, counted from 0.</summary>
    public const int LastLevel = Levels - 1;

    /// <summary>The <see cref="eBuilding"/> value.</summary>
    public int ID { get; init; }

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public eBuildingType Type { get; init; }

    /// <summary>The side of its plot, in cells of the building grid.</summary>
    public int BuildingSize { get; init; }

    /// <summary>Workers housed, a mine's own store, a storage's room or the training ground's might limit.</summary>
    public IReadOnlyList<int> StorageCapacities { get; init; } = [];

    public int PopBonus { get; init; }

    public IReadOnlyList<float> ProdPerSec { get; init; } = [];

    /// <summary>The kingdom level at which the menus offer it.</summary>
    public int LevelUnlocked { get; init; }

    /// <summary>Seconds to build, before the island bonus.</summary>
    public IReadOnlyList<int> Time { get; init; } = [];

    public eCommodityType CommodityType { get; init; }

    /// <summary>Each level's costs in the sheet's order, before the island factor.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, int>> ResCost { get; init; } = [];

    public int RewardStone { get; init; }

    public int RewardGold { get; init; }

    public int RewardMana { get; init; }

    public eBuilding Kind => (eBuilding)ID;

    public eBuildingCategory BuildingCategory => BuildingDataManager.GetBuildingCategory(Kind);

    /// <summary>The workers who live in it, if it is a home.</summary>
    public eCharacter? Houses => Kind switch
    {
        eBuilding.BuildersHome => eCharacter.Builders,
        eBuilding.DwarvesHome => eCharacter.Dwarves,
        eBuilding.MagesGuild => eCharacter.Mages,
        eBuilding.SoldiersBarracks => eCharacter.Soldiers,
        _ => null,
    };

    /// <summary>What harvesting it pays.</summary>
    public (eCommodityType Commodity, int Amount) Reward =>
        RewardStone > 0 ? (eCommodityType.STONE, RewardStone) : RewardGold > 0 ? (eCommodityType.GOLD, RewardGold) : (eCommodityType.MANA, RewardMana);

    public bool IsHarvestable => Type is eBuildingType.TreeResource or eBuildingType.BoulderResource or eBuildingType.GoldResource
        or eBuildingType.ManaResource or eBuildingType.Rubble;

    public int CapacityGainedAt(int level) => StorageCapacities[level] - (level > 0 ? StorageCapacities[level - 1] : 0);
}
