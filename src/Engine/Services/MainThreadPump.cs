using System.Collections.Concurrent;

namespace Sinkhole.Engine;

/// <summary>The queue and the timers behind <see cref="MainThread"/>, one per run.</summary>
internal sealed class MainThreadPump : IEngineModule
{
    // More than this in one frame means something posts itself for ever; the rest waits for the next frame.
    private const int MaxActionsPerFrame = 100_000;

    private static volatile MainThreadPump? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<(float due, long order, Action action)> timers = new();
    private readonly List<(float due, long order, Action action)> dueNow = new();
    private Runtime? run;
    private long nextOrder;

    /// <summary>Ahead of the services that run on it, so their answers are seen by the frame's Update.</summary>
    public int Order => -1000;

    /// <summary>The pump of the current run, made on first use.</summary>
    public static MainThreadPump Current()
    {
        var pump = current;
        var runtime = Runtime.Current;
        if (pump != null && ReferenceEquals(pump.run, runtime)) return pump;
        pump = runtime.GetModule<MainThreadPump>();
        pump.run = runtime;
        current = pump;
        return pump;
    }

    public void Post(Action action) => posted.Enqueue(action);

    public void After(float seconds, Action action)
    {
        var due = Time.unscaledTime + Math.Max(0f, seconds);
        timers.Add((due, nextOrder++, action));
    }

    public void Report(Exception e) => (run ?? Runtime.Current).HandleException(e);

    public void BeforeUpdate()
    {
        RunDueTimers();
        Drain();
    }

    private void RunDueTimers()
    {
        if (timers.Count == 0) return;
        // A wait of n ms polled by frames of about n ms must not slip a whole frame over a rounding error.
        var now = Time.unscaledTime + 1e-5f;
        dueNow.Clear();
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].due > now) continue;
            dueNow.Add(timers[i]);
            timers.RemoveAt(i);
        }
        if (dueNow.Count == 0) return;
        dueNow.Sort((a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        foreach (var timer in dueNow) Invoke(timer.action);
    }

    private void Drain()
    {
        for (var n = 0; n < MaxActionsPerFrame && posted.TryDequeue(out var action); n++) Invoke(action);
    }

    private void Invoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }
}
