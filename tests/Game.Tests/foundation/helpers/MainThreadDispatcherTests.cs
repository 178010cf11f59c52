/*
 * Checks the queue that carries actions from other threads to the main one. Dispatch only stores
 * an action, and the host's next frame runs what is stored, in the order it came. Run is called
 * first on the main thread, so that the dispatcher exists before anything is queued.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ActionsFromOtherThreadsRunOnTheMainThreadInOrderUpToTheFirstNull()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string, int)>();
        Assert.True(MainThreadDispatcher.Run(forceActivateObject: false));

        var worker = new Thread(() =>
        {
            MainThreadDispatcher.Dispatch(() => ran.Add(("a", Environment.CurrentManagedThreadId)));
            // The null ends the batch: b is taken, and c after it never runs.
            MainThreadDispatcher.Dispatch(new Action?[] { () => ran.Add(("b", Environment.CurrentManagedThreadId)), null, () => ran.Add(("c", 0)) });
            MainThreadDispatcher.Dispatch((Action?)null);
        });
        worker.Start();
        // Joining the worker makes sure that everything is queued before the frame that runs it.
        worker.Join();
        game.Host.Frame();

        Assert.Equal(new[] { ("a", mainThread), ("b", mainThread) }, ran);
    }

    [Fact]
    public void AnActionThatThrowsIsReportedAndTheOthersStillRun()
    {
        var errors = new List<string>();
        Log.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        var ran = new List<string>();
        // The host would otherwise throw the action's exception on into the test, and the report
        // could not be seen.
        game.Host.Runtime.rethrowExceptions = false;
        MainThreadDispatcher.Run(forceActivateObject: false);

        MainThreadDispatcher.Dispatch(() => throw new InvalidOperationException("bad action"));
        MainThreadDispatcher.Dispatch(() => ran.Add("after"));
        game.Host.Frame();

        Assert.Equal(new[] { "after" }, ran);
        Assert.Contains(errors, e => e.Contains("bad action"));
    }
}
