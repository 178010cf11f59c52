namespace Sinkhole.Engine;

/// <summary>
/// The main thread's share of asynchronous work: actions posted to it, waits in real milliseconds that resume on
/// it, and continuations of service tasks. All of it runs once per frame, before the components' Update, on the
/// run's own clock, so a headless test steps through a 33 ms poll exactly as the window does.
/// </summary>
/// <remarks>
/// The continuations never go through a <see cref="SynchronizationContext"/>: whatever context the caller happens
/// to have (a test runner's, say), an awaited <see cref="Delay"/> resumes in the frame, on the main thread. Work of a
/// run that has ended is dropped with it.
/// </remarks>
public static class MainThread
{
    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame (or later in this one, when
    /// posted while the frame's queue is being run). Safe from any thread once the queue exists.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MainThreadPump.Current().Post(action);
    }

    /// <summary>An awaitable wait of <paramref name="milliseconds"/> real milliseconds that resumes in a frame,
    /// on the main thread, whatever the time scale.</summary>
    public static MainThreadDelay Delay(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        return new MainThreadDelay(MainThreadPump.Current(), milliseconds / 1000f);
    }

    /// <summary>
    /// Starts an asynchronous routine that nobody awaits. Should it fail, the failure is reported like a component's
    /// (thrown out of the frame in tests, logged in the window) rather than lost with the task.
    /// </summary>
    public static void Run(Func<Task> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var pump = MainThreadPump.Current();
        Task task;
        try
        {
            task = routine();
        }
        catch (Exception e)
        {
            pump.Report(e);
            return;
        }
        ReportFailure(task, pump);
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has ended, however
    /// it ended; a failure of the continuation itself is reported like a component's.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var pump = MainThreadPump.Current();
        task.ContinueWith(t => pump.Post(() => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The same for a task with a result.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var pump = MainThreadPump.Current();
        task.ContinueWith(t => pump.Post(() => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void ReportFailure(Task task, MainThreadPump pump)
    {
        if (task.IsCompleted)
        {
            if (task.IsFaulted) pump.Report(task.Exception!.GetBaseException());
            return;
        }
        task.ContinueWith(t => pump.Post(() => pump.Report(t.Exception!.GetBaseException())), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
