using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>
/// The kit's purchase manager. It talks to no store: a product bought with the kingdom's gold or mana is charged here, and one
/// for real money is refused, since there is nothing to buy it from. Either way the answer comes through
/// <see cref="DelegatePurchaseCompleted"/>.
/// </summary>
public sealed class IAPManager : Component, IPersistentSingleton
{
    private const float InGameDelay = 0.2f;
    private const float SimulatedDelay = 1.5f;

    private static readonly PerGame<Action<bool, IAPItem?, eIAPReturnCode>?> PurchaseListeners = new();
    private static readonly PerGame<Action<bool, eIAPReturnCode>?> RestoreListeners = new();

    public enum eIAPPlatform
    {
        IOS = 0,
        ANDROID_GOOGLE = 1,
    }

    public static event Action<bool, IAPItem?, eIAPReturnCode>? DelegatePurchaseCompleted
    {
        add => PurchaseListeners.Value += value;
        remove => PurchaseListeners.Value -= value;
    }

    public static event Action<bool, eIAPReturnCode>? DelegateRestoreCompleted
    {
        add => RestoreListeners.Value += value;
        remove => RestoreListeners.Value -= value;
    }

    /// <summary>Which of a product's store ids counts.</summary>
    public eIAPPlatform Platform { get; set; } = eIAPPlatform.ANDROID_GOOGLE;

    public eIAPReturnCode EditorSimulate_PurchaseReturnCode { get; set; }

    public eIAPReturnCode EditorSimulate_RestorePurchaseReturnCode { get; set; }

    public List<IAPItem> IAP_ItemList { get; } = [];

    public bool bIAPRetrievingInfo { get; private set; }

    public void PurchaseProduct(string GameID)
    {
        if (ApartOnly.Refuses(this))
        {
            return;
        }

        if (GetIAPItem(GameID) is not { } item)
        {
            Log.Warning(Says("Can't find item {0} to purchase", GameID));
            PurchaseListeners.Value?.Invoke(false, null, eIAPReturnCode.FAILED);
        }
        else if (item.UseInGameCurrency)
        {
            Run(InGameCurrencyPurchase(GameID));
        }
        else
        {
            // There is no store behind the kit, so a real-money product is refused at once rather than left waiting.
            Log.Warning($"{GameID} is sold for real money, and the kit has no store.");
            PurchaseListeners.Value?.Invoke(false, item, eIAPReturnCode.NO_CONNECTION);
        }
    }

    public IAPItem? GetIAPItem(string GameID) => IAP_ItemList.Find(item => item.GameID == GameID);

    public IAPItem? GetIAPItemFromProductID(string ProductID) => IAP_ItemList.Find(item => StoreId(item) == ProductID);

    public IAPItem? GetIAPItemToNearestQuantity(int QuantityRequired) =>
        IAP_ItemList.Find(item => !item.UseInGameCurrency && item.Quantity >= QuantityRequired);

    /// <exception cref="ArgumentOutOfRangeException">There is no product at that place.</exception>
    public IAPItem GetIAPItemFromIndex(int Idx) => IAP_ItemList[Idx];

    public int GetNumItems() => IAP_ItemList.Count;

    /// <summary>Products change nothing by themselves: whoever listens for the purchase gives what was bought.</summary>
    public void ApplyPurchase(string ProductId, bool bApplyConsumables)
    {
        if (GetIAPItemFromProductID(ProductId) is null)
        {
            Log.Warning(Says("Attempting to apply purchase for {0} but can't find it in the IAP list.", ProductId));
        }
    }

    /// <summary>The first run of digits in the text; -1 when there is none, or when it is 0.</summary>
    /// <exception cref="OverflowException">The digits make a number too large for an int.</exception>
    public static int GetValueFromString(string InString)
    {
        var digits = new string([.. InString.SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit)]);
        return digits.Length > 0 && int.Parse(digits, CultureInfo.InvariantCulture) is var value and not 0 ? value : -1;
    }

    /// <summary>Charges the product's price in the kingdom's currency, and answers whether it could be paid.</summary>
    public IEnumerator<Wait> InGameCurrencyPurchase(string GameID)
    {
        yield return Wait.Seconds(InGameDelay);
        var item = GetIAPItem(GameID)!;
        if (!TryCharge(item))
        {
            PurchaseListeners.Value?.Invoke(false, item, eIAPReturnCode.FAILED);
            yield break;
        }

        ApplyPurchase(StoreId(item), true);
        PurchaseListeners.Value?.Invoke(true, item, eIAPReturnCode.OK);
    }

    /// <summary>A purchase as a store would answer it, with the result that the manager is set to simulate.</summary>
    public IEnumerator<Wait> EditorFakePurchase(string GameID)
    {
        yield return Wait.Seconds(SimulatedDelay);
        if (EditorSimulate_PurchaseReturnCode != eIAPReturnCode.OK)
        {
            PurchaseListeners.Value?.Invoke(false, null, EditorSimulate_PurchaseReturnCode);
            yield break;
        }

        var item = GetIAPItem(GameID)!;
        ApplyPurchase(StoreId(item), true);
        PurchaseListeners.Value?.Invoke(true, item, eIAPReturnCode.OK);
    }

    public IEnumerator<Wait> EditorFakeRestoreTransactions()
    {
        yield return Wait.Seconds(SimulatedDelay);
        var code = EditorSimulate_RestorePurchaseReturnCode;
        RestoreListeners.Value?.Invoke(code == eIAPReturnCode.OK, code);
    }

    protected override void OnCreate()
    {
        if (!ApartOnly.Refuses(this))
        {
            Node.OutlivesScenes = true;
        }
    }

    protected override void OnStart() => bIAPRetrievingInfo = true;

    private static string Says(string format, string id) => string.Format(CultureInfo.InvariantCulture, format, id);

    private string StoreId(IAPItem item) => Platform == eIAPPlatform.IOS ? item.ID_IOS : item.ID_Android_Google;

    private static bool TryCharge(IAPItem item)
    {
        var (stats, price) = (Peers.Stats, item.ItemPriceNumeric);
        switch (item.ItemCurrencyCode)
        {
            case "GOLD" when stats.Gold >= price:
                stats.DeductGold(price);
                break;
            case "MANA" when stats.Mana >= price:
                stats.DeductMana(price);
                break;
            default:
                return false;
        }

        stats.UpdateUI();
        return true;
    }
}
