/*
 * Follows BaseAnalyticsController.SendCustom to its two receivers: the engine's Analytics gets one
 * event with all pairs, and AnalyticsService gets one event per pair. The constructor subscribes
 * to both and to the log, and the tests compare the three lists. The failure tests show how far a
 * call gets before it gives up and logs its error.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class BaseAnalyticsControllerTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<AnalyticsEvent> engineEvents = new();
    private readonly List<AnalyticsServiceEvent> serviceEvents = new();
    private readonly List<string> errors = new();

    public BaseAnalyticsControllerTests()
    {
        Analytics.EventSent += engineEvents.Add;
        AnalyticsService.EventLogged += serviceEvents.Add;
        Log.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
    }

    public void Dispose() => game.Dispose();

    private enum Mood { Happy }

    /// <summary>
    /// An int is widened to long and a float to double, while a double goes out as text, "2.5",
    /// like booleans and enum values. 0.5 is exact in both float and double, so the comparison
    /// needs no tolerance.
    /// </summary>
    public static TheoryData<object, object> ValueKinds => new()
    {
        { "Start", "Start" },
        { 3, 3L },
        { 0.5f, 0.5d },
        { true, "True" },
        { Mood.Happy, "Happy" },
        { 2.5d, "2.5" },
        { Boosters.Magneto, "Magneto" },
    };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void EachKindOfValueReachesTheServiceAsTextLongOrDouble(object value, object sent)
    {
        BaseAnalyticsController.SendCustom("mainInfo", [("Value", value)]);

        var e = Assert.Single(serviceEvents);
        Assert.Equal(("mainInfo", "Value"), (e.name, e.parameterName));
        Assert.Equal(sent, e.parameterValue);
        // The engine event keeps the value as it was given; only the service's copy is converted.
        Assert.Equal(value, Assert.Single(Assert.Single(engineEvents).values).Value);
        Assert.Empty(errors);
    }

    [Fact]
    public void ThreePairsMakeOneEngineEventAndThreeServiceEventsInOrder()
    {
        BaseAnalyticsController.SendCustom("Spin", [("Status", "Start"), ("Value", 3), ("Action", true)]);

        Assert.Equal(new[] { "Status", "Value", "Action" }, Assert.Single(engineEvents).values.Select(v => v.Key));
        Assert.Equal(new[] { "Status", "Value", "Action" }, serviceEvents.Select(e => e.parameterName));
        Assert.All(serviceEvents, e => Assert.Equal("Spin", e.name));
        // The service also writes to its file, one line for each event.
        Assert.Equal(3, File.ReadAllLines(Path.Combine(DataFolder.Path, AnalyticsService.FileName)).Length);
    }

    [Fact]
    public void AnEmptyListSendsOnlyTheEngineEvent()
    {
        BaseAnalyticsController.SendCustom("ShowLeaderboard", []);

        Assert.Empty(Assert.Single(engineEvents).values);
        Assert.Empty(serviceEvents);
    }

    [Fact]
    public void ANameGivenTwiceSendsNothingAndIsLogged()
    {
        BaseAnalyticsController.SendCustom("Bonus", [("Status", "a"), ("Status", "b")]);

        // A repeated name stops the call before either receiver hears of it, so not even the first
        // "Status" goes out.
        Assert.Empty(engineEvents);
        Assert.Empty(serviceEvents);
        Assert.Equal(new[] { "SendCustom analytics ERROR" }, errors);
    }

    [Fact]
    public void AMissingValueAfterTwoGoodPairsStopsThereAndIsLogged()
    {
        BaseAnalyticsController.SendCustom("Roulette", [("a", 1), ("b", "x"), ("c", null), ("d", 4)]);

        // The engine event has already gone out when the null is met. The service gets "a" and
        // "b", and "d" is lost although its value is good.
        Assert.Single(engineEvents);
        Assert.Equal(new[] { "a", "b" }, serviceEvents.Select(e => e.parameterName));
        Assert.Equal(new[] { "SendCustom analytics ERROR" }, errors);
    }

    [Fact]
    public void TheMarkerOverloadCutsTheWordOutOfTheNameAndTheValues()
    {
        BaseAnalyticsController.SendCustom("TESTSpin", [("Status", "TESTStart"), ("Value", 3)], "TEST");

        Assert.Equal("Spin", Assert.Single(engineEvents).name);
        // This overload turns values into text to cut the marker out, so 3 arrives as "3" and not
        // as the long 3 that the plain overload sends.
        Assert.Equal(new object[] { "Start", "3" }, serviceEvents.Select(e => e.parameterValue));
    }
}
