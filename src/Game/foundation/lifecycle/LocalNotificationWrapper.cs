using Sinkhole.Engine;

/// <summary>
/// The game's side of the device's local notifications: each reminder goes to the engine's notifications, which the
/// desktop logs and keeps rather than shows.
/// </summary>
public static class LocalNotificationWrapper
{
    public static void CreateNotification(string term, DateTime moment, string iconName) =>
        Notifications.Schedule(NotificationChannels.MainNotifications.ToString(), iconName, term, moment);

    public static void RemoveAllNotifications() => Notifications.CancelAll();

    public static void RemoveNotificationChannel()
    {
    }

    public static void CreateNotificationsChanel(NotificationChannels channel, string channelName, string description)
    {
    }
}
