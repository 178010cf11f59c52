using Sinkhole.Engine;

/// <summary>
/// The messenger's scene-load hook: it lives across scene loads and, at every load, clears the messenger once the
/// new scene's objects exist and before any of them starts.
/// </summary>
/// <remarks>
/// The engine raises scene-loaded handlers in the order they were added, so this one runs ahead of the fader's only
/// if it subscribed first: it subscribes the moment it is made, not at a possibly deferred Awake, and the messenger
/// makes it before anything else touches scene loads (<see cref="Messenger.Initialize"/>).
/// </remarks>
public sealed class MessengerHelper : MonoBehaviour
{
    private bool hooked;

    internal static MessengerHelper Create()
    {
        var go = new GameObject("MessengerHelper");
        DontDestroyOnLoad(go);
        var helper = go.AddComponent<MessengerHelper>();
        helper.Hook();
        return helper;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        Hook();
    }

    protected override void OnDestroy()
    {
        if (!hooked) return;
        hooked = false;
        SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    private void Hook()
    {
        if (hooked) return;
        hooked = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Messenger.Cleanup();
}
