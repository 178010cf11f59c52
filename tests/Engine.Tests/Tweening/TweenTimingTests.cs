/*
 * Tests when tweens advance, wait, loop, finish and fall silent. The host plays frames, while the
 * static Time.timeScale separates game time from real time, so a test can stop one clock and let
 * the other run. Counters and recorded frame numbers show how often and when callbacks fire. Two
 * small behaviours at the points where they are used start tweens and routines from inside a
 * frame, because the order of work within a frame decides which frame sees the result.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARealTimeTweenPlaysWhileTheTimeScaleIsZeroAndAGameTimeOneWaits()
    {
        var real = new GameObject("real").transform;
        var game = new GameObject("game").transform;
        Time.timeScale = 0f;
        real.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetRealTime();
        game.TweenMoveX(10f, 1f).SetEase(Ease.Linear);

        host.Seconds(0.5f);
        Assert.Equal(5f, real.position.X, 0.01f);
        // Exact equality is wanted here: with game time stopped the tween may not move at all.
        Assert.Equal(0f, game.position.X);

        host.Seconds(1f);
        Assert.Equal(10f, real.position.X, 1e-4f);
        Assert.Equal(0f, game.position.X);

        // The waiting tween has lost nothing while time stood still, so one second of resumed game
        // time takes it all the way.
        Time.timeScale = 1f;
        host.Seconds(1f);
        Assert.Equal(10f, game.position.X, 1e-4f);
    }

    [Fact]
    public void AGameTimeTweenFollowsTheTimeScale()
    {
        var box = new GameObject("box").transform;
        Time.timeScale = 0.5f;
        box.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        host.Seconds(1f);
        // One real second at scale 0.5 is half a second of game time, hence half of the distance.
        Assert.Equal(5f, box.position.X, 0.01f);
    }

    [Fact]
    public void ADelayedRealTimeTweenCompletesAfterDelayAndDurationAtTimeScaleZero()
    {
        Time.timeScale = 0f;
        float alpha = 0f;
        // A negative value means the completion hasn't fired, since a recorded time can't be below
        // 0.
        var doneAt = -1f;
        Tweens.To(() => alpha, v => alpha = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.1f).SetRealTime()
            .OnComplete(() => doneAt = Time.unscaledTime);

        host.Seconds(0.1f);
        Assert.Equal(0f, alpha);
        // At 0.55 s the tween has used up its 0.1 s delay but just 0.45 s of its 0.5 s, so it must
        // still be running.
        host.Seconds(0.45f);
        Assert.True(doneAt < 0f);
        host.Seconds(0.1f);
        // The completion is expected at 0.1 + 0.5 = 0.6 s, and 0.02 leaves room for slightly more
        // than one frame of 1/60 s.
        Assert.Equal(0.6f, doneAt, 0.02f);
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void ATweenMadeDuringAFrameStartsCountingFromTheNextFrame()
    {
        var tweenDoneFrame = -1;
        var waitDoneFrame = -1;
        // The handler is attached after AddComponent returns, which is in time because Start runs
        // with a later frame.
        new GameObject("starter").AddComponent<StartsBoth>().onBoth = (tween, routineDone) =>
        {
            tween.OnComplete(() => tweenDoneFrame = Time.frameCount);
            routineDone.Add(() => waitDoneFrame = Time.frameCount);
        };
        host.Seconds(2f);
        Assert.True(tweenDoneFrame > 0);
        // The tween and the routine wait 0.6 s from the same Start, so they must end on the same
        // frame. A tween that also counted the frame it was made in could end earlier.
        Assert.Equal(waitDoneFrame, tweenDoneFrame);
    }

    /// <summary>
    /// Starts a tween and a routine of equal length in one Start call and hands both to the test,
    /// so that their end frames can be compared.
    /// </summary>
    private sealed class StartsBoth : MonoBehaviour
    {
        public Action<Tween, List<Action>>? onBoth;
        private readonly List<Action> afterWait = new();

        protected internal override void Start()
        {
            // The setter does nothing, so the tween serves purely as a timer.
            var t = Tweens.To(() => 0f, _ => { }, 1f, 0.6f).SetRealTime();
            // The test adds its action to the list here, before the routine starts, so it is there
            // when the wait ends.
            onBoth?.Invoke(t, afterWait);
            StartRoutine(Wait());
        }

        private System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(0.6f);
            foreach (var a in afterWait) a();
        }
    }

    [Fact]
    public void KillingATargetsTweensStopsTheirCallbacks()
    {
        var box = new GameObject("box").transform;
        var updates = 0;
        var completes = 0;
        var other = 0;
        box.TweenMoveX(10f, 1f).OnUpdate(() => updates++).OnComplete(() => completes++);
        box.TweenScale(2f, 1f).OnComplete(() => completes++);
        var bystander = new GameObject("bystander").transform;
        bystander.TweenMoveX(1f, 1f).OnComplete(() => other++);

        host.Frames(10);
        // The updates so far and the position are noted first, because the tween has been playing
        // for ten frames. After the kill neither may change, which also shows that killing doesn't
        // jump to the end value.
        var seen = updates;
        var x = box.position.X;
        Assert.Equal(2, Tweens.Kill(box));
        host.Seconds(2f);

        Assert.Equal(seen, updates);
        Assert.Equal(0, completes);
        Assert.Equal(x, box.position.X);
        Assert.False(box.IsTweening());
        // The other object's tween must still finish: the kill is limited to the given target.
        Assert.Equal(1, other);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensWithoutCallbacks()
    {
        var coin = new GameObject("coin");
        var calls = 0;
        var tween = coin.transform.TweenMoveX(10f, 1f).OnComplete(() => calls++).OnKill(() => calls++).OnUpdate(() => calls++);
        host.Frames(5);
        // Drops the updates counted in the first five frames, so that whatever is counted from
        // here on comes from after the destruction, the kill callback included.
        calls = 0;
        EngineObject.Destroy(coin);
        host.Seconds(2f);
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
        // Nothing may be left in the list of playing tweens, or destroyed objects would go on
        // costing work.
        Assert.Equal(0, Tweens.playingCount);
    }

    [Fact]
    public void AGameTimeTweenOfADestroyedTargetStaysDeadAfterTimeResumes()
    {
        // A paused sequence must not wake up later and run the rest of its steps for an object that is gone.
        var coin = new GameObject("coin");
        var steps = 0;
        Tweens.Sequence()
            .Append(coin.transform.TweenScale(2f, 0.2f))
            .AppendCallback(() => steps++)
            .Append(coin.transform.TweenScale(0f, 0.2f))
            .AppendCallback(() => steps++);
        // Two frames are about 0.03 s of the first 0.2 s, so the sequence has started but no
        // callback is due yet.
        host.Frames(2);
        Time.timeScale = 0f;
        host.Frames(3);
        EngineObject.Destroy(coin);
        // These frames let the destruction take effect while game time stands still, when a tween
        // on game time isn't advancing.
        host.Frames(3);
        Time.timeScale = 1f;
        host.Seconds(1f);
        Assert.Equal(0, steps);
    }

    [Fact]
    public void CompleteByTargetFiresTheCompletionExactlyOnce()
    {
        var box = new GameObject("box").transform;
        var completes = 0;
        var kills = 0;
        // After three frames the tween is still in its 0.5 s delay, so completing it has to work
        // before it has moved at all.
        box.TweenMoveX(10f, 1f).SetDelay(0.5f).OnComplete(() => completes++).OnKill(() => kills++);
        host.Frames(3);

        Assert.Equal(1, Tweens.Complete(box));
        Assert.Equal(10f, box.position.X);
        // The second call reports 0 because completing also ends the tween. For the same reason
        // its kill callback runs, exactly once.
        Assert.Equal(0, Tweens.Complete(box));
        host.Seconds(2f);

        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void CompletingFromInsideTheCompletionCallbackDoesNotFireItAgain()
    {
        var box = new GameObject("box").transform;
        var completes = 0;
        box.TweenMoveX(10f, 0.2f).OnComplete(() =>
        {
            completes++;
            // The tween must already count as finished when its callback runs, otherwise this call
            // would fire the callback again from within itself.
            Tweens.Complete(box);
        });
        host.Seconds(1f);
        Tweens.Complete(box);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void CompletingAnEndlessYoyoEndsTheLoopInProgressAndFiresOnce()
    {
        var button = new GameObject("button").transform;
        var completes = 0;
        button.TweenScale(1.1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        host.Seconds(1.5f);
        // At 1.5 s the second loop is half way back from 1.1 to 1, which is 1.05.
        Assert.Equal(1.05f, button.localScale.X, 0.01f);

        Tweens.Complete(button);
        // The second loop plays backwards, so its end is the start value.
        Assert.Equal(1f, button.localScale.X, 1e-4f);
        host.Seconds(3f);
        Assert.Equal(1f, button.localScale.X, 1e-4f);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void CompletingALongOddYoyoEndsOnItsEndValue()
    {
        // 9999 loops back and forth is a finite, odd count: its very end is the forward end.
        var button = new GameObject("button").transform;
        button.TweenScale(1.1f, 1f).SetLoops(9999, LoopType.Yoyo);
        // This is again in the backward second loop, but a finite tween completes to the end of
        // its last loop and not of the loop in progress.
        host.Seconds(1.5f);
        Tweens.Complete(button);
        Assert.Equal(1.1f, button.localScale.X, 1e-4f);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart is at 2.5 and Yoyo is on its way back
    /// at 10 - 2.5 = 7.5. Incremental starts each loop where the last one ended, so 1.5 s gives 10
    /// + 5 = 15, and past the third loop it stays at 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3.5f, 30f)]
    public void LoopsRestartGoBackOrAddUp(LoopType type, float seconds, float expected)
    {
        var box = new GameObject("box").transform;
        var steps = 0;
        var done = 0;
        box.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++).OnComplete(() => done++);
        host.Seconds(seconds);
        Assert.Equal(expected, box.position.X, 0.05f);
        // One step is counted for each finished loop, 1 at 1.5 s and 3 at 3.5 s, so the last loop
        // reports a step as well as the completion.
        Assert.Equal((int)MathF.Min(3f, MathF.Floor(seconds)), steps);
        Assert.Equal(seconds >= 3f ? 1 : 0, done);
    }

    [Fact]
    public void PausedTweensHoldAndResume()
    {
        var box = new GameObject("box").transform;
        var t = box.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        host.Seconds(0.5f);
        Tweens.Pause(box);
        host.Seconds(1f);
        Assert.Equal(5f, box.position.X, 0.05f);
        // A paused tween still counts as tweening; it is held, not removed.
        Assert.True(Tweens.IsTweening(box));
        // Pausing went through the target and resuming goes through the tween itself, so both must
        // act on the same state. The remaining half second then finishes the move.
        t.Play();
        host.Seconds(0.5f);
        Assert.Equal(10f, box.position.X, 1e-3f);
    }

    [Fact]
    public void FromAndRelativeTweensMeasureFromTheCurrentValue()
    {
        var a = new GameObject("a").transform;
        a.position = new Vector3(4f, 0f, 0f);
        // From swaps the ends: the box jumps to 10 and travels back to 4, its position when the
        // tween was made. One frame later it is still near 10.
        a.TweenMoveX(10f, 1f).From().SetEase(Ease.Linear);
        host.Frame();
        Assert.True(a.position.X > 9f);
        host.Seconds(1f);
        Assert.Equal(4f, a.position.X, 1e-4f);

        // A relative move treats 3 as a distance, so it ends at 4 + 3 = 7.
        a.TweenMoveX(3f, 1f).SetRelative().SetEase(Ease.Linear);
        host.Seconds(1.1f);
        Assert.Equal(7f, a.position.X, 1e-4f);
    }

    [Fact]
    public void ADelayedCallRunsOnceAfterItsTime()
    {
        var calls = new List<float>();
        Tweens.Delay(0.5f, () => calls.Add(Time.time));
        host.Seconds(2f);
        // The host runs well beyond the 0.5 s delay, so a call that repeated would show up as a
        // second entry.
        Assert.Single(calls);
        Assert.Equal(0.5f, calls[0], 0.02f);
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        var box = new GameObject("box");
        var waiter = box.AddComponent<Waiter>();
        host.Seconds(2f);
        Assert.True(waiter.completedFrame > 0);
        // Routines run before tweens in a frame, so the routine sees the completion on the next frame.
        Assert.Equal(waiter.completedFrame + 1, waiter.resumedFrame);
        Assert.Equal(1f, box.transform.position.X);
    }

    /// <summary>
    /// Records the frame in which its tween completes and the frame in which the routine waiting
    /// for it goes on; -1 means that this hasn't happened.
    /// </summary>
    private sealed class Waiter : MonoBehaviour
    {
        public int completedFrame = -1;
        public int resumedFrame = -1;

        protected internal override void Start() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            // The completion callback notes its frame while the routine is still suspended here,
            // so the two numbers are taken independently.
            yield return transform.TweenMoveX(1f, 0.4f).OnComplete(() => completedFrame = Time.frameCount).WaitForCompletion();
            resumedFrame = Time.frameCount;
        }
    }
}
