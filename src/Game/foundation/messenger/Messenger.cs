using System.Text;
using Sinkhole.Engine;

/// <summary>
/// The game's one event bus. Listeners are kept per event name, each name holding listeners of exactly one
/// <see cref="Callback"/> type; a broadcast calls them synchronously in the order they were added. Every scene load
/// forgets all listeners (see <see cref="MessengerHelper"/>), so components add theirs again when they start.
/// </summary>
/// <remarks>
/// Each name's listeners are one immutable multicast delegate: adding and removing store a new delegate, so a
/// broadcast keeps calling exactly the list it took when it began, whatever its listeners add or remove meanwhile,
/// and a broadcast allocates nothing. Removing takes out the last equal occurrence, as delegate removal does.
/// Main thread only.
/// </remarks>
public static class Messenger
{
    private const string AddSignatureText =
        "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}";
    private const string RemoveUnknownText =
        "Attempting to remove listener for type \"{0}\" but Messenger doesn't know about this event type.";
    private const string RemoveEmptyText =
        "Attempting to remove listener with for event type \"{0}\" but current listener is null.";
    private const string RemoveSignatureText =
        "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}";
    private const string BroadcastSignatureText =
        "Broadcasting message \"{0}\" but listeners have a different signature than the broadcaster.";

    // The engine run the table belongs to. A new run (a new host) starts with an empty table and its own helper:
    // listeners of the old run belong to objects that no longer exist.
    private static Runtime? run = Runtime.HasCurrent ? Runtime.Current : null;

    internal static MessengerHelper? messengerHelper = run != null ? MessengerHelper.Create() : null;

    internal static readonly Dictionary<string, Delegate?> eventTable = new(StringComparer.Ordinal);

    internal static readonly List<string> permanentMessages = new();

    /// <summary>
    /// Makes sure the scene-load hook exists in the current run. The host calls this right after the engine starts
    /// and before anything else subscribes to scene loads, so the cleanup runs ahead of every other scene-loaded
    /// handler (the fader's above all).
    /// </summary>
    public static void Initialize() => EnsureRun();

    public static void AddListener(string eventType, Callback handler) => Add(eventType, handler);

    public static void AddListener<T>(string eventType, Callback<T> handler) => Add(eventType, handler);

    public static void AddListener<T, U>(string eventType, Callback<T, U> handler) => Add(eventType, handler);

