/*
 * Checks two analytics routes. AnalyticsService appends each event as a JSON line to a file in the
 * data folder, which Lines reads back while the host is still running. Analytics.CustomEvent
 * instead hands events to subscribers and keeps them in memory. The two also differ on bad names:
 * the first throws, the second answers with a result code.
 */
using System.Text.Json;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public AnalyticsTests() => host = new HeadlessHost(dataFolder: folder.Path);

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private string[] Lines() => File.ReadAllLines(folder.File(AnalyticsService.FileName));

    [Fact]
    public void EachServiceEventIsOneJsonLineWithItsValueKind()
    {
        AnalyticsService.LogEvent("mainInfo", "Status", "Start");
        AnalyticsService.LogEvent("mainInfo", "Value", 3L);
        AnalyticsService.LogEvent("mainInfo", "Percent", 0.5);
        // Quotes, a line break and Cyrillic letters test the escaping. A raw line break would
        // split this event in two and spoil the count of four lines.
        AnalyticsService.LogEvent("Spin", "Name", "Жук \"x\"\n");

        var lines = Lines().Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        Assert.Equal(4, lines.Length);
        // Clock.Now is read again here, after the logging, so this holds only while its written
        // form has not moved on.
        Assert.All(lines, l => Assert.Equal(DateText.Write(Clock.Now), l.GetProperty("time").GetString()));
        Assert.Equal(("mainInfo", "Status", "Start"),
            (lines[0].GetProperty("event").GetString(), lines[0].GetProperty("parameter").GetString(), lines[0].GetProperty("value").GetString()));
        Assert.Equal(3L, lines[1].GetProperty("value").GetInt64());
        Assert.Equal(0.5, lines[2].GetProperty("value").GetDouble());
        Assert.Equal("Жук \"x\"\n", lines[3].GetProperty("value").GetString());
    }

    [Fact]
    public void ANumberJsonCannotHoldIsWrittenAsItsText()
    {
        // JSON has no number for NaN, so the value is stored as a string.
        AnalyticsService.LogEvent("e", "p", double.NaN);

        Assert.Equal("NaN", JsonDocument.Parse(Lines()[0]).RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void AMissingNameOrValueIsTheCallersMistake()
    {
        // The cast picks the string overload for the null. Throws demands the exact exception
        // type, while ThrowsAny below also accepts types derived from ArgumentException.
        Assert.Throws<ArgumentNullException>(() => AnalyticsService.LogEvent("e", "p", (string)null!));
        Assert.ThrowsAny<ArgumentException>(() => AnalyticsService.LogEvent("", "p", 1L));
        Assert.ThrowsAny<ArgumentException>(() => AnalyticsService.LogEvent("e", "", 1L));
        // Refused calls must fail before anything is written, so the file is never created.
        Assert.False(File.Exists(folder.File(AnalyticsService.FileName)));
    }

    [Fact]
    public void TheEnginesCustomEventKeepsItsValuesInOrderNullsIncluded()
    {
        var seen = new List<AnalyticsEvent>();
        Analytics.EventSent += seen.Add;

        // The keys are given out of alphabetical order, so a sorted result would be noticed.
        var result = Analytics.CustomEvent("mainInfo", new Dictionary<string, object?> { ["b"] = 1, ["a"] = null });

        Assert.Equal(AnalyticsResult.Ok, result);
        var e = Assert.Single(seen);
        Assert.Equal(new[] { "b", "a" }, e.values.Select(v => v.Key));
        Assert.Null(e.values[1].Value);
        // The event kept in the recent list is the very object that subscribers received, not a
        // copy.
        Assert.Same(e, Assert.Single(Analytics.recentEvents));
        Assert.Equal(AnalyticsResult.InvalidData, Analytics.CustomEvent("", null));
    }
}
