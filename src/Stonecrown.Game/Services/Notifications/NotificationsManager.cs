namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class NotificationsManager : Component, ISingleton
{
    public void AddNotification(VRTNotification notificationToAdd) { }

    public void ResetNotificationBadgeCount() { }
}
