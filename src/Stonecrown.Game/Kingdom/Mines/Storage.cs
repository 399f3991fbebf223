using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Mines;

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

    /// <summary>How much of a gain the storage would keep now: stone and gold up to the room left, mana all of it.</summary>
    public int Keeps(int amount) => Commodity == eCommodityType.MANA || amount <= 0 ? amount : (int)Math.Clamp(Room, 0f, amount);

    /// <summary>How much of a gain the storage would keep once what is already won and waiting to be paid has taken its room.</summary>
    public int KeepsAfter(int waiting, int amount) => Keeps(waiting + amount) - Keeps(waiting);

    /// <summary>What the player is told before collecting a gain that the storage cannot hold whole; null when it can.</summary>
    /// <param name="waiting">What is already won of the resource and will be paid first; the note speaks of the gain alone.</param>
    public string? NoRoomFor(int amount, int waiting = 0) =>
        KeepsAfter(waiting, amount) is var kept && kept < amount ? TextManager.Format("REWARD_STORAGE_ROOM", Name, kept, amount) + " " + Stats.StorageWarning(Name) : null;

    /// <summary>The notes for a set of gains, one line for each storage that cannot hold its share whole; "" when all fit.</summary>
    /// <param name="waiting">What has been won of each resource and is still to be paid before the gains, taking their room first.</param>
    public static string NotesFor(IEnumerable<(eCommodityType Commodity, int Amount)> gains, Func<eCommodityType, int>? waiting = null) =>
        string.Join("\n", Totals(gains).Select(gain => new Storage(gain.Commodity).NoRoomFor(gain.Amount, waiting?.Invoke(gain.Commodity) ?? 0)).OfType<string>());

    /// <summary>
    /// The same in one short line, for the quest banner, which has room for little beside its quest: "Room for only 0 of 200 Stone,
    /// 0 of 180 Gold."; "" when all fit.
    /// </summary>
    public static string ShortNoteFor(IEnumerable<(eCommodityType Commodity, int Amount)> gains)
    {
        var shortfalls = Totals(gains)
            .Select(gain => (Storage: new Storage(gain.Commodity), gain.Amount))
            .Where(gain => gain.Storage.Keeps(gain.Amount) < gain.Amount)
            .Select(gain => TextManager.Format("REWARD_STORAGE_PART", gain.Storage.Name, gain.Storage.Keeps(gain.Amount), gain.Amount))
            .ToList();
        return shortfalls.Count == 0 ? "" : TextManager.Format("REWARD_STORAGE_ROOM_SHORT", string.Join(", ", shortfalls));
    }

    private static IEnumerable<(eCommodityType Commodity, int Amount)> Totals(IEnumerable<(eCommodityType Commodity, int Amount)> gains) =>
        gains.Where(gain => gain.Amount > 0).GroupBy(gain => gain.Commodity, gain => gain.Amount).Select(gain => (gain.Key, gain.Sum()));

    /// <returns>What the storage kept of it.</returns>
    public int Credit(int amount, eRewardLocation source)
    {
        var kept = Keeps(amount);
        Pick<Action<float>>(Stats.Instance.IncreaseTargetStone, Stats.Instance.IncreaseTargetGold, Stats.Instance.IncreaseTargetMana)(amount);
        AnalyticsManager.ResourceGainEvent(source, Pick(amount, 0, 0), Pick(0, amount, 0), Pick(0, 0, amount), AreaManager.Instance.CurrentIslandName());
        return kept;
    }

    private float RoomOf(Stats stats) =>
        Pick(stats.MaxStorageStone - stats.TargetStone, stats.MaxStorageGold - stats.TargetGold, stats.ManaStorage - stats.TargetMana);

    private T Pick<T>(T stone, T gold, T mana) => Commodity switch
    {
        eCommodityType.STONE => stone,
        eCommodityType.GOLD => gold,
        eCommodityType.MANA => mana,
        _ => throw new InvalidOperationException($"{Commodity} is not stored."),
    };
}
