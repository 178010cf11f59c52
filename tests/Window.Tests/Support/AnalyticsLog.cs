using System.Text.Json;

namespace Sinkhole.Window.Tests;

/// <summary>The analytics events a run of the program wrote to its data folder.</summary>
public static class AnalyticsLog
{
    /// <summary>The analytics service's events in the data folder, in order, each value as text.</summary>
    public static List<(string name, string parameter, string value)> Events(string data)
    {
        var file = Path.Combine(data, "analytics.jsonl");
        if (!File.Exists(file)) return [];
        string[] lines;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            lines = reader.ReadToEnd().Split('\n');
        }
        catch (IOException)
        {
            return [];
        }
        var events = new List<(string, string, string)>();
        foreach (var line in lines.Select(l => l.Trim().Trim('\uFEFF')).Where(l => l.Length > 0))
        {
            try
            {
                var e = JsonDocument.Parse(line).RootElement;
                events.Add((e.GetProperty("event").GetString()!, e.TryGetProperty("parameter", out var p) ? p.ToString() : "",
                    e.GetProperty("value").ToString()));
            }
            catch (JsonException)
            {
                // A line the program is still writing.
            }
        }
        return events;
    }
}
