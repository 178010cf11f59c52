namespace Sinkhole.Engine;

/// <summary>
/// The folder the game keeps its settings, saves and logs in: <c>--data DIR</c>, else <c>SINKHOLE_DATA</c>, else
/// the user's data directory (<c>$XDG_DATA_HOME/sinkhole</c> or <c>~/.local/share/sinkhole</c>).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SINKHOLE_DATA";
    public const string SettingsFileName = "settings.json";

    private static string? path;

    public static bool IsSet => path != null;

    public static string Path => path ?? throw new InvalidOperationException("no data folder has been chosen");

    /// <summary>
    /// Chooses the folder (creating it) and opens the settings store kept in it. A folder the game could not write
    /// its settings into is refused at once with an <see cref="IOException"/> that says why, rather than at the end
    /// of a session that would then be lost.
    /// </summary>
    public static void Use(string folder)
    {
        var full = System.IO.Path.GetFullPath(folder);
        CheckUsable(full);
        path = full;
        PlayerPrefs.Open(System.IO.Path.Combine(full, SettingsFileName));
    }

    private static void CheckUsable(string full)
    {
        if (File.Exists(full)) throw new IOException($"{full} is a file; the data folder must be a folder");
        var settings = System.IO.Path.Combine(full, SettingsFileName);
        if (Directory.Exists(settings)) throw new IOException($"{settings} is a folder, so the settings can't be written there");
        try
        {
            Directory.CreateDirectory(full);
            // The settings store is replaced through a file beside it: try making one.
            var probe = System.IO.Path.Combine(full, $".write-check-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            throw new IOException($"{full} can't be written: {e.Message}", e);
        }
    }

    /// <summary>Works out the folder from the command-line option and the environment, without touching the disk.</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(option)) return option;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "sinkhole");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "sinkhole");
    }

    internal static void Reset() => path = null;
}
