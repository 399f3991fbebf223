using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>Tests, pays and refunds the costs of a building's level, at the prices of the current island.</summary>
public static class BuildingCosts
{
    /// <summary>A level never costs more kinds of thing than this.</summary>
    public const int MostKeys = 4;

    private static readonly string[] WorkerKeys = ["Builders", "Dwarves", "Mages", "Soldiers"];

    /// <summary>The slot of a cost key in the player's worker counts, or -1 when it names no worker.</summary>
    public static int WorkerSlot(string key) => Array.IndexOf(WorkerKeys, key);

    public static List<(string Key, int Amount)> Of(BuildingData row, int level) => Of(row.ResCost[level]);

    /// <summary>The entries in the sheet's order, with the island factor. Unknown keys are logged and left out.</summary>
    public static List<(string Key, int Amount)> Of(IEnumerable<KeyValuePair<string, int>> entries)
    {
        List<(string, int)> costs = [];
        foreach (var (key, amount) in entries)
        {
            if (key is "Stone" or "Gold" or "Mana" || WorkerSlot(key) >= 0)
            {
                costs.Add((key, Stats.CostOnIsland(amount, Stats.Instance.CurrentIslandId)));
            }
            else
            {
                Log.Warning("Unknown resource: " + key);
            }
        }

        return costs;
    }

    /// <summary>What the HUD shows of a resource, or the free workers of a kind.</summary>
    public static int Shown(string key) => key switch
    {
        "Stone" => (int)Stats.Instance.Stone,
        "Gold" => (int)Stats.Instance.Gold,
        "Mana" => (int)Stats.Instance.Mana,
        _ => Stats.Instance.CurCharacterCount[WorkerSlot(key)],
    };

    /// <summary>What the player will hold once the counters have stopped running, or the free workers of a kind.</summary>
    public static int Held(string key) => key switch
    {
        "Stone" => (int)Stats.Instance.TargetStone,
        "Gold" => (int)Stats.Instance.TargetGold,
        "Mana" => (int)Stats.Instance.TargetMana,
        _ => Shown(key),
    };

    public static bool IsShort((string Key, int Amount) cost) => Held(cost.Key) < cost.Amount;

    public static void Pay(string key, int amount)
    {
        var stats = Stats.Instance;
        Action<float>? deduct = key switch { "Stone" => stats.DeductStone, "Gold" => stats.DeductGold, "Mana" => stats.DeductMana, _ => null };
        Settle(key, amount, deduct, workers: -amount);
    }

    public static void Refund(string key, int amount)
    {
        var stats = Stats.Instance;
        Action<float>? refund = key switch { "Stone" => stats.RefundStone, "Gold" => stats.RefundGold, "Mana" => stats.RefundMana, _ => null };
        Settle(key, amount, refund, workers: amount);
    }

    private static void Settle(string key, int amount, Action<float>? changeStock, int workers)
    {
        if (changeStock is null)
        {
            Stats.Instance.CurCharacterCount[WorkerSlot(key)] += workers;
        }
        else
        {
            changeStock(amount);
        }
    }
}
