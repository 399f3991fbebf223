namespace Stonecrown.Game;

/// <summary>The game's account, cloud data, scores and scripts on the server.</summary>
/// <remarks>Not built yet: it is in no scene.</remarks>
public sealed partial class BackendHelper : Component, IPersistentSingleton
{
    /// <summary>"991" until the event service has assigned one.</summary>
    public string QEXUserid { get; set; } = "991";

    public void QEXAPICall(string function, AnalyticsRecord? record) { }
}
