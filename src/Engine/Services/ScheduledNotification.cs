namespace Sinkhole.Engine;

/// <summary>A local notification waiting for its moment: its channel, title (here the icon's name), text and moment.</summary>
public sealed record ScheduledNotification(string channelId, string title, string text, DateTime moment);
