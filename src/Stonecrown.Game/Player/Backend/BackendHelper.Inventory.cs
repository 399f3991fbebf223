/*
 * Passes inventory and purchase calls from the rest of the game to m_inventorySystem and
 * m_iapSystem, and applies the outcome of a purchase. A mana purchase raises the target in Stats
 * and then tells the shop screen; a boost purchase runs one of the shop's own methods.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    /// <summary>
    /// Looked up at each use and assumed present: a missing purchase screen fails at the call made
    /// on it.
    /// </summary>
    private static PurchaseManager Shop => GuiManager.Instance.ScreenOf<PurchaseManager>(GuiManager.ePanel.PURCHASE)!;

    public int GetInventoryItem(string item, int defaultValue) => m_inventorySystem.GetAmount(item, defaultValue);

    /// <summary>Changes the mirror only. Before the balances have arrived there is nothing to add to, and a lone gain must not pass for one.</summary>
    public void UpdateInventoryItem(string item, int amount)
    {
        if (m_inventorySystem.HasBalances)
        {
            m_inventorySystem.AddItem(item, amount);
        }
    }

    public void UpdateInventory(string item) => m_inventorySystem.UpdateInventory(item);

    /// <summary>Likes are the server's to count.</summary>
    public void UpdateInventoryAll() => Array.ForEach([Currencies.Stone, Currencies.Gold, Currencies.Mana], UpdateInventory);

    public void DeleteInventory() => m_inventorySystem.DeleteInventory();

    public void UpdateMessageGifts() => m_inventorySystem.UpdateMessageGifts();

    public void PurchaseIndex(string type) => m_iapSystem.PurchaseIdx(type);

    public string GetItemPrice(string id) => m_iapSystem.GetItemStorePrice(id);

    private void UpdateManaPurchaseSuccess(int amount)
    {
        var stats = Stats.Instance;
        // Built before the mana is added, so it reports the figures from before the purchase. The
        // mana in Stats stands in when the inventory has no amount.
        var report = $"Successful for purchase - Invertory: {GetInventoryItem(Currencies.Mana, (int)stats.Mana)}, Stats: {stats.Mana}";
        Log.Info(report);
        stats.IncreaseTargetMana(amount);
        GuiManager.Current?.SetDebugText(report);
        Shop.ManaResourceCall();
    }

    private void UpdateDoubleResPurchaseSuccess(int kind)
    {
        var shop = Shop;
        // Kinds 1, 2 and 3 have their own boosts; any other number, not just 4, gives the
        // permanent trophy boost.
        Action grant = kind switch
        {
            1 => shop.SetDayBoost,
            2 => shop.SetPermanentBoost,
            3 => shop.SetDayTrophyBoost,
            _ => shop.SetPermanentTrophyBoost,
        };
        grant();
    }

    private void UpdateManaPurchaseFail()
    {
        // Only reports: no mana or boost is touched.
        Log.Info("Failed to complete");
        GuiManager.Current?.SetDebugText(" Failed to complete ");
    }
}
