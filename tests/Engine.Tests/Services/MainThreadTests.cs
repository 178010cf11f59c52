/*
 * Checks that delayed, posted and asynchronous work is carried out on the main thread by the
 * host's frames. Tests start work through MainThread, then step the host, since nothing resumes
 * between frames. They cover timing, order against component updates, the thread used, errors, and
 * work left over when a run ends.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    /// <summary>
    /// A frame lasts about 16.7 ms, so a 33 ms delay fits just inside two frames of 33.3 ms.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 60);

    public void Dispose() => host.Dispose();

    private static async Task Poll(List<int> frames, int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Each wait starts only when the previous one has resumed, so the recorded frames show
            // the spacing between resumptions.
            await MainThread.Delay(33);
            frames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void A33MillisecondPollResumesEverySecondFrameAt60FramesEvenWithTimeStopped()
    {
        var frames = new List<int>();
        // Stopped game time shows that the delay counts real time.
        Time.timeScale = 0f;
        MainThread.Run(() => Poll(frames, 3));

        host.Frames(7);

        Assert.Equal(new[] { 2, 4, 6 }, frames);
    }

    [Fact]
    public void PostedWorkRunsInTheNextFrameBeforeTheComponentsUpdate()
    {
        var log = new List<string>();
        new GameObject("probe").AddComponent<UpdateProbe>().log = log;
        MainThread.Post(() => log.Add("posted"));
        Assert.Empty(log);

        host.Frame();

        Assert.Equal(new[] { "posted", "update" }, log);
    }

    [Fact]
    public void ATaskEndingOnAWorkerThreadContinuesOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var continuedOn = -1;
        var release = new TaskCompletionSource();
        // The worker is held until release is set, so it cannot finish before the continuation is
        // attached.
        var worker = Task.Run(async () => await release.Task);
        worker.ContinueOnMainThread(_ => continuedOn = Environment.CurrentManagedThreadId);

        release.SetResult();
        // The continuation needs a frame to run in, so each check steps the host first. Five
        // seconds bound the wait if it never comes.
        Assert.True(SpinWait.SpinUntil(() => { host.Frame(); return continuedOn != -1; }, TimeSpan.FromSeconds(5)));

        Assert.Equal(mainThread, continuedOn);
    }

    [Fact]
    public void AFailingRoutineIsReportedOutOfTheFrameNotLostWithItsTask()
    {
        MainThread.Run(async () =>
        {
            // The wait moves the failure into a later frame, so it must surface from host.Frames
            // and not from MainThread.Run.
            await MainThread.Delay(10);
            throw new InvalidOperationException("poll failed");
        });

        var e = Assert.Throws<InvalidOperationException>(() => host.Frames(3));
        Assert.Equal("poll failed", e.Message);
    }

    [Fact]
    public void WorkOfAnEndedRunNeverRunsInTheNextOne()
    {
        var ran = false;
        MainThread.Run(async () =>
        {
            await MainThread.Delay(100);
            ran = true;
        });
        // Ends the run with the 100 ms wait still pending. Test cleanup disposes this host again,
        // so it has to accept a second Dispose.
        host.Dispose();

        using var next = new HeadlessHost();
        // Ten times the pending wait, long enough for leftover work to show itself.
        next.Seconds(1f);

        Assert.False(ran);
    }

    private sealed class UpdateProbe : MonoBehaviour
    {
        public List<string> log = new();

        protected internal override void Update() => log.Add("update");
    }
}
