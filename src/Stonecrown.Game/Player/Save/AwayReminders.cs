using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Notifications;

namespace Stonecrown.Game.Player.Save;

/// <summary>What the player is told while away from the game.</summary>
public static class AwayReminders
{
    private const int Hour = 3600;
    private const int ShortestWait = 900;
    private const int LongestWait = 48 * Hour;
    private const int BattleOfferGrace = 600;

    /// <summary>Half an hour short of a day, so that it comes just before the time at which the player last played.</summary>
    private const int NextDay = 84600;
    private const int NextWeek = 7 * 24 * Hour;

    public static List<VRTNotification> For(IEnumerable<SavedSite> sites, float secondsToBattleOffer)
    {
        // One message an hour is enough: the last, when all that hour's work is done.
        List<VRTNotification> reminders =
        [
            .. sites.Where(site => site.RemainingTime is > ShortestWait and < LongestWait)
                .OrderBy(site => site.RemainingTime)
                .GroupBy(site => site.RemainingTime / Hour, (_, sameHour) => Finished(sameHour.Last())),
        ];
        if (secondsToBattleOffer > ShortestWait)
        {
            reminders.Add(Reminder("NOTIFICATIONTYPE_BATTLEOFFER_TITLE", "NOTIFICATIONTYPE_BATTLEOFFER", (int)secondsToBattleOffer + BattleOfferGrace));
        }

        reminders.Add(Reminder("NOTIFICATIONTYPE_NOLOGIN_TITLE", "NOTIFICATIONTYPE_NOLOGIN_SHORT", NextDay));
        reminders.Add(Reminder("NOTIFICATIONTYPE_NOLOGIN_TITLE", "NOTIFICATIONTYPE_NOLOGIN_LONG", NextWeek));
        return reminders;
    }

    private static VRTNotification Finished(SavedSite site)
    {
        var (title, body) = site switch
        {
            { IsUpgrade: false } => ("NOTIFICATIONTYPE_CONSTRUCTION_TITLE", "NOTIFICATIONTYPE_CONSTRUCTION_DESC"),
            { Building.Type: eBuilding.GamblingWheel } => ("NOTIFICATIONTYPE_UPGRADE_TITLE", "NOTIFICATIONTYPE_UPGRADE_NOHEADER_DESC"),
            _ => ("NOTIFICATIONTYPE_UPGRADE_TITLE", "NOTIFICATIONTYPE_UPGRADE_DESC"),
        };
        return Reminder(title, body, site.RemainingTime, Stats.RowOf(site.Building.Type).Name, site.Building.Level + 1);
    }

    private static VRTNotification Reminder(string titleKey, string bodyKey, int seconds, params object[] values) =>
        new(TextManager.GetText(titleKey), TextManager.Format(bodyKey, values), seconds);
}
