/// <summary>
/// The game's side of the device's local notifications. The game works its reminders out but shows none, so every
/// operation does nothing; a real service would sit behind these calls.
/// </summary>
public static class LocalNotificationWrapper
{
    public static void CreateNotification(string term, DateTime moment, string iconName)
    {
    }

    public static void RemoveAllNotifications()
    {
    }

    public static void RemoveNotificationChannel()
    {
    }

    public static void CreateNotificationsChanel(NotificationChannels channel, string channelName, string description)
    {
    }
}
