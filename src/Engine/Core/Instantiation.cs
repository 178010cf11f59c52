/*
 * Makes game objects, either by running a template's builder or by copying a live hierarchy. Both
 * paths work inside a runtime build scope, so Awake and OnEnable wait until name, parent, pose and
 * fields are in place. Cloning takes two passes that share one map from original to copy: CopyTree
 * makes the objects and component copies and fills the map, then Remap redirects the copies'
 * fields through it. Counterpart needs no map and finds a component's match in a finished copy by
 * position.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Sinkhole.Engine;

/// <summary>Builds objects from templates and clones existing hierarchies.</summary>
internal static class Instantiation
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static GameObject FromTemplate(Template template, Transform? parent, (Vector3 position, Quaternion rotation)? pose = null)
    {
        var runtime = Runtime.Current;
        GameObject made;
        using (runtime.BeginBuild())
        {
            made = template.Build();
            made.name = template.name + "(Clone)";
            if (parent != null) made.transform.SetParent(parent, false);
            if (pose is { } p) made.transform.SetPositionAndRotation(p.position, p.rotation);
        }
        return made;
    }

    public static GameObject Clone(GameObject original, Transform? parent, (Vector3 position, Quaternion rotation)? pose)
    {
        var runtime = Runtime.Current;
        // Keys compare by reference, so a type that defines its own equality cannot be taken for
        // another object.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (runtime.BeginBuild())
        {
            copy = CopyTree(original, map);
            copy.name = original.name + "(Clone)";
            if (parent != null) copy.transform.SetParent(parent, false);
            else copy.transform.SetPositionAndRotation(original.transform.position, original.transform.rotation);
            // A given pose is applied last, so it replaces the position and rotation left by the
            // branches above.
            if (pose is { } p) copy.transform.SetPositionAndRotation(p.position, p.rotation);
            // Remapping waits until the whole tree is copied, since a field may point at an object
            // that CopyTree reaches late.
            foreach (var value in map.Values)
                if (value is Component c && c is not Transform) Remap(c, map);
        }
        return copy;
    }

    /// <summary>
    /// Finds the match by sibling index at each level, then by place among the components of type
    /// T. For a component on child 1 of the root's child 0, the stack gets 1 then 0 and pops 0 then
    /// 1. It requires copyRoot to mirror the original's topmost ancestor, with the same child and
    /// component order.
    /// </summary>
    public static T Counterpart<T>(T original, GameObject copyRoot) where T : Component
    {
        var path = new Stack<int>();
        for (var t = original.transform; t.parent != null && t != original.transform.root; t = t.parent)
            path.Push(t.GetSiblingIndex());
        var target = copyRoot.transform;
        while (path.Count > 0) target = target.GetChild(path.Pop());
        var index = Array.IndexOf(original.gameObject.GetComponents<T>(), original);
        return target.gameObject.GetComponents<T>()[index];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = source.transform is RectTransform ? GameObject.CreateUi(source.name) : new GameObject(source.name);
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.transform.CopyPoseFrom(source.transform);
        foreach (var c in source.components)
        {
            // The new object already has its own transform, which was mapped above.
            if (c is Transform || !c.IsAlive) continue;
            var clone = c.CloneShallow();
            // Without the reset the clone would carry over flags such as awoken and never get its
            // own Awake.
            clone.ResetLifecycleState();
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.transform.children)
        {
            if (!child.IsAlive) continue;
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
            childCopy.transform.CopyPoseFrom(child.transform);
        }
        if (!source.activeSelf) copy.SetActive(false);
        return copy;
    }

    /// <summary>References into the copied hierarchy point at the copies; lists and arrays are copied too.</summary>
    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
            else if (value is ICopiedWithHierarchy own)
                field.SetValue(clone, own.CopyFor(o => map.TryGetValue(o, out var m) ? m : null));
            else if (value is Array array && !field.FieldType.GetElementType()!.IsValueType)
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                field.SetValue(clone, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                field.SetValue(clone, copy);
            }
        }
    }

    /// <summary>
    /// Climbs the base types because reflection does not return a base class's private fields from
    /// the derived type. The climb stops at the engine's base classes, so Remap leaves their fields
    /// alone.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(MonoBehaviour) && x != typeof(EngineObject); x = x.BaseType)
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
