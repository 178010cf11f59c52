/*
 * Ties a piece of data or behaviour to one GameObject and passes name, tag, lookups and messages
 * on to it. Attach records the owner; before that, gameObject and the members that go through it
 * throw, while name reads as empty and ignores writes. The lifecycle flags sit here so the runtime
 * can track each component's progress.
 */
namespace Sinkhole.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components only hold data; <see cref="Behaviour"/> adds
/// the lifecycle callbacks.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner != null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string other) => gameObject.CompareTag(other);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    internal virtual void Attach(GameObject go) => owner = go;

    /// <summary>
    /// Copies field by field, so the copy shares the source's referenced objects and still points
    /// at its owner.
    /// </summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Lifecycle state the runtime keeps; a clone starts over.</summary>
    internal bool awoken;
    internal bool started;
    internal bool enabledApplied;

    /// <summary>
    /// Undoes what CloneShallow carried over: with the old flags a copy would pass for already
    /// awoken and started. The owner is cleared too, so Attach must follow before gameObject is
    /// read.
    /// </summary>
    internal void ResetLifecycleState()
    {
        awoken = false;
        started = false;
        enabledApplied = false;
        destroyRequested = false;
        owner = null;
    }
}
