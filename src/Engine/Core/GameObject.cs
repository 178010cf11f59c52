/*
 * Holds an object's components, tag and active flag, and reaches its parent and children through
 * its transform. Construction needs a current Runtime, which supplies the creation order and scene
 * and then registers the object. Later changes follow the same pattern: SetActive and AddComponent
 * update the state here first and then tell the runtime. Lookups scan the component list in order
 * and skip components already marked for destruction; the hierarchy versions recurse through
 * children or climb parents.
 */
namespace Sinkhole.Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components, and children
/// through its transform. A new object is created active at the root of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    /// <summary>
    /// The constructor puts the transform in first and AddComponent appends, so when several
    /// components match, the earliest added is found first.
    /// </summary>
    internal readonly List<Component> components = new();
    private string objectTag = UntaggedTag;
    private bool activeSelfFlag = true;

    /// <summary>The active state last applied to components, so changes raise enable and disable once.</summary>
    internal bool appliedActive;

    internal SceneHandle sceneHandle;
    internal readonly int creationOrder;

    public GameObject(string name = "GameObject") : this(name, isUi: false)
    {
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (for screen elements).</summary>
    public static GameObject CreateUi(string name, Transform? parent = null)
    {
        var made = new GameObject(name, isUi: true);
        if (parent != null) made.transform.SetParent(parent, false);
        return made;
    }

    private GameObject(string name, bool isUi)
    {
        this.name = name;
        var runtime = Runtime.Current;
        creationOrder = runtime.NextCreationOrder();
        sceneHandle = runtime.ActiveSceneHandle;
        // The transform is attached and listed by hand, so it does not go through AddComponent and
        // its notifications to the runtime.
        transform = isUi ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        // Registered last, so the runtime receives an object that already has its name, scene and
        // transform.
        runtime.RegisterObject(this);
    }

    public Transform transform { get; private set; }

    public string tag
    {
        get => objectTag;
        // Null and empty both become UntaggedTag, so a reader never gets a null tag.
        set => objectTag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    public int layer { get; set; }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Recomputed on each read by climbing the parents, so the cost grows with depth. An active
    /// object with an active parent under an inactive grandparent gives false, while its activeSelf
    /// stays true.
    /// </summary>
    public bool activeInHierarchy => activeSelfFlag && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    public Scene scene => sceneHandle.Info;

    public bool CompareTag(string other) => objectTag == other;

    public void SetActive(bool value)
    {
        // Setting the same value again stops here, so the runtime is not asked to refresh an
        // unchanged object.
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        Runtime.Current.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        // Covers RectTransform as well, since it derives from Transform.
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException("an object has exactly one transform");
        // Activator needs a public parameterless constructor and throws if the type has none.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The order matters: the component is attached before it is listed and announced, so its
    /// gameObject already works when OnComponentAdded runs. A destroyed object is refused before
    /// anything changes.
    /// </summary>
    internal Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"cannot add a component to destroyed object '{name}'");
        component.Attach(this);
        components.Add(component);
        PhysicsCallbacks.Note(component);
        Runtime.Current.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// T may be an interface, as it is only constrained to a reference type. Inactive objects are
    /// searched too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T found && c.IsAlive) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the answer is false; the operator only silences the compiler,
        // so callers must check the result first.
        component = GetComponent<T>()!;
        return component != null;
    }

    // The lookups below walk the tree by hand: scripts call them every frame, and iterators would allocate.
    public T[] GetComponents<T>() where T : class
    {
        var found = ComponentScratch<T>.Take();
        Gather(found);
        return ComponentScratch<T>.Give(found);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, even if it holds a match
        // itself.
        if (!includeInactive && !activeInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            // Depth first: a match on the first child's own child wins over one on the second
            // child.
            found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = ComponentScratch<T>.Take();
        // One list is handed down the whole recursion, so matches come out parent before child and
        // only the final array is allocated.
        GatherInChildren(found, includeInactive);
        return ComponentScratch<T>.Give(found);
    }

    private void Gather<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c.IsAlive && c is T t) into.Add(t);
    }

    private void GatherInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        Gather(into);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.GatherInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, then climbs to the root without looking at active flags.
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null) =>
        MessageSender.Send(this, methodName, argument, hasArgument: argument != null);

    /// <summary>Calls the method of that name on every component of this object and of its children.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        // ToList fixes the receivers before the first call, so a handler that reparents or
        // deactivates objects does not disturb the walk. A null argument counts as no argument.
        foreach (var go in SelfAndDescendants(includeInactive: false).ToList())
            MessageSender.Send(go, methodName, argument, hasArgument: argument != null);
    }

    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindWithTag(tag).ToArray();

    internal IEnumerable<GameObject> SelfAndDescendants(bool includeInactive)
    {
        if (!includeInactive && !activeInHierarchy) yield break;
        yield return this;
        // Iterates a copy of the children, so a caller may reparent them while enumerating.
        foreach (var child in transform.children.ToArray())
            foreach (var go in child.gameObject.SelfAndDescendants(includeInactive))
                yield return go;
    }

    /// <summary>
    /// Only takes it off the list; the component keeps its owner, so its gameObject still answers.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);
}
