namespace Stonecrown.Game;

/// <summary>The player's store of one resource, as mines and rewards see it: by what it is counting up to, never by what it shows.</summary>
public readonly record struct Storage(eCommodityType Commodity)
{
    /// <summary>"Stone", "Gold" or "Mana".</summary>
    public string Name => PreHelpers.ChangeToTitle(Commodity.ToString());

    public eBuilding Building => Pick(eBuilding.StoneStorage, eBuilding.GoldStorage, eBuilding.ManaStorage);

    /// <summary>Bought and won mana may overflow the storage, but mined mana may not.</summary>
    public float Room => RoomOf(Stats.Instance);

    public float MiningBonus => Pick(IslandBonusManager.Instance.StoneBonus, IslandBonusManager.Instance.GoldBonus, IslandBonusManager.Instance.ManaBonus);

    public StockGauge Gauge => Pick(StatsDisplay.Instance.Stone, StatsDisplay.Instance.Gold, StatsDisplay.Instance.Mana);

    public void Credit(int amount, eRewardLocation source)
    {
        Pick<Action<float>>(Stats.Instance.IncreaseTargetStone, Stats.Instance.IncreaseTargetGold, Stats.Instance.IncreaseTargetMana)(amount);
        AnalyticsManager.ResourceGainEvent(source, Pick(amount, 0, 0), Pick(0, amount, 0), Pick(0, 0, amount), AreaManager.Instance.CurrentIslandName());
    }

    private float RoomOf(Stats stats) =>
        Pick(stats.MaxStorageStone - stats.TargetStone, stats.MaxStorageGold - stats.TargetGold, stats.MaxStorageMana - stats.ExtraStorageMana - stats.TargetMana);

    private T Pick<T>(T stone, T gold, T mana) => Commodity switch
    {
        eCommodityType.STONE => stone,
        eCommodityType.GOLD => gold,
        eCommodityType.MANA => mana,
        _ => throw new InvalidOperationException($"{Commodity} is not stored."),
    };
}
