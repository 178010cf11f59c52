/// <summary>
/// Takes a listener off the messenger only when it is on it. The messenger throws when a name it does not know
/// loses a listener, and a component that goes before it ever listened, or after a scene load forgot every
/// listener, must not stop its own teardown with that.
/// </summary>
public static class ListenerGuard
{
    public static bool IsListening(string eventType, Delegate handler) =>
        Messenger.eventTable.TryGetValue(eventType, out var listeners) && listeners != null
        && Array.IndexOf(listeners.GetInvocationList(), handler) >= 0;

    public static void Remove(string eventType, Callback handler)
    {
        if (IsListening(eventType, handler)) Messenger.RemoveListener(eventType, handler);
    }

    public static void Remove<T>(string eventType, Callback<T> handler)
    {
        if (IsListening(eventType, handler)) Messenger.RemoveListener(eventType, handler);
    }

    public static void Remove<T, U>(string eventType, Callback<T, U> handler)
    {
        if (IsListening(eventType, handler)) Messenger.RemoveListener(eventType, handler);
    }

    /// <summary>Adds the listener unless it is already there, so a second request does not make it run twice.</summary>
    public static void AddOnce(string eventType, Callback handler)
    {
        if (!IsListening(eventType, handler)) Messenger.AddListener(eventType, handler);
    }
}
