using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>What every run does before its first frame, with a window or without.</summary>
public static class GameStart
{
    /// <summary>Works out the data folder from the option and the environment.</summary>
    public static string DataFolderFor(AppOptions options) =>
        DataFolder.Resolve(options.dataFolder, Environment.GetEnvironmentVariable);

    /// <summary>A seed of its own for every run unless one is asked for.</summary>
    public static int SeedFor(AppOptions options) => options.seed ?? Environment.TickCount & int.MaxValue;

    /// <summary>
    /// Starts the messenger, registers the content and the scenes, and loads the first scene (or the one named);
    /// with <paramref name="autoplay"/> every match of the run steers itself, and with <paramref name="logMatchAt"/>
    /// the run prints what the player eats and the camera at each of those moments. With <paramref name="debug"/>
    /// the start-up keeps the log on and shows the debug console. Scene names match without regard to case. Answers
    /// false, with the reason and the valid names written, when the named scene does not exist.
    /// </summary>
    public static bool LoadFirstScene(string? sceneName = null, bool autoplay = false, bool debug = false, IReadOnlyList<float>? logMatchAt = null)
    {
        // The messenger's scene-load hook must be the first scene-loaded handler of the run.
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        AppScenes.Register();
        if (autoplay) AutoplayMatches.Install();
        if (logMatchAt != null) MatchLog.Install(logMatchAt);
        if (sceneName == null)
        {
            Runtime.Current.LoadSceneNow(AppScenes.FirstScene);
            // The boot's own switch, set before its routine starts, as a debug build's scene would have it.
            if (debug && EngineObject.FindObjectOfType<MainSettings>() is { } settings) settings.isEnableDebug = true;
            return true;
        }
        // A scene is named as the user likes to spell it: "farm" is the Farm.
        var names = SceneManager.sceneNames;
        var name = names.FirstOrDefault(n => string.Equals(n, sceneName, StringComparison.Ordinal))
                   ?? names.FirstOrDefault(n => string.Equals(n, sceneName, StringComparison.OrdinalIgnoreCase));
        if (name == null)
        {
            Console.Error.WriteLine($"Sinkhole: there is no scene named '{sceneName}'; the scenes are {string.Join(", ", names)}");
            return false;
        }
        Runtime.Current.LoadSceneNow(name);
        return true;
    }
}
