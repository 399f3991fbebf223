/*
 * Takes a purchase from the store's dialog to its rewards. Initialise fetches the catalogue and
 * then the listings that make items sellable. A bought item's receipt goes into PendingPurchases,
 * SettlePending sends it to be redeemed, and the reply waits in _awaitingKingdom until
 * Stats.Current exists and the rewards can be raised as events. SettlePending is the one way into
 * both redeeming and granting, so it is called whenever listings, a receipt or a redemption reply
 * arrive.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Store;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Services.Purchases;

/// <summary>Sells the store's products. The server checks each receipt and names the rewards, which are raised as events.</summary>
public sealed class IAPSystem
{
    private readonly List<Item> m_availableItems = [];
    /// <summary>
    /// Transaction ids from the sending of a redemption until it fails or its rewards are granted.
    /// They keep SettlePending from sending the same receipt twice in that time.
    /// </summary>
    private readonly HashSet<string> _beingRedeemed = [];
    private readonly Queue<Action> _awaitingKingdom = [];
    private BackendHelper m_backend = null!;

    /// <summary>Start-up waits for the requests that are made within this call.</summary>
    public void Initialise(BackendHelper backend)
    {
        Log.Debug("Initialising IAP system");
        if (m_availableItems.Count > 0)
        {
            Log.Warning("Shouldn't get in here unless reloading");
            return;
        }

        m_backend = backend;
        backend.Send(Operations.GetCatalogue, default!, OnAvailableItemsFetched, error => Log.Warning(error.Description));
        backend.Send(Operations.GetOneTimeAvailability, default!, OnOneTimetemsFetched, error => Log.Warning(error.Description));
    }

    /// <summary>Does nothing until the store has listed the product.</summary>
    public void PurchaseIdx(string type)
    {
        if (m_availableItems.FindLast(item => item.RealMoneyPurchaseKey == type) is { Listing: { } listing } item)
        {
            Log.Info($"Purchasing product: {item.ProductId}");
            StoreDialog.Current?.Ask(listing, onAccept: () => Purchase(item), onCancel: () => OnPurchaseFailed(item, "UserCancelled"));
        }
    }

    /// <summary>
    /// Empty for an unknown key, and for an item that has no listing yet.
    /// </summary>
    public string GetItemStorePrice(string id) => GetItemByKey(id)?.Listing?.PriceText ?? "";

    /// <summary>Rewards need a kingdom to go to, so whatever is owed is settled each time that one is loaded.</summary>
    public void SettlePending()
    {
        // The kingdom is checked before the queue is touched, and again for each grant; the other
        // way round, a grant could be taken off and lost.
        while (Stats.Current is not null && _awaitingKingdom.TryDequeue(out var grant))
        {
            grant();
        }

        foreach (var purchase in PendingPurchases.All())
        {
            // The Add must stay last, because it marks the transaction as well as testing it. Any
            // earlier, it would mark a purchase that is then not sent, and later calls would pass
            // that one over.
            if (Stats.Current is not null && GetItemByKey(purchase.Key) is { Listing: not null } item && _beingRedeemed.Add(purchase.Receipt.TransactionId))
            {
                ProcessPurchase(item, purchase.Receipt);
            }
        }
    }

    private static string GetPlatformProductId(ProductDefinition item) => item.GoogleId == "" ? item.IosId : item.GoogleId;

    private static void OnPurchaseFailed(Item item, string reason)
    {
        Log.Warning($"Product {item.ProductId} purchase failed. Reason: {reason}");
        ExecuteEvent(EventIDs.BACKEND_PLAYER_PURCHASE_FAIL);
    }

    private static void Grant(Item item, Receipt receipt, CurrencyAmount reward)
    {
        Log.Info($"Reward: {reward.Key} with Amount: {reward.Amount}");
        // The listing can't be null here, since SettlePending redeems only items that have one.
        var (cost, amount) = (item.Listing!.Price, (int)reward.Amount);
        if (reward.Key == Currencies.Mana)
        {
            ExecuteEvent(EventIDs.BACKEND_PLAYER_PURCHASE_SUCCESS, amount);
            AnalyticsManager.ShopPurchaseManaEvent(cost, item.RealMoneyPurchaseKey, receipt.TransactionId, amount);
            return;
        }

        if (reward.Key == Currencies.Booster)
        {
            ExecuteEvent(EventIDs.BACKEND_PLAYER_PURCHASE_DR_SUCCESS, amount);
        }

        // Every reward other than mana gets here. An amount of 3 or 4 is recorded as a trophy
        // boost under a fixed name, any other as a resource boost under the item's own key.
        if (amount is 3 or 4)
        {
            AnalyticsManager.ShopPurchaseTrophyBoostEvent(cost, "TROPHY_MULTIPLIER", receipt.TransactionId, amount);
        }
        else
        {
            AnalyticsManager.ShopPurchaseResourceBoostEvent(cost, item.RealMoneyPurchaseKey, receipt.TransactionId, amount);
        }
    }

    private Item? GetItemByKey(string key) => m_availableItems.Find(item => item.RealMoneyPurchaseKey == key);

    private void OnAvailableItemsFetched(ProductDefinition[] definitions)
    {
        m_availableItems.AddRange(definitions.Select(definition => new Item(GetPlatformProductId(definition), definition.Key)));
        // The listings are asked for only now because OnInitialized matches them against the items
        // just added.
        m_backend.Send(Operations.ListTestStore, default!, OnInitialized, error => Log.Warning("Intitialisation failed. Reason:" + error.Description));
    }

    private void OnInitialized(StoreListing[] listings)
    {
        // An item without a match gets null, so it can be neither bought nor redeemed and shows no
        // price.
        m_availableItems.ForEach(item => item.Listing = Array.Find(listings, listing => listing.ProductId == item.ProductId));
        // Purchases still pending from before were passed over while no item had a listing, so
        // they get their turn here.
        SettlePending();
    }

    private void OnOneTimetemsFetched(ProductAvailability[] products)
    {
        // A product missing from the reply counts as not owned.
        bool Owned(string key) => Array.Exists(products, product => product.Key == key && !product.Available);

        (m_backend._isDRPerPurchased, m_backend._isDTPerPurchased) = (Owned("DOUBLE_RESOURCES_PERMANENT"), Owned("DOUBLE_TROPHIES_PERMANENT"));
    }

    private void Purchase(Item item) => m_backend.Send(
        Operations.BuyFromTestStore,
        item.ProductId,
        receipt =>
        {
            // The receipt is stored first, both because SettlePending reads it from there and so
            // that a failed redemption can be repeated.
            PendingPurchases.Add(item.RealMoneyPurchaseKey, receipt);
            SettlePending();
        },
        error => OnPurchaseFailed(item, error.Description));

    /// <summary>A failure leaves the purchase pending, to be sent again.</summary>
    private void ProcessPurchase(Item item, Receipt receipt)
    {
        Log.Info($"Redeeming product: {item.ProductId} with RMP Key: {item.RealMoneyPurchaseKey}");
        m_backend.Send(
            Operations.RedeemPurchase,
            new Redemption(item.RealMoneyPurchaseKey, receipt.PurchaseData, receipt.Signature),
            result =>
            {
                // The kingdom may be gone by the time the reply comes, so the grant is queued; if
                // there is one, the next line runs it at once.
                _awaitingKingdom.Enqueue(() => OnPurchaseRedeemed(item, receipt, result));
                SettlePending();
            },
            error =>
            {
                // Unmarking lets a later SettlePending send the receipt again. None is called
                // here, so a lasting failure doesn't turn into a loop of requests.
                _beingRedeemed.Remove(receipt.TransactionId);
                Log.Warning($"Product {item.ProductId} redeem failed. Reason {error.Description}");
            });
    }

    private void OnPurchaseRedeemed(Item item, Receipt receipt, RedemptionResult result)
    {
        Log.Info($"Product redeemed: {item.ProductId}. Status: {result.Status}");
        // These two statuses bring no rewards, yet the receipt is still confirmed below, as
        // sending it again would gain nothing.
        if (result.Status is not (RedemptionResult.AlreadyRedeemed or RedemptionResult.Forged))
        {
            Array.ForEach(result.Rewards, reward => Grant(item, receipt, reward));
        }

        // Confirming waits until the rewards are raised, so an exception among them leaves the
        // purchase unconfirmed. The mark goes last, so the receipt is never both unconfirmed and
        // unmarked on this path.
        PendingPurchases.Confirm(receipt);
        _beingRedeemed.Remove(receipt.TransactionId);
    }

    private sealed record Item(string ProductId, string RealMoneyPurchaseKey)
    {
        public StoreListing? Listing { get; set; }
    }
}
