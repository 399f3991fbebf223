using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.Backend;

namespace Stonecrown.Game.Player.State;

/// <summary>The backend client's copy of the player's balances. The kingdom also runs without a client, and then has none.</summary>
internal static class CurrencyMirror
{
    public static int Get(string currency, int fallback) => BackendHelper.Current?.GetInventoryItem(currency, fallback) ?? fallback;

    public static void Add(string currency, int amount) => BackendHelper.Current?.UpdateInventoryItem(currency, amount);

    public static void Set(string currency, int amount) => Add(currency, amount - Get(currency, 0));
}
