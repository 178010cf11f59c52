/*
 * Tests sequences, which place tweens, pauses and callbacks on one shared timeline. The tests
 * build a sequence, let the host advance time, and compare positions and a log of callbacks, whose
 * order matters as much as its content. They also fix how a sequence reacts when it is killed or
 * completed through the object it animates, what a loop resets, and which tweens it refuses to
 * take.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AppendJoinInsertAndCallbacksPlayOnOneTimeline()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<string>();
        // The timeline is: a moves from 0 to 1 s, b joins it from 0 to 0.5 s, the callback fires
        // at 1 s, the pause lasts until 1.5 s and the scaling until 2 s. Join adds no length here,
        // because b ends before a does.
        var seq = Tweens.Sequence()
            .Append(a.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(b.TweenMoveX(5f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendCallback(() => log.Add("call"))
            .AppendInterval(0.5f)
            .Append(a.TweenScale(2f, 0.5f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("seq"));

        Assert.Equal(2f, seq.duration, 1e-5f);
        host.Seconds(0.5f);
        Assert.Equal(5f, a.position.X, 0.05f);
        Assert.Equal(5f, b.position.X, 0.05f);
        // At 1.05 s the sequence is inside the pause: the callback has run, but the scale must
        // still be untouched.
        host.Seconds(0.55f);
        Assert.Equal(new[] { "b", "a", "call" }, log);
        Assert.Equal(1f, a.localScale.X, 1e-4f);
        host.Seconds(1f);
        Assert.Equal(2f, a.localScale.X, 1e-4f);
        Assert.Equal(new[] { "b", "a", "call", "seq" }, log);
    }

    [Fact]
    public void KillingTheFirstTweensTargetEndsTheSequence()
    {
        var coin = new GameObject("coin").transform;
        var calls = 0;
        Tweens.Sequence().Append(coin.TweenScale(2f, 0.3f)).AppendCallback(() => calls++);
        host.Frames(3);
        // The count is 1 although Kill was given the coin and not the sequence, so a sequence can
        // be found through its tween's target. The callback due at 0.3 s is lost with it.
        Assert.Equal(1, Tweens.Kill(coin));
        host.Seconds(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void CompletingASequenceRunsItsRemainingCallbacksOnce()
    {
        var card = new GameObject("card").transform;
        var log = new List<string>();
        Tweens.Sequence()
            .Append(card.TweenLocalMoveY(100f, 1f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add("call"))
            .OnComplete(() => log.Add("done"));
        host.Frames(5);
        // Completing jumps to the end and runs the skipped callbacks in timeline order. The second
        // call must find nothing left to do, or the log would hold entries twice.
        Tweens.Complete(card);
        Tweens.Complete(card);
        host.Seconds(2f);
        Assert.Equal(new[] { "moved", "call", "done" }, log);
        Assert.Equal(100f, card.localPosition.Y);
    }

    [Fact]
    public void ARestartingSequenceBringsItsLaterPartsBackToTheirStart()
    {
        var a = new GameObject("a").transform;
        Tweens.Sequence()
            .Append(a.TweenMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(a.TweenMoveY(1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);
        host.Seconds(2.5f);
        // One loop lasts 2 s, so at 2.5 s the second loop is half way through the x move. The y
        // move hasn't had its turn in this loop, yet y must be back at 0.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), a.position, new Vector3Comparer(0.05f));
    }

    [Fact]
    public void ATweenCanBelongToOneSequenceOnly()
    {
        var a = new GameObject("a").transform;
        var t = a.TweenMoveX(1f, 1f);
        Tweens.Sequence().Append(t);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(t));
        // An endless tween has no end after which a next step could be placed, so it is refused.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(a.TweenScale(2f, 1f).SetLoops(-1)));
    }
}
