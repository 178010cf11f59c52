/*
 * Holds the runtime's live objects and carries them from creation to teardown. New components get
 * Awake and OnEnable at once, or when the outermost build scope ends; Start comes later from
 * RunStarts, and Tick passes over behaviours that have not started. ApplyEnabled is the central
 * point that compares wanted with applied state, calls OnEnable or OnDisable and keeps the tick
 * lists in step. Destruction has two stages: RequestDestroy marks a target immediately, and
 * ProcessDestroyQueue later runs the callbacks and removes it.
 */
namespace Sinkhole.Engine;

public sealed partial class Runtime
{
    private readonly List<GameObject> allObjects = new();
    private readonly List<GameObject> roots = new();
    private readonly TickList fixedList = new();
    private readonly TickList updateList = new();
    private readonly TickList lateList = new();
    /// <summary>
    /// Awoken behaviours whose Start has not run; a disabled one may stay here until it is enabled
    /// again.
    /// </summary>
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<GameObject> builtObjects = new();
    private readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// The at value is a point in game time, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject target, float at)> delayedDestroys = new();
    private int creationCounter;
    /// <summary>
    /// Counts nested build scopes; above 0, lifecycle callbacks for new components are held back.
    /// </summary>
    private int buildDepth;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => allObjects;

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal int NextCreationOrder() => ++creationCounter;

