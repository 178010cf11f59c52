using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The one way the game reports analytics: an event name with an ordered list of named values, sent to the engine's
/// analytics as one event with all values, then to the analytics service as one event per value. A failure is
/// logged as "SendCustom analytics ERROR" and never reaches the caller; what was sent before it stays sent.
/// </summary>
public static class BaseAnalyticsController
{
    public const string ErrorText = "SendCustom analytics ERROR";

    public static void SendCustom(string eventName, IReadOnlyList<(string name, object? value)> eventData)
    {
        try
        {
            Analytics.CustomEvent(eventName, ToDictionary(eventData));
            foreach (var (name, value) in eventData) SendToService(eventName, name, value);
        }
        catch (Exception)
        {
            Log.Error(ErrorText);
        }
    }

    /// <summary>
    /// The same, after cutting every <paramref name="wordCheck"/> out of the event name and out of the text of each
    /// value (the values travel as texts then).
    /// </summary>
    public static void SendCustom(string eventName, IReadOnlyList<(string name, object? value)> eventData, string wordCheck)
    {
        try
        {
            var cut = eventData.Select(pair => (pair.name, (object?)Cut(TextOf(pair.value), wordCheck))).ToList();
            SendCustom(Cut(eventName, wordCheck), cut);
        }
        catch (Exception)
        {
            Log.Error(ErrorText);
        }
    }

    /// <summary>Each pair's name to its value, in list order; a name given twice fails.</summary>
    public static Dictionary<string, object?> ToDictionary(IReadOnlyList<(string name, object? value)> eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var map = new Dictionary<string, object?>(eventData.Count, StringComparer.Ordinal);
        foreach (var (name, value) in eventData) map.Add(name, value);
        return map;
    }

    private static void SendToService(string eventName, string name, object? value)
    {
        switch (value)
        {
            case null:
                throw new ArgumentNullException(nameof(value), $"analytics value \"{name}\" of \"{eventName}\" is missing");
            case string text:
                AnalyticsService.LogEvent(eventName, name, text);
                break;
            case int number:
                AnalyticsService.LogEvent(eventName, name, (long)number);
                break;
            case float number:
                AnalyticsService.LogEvent(eventName, name, (double)number);
                break;
            default:
                AnalyticsService.LogEvent(eventName, name, TextOf(value));
                break;
        }
    }

    /// <summary>A value's text form: "True" or "False" for a flag, the value name for an enumeration value.</summary>
    private static string TextOf(object? value) =>
        value == null ? throw new ArgumentNullException(nameof(value)) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Cut(string text, string word) =>
        string.IsNullOrEmpty(word) ? text : text.Replace(word, "", StringComparison.Ordinal);
}
