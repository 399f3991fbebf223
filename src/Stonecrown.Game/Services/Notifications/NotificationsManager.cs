/*
 * Schedules reminders and keeps their ids as a comma-separated list in the preferences, from which
 * a new instance can cancel what an earlier one scheduled. Creation, regained focus and the end of
 * a pause all lead to CancelAllNotifications, which goes through that list and then deletes it.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Services.Notifications;

/// <summary>Reminds a player who is in another window. Coming back cancels whatever has not been said yet.</summary>
public sealed class NotificationsManager : Component, IPersistentSingleton
{
    private const string IdsKey = "NotificationsManagerCurrentNotifications";

    /// <summary>How many have been added since the last reset.</summary>
    public int badgeIndex { get; private set; }

    public void AddNotification(VRTNotification notificationToAdd)
    {
        var id = Reminders.Schedule(notificationToAdd.title, notificationToAdd.desc, Clock.UtcNow.AddSeconds(notificationToAdd.secondsDelay));
        badgeIndex++;
        // Trimming removes the comma that an empty list leaves in front: id 7 gives "7", and id 8
        // after it gives "7,8".
        Preferences.Set(IdsKey, $"{Preferences.GetString(IdsKey)},{id}".TrimStart(','));
    }

    public void CancelAllNotifications()
    {
        foreach (var entry in Preferences.GetString(IdsKey).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // An unreadable entry is logged and passed over, so that the ids after it are still
            // cancelled.
            if (int.TryParse(entry, CultureInfo.InvariantCulture, out var id))
            {
                Reminders.Cancel(id);
            }
            else
            {
                Log.Warning("Invalid notification ID!");
            }
        }

        Preferences.Delete(IdsKey);
    }

    /// <summary>
    /// Cancelling leaves the count as it is; only this sets it back.
    /// </summary>
    public void ResetNotificationBadgeCount() => badgeIndex = 0;

    protected override void OnCreate() => CancelAllNotifications();

    protected override void OnFocus(bool focused) => CancelIfBack(focused);

    protected override void OnPause(bool paused) => CancelIfBack(!paused);

    private void CancelIfBack(bool isBack)
    {
        if (isBack)
        {
            CancelAllNotifications();
        }
    }
}
