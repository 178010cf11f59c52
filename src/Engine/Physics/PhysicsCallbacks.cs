using System.Collections.Concurrent;
using System.Reflection;

namespace Sinkhole.Engine;

internal enum PhysicsEventKind
{
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}

/// <summary>Which contact and trigger methods a script type overrides, found once per type.</summary>
internal static class PhysicsCallbacks
{
    private static readonly ConcurrentDictionary<Type, PhysicsEventKind> table = new();

    public static bool Has(Type type, PhysicsEventKind kind) => (table.GetOrAdd(type, Find) & kind) != 0;

    /// <summary>
    /// Whether a script that listens for triggers staying has ever been added in this process. Until one is, the
    /// physics makes no stay events at all: they would be the most numerous and nobody would hear them.
    /// </summary>
    public static bool anyTriggerStay { get; private set; }

    /// <summary>Called for every component added to an object.</summary>
    public static void Note(Component component)
    {
        if (!anyTriggerStay && component is MonoBehaviour && Has(component.GetType(), PhysicsEventKind.TriggerStay)) anyTriggerStay = true;
    }

    private static PhysicsEventKind Find(Type type)
    {
        PhysicsEventKind found = 0;
        if (Overrides(type, nameof(MonoBehaviour.OnTriggerEnter))) found |= PhysicsEventKind.TriggerEnter;
        if (Overrides(type, nameof(MonoBehaviour.OnTriggerStay))) found |= PhysicsEventKind.TriggerStay;
        if (Overrides(type, nameof(MonoBehaviour.OnTriggerExit))) found |= PhysicsEventKind.TriggerExit;
        if (Overrides(type, nameof(MonoBehaviour.OnCollisionEnter))) found |= PhysicsEventKind.CollisionEnter;
        if (Overrides(type, nameof(MonoBehaviour.OnCollisionExit))) found |= PhysicsEventKind.CollisionExit;
        return found;
    }

    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour)) return true;
        }
        return false;
    }
}
