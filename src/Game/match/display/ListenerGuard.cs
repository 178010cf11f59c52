/// <summary>
/// Removes a listener only when the messenger still holds it. A scene load clears the messenger, and removing from
/// a name it no longer knows is an error, so components that leave with their scene must ask first.
/// </summary>
internal static class ListenerGuard
{
    public static void RemoveIfListening(string eventType, Callback handler)
    {
        if (!Messenger.eventTable.TryGetValue(eventType, out var listeners) || listeners == null) return;
        if (!listeners.GetInvocationList().Contains(handler)) return;
        Messenger.RemoveListener(eventType, handler);
    }

    public static void RemoveIfListening<T>(string eventType, Callback<T> handler)
    {
        if (!Messenger.eventTable.TryGetValue(eventType, out var listeners) || listeners == null) return;
        if (!listeners.GetInvocationList().Contains(handler)) return;
        Messenger.RemoveListener(eventType, handler);
    }
}
