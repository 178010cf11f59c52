/*
 * Keeps an ordered list of handlers and passes each the value given to Invoke. Calls go through
 * UiEvents.Call, which hands an exception to the current Runtime so later handlers still run;
 * without a Runtime it is rethrown and ends the round.
 */
namespace Sinkhole.Engine;

/// <summary>Handlers called with a value (a toggle's state, a slider's value, an input field's text).</summary>
public sealed class UiEvent<T> : ICopiedWithHierarchy
{
    private readonly List<Action<T>> handlers = new();

    public int listenerCount => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        // Walks a snapshot, so handlers may add or remove listeners during the call; such changes
        // count from the next Invoke.
        foreach (var h in handlers.ToArray()) UiEvents.Call(() => h(value));
    }

    object ICopiedWithHierarchy.CopyFor(Func<object, object?> counterpart)
    {
        var copy = new UiEvent<T>();
        // Only handlers whose target is a Component can be redirected. A lambda capturing local
        // variables targets a closure, so the copy shares it.
        foreach (var h in handlers) copy.handlers.Add(UiEvents.Retarget(h, counterpart));
        return copy;
    }
}
