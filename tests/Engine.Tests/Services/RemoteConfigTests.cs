/*
 * Checks remote configuration values as they pass from defaults through fetching to activation.
 * The constructor sets four defaults, Remote writes the JSON file that stands for the server's
 * answer, and FetchAndActivate steps the host until the tasks end. Fetched values take effect only
 * on activation, and a failed fetch leaves the defaults in force. Scripts can force a fetch to end
 * in other ways, whatever the file holds.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public RemoteConfigTests()
    {
        host = new HeadlessHost(dataFolder: folder.Path);
        RemoteConfig.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["flag"] = true,
            ["count"] = 100,
            ["factor"] = 0.9f,
            ["link"] = "https://example.org",
        });
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private void Remote(string json) => File.WriteAllText(folder.File(RemoteConfig.FileName), json);

    /// <summary>Fetches and, when the fetch succeeded, activates; answers the fetch task as it ended.</summary>
    private Task FetchAndActivate()
    {
        var fetch = RemoteConfig.FetchAsync(TimeSpan.Zero);
        // The fetch advances only with the host's frames, so the task is polled while stepping;
        // blocking on it here would hang.
        Assert.True(host.RunUntil(() => fetch.IsCompleted, 2f));
        // Activation is skipped after a failed or cancelled fetch, and the task is returned either
        // way so that the caller can examine how it ended.
        if (fetch.IsCompletedSuccessfully)
        {
            var activate = RemoteConfig.ActivateAsync();
            Assert.True(host.RunUntil(() => activate.IsCompleted, 1f));
        }
        return fetch;
    }

    [Fact]
    public void DefaultsReadAsTheirTypesAndUnknownKeysAsZero()
    {
        Assert.True(RemoteConfig.GetValue("flag").BooleanValue);
        Assert.Equal(100L, RemoteConfig.GetValue("count").LongValue);
        // Cast back to float because 0.9f widened to double is not the same number as 0.9.
        Assert.Equal(0.9f, (float)RemoteConfig.GetValue("factor").DoubleValue);
        Assert.Equal("https://example.org", RemoteConfig.GetValue("link").StringValue);
        var unknown = RemoteConfig.GetValue("nothing");
        Assert.Equal((false, 0L, 0d, "", ConfigValueSource.StaticValue),
            (unknown.BooleanValue, unknown.LongValue, unknown.DoubleValue, unknown.StringValue, unknown.source));
        // Asking for an unknown key above must not add it to the known ones. The sort makes the
        // comparison independent of their stored order.
        Assert.Equal(new[] { "count", "factor", "flag", "link" }, RemoteConfig.Keys.Order());
    }

    /// <summary>
    /// The rows are a cut-off object, an array, an object with a nested one, and an empty file. In
    /// the third, count is readable, yet one unusable member rejects the whole file and count stays
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData("{ \"count\": 5", "unreadable")]
    [InlineData("[1, 2]", "one object")]
    [InlineData("{ \"count\": 5, \"nested\": { \"a\": 1 } }", "neither")]
    [InlineData("", "unreadable")]
    public void AFetchWithoutAReadableFileFailsAndTheDefaultsStay(string json, string reason)
    {
        Remote(json);

        var fetch = FetchAndActivate();

        Assert.True(fetch.IsFaulted);
        // A task wraps its failure in an AggregateException, so the message is taken from the
        // innermost one.
        Assert.Contains(reason, fetch.Exception!.GetBaseException().Message);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error),
            (RemoteConfig.Info.lastFetchStatus, RemoteConfig.Info.lastFetchFailureReason));
        Assert.Equal(100L, RemoteConfig.GetValue("count").LongValue);
    }

    [Fact]
    public void WithoutAFileTheFetchFindsNothingNewAndTheDefaultsStay()
    {
        // A missing file counts as a successful fetch with nothing in it, unlike an unreadable
        // one.
        var fetch = FetchAndActivate();

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(LastFetchStatus.Success, RemoteConfig.Info.lastFetchStatus);
        Assert.Equal((100L, ConfigValueSource.DefaultValue), (RemoteConfig.GetValue("count").LongValue, RemoteConfig.GetValue("count").source));
    }

    [Fact]
    public async Task FetchedValuesAreSeenOnlyAfterActivation()
    {
        Remote("{ \"count\": 3, \"flag\": false, \"extra\": \"x\" }");
        // Done step by step instead of through FetchAndActivate, so the state between fetching and
        // activating can be seen.
        var fetch = RemoteConfig.FetchAsync(TimeSpan.Zero);
        // Pending is set during the call itself, before any frame has run.
        Assert.Equal(LastFetchStatus.Pending, RemoteConfig.Info.lastFetchStatus);
        Assert.True(host.RunUntil(() => fetch.IsCompleted, 2f));
        Assert.True(fetch.IsCompletedSuccessfully);
        // The file says 3, but until activation the default of 100 is still read.
        Assert.Equal(100L, RemoteConfig.GetValue("count").LongValue);

        var activate = RemoteConfig.ActivateAsync();
        Assert.True(host.RunUntil(() => activate.IsCompleted, 1f));

        // The task has already completed, so this await only takes its result and needs no further
        // frames.
        Assert.True(await activate);
        Assert.Equal(3L, RemoteConfig.GetValue("count").LongValue);
        Assert.False(RemoteConfig.GetValue("flag").BooleanValue);
        // This key has no default, which shows that a fetch can introduce new ones.
        Assert.Equal(ConfigValueSource.RemoteValue, RemoteConfig.GetValue("extra").source);
        Assert.Equal(LastFetchStatus.Success, RemoteConfig.Info.lastFetchStatus);
        Assert.Equal(Clock.Now.Date, RemoteConfig.Info.fetchTime.Date);
    }

    [Fact]
    public void AFetchedValueOfTheWrongKindReadsAsTheDefault()
    {
        // None of these fits its default's type: two are words, and 1e999 is beyond the range of a
        // double. The fetch still succeeds, because the fallback happens per read; StringValue
        // below returns the fetched text.
        Remote("{ \"count\": \"many\", \"flag\": \"perhaps\", \"factor\": 1e999 }");

        Assert.True(FetchAndActivate().IsCompletedSuccessfully);

        Assert.Equal(100L, RemoteConfig.GetValue("count").LongValue);
        Assert.True(RemoteConfig.GetValue("flag").BooleanValue);
        Assert.Equal(0.9f, (float)RemoteConfig.GetValue("factor").DoubleValue);
        Assert.Equal("many", RemoteConfig.GetValue("count").StringValue);
    }

    /// <summary>
    /// The task and the recorded status can disagree: with StillPending the task completes normally
    /// while the status stays Pending, so callers have to look at Info as well.
    /// </summary>
    [Theory]
    [InlineData(RemoteFetchScript.Cancelled, "Canceled", LastFetchStatus.Failure, FetchFailureReason.Unknown)]
    [InlineData(RemoteFetchScript.Throttled, "Faulted", LastFetchStatus.Failure, FetchFailureReason.Throttled)]
    [InlineData(RemoteFetchScript.StillPending, "RanToCompletion", LastFetchStatus.Pending, FetchFailureReason.Unknown)]
    public void ScriptedFetchesEndAsTold(RemoteFetchScript script, string taskStatus, LastFetchStatus status,
        FetchFailureReason reason)
    {
        // The file is readable, so an ending other than success comes from the script.
        Remote("{ \"count\": 3 }");
        RemoteConfig.ScriptFetch(script);

        var fetch = RemoteConfig.FetchAsync(TimeSpan.Zero);
        Assert.True(host.RunUntil(() => fetch.IsCompleted, 2f));

        Assert.Equal(taskStatus, fetch.Status.ToString());
        Assert.Equal((status, reason), (RemoteConfig.Info.lastFetchStatus, RemoteConfig.Info.lastFetchFailureReason));
        if (script == RemoteFetchScript.Throttled) Assert.True(RemoteConfig.Info.throttledEndTime > Clock.Now);
    }

    [Fact]
    public async Task TheDependencyCheckAnswersAsSet()
    {
        RemoteConfig.dependencyStatus = DependencyStatus.UnavailableMissing;

        var check = RemoteConfig.CheckAndFixDependenciesAsync();
        Assert.True(host.RunUntil(() => check.IsCompleted, 1f));

        Assert.Equal(DependencyStatus.UnavailableMissing, await check);
    }
}
