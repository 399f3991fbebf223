/*
 * Keeps the account's currency amounts in a dictionary and trades them with the server. Initialise
 * loads them and sets HasBalances, which opens the way for UpdateInventory to push. AddItem and
 * SetItem change only the dictionary, so a change reaches the server when UpdateInventory is
 * called for that currency. FetchBalances serves both Initialise and the inbox, and on success
 * posts the likes as a score too.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Game.Player.Backend;

/// <summary>The game's copy of the account's balances. Every change lands here, and each cloud save pushes it to the server.</summary>
public sealed partial class InventorySystem(BackendHelper backend)
{
    private readonly Dictionary<string, int> m_inventory = [];

    /// <summary>Whether the server's balances have arrived. Until then nothing is pushed, for it would push zeros.</summary>
    public bool HasBalances { get; private set; }

    /// <summary>
    /// Adds to what is held instead of replacing it, so 5 gained before the reply and 100 from the
    /// server make 105. Run it again without DeleteInventory first and the server's amounts are
    /// counted twice.
    /// </summary>
    public void Initialise() => FetchBalances(
        balances =>
        {
            Array.ForEach(balances, balance => AddItem(balance.Key, balance.Amount));
            HasBalances = true;
        });

    /// <summary>A balance never falls below 0.</summary>
    public void AddItem(string itemId, int amount) => m_inventory[itemId] = (int)Math.Clamp((long)m_inventory.GetValueOrDefault(itemId) + amount, 0, int.MaxValue);

    /// <summary>
    /// Replaces the balance as given. AddItem's clamp does not apply here, so the caller must pass
    /// a valid amount.
    /// </summary>
    public void SetItem(string itemId, int amount) => m_inventory[itemId] = amount;

    /// <summary>
    /// The default is for a currency with no entry. A stored 0 is returned as 0, without the
    /// warning.
    /// </summary>
    public int GetAmount(string itemId, int defaultValue)
    {
        if (m_inventory.TryGetValue(itemId, out var amount))
        {
            return amount;
        }

        Log.Warning($"Failed retrieving {itemId} from server Inventory");
        return defaultValue;
    }

    public void UpdateInventory(string itemId)
    {
        if (HasBalances)
        {
            // The whole balance is sent, not the change since the last push.
            backend.Send(
                Operations.SetBalance,
                new CurrencyAmount(itemId, GetAmount(itemId, 0)),
                onFailure: error => Log.Warning("Failed updating inventory: " + error.Description));
        }
    }

    public void DeleteInventory()
    {
        m_inventory.Clear();
        // Closes UpdateInventory again, or the emptied dictionary would be pushed as zeros.
        HasBalances = false;
    }

    private void FetchBalances(Action<CurrencyAmount[]> take, Action? always = null) => backend.Send(
        Operations.GetBalances,
        default,
        balances =>
        {
            Log.Debug($"{balances.Length} currency balances fetched.");
            take(balances);
            // Must follow take, because it reads the likes that take may just have stored.
            SetLikesScore();
            always?.Invoke();
        },
        error =>
        {
            Log.Warning(error.Description);
            always?.Invoke();
        });

    private void SetLikesScore()
    {
        // A missing entry reads as 0, and 0 posts nothing.
        if (m_inventory.GetValueOrDefault(Currencies.Likes) is > 0 and var likes)
        {
            backend.Send(Operations.PostScore, new NewScore(Boards.Likes, likes), onFailure: _ => Log.Warning("Failed to upload 'island likes' score"));
        }
    }
}
