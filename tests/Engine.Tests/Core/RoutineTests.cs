/*
 * Checks when routines pause, resume and stop. A headless host advances the engine in frames of
 * 0.02 s, and the tests compare what the routines have written to a list by then. Many of them use
 * After, which waits once and then adds its mark, so a missing mark means the wait has not ended
 * or the routine was stopped.
 */
using System.Collections;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the runner's GameObject
    /// is created. Keep it first.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);
    private readonly Runner runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    private sealed class Runner : MonoBehaviour { }

    private static IEnumerator After(RoutineWait wait, List<string> log, string mark)
    {
        yield return wait;
        log.Add(mark);
    }

    [Fact]
    public void GameSecondsStandStillAtTimeScaleZeroWhileRealSecondsRunOn()
    {
        var log = new List<string>();
        Time.timeScale = 0f;
        runner.StartRoutine(After(new WaitForSeconds(1f), log, "game"));
        runner.StartRoutine(After(new WaitForSecondsRealtime(1f), log, "real"));
        // At time scale 0 these 1.1 s add nothing to game time, so only the realtime wait gets
        // past its 1 s.
        host.Seconds(1.1f);
        Assert.Equal(new[] { "real" }, log);

        Time.timeScale = 1f;
        // Game time starts counting here: 0.9 s is still short of the 1 s wait, and the next 0.2 s
        // brings it to 1.1 s.
        host.Seconds(0.9f);
        Assert.Equal(new[] { "real" }, log);
        host.Seconds(0.2f);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWaitAndNullWaitsOneFrame()
    {
        var frames = new List<int>();
        IEnumerator Body()
        {
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }
        // One frame first makes frameCount 1, the value the body records as soon as it is started.
        host.Frame();
        runner.StartRoutine(Body());
        Assert.Single(frames);
        // Two frames are enough for the two null waits; the third shows that the finished body
        // records nothing more.
        host.Frames(3);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void NestedIteratorsAndRoutineHandlesAreWaitedFor()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add("inner");
        }
        IEnumerator Outer()
        {
            // A bare iterator is run to its end before Outer goes on, while the yield of a handle
            // below waits for a routine already started on its own.
            yield return Inner();
            log.Add("outer");
            var other = runner.StartRoutine(After(new WaitForSeconds(0.5f), log, "other"));
            yield return other;
            log.Add("after other");
        }
        runner.StartRoutine(Outer());
        host.Seconds(2f);
        Assert.Equal(new[] { "inner", "outer", "other", "after other" }, log);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerDeactivatedOrDestroyedOrByHandle()
    {
        var log = new List<string>();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        a.StartRoutine(After(new WaitForSeconds(0.2f), log, "a"));
        b.StartRoutine(After(new WaitForSeconds(0.2f), log, "b"));
        var c = runner.StartRoutine(After(new WaitForSeconds(0.2f), log, "c"));
        // Three ways to stop before the 0.2 s wait ends: the owner goes inactive, the owner is
        // destroyed, or the handle is stopped.
        a.gameObject.SetActive(false);
        EngineObject.Destroy(b.gameObject);
        c.Stop();
        host.Seconds(1f);
        // Activating the owner again must not revive its routine, hence the second run of 1 s
        // before the log is checked.
        a.gameObject.SetActive(true);
        host.Seconds(1f);
        Assert.Empty(log);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void WaitUntilAndFixedUpdateWaitsResume()
    {
        var flag = false;
        var log = new List<string>();
        runner.StartRoutine(After(new WaitUntil(() => flag), log, "until"));
        runner.StartRoutine(After(new WaitForFixedUpdate(), log, "fixed"));
        host.Frame();
        Assert.Equal(new[] { "fixed" }, log);
        // The condition is polled, so a flag changed between frames takes effect in the next one.
        flag = true;
        host.Frame();
        Assert.Equal(new[] { "fixed", "until" }, log);
    }

    [Fact]
    public void AnExceptionInARoutineEndsOnlyThatRoutineWhenLogged()
    {
        // With rethrowing off, the exception is reported through the log and host.Seconds can run
        // on to finish the healthy routine.
        host.Runtime.rethrowExceptions = false;
        var errors = new List<string>();
        Log.MessageLogged += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        // The handler above must still receive the error while the log is disabled, since the last
        // assertion reads what it collected.
        Log.enabled = false;
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var log = new List<string>();
        var faulty = runner.StartRoutine(Faulty());
        runner.StartRoutine(After(new WaitForSeconds(0.1f), log, "healthy"));
        host.Seconds(0.5f);
        Assert.False(faulty.IsRunning);
        Assert.Equal(new[] { "healthy" }, log);
        Assert.Contains(errors, e => e.Contains("boom"));
    }
}
