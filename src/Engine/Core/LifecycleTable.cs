/*
 * Finds by reflection which frame and application callbacks a behaviour type overrides, and caches
 * the answer as flags. The runtime reads the flags when it enables a behaviour, so a type without
 * an Update override never enters the update list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sinkhole.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal static class LifecycleTable
{
    [Flags]
    public enum Callbacks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
        ApplicationPause = 8,
        ApplicationQuit = 16,
    }

    private static readonly ConcurrentDictionary<Type, Callbacks> table = new();

    public static Callbacks For(Type type) => table.GetOrAdd(type, Find);

    private static Callbacks Find(Type type)
    {
        var found = Callbacks.None;
        if (Overrides(type, "FixedUpdate")) found |= Callbacks.FixedUpdate;
        if (Overrides(type, "Update")) found |= Callbacks.Update;
        if (Overrides(type, "LateUpdate")) found |= Callbacks.LateUpdate;
        if (Overrides(type, "OnApplicationPause")) found |= Callbacks.ApplicationPause;
        if (Overrides(type, "OnApplicationQuit")) found |= Callbacks.ApplicationQuit;
        return found;
    }

    /// <summary>
    /// Looks at one class at a time, from the type up to Behaviour, so an override inherited from a
    /// middle class counts too. The base definition check rejects a method that merely shares the
    /// name, such as one declared with new.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
