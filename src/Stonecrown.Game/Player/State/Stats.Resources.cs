using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    private readonly Stock _stone = new(Currencies.Stone);
    private readonly Stock _gold = new(Currencies.Gold);
    private readonly Stock _mana = new(Currencies.Mana);

    /// <summary>The storages that a gain found full while a window was open, to be named once it has closed.</summary>
    private readonly List<string> _fullStorages = [];

    /// <summary>The storages whose line is on the status line, which a window opened over the kingdom takes off.</summary>
    private readonly List<string> _saidFull = [];

    /// <summary>The amount on the HUD. What the player can afford is <see cref="TargetStone"/>.</summary>
    public float Stone { get => _stone.Shown; set => _stone.Shown = value; }

    public float Gold { get => _gold.Shown; set => _gold.Shown = value; }

    public float Mana { get => _mana.Shown; set => _mana.Shown = value; }

    /// <summary>The amount that <see cref="Stone"/> counts up to. Change it by the increase, deduct and refund operations.</summary>
    public float TargetStone { get => _stone.Target; set => _stone.Target = value; }

    public float TargetGold { get => _gold.Target; set => _gold.Target = value; }

    public float TargetMana { get => _mana.Target; set => _mana.Target = value; }

    /// <summary>A battle's award, waiting until the storage has been counted.</summary>
    public float AwardedStone { get; set; }

    public float AwardedGold { get; set; }

    public float AwardedMana { get; set; }

    public int MaxStorageStone { get; set; } = 600;

    public int MaxStorageGold { get; set; } = 200;

    /// <summary>Includes <see cref="ExtraStorageMana"/>.</summary>
    public int MaxStorageMana { get; set; } = 10;

    /// <summary>
    /// What the mana storages hold, as the last count of the buildings found it: the cap that every screen shows. Mana beyond it is
    /// kept, but <see cref="MaxStorageMana"/> less <see cref="ExtraStorageMana"/> drifts from it as mana is spent between two counts.
    /// </summary>
    public int ManaStorage { get; private set; } = BaseStorageMana;

    public int ExtraStorageStone { get; set; } = 2000;

    public int ExtraStorageGold { get; set; } = 2000;

    /// <summary>Mana is never spilt: this is what the player holds beyond the mana storage.</summary>
    public int ExtraStorageMana { get; set; } = 2000;

    /// <summary>What the player is told when a storage turns some of a gain away.</summary>
    public static string StorageWarning(string resource) => TextManager.Format("REWARD_STORAGE_INCREASE", resource);

    /// <summary>Only what the storage has room for is kept, and the player is told when some of it was not.</summary>
    public void IncreaseTargetStone(float amount) => GainUpToCap(_stone, amount, MaxStorageStone, "Stone");

    public void IncreaseTargetGold(float amount) => GainUpToCap(_gold, amount, MaxStorageGold, "Gold");

    public void IncreaseTargetMana(float amount)
    {
        Gain(_mana, amount);
        ExtraStorageMana += Math.Max(0, (int)TargetMana - MaxStorageMana);
        SaveLoadMap.Current?.SaveGameData(true);
    }

    public void DeductStone(float amount) => _stone.Spend(amount);

    public void DeductGold(float amount) => _gold.Spend(amount);

    public void DeductMana(float amount)
    {
        _mana.Spend(amount);
        ExtraStorageMana = Math.Max(0, ExtraStorageMana - (int)amount);
    }

    /// <summary>Gives a price back at once, without counting up.</summary>
    public void RefundStone(float amount) => Refund(_stone, amount);

    public void RefundGold(float amount) => Refund(_gold, amount);

    public void RefundMana(float amount) => Refund(_mana, amount);

    /// <summary>Sets what the player holds outright, in the currency mirror too.</summary>
    public void SetResources(int stone, int gold, int mana)
    {
        _stone.SetTo(stone);
        _gold.SetTo(gold);
        _mana.SetTo(mana);
        CurrencyMirror.Set(Currencies.Stone, stone);
        CurrencyMirror.Set(Currencies.Gold, gold);
        CurrencyMirror.Set(Currencies.Mana, mana);
        bRefreshBuildingsList = true;
    }

    /// <summary>Everything costs more on the far islands.</summary>
    public void FactorAreaCostIncrease(ref int cost) => cost = CostOnIsland(cost, CurrentIslandId);

    public static int CostOnIsland(int cost, int island)
    {
        var key = "ISLANDCOST_MULTIPLIER_" + island;
        if (!float.TryParse(SettingsManager.GetSetting(key), CultureInfo.InvariantCulture, out var factor))
        {
            Log.Warning($"Error retrieving FactorAreaCostIncrease with setting '{key}'");
            factor = 1f;
        }

        return (int)(cost * factor);
    }

    public void CheckStatsOverflow()
    {
        Stone = MathF.Min(Stone, MaxStorageStone);
        Gold = MathF.Min(Gold, MaxStorageGold);
        ExtraStorageMana += Math.Max(0, (int)Mana - MaxStorageMana);
    }

    public void ApplyMaxCaps()
    {
        if (MaxStorageStone == 0)
        {
            return;
        }

        _stone.CutTo(MaxStorageStone);
        _gold.CutTo(MaxStorageGold);
        if (Mana > MaxStorageMana)
        {
            ExtraStorageMana = (int)Mana - MaxStorageMana;
            TargetMana = Mana;
        }
    }

    private void CascadeValues()
    {
        if (_stone.CountUp() | _gold.CountUp() | _mana.CountUp())
        {
            UpdateUI();
        }
    }

    private void PayAwards()
    {
        var (stone, gold, mana) = (AwardedStone, AwardedGold, AwardedMana);
        AwardedStone = AwardedGold = AwardedMana = 0f;
        PayIfAny(stone, IncreaseTargetStone);
        PayIfAny(gold, IncreaseTargetGold);
        PayIfAny(mana, IncreaseTargetMana);

        static void PayIfAny(float amount, Action<float> pay)
        {
            if (amount != 0f)
            {
                pay(amount);
            }
        }
    }

    private void HoldAtCap(eCommodityType commodity)
    {
        var (stock, cap) = commodity switch
        {
            eCommodityType.STONE => (_stone, MaxStorageStone),
            eCommodityType.GOLD => (_gold, MaxStorageGold),
            eCommodityType.MANA => (_mana, MaxStorageMana + ExtraStorageMana),
            _ => (null, 0),
        };
        if (stock?.Shown >= cap)
        {
            stock.SetTo(cap);
        }
    }

    private void GainUpToCap(Stock stock, float amount, int cap, string resource)
    {
        // A gain never takes anything away, even from a target that a load or a refund has left above the storage.
        var kept = amount > 0f ? Math.Clamp(cap - stock.Target, 0f, amount) : amount;
        Gain(stock, kept);
        if (kept < amount)
        {
            SayStorageIsFull(resource);
        }
    }

    /// <summary>
    /// The storage is the kingdom's business, so while a window is open over it the line waits until that window has closed,
    /// rather than lying over words that have nothing to do with it.
    /// </summary>
    private void SayStorageIsFull(string resource)
    {
        if (!_fullStorages.Contains(resource))
        {
            _fullStorages.Add(resource);
        }

        if (GuiManager.Current?.IsPanelActive() != true)
        {
            SayWhichStoragesAreFull();
        }
    }

    private void SayWhichStoragesAreFull()
    {
        _fullStorages.ForEach(resource => Messenger.Current?.DisplayMessage(StorageWarning(resource)));
        _saidFull.AddRange(_fullStorages.Except(_saidFull));
        _fullStorages.Clear();
    }

    /// <summary>A window has opened over the kingdom: the storages' lines are not its business, and come off the status line.</summary>
    private void UnsayWhichStoragesAreFull()
    {
        _saidFull.ForEach(resource => Messenger.Current?.Withdraw(StorageWarning(resource)));
        _saidFull.Clear();
    }

    private void Gain(Stock stock, float amount)
    {
        stock.Gain(amount);
        bRefreshBuildingsList = true;
    }

    private void Refund(Stock stock, float amount)
    {
        stock.Refund(amount);
        bRefreshBuildingsList = true;
    }
}
