namespace Sinkhole.Engine;

/// <summary>
/// Handlers a control calls when something happens to it (a press, a new value). Handlers run in the order added;
/// one that throws is reported and the others still run. Copying the control's object copies the handlers,
/// pointed at the copies of any components of the copied hierarchy.
/// </summary>
public sealed class UiEvent : ICopiedWithHierarchy
{
    private readonly List<Action> handlers = new();

    public int listenerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    /// <summary>Adds a handler that runs before those already added.</summary>
    public void AddFirstListener(Action handler) => handlers.Insert(0, handler ?? throw new ArgumentNullException(nameof(handler)));

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        foreach (var h in handlers.ToArray()) UiEvents.Call(() => h());
    }

    object ICopiedWithHierarchy.CopyFor(Func<object, object?> counterpart)
    {
        var copy = new UiEvent();
        foreach (var h in handlers) copy.handlers.Add(UiEvents.Retarget(h, counterpart));
        return copy;
    }
}
