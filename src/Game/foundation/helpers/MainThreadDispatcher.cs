using Sinkhole.Engine;

/// <summary>
/// A queue of actions that any thread may fill and that run on the main thread, in order, once per frame. An action
/// that throws is reported like any component's failure; the actions after it still run.
/// </summary>
public sealed class MainThreadDispatcher : GlobalSingletonBehaviour<MainThreadDispatcher>
{
    private static readonly object locker = new();
    private static readonly Queue<Action> CallQueue = new();
    private readonly List<Action> CallQueueCopy = new();

    // Actions belong to the run they were queued in; a new run (a test) starts with an empty queue.
    private static Runtime? queueRun;

    public static void Dispatch(Action? action)
    {
        if (action == null) return;
        lock (locker)
        {
            EnsureRun();
            CallQueue.Enqueue(action);
        }
    }

    /// <summary>Queues the actions in order, up to the first null one.</summary>
    public static void Dispatch(IEnumerable<Action?> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        lock (locker)
        {
            EnsureRun();
            foreach (var action in actions)
            {
                if (action == null) break;
                CallQueue.Enqueue(action);
            }
        }
    }

    protected override void Update()
    {
        lock (locker)
        {
            EnsureRun();
            while (CallQueue.Count > 0) CallQueueCopy.Add(CallQueue.Dequeue());
        }
        List<Exception>? failures = null;
        foreach (var action in CallQueueCopy)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                (failures ??= new List<Exception>()).Add(e);
            }
        }
        CallQueueCopy.Clear();
        if (failures != null) throw failures.Count == 1 ? failures[0] : new AggregateException(failures);
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, queueRun)) return;
        queueRun = current;
        CallQueue.Clear();
    }
}
