namespace Stonecrown.Game;

/// <summary>Purchases from the store, redeemed by the server.</summary>
/// <remarks>Not built yet.</remarks>
public sealed class IAPSystem
{
    /// <summary>Start-up waits for the requests that are made within this call.</summary>
    public void Initialise(BackendHelper backend) { }

    public void PurchaseIdx(string type) { }

    public string GetItemStorePrice(string id) => "";
}
