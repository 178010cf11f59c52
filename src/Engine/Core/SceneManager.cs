namespace Sinkhole.Engine;

public enum LoadSceneMode { Single }

/// <summary>Loads scenes by build index or by name. Loads take effect at the end of the frame.</summary>
public static class SceneManager
{
    private static readonly List<Action<Scene, LoadSceneMode>> loadedHandlers = new();

    /// <summary>Raised after a new scene's objects exist (and woke), before any of them starts, in the order added.</summary>
    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => loadedHandlers.Add(value);
        remove => loadedHandlers.Remove(value);
    }

    public static int sceneCountInBuildSettings => Runtime.Current.SceneCount;

    /// <summary>The names of the registered scenes, by build index.</summary>
    public static IReadOnlyList<string> sceneNames => Runtime.Current.SceneNames;

    public static Scene GetActiveScene() => Runtime.Current.ActiveSceneHandle.Info;

    public static void Register(SceneDefinition scene) => Runtime.Current.RegisterScene(scene);

    public static void LoadScene(int buildIndex) => Runtime.Current.RequestLoad(Runtime.Current.RequireScene(buildIndex));

    public static void LoadScene(string name) => Runtime.Current.RequestLoad(Runtime.Current.RequireScene(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex) =>
        Runtime.Current.RequestLoadAsync(Runtime.Current.RequireScene(buildIndex));

    public static AsyncOperation LoadSceneAsync(string name) =>
        Runtime.Current.RequestLoadAsync(Runtime.Current.RequireScene(name));

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Runtime.Current.FindScene(buildIndex)?.Info;

    public static Scene? GetSceneByName(string nameOrPath) => Runtime.Current.FindScene(nameOrPath)?.Info;

    internal static void RaiseSceneLoaded(Scene scene)
    {
        foreach (var handler in loadedHandlers.ToArray())
        {
            try
            {
                handler(scene, LoadSceneMode.Single);
            }
            catch (Exception e)
            {
                Runtime.Current.HandleException(e);
            }
        }
    }

    internal static void ResetHandlers() => loadedHandlers.Clear();
}