    public static void AddListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback handler) => Remove(eventType, handler);

    public static void RemoveListener<T>(string eventType, Callback<T> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U>(string eventType, Callback<T, U> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    public static void Broadcast(string eventType)
    {
        if (!TakeListeners(eventType, out var listeners)) return;
        if (listeners is not Callback callback) throw CreateBroadcastSignatureException(eventType);
        callback();
    }

    public static void Broadcast<T>(string eventType, T arg1)
    {
        if (!TakeListeners(eventType, out var listeners)) return;
        if (listeners is not Callback<T> callback) throw CreateBroadcastSignatureException(eventType);
        callback(arg1);
    }

    public static void Broadcast<T, U>(string eventType, T arg1, U arg2)
    {
        if (!TakeListeners(eventType, out var listeners)) return;
        if (listeners is not Callback<T, U> callback) throw CreateBroadcastSignatureException(eventType);
        callback(arg1, arg2);
    }

    public static void Broadcast<T, U, V>(string eventType, T arg1, U arg2, V arg3)
    {
        if (!TakeListeners(eventType, out var listeners)) return;
        if (listeners is not Callback<T, U, V> callback) throw CreateBroadcastSignatureException(eventType);
        callback(arg1, arg2, arg3);
    }

    /// <summary>Keeps <paramref name="eventType"/>'s listeners through <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(string eventType)
    {
        EnsureRun();
        permanentMessages.Add(eventType);
    }

    /// <summary>Forgets the listeners of every name that is not permanent.</summary>
    public static void Cleanup()
    {
        EnsureRun();
        if (eventTable.Count == 0) return;
        var messagesToRemove = new List<string>();
        foreach (var eventType in eventTable.Keys)
        {
            var wasFound = false;
            foreach (var message in permanentMessages)
            {
                if (string.Equals(message, eventType, StringComparison.Ordinal))
                {
                    wasFound = true;
                    break;
                }
            }
            if (!wasFound) messagesToRemove.Add(eventType);
        }
        foreach (var message in messagesToRemove) eventTable.Remove(message);
    }

    public static void PrintEventTable()
    {
        EnsureRun();
        Log.Info("\t\t\t=== MESSENGER PrintEventTable ===");
        foreach (var (eventType, listeners) in eventTable) Log.Info("\t\t\t" + eventType + "\t\t" + listeners);
        Log.Info("");
    }

    private static void Add(string eventType, Delegate handler)
    {
        // A null listener would leave a name with no listeners that later broadcasts trip over; refuse it here.
        ArgumentNullException.ThrowIfNull(handler);
        EnsureRun();
        OnListenerAdding(eventType, handler);
        eventTable[eventType] = Delegate.Combine(eventTable[eventType], handler);
    }

    private static void Remove(string eventType, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        EnsureRun();
        OnListenerRemoving(eventType, handler);
        eventTable[eventType] = Delegate.Remove(eventTable[eventType], handler);
        OnListenerRemoved(eventType);
    }

    private static void OnListenerAdding(string eventType, Delegate listenerBeingAdded)
    {
        if (!eventTable.TryGetValue(eventType, out var listeners))
        {
            eventTable.Add(eventType, null);
            return;
        }
        if (listeners != null && listeners.GetType() != listenerBeingAdded.GetType())
        {
            throw new ListenerException(string.Format(AddSignatureText, eventType, TypeName(listeners.GetType()),
                TypeName(listenerBeingAdded.GetType())));
        }
    }

    private static void OnListenerRemoving(string eventType, Delegate listenerBeingRemoved)
    {
        if (!eventTable.TryGetValue(eventType, out var listeners))
            throw new ListenerException(string.Format(RemoveUnknownText, eventType));
        if (listeners == null) throw new ListenerException(string.Format(RemoveEmptyText, eventType));
        if (listeners.GetType() != listenerBeingRemoved.GetType())
        {
            throw new ListenerException(string.Format(RemoveSignatureText, eventType, TypeName(listeners.GetType()),
                TypeName(listenerBeingRemoved.GetType())));
        }
    }

    private static void OnListenerRemoved(string eventType)
    {
        if (eventTable[eventType] == null) eventTable.Remove(eventType);
    }

    private static void OnBroadcasting(string eventType)
    {
    }

    /// <summary>False when nobody listens, which is no error; otherwise the listeners as they stand now.</summary>
    private static bool TakeListeners(string eventType, out Delegate? listeners)
    {
        EnsureRun();
        OnBroadcasting(eventType);
        return eventTable.TryGetValue(eventType, out listeners);
    }

    private static BroadcastException CreateBroadcastSignatureException(string eventType) =>
        new(string.Format(BroadcastSignatureText, eventType));

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        eventTable.Clear();
        permanentMessages.Clear();
        messengerHelper = current != null ? MessengerHelper.Create() : null;
    }

    /// <summary>A listener type as a reader would write it: "Callback&lt;Int32, Boolean&gt;".</summary>
    private static string TypeName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var text = new StringBuilder(type.Name, 0, type.Name.IndexOf('`'), 32).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(TypeName(arguments[i]));
        }
        return text.Append('>').ToString();
    }

    /// <summary>Adding or removing a listener of the wrong type, or removing from a name that has none.</summary>
    public sealed class ListenerException : Exception
    {
        public ListenerException(string msg) : base(msg)
        {
        }
    }

    /// <summary>Broadcasting with argument types other than those of the name's listeners.</summary>
    public sealed class BroadcastException : Exception
    {
        public BroadcastException(string msg) : base(msg)
        {
        }
    }
}
