namespace Sinkhole.Engine;

/// <summary>
/// Local notifications of the device. The desktop shows none, so every call does nothing; it is here so the game's
/// reminders have a place to go and a real service can later sit behind the same calls.
/// </summary>
public static class Notifications
{
    public static void CreateChannel(string id, string name, string description)
    {
    }

    public static void Schedule(string channelId, string title, string text, DateTime moment)
    {
    }

    public static void CancelAll()
    {
    }
}
