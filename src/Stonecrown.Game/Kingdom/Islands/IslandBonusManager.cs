using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>Turns statues, far mines, shrines, boosts and the dragon into the factors on building and mining.</summary>
public sealed class IslandBonusManager : Component, ISingleton
{
    private const int StatueKinds = eBuilding.StatueTurret - eBuilding.StatueDragon + 1;

    /// <summary>How much of each island's fraction counts, by <see cref="eIsland"/>.</summary>
    private static readonly IReadOnlyList<float> MaxBonus = [0.25f, 0.5f, 0.25f, 0.5f, 0.5f];

    private readonly float[] _fractions = new float[Stats.IslandCount];
    private float dragonStoneBonus;
    private float dragonGoldBonus;
    private float dragonManaBonus;

    /// <summary>A factor on the time, and so on the mana price, of building and upgrading.</summary>
    public float BuildTimeBonus { get; set; } = 1f;

    public float StoneBonus { get; set; } = 1f;

    public float GoldBonus { get; set; } = 1f;

    public float ManaBonus { get; set; } = 1f;

    /// <summary>What a shrine of that level adds to its island's factor.</summary>
    public float GetIslandBonus(eBuilding type, float level) => IslandOfShrine(type) is { } island ? ShrineFraction(level) * MaxBonus[(int)island] : 0f;

    /// <summary>The island's bonus as a whole percentage, or the most that it can be.</summary>
    public int GetPercentageValue(eIsland island, bool getMax) => Enum.IsDefined(island) ? (int)((getMax ? MaxBonus[(int)island] : Bonus(island)) * 100f) : 0;

    /// <summary>How much of its greatest bonus the island gives, from 0 to 1.</summary>
    public float FractionOf(eIsland island) => _fractions[(int)island];

    public void UpdateBonuses()
    {
        var stats = Stats.Instance;
        foreach (var island in Enum.GetValues<eIsland>())
        {
            _fractions[(int)island] = CalculateBonus(island);
        }

        // A shrine stands in for its island's mines altogether, even where they would give more.
        foreach (var building in stats.BuildingsList)
        {
            if (building != null && IslandOfShrine(building.BuildingType) is { } island)
            {
                _fractions[(int)island] = ShrineFraction(building.BuildingUpgradeLevel);
            }
        }

        var boost = stats.m_temporaryBoost || stats.m_permanentBoost ? 1f : 0f;
        var everything = 1f + Bonus(eIsland.TropicalIsland);
        BuildTimeBonus = MathF.Max(1f - Bonus(eIsland.MainIsland), 0f);
        StoneBonus = everything + Bonus(eIsland.CraggyIsland) + boost + dragonStoneBonus;
        GoldBonus = everything + Bonus(eIsland.DesertIsland) + boost + dragonGoldBonus;
        ManaBonus = everything + Bonus(eIsland.IceIsland) + dragonManaBonus;
    }

    /// <summary>A dragon that helps in battle leaves the last dragon's mining bonus standing.</summary>
    public void ApplyDragonBonuses(eDragonBonusType type, int value)
    {
        int For(eDragonBonusType resource) => type == resource || type == eDragonBonusType.ALLRESOURCES ? value : 0;

        if (type is eDragonBonusType.STONE or eDragonBonusType.GOLD or eDragonBonusType.MANA or eDragonBonusType.ALLRESOURCES or eDragonBonusType.NULL)
        {
            SetDragonBonuses(For(eDragonBonusType.STONE), For(eDragonBonusType.GOLD), For(eDragonBonusType.MANA));
        }

        UpdateBonuses();
    }

    /// <summary>In percent.</summary>
    public void SetDragonBonuses(int stoneBonus, int goldBonus, int manaBonus) =>
        (dragonStoneBonus, dragonGoldBonus, dragonManaBonus) = (stoneBonus / 100f, goldBonus / 100f, manaBonus / 100f);

    private static float ShrineFraction(float level) => level == 0f ? 0f : (level + 1f) / 20f;

    private static eIsland? IslandOfShrine(eBuilding type) =>
        type is >= eBuilding.ShrineDesertIsland and <= eBuilding.ShrineCraggyIsland ? eIsland.DesertIsland + (type - eBuilding.ShrineDesertIsland) : null;

    private static float CalculateBonus(eIsland island) => island switch
    {
        eIsland.MainIsland => Enumerable.Range(0, StatueKinds).Sum(i => GetNumCurrentBuilding(eBuilding.StatueDragon + i, island)) * 100 / StatueKinds / 100f,
        eIsland.DesertIsland => MinedShare(island, eBuilding.GoldMine),
        eIsland.TropicalIsland => MinedShare(island, eBuilding.StoneMine, eBuilding.GoldMine, eBuilding.ManaMine),
        eIsland.IceIsland => MinedShare(island, eBuilding.ManaMine) * 0.5f,
        _ => MinedShare(island, eBuilding.StoneMine),
    };

    /// <summary>1 when the island has all the mines of these kinds that it may, each at the top level.</summary>
    private static float MinedShare(eIsland island, params eBuilding[] mines)
    {
        static int ShopSlot(eBuilding mine) => 1 + 3 * (mine - eBuilding.StoneMine);

        var possible = mines.Sum(mine => AreaManager.BuildingLimit((int)island, ShopSlot(mine))) * BuildingData.Levels;
        return possible > 0 ? (float)mines.Sum(mine => GetNumCurrentBuilding(mine, island)) / possible : 0f;
    }

    /// <summary>Each building counts once for every level that it has.</summary>
    private static int GetNumCurrentBuilding(eBuilding building, eIsland island) => BuildingPathNodes.Instance.LevelsOf(building, (int)island);

    private float Bonus(eIsland island) => _fractions[(int)island] * MaxBonus[(int)island];
}
