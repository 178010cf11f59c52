namespace Sinkhole.Engine;

/// <summary>
/// Assets by path. Each path yields one shared, mutable instance for the whole run, built on first load when it
/// was registered as a factory. An unknown path, or one holding another type, loads as null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        factories[path] = () => asset;
        loaded[path] = asset;
    }

    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        factories[path] = factory;
        loaded.Remove(path);
    }

    public static bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>Raised with the path and the asked type whenever a load answers null, so a run can list its misses.</summary>
    public static event Action<string, Type>? Missed;

    public static T? Load<T>(string path) where T : class
    {
        if (Find(path) is T found) return found;
        Missed?.Invoke(path, typeof(T));
        return null;
    }

    private static object? Find(string path)
    {
        if (loaded.TryGetValue(path, out var asset)) return asset;
        if (!factories.TryGetValue(path, out var factory)) return null;
        asset = factory();
        loaded[path] = asset;
        return asset;
    }

    /// <summary>Every asset of type T whose path lies in <paramref name="folder"/> or below it, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        return factories.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(Find).OfType<T>().ToArray();
    }

    /// <summary>The path an asset was registered or loaded under, or null.</summary>
    public static string? PathOf(object asset)
    {
        foreach (var (path, value) in loaded)
            if (ReferenceEquals(value, asset)) return path;
        return null;
    }

    public static void Reset()
    {
        factories.Clear();
        loaded.Clear();
    }
}
