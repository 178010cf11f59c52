using System.Collections;

namespace Sinkhole.Engine;

/// <summary>
/// A component with a lifecycle. The runtime calls, in this order over an object's life:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object is first active (for scene and template objects, after the whole
/// scene or template has been built, in creation order);</item>
/// <item><c>OnEnable</c> whenever it becomes active and enabled;</item>
/// <item><c>Start</c> once, before its first <c>FixedUpdate</c> or <c>Update</c>;</item>
/// <item><c>FixedUpdate</c> each physics step, <c>Update</c> and <c>LateUpdate</c> each frame, the contact and trigger
/// callbacks after each physics step;</item>
/// <item><c>OnDisable</c> when it stops being active and enabled, <c>OnDestroy</c> at the end of the frame in which it
/// was destroyed.</item>
/// </list>
/// The per-frame methods cost nothing unless a type overrides them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (IsAttached) Runtime.Current.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && IsAttached && gameObject.activeInHierarchy && IsAlive;

    internal bool IsAttached => attached;

    private bool attached;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        attached = true;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine: it runs at once up to its first wait, then on as its waits end.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);
}
