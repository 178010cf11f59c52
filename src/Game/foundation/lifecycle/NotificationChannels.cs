/// <summary>The local-notification channels of the game.</summary>
public enum NotificationChannels
{
    MainNotifications = 0,
    IapGift = 1,
    MapGift = 2,
    Roulette = 3,
}
