/*
 * Keeps configuration values as texts in three layers: defaults, fetched values waiting for
 * activation, and active values. A fetch reads a JSON file into the waiting layer, or ends as a
 * queued script says; activation then moves that layer into force. GetValue looks in the active
 * layer first and in the defaults after it. Tasks are completed by timers of MainThreadPump, so
 * none ends unless the pump is being run. The outcome of the latest fetch is kept in info, which
 * is updated before the fetch's task ends.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Sinkhole.Engine;

/// <summary>
/// The desktop's remote-configuration service, one per run. The "server" is <see cref="RemoteConfig.FileName"/> in the
/// data folder: a fetch reads it, activation makes what was read the values readers see. Every task ends in a later
/// frame, on the main thread.
/// </summary>
internal sealed class RemoteConfigStandIn : IEngineModule
{
    /// <summary>A configuration file larger than this is no configuration file.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Good only while its run is the current Runtime; Current() checks that before handing it out.
    /// </summary>
    private static volatile RemoteConfigStandIn? current;

    /// <summary>
    /// Each fetch takes one script from the front; with none queued it reads the file.
    /// </summary>
    private readonly Queue<RemoteFetchScript> scriptedFetches = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means nothing waits for activation. An empty dictionary still counts as fetched values.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private DateTime fetchedAt;
    private Runtime? run;

    /// <summary>
    /// Before any fetch the status already reads Success; a fetchTime of DateTime.MinValue shows
    /// that none has succeeded yet.
    /// </summary>
    public RemoteConfigInfo info { get; private set; } =
        new(LastFetchStatus.Success, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);

    public float fetchSeconds { get; set; } = 0.25f;

    public DependencyStatus dependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>
    /// Returns the cached instance while the runtime is the same object; otherwise asks the new
    /// runtime for its module and remembers it, so values don't carry over from one run's instance
    /// to another's.
    /// </summary>
    public static RemoteConfigStandIn Current()
    {
        var standIn = current;
        var runtime = Runtime.Current;
        if (standIn != null && ReferenceEquals(standIn.run, runtime)) return standIn;
        standIn = runtime.GetModule<RemoteConfigStandIn>();
        standIn.run = runtime;
        current = standIn;
        return standIn;
    }

    /// <summary>
    /// The dictionaries behind defaults and active are replaced whole, never edited once in place,
    /// so a caller may go on enumerating these keys across an activation. A key in both comes once.
    /// </summary>
    public IEnumerable<string> Keys => defaults.Keys.Union(active.Keys, StringComparer.Ordinal);

    /// <summary>The defaults take effect at once, so a reader never sees a gap; the task ends in a later frame.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Filled completely before it replaces the old defaults: if Text throws on a bad value,
        // the exception reaches the caller directly and the earlier defaults stay. Keys missing
        // from the new set are dropped, not merged.
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) texts[key] = Text(key, value);
        defaults = texts;
        return Later(0f, tcs => tcs.SetResult(true));
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Read at the call, so a change made before the task ends affects only later checks.
        var status = dependencyStatus;
        var tcs = new TaskCompletionSource<DependencyStatus>();
        MainThreadPump.Current().After(0f, () => tcs.SetResult(status));
        return tcs.Task;
    }

    public void ScriptFetch(RemoteFetchScript script) => scriptedFetches.Enqueue(script);

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Taken at the call rather than when the fetch ends, so overlapping fetches get their
        // scripts in call order.
        var script = scriptedFetches.Count > 0 ? scriptedFetches.Dequeue() : RemoteFetchScript.UseFile;
        info = info with { lastFetchStatus = LastFetchStatus.Pending };
        return Later(fetchSeconds, tcs =>
        {
            try
            {
                // If this throws after the task has ended, the catch filter lets the exception
                // through to the pump, which reports it; failing a completed task would itself
                // throw.
                EndFetch(tcs, script);
            }
            catch (Exception e) when (!tcs.Task.IsCompleted)
            {
                // A fetch always ends: a fault of its own is a failed fetch, never one left pending for ever.
                Fail(tcs, e.Message);
            }
        });
    }

    public Task<bool> ActivateAsync()
    {
        var tcs = new TaskCompletionSource<bool>();
        MainThreadPump.Current().After(0f, () =>
        {
            // Looked up when the timer fires, not at the call. With fetchSeconds at 0.25, an
            // activation asked for right after FetchAsync runs before that fetch ends, and answers
            // false if no earlier fetch is waiting.
            var changed = fetched != null;
            if (fetched != null)
            {
                active = fetched;
                // Cleared so that a second activation without a new fetch answers false.
                fetched = null;
            }
            tcs.SetResult(changed);
        });
        return tcs.Task;
    }

    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The default travels along with a remote value: remote "abc" over default "5" gives a
        // LongValue of 5.
        defaults.TryGetValue(key, out var fallback);
        if (active.TryGetValue(key, out var value)) return new ConfigValue(value, fallback, ConfigValueSource.RemoteValue);
        // Text refuses null, so a null fallback can only mean that the key has no default.
        return fallback != null
            ? new ConfigValue(fallback, null, ConfigValueSource.DefaultValue)
            : new ConfigValue(null, null, ConfigValueSource.StaticValue);
    }

    private void EndFetch(TaskCompletionSource<bool> tcs, RemoteFetchScript script)
    {
        var now = Clock.Now;
        switch (script)
        {
            case RemoteFetchScript.Cancelled:
                // Set before the task ends, because continuations may run inside SetCanceled and
                // read info at once. The other outcomes keep the same order.
                info = info with { lastFetchStatus = LastFetchStatus.Failure, lastFetchFailureReason = FetchFailureReason.Unknown };
                tcs.SetCanceled();
                return;
            case RemoteFetchScript.Throttled:
                info = info with
                {
                    lastFetchStatus = LastFetchStatus.Failure,
                    lastFetchFailureReason = FetchFailureReason.Throttled,
                    throttledEndTime = now.AddMinutes(1),
                };
                tcs.SetException(new InvalidOperationException("fetch throttled"));
                return;
            // Leaves info as FetchAsync set it, at Pending, and stores no values.
            case RemoteFetchScript.StillPending:
                tcs.SetResult(true);
                return;
        }
        if (!DataFolder.IsSet)
        {
            Fail(tcs, "no data folder");
            return;
        }
        Dictionary<string, string> values;
        try
        {
            var path = Path.Combine(DataFolder.Path, RemoteConfig.FileName);
            if (!TryReadFile(path, out values, out var error))
            {
                Log.Warning($"Remote configuration file {RemoteConfig.FileName} is damaged and was not used: {error}");
                Fail(tcs, error);
                return;
            }
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the fetch ends as a failed one and its caller hears of it.
            Log.Warning($"Remote configuration file {RemoteConfig.FileName} could not be used: {e.Message}");
            Fail(tcs, e.Message);
            return;
        }
        // Replaces values of an earlier fetch that were never activated; readers see no change
        // until ActivateAsync.
        fetched = values;
        fetchedAt = now;
        info = info with
        {
            lastFetchStatus = LastFetchStatus.Success,
            lastFetchFailureReason = FetchFailureReason.Unknown,
            fetchTime = fetchedAt,
        };
        tcs.SetResult(true);
    }

    private void Fail(TaskCompletionSource<bool> tcs, string error)
    {
        // Touches only the status and reason: fetchTime still tells of the last success, and
        // waiting or active values remain.
        info = info with { lastFetchStatus = LastFetchStatus.Failure, lastFetchFailureReason = FetchFailureReason.Error };
        tcs.SetException(new IOException("remote configuration not fetched: " + error));
    }

    /// <summary>
    /// Reads one JSON object whose values are texts, numbers or flags. No file is a server with nothing new: no values
    /// and no error. Anything else (a damaged, oversized or wrongly encoded file, nested values) makes the whole fetch
    /// fail, so half a configuration is never activated.
    /// </summary>
    internal static bool TryReadFile(string path, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return true;
            // Checked before reading, so an oversized file is never loaded. Exactly 1,048,576
            // bytes still passes.
            if (file.Length > MaxFileBytes)
            {
                error = RemoteConfig.FileName + " is too large";
                return false;
            }
            var bytes = File.ReadAllBytes(path);
            if (!Utf8.IsValid(bytes))
            {
                error = RemoteConfig.FileName + " is not UTF-8 text";
                return false;
            }
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = RemoteConfig.FileName + " must hold one object";
                return false;
            }
            // A name given twice keeps its last value. On a false return, values may be partly
            // filled and must not be used.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[property.Name] = property.Value.GetString()!;
                        break;
                    case JsonValueKind.Number:
                        // Kept as written in the file: 1e3 stays "1e3", which reads as 1000
                        // through DoubleValue but not through LongValue, which then falls back to
                        // the default.
                        values[property.Name] = property.Value.GetRawText();
                        break;
                    case JsonValueKind.True:
                        values[property.Name] = "true";
                        break;
                    case JsonValueKind.False:
                        values[property.Name] = "false";
                        break;
                    // Arrays, nested objects and null end here.
                    default:
                        error = $"{RemoteConfig.FileName}: \"{property.Name}\" is neither a text, a number nor a flag";
                        return false;
                }
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or ArgumentException or DecoderFallbackException)
        {
            // Text that is not UTF-8, or a lone surrogate in an escape, fails as a damaged file does.
            error = $"{RemoteConfig.FileName} unreadable: {e.Message}";
            return false;
        }
    }

    /// <summary>
    /// Writes defaults in the invariant culture that ConfigValue parses with, so 0.5 never becomes
    /// "0,5" on some systems. Types beyond those listed, such as decimal, are refused.
    /// </summary>
    private static string Text(string key, object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        null => throw new ArgumentException($"default of \"{key}\" is null"),
        _ => throw new ArgumentException($"default of \"{key}\" is a {value.GetType().Name}; give a text, number or flag"),
    };

    /// <summary>
    /// The end callback must complete the task itself, or its awaiter waits for ever. It runs on
    /// the pump, as do continuations that the completion runs synchronously.
    /// </summary>
    private static Task Later(float seconds, Action<TaskCompletionSource<bool>> end)
    {
        var tcs = new TaskCompletionSource<bool>();
        MainThreadPump.Current().After(seconds, () => end(tcs));
        return tcs.Task;
    }
}
