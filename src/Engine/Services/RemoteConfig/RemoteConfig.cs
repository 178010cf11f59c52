namespace Sinkhole.Engine;

/// <summary>
/// The remote-configuration service: defaults handed in by the game, a fetch of fresh values, their activation and
/// typed reads of one key. On the desktop the fetch reads <see cref="FileName"/> from the data folder, standing in
/// for the server, and fails harmlessly when the file is missing or damaged; the defaults then stay in force.
/// </summary>
/// <remarks>Every task ends in a later frame, on the main thread; continue with
/// <see cref="MainThread.ContinueOnMainThread(Task, Action{Task})"/>.</remarks>
public static class RemoteConfig
{
    public const string FileName = "remote-config.json";

    public static Task SetDefaultsAsync(IDictionary<string, object> defaults) =>
        RemoteConfigStandIn.Current().SetDefaultsAsync(defaults);

    /// <summary>Fetches anew; the cache expiry has no meaning for the local file, which is read every time.</summary>
    public static Task FetchAsync(TimeSpan cacheExpiration) => RemoteConfigStandIn.Current().FetchAsync(cacheExpiration);

    /// <summary>Makes the last fetched values the ones readers see; answers whether there were any to activate.</summary>
    public static Task<bool> ActivateAsync() => RemoteConfigStandIn.Current().ActivateAsync();

    public static ConfigValue GetValue(string key) => RemoteConfigStandIn.Current().GetValue(key);

    /// <summary>Every key with a default or an activated value.</summary>
    public static IEnumerable<string> Keys => RemoteConfigStandIn.Current().Keys;

    public static RemoteConfigInfo Info => RemoteConfigStandIn.Current().info;

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        RemoteConfigStandIn.Current().CheckAndFixDependenciesAsync();

    /// <summary>For tests: what the next dependency check answers.</summary>
    public static DependencyStatus dependencyStatus
    {
        get => RemoteConfigStandIn.Current().dependencyStatus;
        set => RemoteConfigStandIn.Current().dependencyStatus = value;
    }

    /// <summary>For tests: how the next fetch ends; calls queue up.</summary>
    public static void ScriptFetch(RemoteFetchScript script) => RemoteConfigStandIn.Current().ScriptFetch(script);

    /// <summary>Real seconds a fetch takes.</summary>
    public static float fetchSeconds
    {
        get => RemoteConfigStandIn.Current().fetchSeconds;
        set => RemoteConfigStandIn.Current().fetchSeconds = value;
    }
}
