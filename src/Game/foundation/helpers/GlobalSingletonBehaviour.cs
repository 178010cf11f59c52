using Sinkhole.Engine;

/// <summary>
/// Base of components of which one instance is wanted: the first registered wins and a later one removes its whole
/// object. <see cref="instance"/> finds one in the loaded scenes or makes one under "_autoGlobal_Singleton", an object
/// kept across scene loads. Derived types hook in through <see cref="DoAwake"/> and <see cref="DoDestroy"/>.
/// </summary>
public abstract class GlobalSingletonBehaviour<T> : MonoBehaviour where T : GlobalSingletonBehaviour<T>, new()
{
    public const string HolderName = "_autoGlobal_Singleton";

    private static T? _instance;
    private static bool _destroyed;

    // The registered instance belongs to one run; a new run (a test) starts without one.
    private static Runtime? run;

    private bool _awaken;

    /// <summary>The instance, made when there is none; null while the instance is being destroyed.</summary>
    public static T? instance
    {
        get
        {
            EnsureRun();
            if (_instance != null || _destroyed) return _instance;
            return Load();
        }
        set
        {
            EnsureRun();
            _instance = value;
        }
    }

    /// <summary>Makes sure an instance exists, its object active when asked; true when one exists.</summary>
    public static bool Run(bool forceActivateObject)
    {
        var current = instance;
        if (current == null) return false;
        if (forceActivateObject && !current.gameObject.activeSelf) current.gameObject.SetActive(true);
        return true;
    }

    /// <summary>Destroys the instance: the component alone, or its whole object.</summary>
    public static void Release(bool justComponent)
    {
        EnsureRun();
        if (_instance == null || _destroyed) return;
        if (justComponent) Destroy(_instance);
        else Destroy(_instance.gameObject);
    }

    /// <summary>An instance from the loaded scenes, or a new one under the run-wide holder.</summary>
    public static T Load()
    {
        EnsureRun();
        var found = FindObjectOfType<T>();
        if (found == null)
        {
            var go = new GameObject("_autoGlobal_" + typeof(T).Name);
            found = go.AddComponent<T>();
            go.transform.SetParent(Holder().transform, false);
        }
        found.Register();
        return found;
    }

    protected virtual void DoAwake()
    {
    }

    protected virtual void DoDestroy()
    {
    }

    protected override void Awake() => Register();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this) || _destroyed) return;
        // The instance reads null while it goes, rather than being made anew by code that runs during DoDestroy.
        _destroyed = true;
        _instance = null;
        try
        {
            DoDestroy();
        }
        finally
        {
            _destroyed = false;
        }
    }

    /// <summary>The creation step: once per component; a second instance takes its object away.</summary>
    private void Register()
    {
        EnsureRun();
        if (_awaken) return;
        _awaken = true;
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        _instance = (T)this;
        DoAwake();
    }

    private static GameObject Holder()
    {
        var holder = GameObject.Find(HolderName);
        if (holder != null) return holder;
        holder = new GameObject(HolderName);
        DontDestroyOnLoad(holder);
        return holder;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        _instance = null;
        _destroyed = false;
    }
}
