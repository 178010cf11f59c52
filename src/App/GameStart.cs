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

    /// <summary>Registers the scenes and loads the first one.</summary>
    public static void LoadFirstScene()
    {
        AppScenes.Register();
        Runtime.Current.LoadSceneNow(AppScenes.FirstScene);
    }
}
