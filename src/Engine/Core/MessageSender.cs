/*
 * Delivers a call by method name to the live components of an object. Send walks the components
 * and takes candidates from Find, which caches them per type and name. At most one method runs on
 * each component, and what it throws goes to the runtime's exception handling.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sinkhole.Engine;

/// <summary>Calls methods by name on an object's components, as the game does for reward cards and buttons.</summary>
internal static class MessageSender
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    public static void Send(GameObject go, string methodName, object? argument, bool hasArgument)
    {
        if (!go.IsAlive) return;
        // A called method may add or remove components, so the walk uses a copy.
        foreach (var c in go.components.ToArray())
        {
            if (!c.IsAlive) continue;
            foreach (var method in Find(c.GetType(), methodName))
            {
                var parameters = method.GetParameters();
                object?[] args;
                if (parameters.Length == 0) args = Array.Empty<object?>();
                else if (parameters.Length == 1 && (hasArgument ? parameters[0].ParameterType.IsInstanceOfType(argument) : parameters[0].HasDefaultValue))
                    args = new[] { hasArgument ? argument : parameters[0].DefaultValue };
                else continue;
                try
                {
                    method.Invoke(c, args);
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    Runtime.Current.HandleException(e.InnerException);
                }
                // The first candidate that fits ends the search for this component, even if it
                // threw.
                break;
            }
        }
    }

    /// <summary>
    /// Candidates with no parameter come first, so they win even when an argument was sent. The
    /// sort is stable, so among equals the most derived class leads.
    /// </summary>
    private static MethodInfo[] Find(Type type, string name) => cache.GetOrAdd((type, name), key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            found.AddRange(t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
        return found.OrderBy(m => m.GetParameters().Length).ToArray();
    });
}
