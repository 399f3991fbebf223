namespace Stonecrown.Game;

/// <summary>The game's account, cloud data, scores and scripts on the server.</summary>
/// <remarks>Not built yet: it is in no scene.</remarks>
public sealed partial class BackendHelper : Component, IPersistentSingleton
{
    /// <summary>"991" until the event service has assigned one.</summary>
    public string QEXUserid { get; set; } = "991";

    public void QEXAPICall(string function, AnalyticsRecord? record) { }

    public string PublicScoreKey { get; private set; } = "";

    public bool _isDRPerPurchased { get; set; }

    public bool _isDTPerPurchased { get; set; }

    public int GetInventoryItem(string item, int defaultValue) => defaultValue;

    public void UpdateInventoryItem(string item, int amount) { }

    public void UpdateInventoryAll() { }

    public void UpdateMessageGifts() { }

    public void SetNumRaidsWithID(string userID, int numRaids) { }

    public void Save(string key, string value) { }
}
