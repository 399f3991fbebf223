namespace Stonecrown.Game.Services.Adverts;

/// <summary>Whoever supplies the rewarded videos. It reports on the game's thread.</summary>
public interface IAdNetwork
{
    event Action<bool> AvailabilityChanged;

    event Action<AdPlacementInfo> Clicked;

    event Action<AdPlacementInfo> Rewarded;

    event Action Closed;

    event Action<AdErrorInfo> ShowFailed;

    string Version { get; }

    bool IsVideoReady { get; }

    void Start();

    bool IsCapped(string placementName);

    /// <param name="placementName">Null is the network's default placement.</param>
    /// <param name="reward">What the watcher is promised, in the player's words; empty where the game names nothing.</param>
    void ShowVideo(string? placementName, string reward);

    void SetPaused(bool paused);
}
