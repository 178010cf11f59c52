using System.Collections.Concurrent;

namespace Sinkhole.Save.Tests;

/// <summary>Holds started tasks until the test runs them, so "returns before the work is done" can be seen.</summary>
internal sealed class ManualScheduler : TaskScheduler
{
    private readonly ConcurrentQueue<Task> queued = new();

    public int Count => queued.Count;

    public void RunAll()
    {
        while (queued.TryDequeue(out var task))
            TryExecuteTask(task);
    }

    protected override void QueueTask(Task task) => queued.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queued.ToArray();
}
