using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Services.Analytics;

// The install-attribution channel. Its event tokens are settings, never written in the code; a desktop game is installed by
// no advert, so a token goes where every other record goes, to the game's own event service.
public static partial class AnalyticsManager
{
    /// <summary>Reports a milestone by the attribution token kept under <paramref name="tokenSetting"/>. The token is not logged.</summary>
    public static void TrackAttribution(string tokenSetting) => Send(Scripts.Event, Builder.EventData("attribution", SettingsManager.GetSetting(tokenSetting)));
}