    internal void RegisterObject(GameObject go)
    {
        allObjects.Add(go);
        roots.Add(go);
        // During a build the object counts as not yet active, and EndBuild sets the real state.
        go.appliedActive = buildDepth == 0;
        if (buildDepth > 0) builtObjects.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        // The index counts after the removal: with A, B, C, moving A to 2 gives B, C, A, and a
        // larger index is clamped to the same place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>
    /// While a scene or template is being built, Awake and OnEnable wait, so the builder can fill fields first;
    /// when the outermost build ends they run in creation order.
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    private sealed class BuildScope(Runtime runtime) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an enclosing build would end
            // early.
            if (done) return;
            done = true;
            runtime.EndBuild();
        }
    }

    private void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Applied states are settled before the first Awake, so that a handler that switches an
        // object on or off is measured against the right state.
        foreach (var go in builtObjects) go.appliedActive = go.IsAlive && go.activeInHierarchy;
        builtObjects.Clear();
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in batch)
        {
            // A component skipped because its object is inactive is not lost: RefreshActive wakes
            // it when the object becomes active.
            if (!c.IsAlive || !c.gameObject.IsAlive || !c.gameObject.activeInHierarchy) continue;
            AwakeAndEnable(c);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (buildDepth > 0)
        {
            pendingAwake.Add(c);
            return;
        }
        if (c.gameObject.activeInHierarchy) AwakeAndEnable(c);
    }

    private void AwakeAndEnable(Component c)
    {
        if (!c.awoken)
        {
            // The flag is set before the call, so an Awake that switches its own object off and on
            // does not run twice.
            c.awoken = true;
            if (c is Behaviour b)
            {
                Invoke(b, x => x.Awake());
                // Awake may have changed enabled, and RefreshEnabled may already have queued the
                // behaviour, hence the fresh checks. One left disabled is queued when it is
                // enabled.
                if (b.enabled && b.IsAlive && !pendingStart.Contains(b)) pendingStart.Add(b);
            }
        }
        if (c is Behaviour behaviour) ApplyEnabled(behaviour);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        // A behaviour still waiting for its Awake in a build is handled by EndBuild.
        if (buildDepth > 0 && !b.awoken) return;
        if (b.enabled && !b.started && b.awoken && !pendingStart.Contains(b)) pendingStart.Add(b);
        ApplyEnabled(b);
    }

    /// <summary>Brings OnEnable/OnDisable and the tick lists in line with the behaviour's state.</summary>
    private void ApplyEnabled(Behaviour b)
    {
        var wanted = b.awoken && b.IsAlive && b.enabled && b.gameObject.activeInHierarchy;
        if (wanted == b.enabledApplied) return;
        // Recorded before the callbacks, so a nested change made inside OnEnable or OnDisable is
        // compared with the new state.
        b.enabledApplied = wanted;
        var callbacks = LifecycleTable.For(b.GetType());
        if (wanted)
        {
            // Types that do not override a callback stay out of its list and cost nothing per
            // frame.
            if ((callbacks & LifecycleTable.Callbacks.FixedUpdate) != 0) fixedList.Add(b);
            if ((callbacks & LifecycleTable.Callbacks.Update) != 0) updateList.Add(b);
            if ((callbacks & LifecycleTable.Callbacks.LateUpdate) != 0) lateList.Add(b);
            Invoke(b, x => x.OnEnable());
        }
        else
        {
            fixedList.Remove(b);
            updateList.Remove(b);
            lateList.Remove(b);
            Invoke(b, x => x.OnDisable());
        }
    }

    /// <summary>Applies a change of an object's active state (or of its parent) to it and its descendants.</summary>
    internal void RefreshActive(GameObject go)
    {
        if (buildDepth > 0) return;
        var nowActive = go.activeInHierarchy;
        if (nowActive != go.appliedActive)
        {
            go.appliedActive = nowActive;
            // Deactivating an object stops its routines; disabling a single behaviour does not
            // pass through here and leaves them running.
            if (!nowActive) Routines.StopOwnedBy(go);
            foreach (var c in go.components.ToArray())
            {
                if (!c.IsAlive) continue;
                if (nowActive) AwakeAndEnable(c);
                else if (c is Behaviour b) ApplyEnabled(b);
            }
        }
        // Children are visited even if this object did not change, since each compares against its
        // own applied state.
        foreach (var child in go.transform.children.ToArray())
            RefreshActive(child.gameObject);
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Behaviours queued by a Start in this batch wait for the next call.
        var batch = pendingStart.ToArray();
        foreach (var b in batch)
        {
            if (!b.IsAlive) { pendingStart.Remove(b); continue; }
            // A behaviour that is currently disabled stays in the queue for a later call.
            if (b.started || !b.enabledApplied) continue;
            b.started = true;
            pendingStart.Remove(b);
            Invoke(b, x => x.Start());
        }
    }

    /// <summary>
    /// Calls one callback on the listed behaviours, up to the count taken at the start of the walk.
    /// The checks inside the loop are needed because an earlier call in the same walk may have
    /// disabled or destroyed a later behaviour.
    /// </summary>
    private void Tick(TickList list, Action<Behaviour> call)
    {
        var walk = list.BeginWalk(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = walk[i];
                if (!b.enabledApplied || !b.IsAlive || !b.started) continue;
                Invoke(b, call);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>
    /// With a delay the target is merely scheduled and stays alive until DestroyDue finds it due.
    /// Without one it is marked now, along with its components and descendants, but remains in the
    /// lists until the queue is processed.
    /// </summary>
    internal void RequestDestroy(EngineObject? target, float delay)
    {
        if (target == null || !target.IsAlive) return;
        if (target is Transform) throw new InvalidOperationException("destroy the object, not its transform");
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.frameTimeValue + delay));
            return;
        }
        MarkDestroyed(target);
        destroyQueue.Add(target);
    }

    private static void MarkDestroyed(EngineObject target)
    {
        target.destroyRequested = true;
        if (target is GameObject go)
        {
            foreach (var c in go.components) c.destroyRequested = true;
            foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
        }
    }

    private void DestroyDue()
    {
        if (delayedDestroys.Count == 0) return;
        var now = Time.frameTimeValue;
        // Going backwards keeps RemoveAt from skipping entries. As a result, of two targets due
        // together the one scheduled later is queued first.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (at > now + 1e-6f) continue;
            delayedDestroys.RemoveAt(i);
            // Passing through RequestDestroy again drops a target that was destroyed while its
            // delay ran.
            RequestDestroy(target, 0f);
        }
    }

    private void ProcessDestroyQueue()
    {
        // Destroying may destroy more (OnDestroy handlers), so drain until quiet.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch) Teardown(target);
        }
    }

    private void Teardown(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                // The object may already be gone with its parent, as when a child and then its
                // parent were destroyed in the same frame and a subtree pass took both.
                if (!allObjects.Contains(go)) return;
                var doomed = Subtree(go).ToList();
                // Two passes, so OnDisable has run across the whole subtree before the first
                // OnDestroy, while the hierarchy is still intact.
                foreach (var o in doomed) DisableAll(o);
                foreach (var o in doomed) DestroyCallbacks(o);
                // Just the top object is unlinked; the objects below it keep their links to each
                // other.
                if (go.transform.parent != null) go.transform.parent.children.Remove(go.transform);
                foreach (var o in doomed)
                {
                    allObjects.Remove(o);
                    roots.Remove(o);
                    Routines.StopOwnedBy(o);
                }
                break;
            case Component c:
                var owner = c.gameObject;
                if (c is Behaviour b)
                {
                    // The order is OnDisable, then stopping routines, then OnDestroy, and the
                    // component leaves its object last, so handlers can still reach their object.
                    // A behaviour that never awoke gets no OnDestroy.
                    ApplyEnabled(b);
                    Routines.StopAll(b);
                    if (b.awoken) Invoke(b, x => x.OnDestroy());
                    pendingStart.Remove(b);
                }
                owner.RemoveComponent(c);
                break;
        }
    }

    private static IEnumerable<GameObject> Subtree(GameObject go)
    {
        yield return go;
        foreach (var child in go.transform.children.ToArray())
            foreach (var o in Subtree(child.gameObject))
                yield return o;
    }

    private void DisableAll(GameObject go)
    {
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b) ApplyEnabled(b);
    }

    private void DestroyCallbacks(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            // Marks again to include components added after MarkDestroyed ran, for example by an
            // OnDisable handler.
            c.destroyRequested = true;
            if (c is Behaviour b)
            {
                pendingStart.Remove(b);
                if (b.awoken) Invoke(b, x => x.OnDestroy());
            }
        }
    }

    /// <summary>
    /// A name with a slash is a path from a root: "Canvas/Panel/Title" looks for a root "Canvas"
    /// and then "Panel/Title" below it, and "/Player" matches just a root. If one root lacks the
    /// path, the next root of that name is tried. A plain name returns the first active match in
    /// creation order.
    /// </summary>
    internal GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var root in roots)
                if (root.IsAlive && root.activeInHierarchy && root.name == parts[0])
                {
                    var found = parts.Length == 1 ? root.transform : root.transform.Find(parts[1]);
                    if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        foreach (var go in allObjects)
            if (go.IsAlive && go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    // The searches walk the live lists by index instead of copying them: an object made while a search is being
    // read is not seen (the count is taken first), and destruction only takes objects out at the end of the frame.
    internal IEnumerable<GameObject> FindWithTag(string tag)
    {
        var count = allObjects.Count;
        for (var i = 0; i < count && i < allObjects.Count; i++)
        {
            var go = allObjects[i];
            if (go.IsAlive && go.activeInHierarchy && go.tag == tag) yield return go;
        }
    }

    internal IEnumerable<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var count = allObjects.Count;
        for (var i = 0; i < count && i < allObjects.Count; i++)
        {
            var go = allObjects[i];
            if (!go.IsAlive || (!includeInactive && !go.activeInHierarchy)) continue;
            // T may be GameObject itself or an interface, so the object is tested as well as its
            // components.
            if (go is T self) yield return self;
            var components = go.components;
            var n = components.Count;
            for (var k = 0; k < n && k < components.Count; k++)
            {
                var c = components[k];
                if (c is not T found || !c.IsAlive) continue;
                // Without includeInactive, disabled behaviours on active objects are left out too.
                if (!includeInactive && c is Behaviour { enabled: false }) continue;
                yield return found;
            }
        }
    }

    /// <summary>Like <see cref="FindObjectsOfType{T}"/> into a list the caller keeps, so a search every frame allocates nothing.</summary>
    internal void FindObjectsOfType<T>(List<T> into) where T : class
    {
        // Earlier contents of the list are discarded. The live counts can be used here because the
        // whole search finishes before the caller runs again.
        into.Clear();
        for (var i = 0; i < allObjects.Count; i++)
        {
            var go = allObjects[i];
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            var components = go.components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is T found && components[k].IsAlive && components[k] is not Behaviour { enabled: false }) into.Add(found);
        }
    }

    /// <summary>
    /// Marks the whole hierarchy from its root down, even when the target is a component on a deep
    /// child. An object attached later is not marked by this call.
    /// </summary>
    internal void KeepAcrossLoads(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go == null) return;
        var root = go.transform.root.gameObject;
        foreach (var o in Subtree(root)) o.sceneHandle = SceneHandle.Kept;
    }
}
