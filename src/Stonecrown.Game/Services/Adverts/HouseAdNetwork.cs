/*
 * Plays the game's own adverts as an IAdNetwork. ShowVideo puts one on the screen, OnFrame counts
 * it down, and OnClose ends it, either from OnFrame at zero or earlier when called from outside.
 * _playing holds the current placement and is null when idle, which is also what makes a video
 * ready. Watched adverts are counted by placement and day in Preferences, and IsCapped compares
 * that count with the daily cap.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Services.Adverts;

/// <summary>The game's own advert network: a few seconds for one of the islands' tradesfolk, with a daily cap for each placement.</summary>
public sealed class HouseAdNetwork : Component, IAdNetwork
{
    private const string DefaultPlacement = "Default";

    private AdPlacementInfo? _playing;
    private string _reward = "";
    private float _secondsLeft;
    /// <summary>
    /// Counts adverts started, not those watched to the end, so closing one early still moves on to
    /// the next.
    /// </summary>
    private int _shown;
    private bool _isPaused;

    public event Action<bool>? AvailabilityChanged;

    public event Action<AdPlacementInfo>? Clicked;

    public event Action<AdPlacementInfo>? Rewarded;

    public event Action? Closed;

    public event Action<AdErrorInfo>? ShowFailed;

    public Node Screen { get; set; } = null!;

    /// <summary>Shown one at a time, in turn.</summary>
    public IReadOnlyList<Widget> Adverts { get; set; } = null!;

    public Label SmallPrint { get; set; } = null!;

    public ProgressBar Countdown { get; set; } = null!;

    public string Version => "house 1";

    public bool IsVideoReady => _playing is null;

    private static float Length => SettingsManager.GetFloat("ADVERT_SECONDS");

    /// <summary>
    /// Whole days since the Unix epoch in UTC, so the caps start afresh at midnight UTC, whatever
    /// the player's time zone.
    /// </summary>
    private static int Today => (Clock.UtcNow - DateTime.UnixEpoch).Days;

    public bool IsCapped(string placementName) => WatchedToday(placementName) >= SettingsManager.GetInt("ADVERT_DAILY_CAP");

    void IAdNetwork.Start() => AvailabilityChanged?.Invoke(true);

    public void SetPaused(bool paused) => _isPaused = paused;

    public void ShowVideo(string? placementName, string reward)
    {
        _reward = reward;
        placementName ??= DefaultPlacement;
        // A capped request fails before anything is changed: no screen opens, and neither Closed
        // nor AvailabilityChanged is raised.
        if (IsCapped(placementName))
        {
            ShowFailed?.Invoke(new AdErrorInfo(AdErrorInfo.PlacementCapped, $"{placementName} has reached its daily cap"));
            return;
        }

        (_playing, _secondsLeft) = (new AdPlacementInfo(placementName, "Reward", 1), Length);
        for (var i = 0; i < Adverts.Count; i++)
        {
            // The remainder makes the turn wrap round: with 3 adverts, a _shown of 4 picks index
            // 1.
            Adverts[i].Active = i == _shown % Adverts.Count;
        }

        _shown++;
        SmallPrint.Text = TextManager.GetText("ADVERT_CLOSE_WARNING");
        Screen.Active = true;
        AvailabilityChanged?.Invoke(false);
    }

    public void OnAdvertClicked()
    {
        if (_playing is { } placement)
        {
            SmallPrint.Text = TextManager.GetText("ADVERT_CLICKED");
            Clicked?.Invoke(placement);
        }
    }

    /// <summary>Ends the advert, which pays only when it has run to its end.</summary>
    public void OnClose()
    {
        if (_playing is not { } placement)
        {
            return;
        }

        // Cleared before the events go out, so that listeners find the network ready and a
        // repeated OnClose does nothing.
        _playing = null;
        Screen.Active = false;
        if (_secondsLeft <= 0f)
        {
            // Counted before Rewarded is raised, so a listener that asks IsCapped gets an answer
            // that includes this advert.
            CountWatched(placement.placementName);
            Rewarded?.Invoke(placement);
        }

        Closed?.Invoke();
        AvailabilityChanged?.Invoke(true);
    }

    protected override void OnFrame()
    {
        if (_playing is null || _isPaused)
        {
            return;
        }

        _secondsLeft -= Time.RealDelta;
        // With a length of 10 s and 4 s left, the bar stands at 0.6.
        Countdown.Fraction = 1f - _secondsLeft / Length;
        // Rounded up, so 3.2 s shows as 4 and 0 appears only when the time is over. The floor of 0
        // covers a long frame that overshoots the end.
        var seconds = Math.Max((int)MathF.Ceiling(_secondsLeft), 0);
        Countdown.Text = _reward == "" ? TextManager.Format("ADVERT_COUNTDOWN", seconds) : TextManager.Format("ADVERT_COUNTDOWN_REWARD", seconds, _reward);
        if (_secondsLeft <= 0f)
        {
            OnClose();
        }
    }

    private static int WatchedToday(string placementName) =>
        Preferences.GetInt("AdvertDay" + placementName) == Today ? Preferences.GetInt("AdvertCount" + placementName) : 0;

    private static void CountWatched(string placementName)
    {
        // The count must be written before the day. With 5 left from yesterday, WatchedToday gives
        // 0 and 1 is stored; with the day written first, it would give 5 and store 6.
        Preferences.Set("AdvertCount" + placementName, WatchedToday(placementName) + 1);
        Preferences.Set("AdvertDay" + placementName, Today);
    }
}
