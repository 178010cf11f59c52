/*
 * Checks the easing curves as plain functions and through real tweens driven by the headless host.
 * A table of half-way values covers the shape of the curves, and a second source built from the
 * enum covers their end points. The remaining tests look at the optional argument, which sets the
 * flash count or the overshoot, and at easing a whole vector. xUnit creates a new instance for
 * each test, so each one gets its own host.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.Tweening;

public sealed class EaseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each In and Out pair adds up to 1, because Out is In mirrored: InQuad is 0.5 * 0.5 = 0.25
    /// and OutQuad is 1 - 0.25 = 0.75. The InOut curves cross 0.5 in the middle. InBack goes below
    /// 0 and OutBack above 1, so eased values must not be clamped to that range.
    /// </summary>
    public static TheoryData<Ease, float> HalfWay => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) },
        { Ease.OutCirc, MathF.Sqrt(0.75f) },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
        { Ease.Flash, 0.5f },
        { Ease.InFlash, 0.25f },
        { Ease.OutFlash, 0.75f },
        { Ease.InOutFlash, 0.5f },
    };

    [Theory]
    [MemberData(nameof(HalfWay))]
    public void AnEasedTweenIsAtTheKnownValueHalfWayThrough(Ease ease, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 1e-4f);

        // The same value through a real tween: 30 frames of a one-second move at 60 frames a second.
        var box = new GameObject("box").transform;
        // The box starts at 0 and moves to 100, so its position is 100 times the eased value: 25
        // for InQuad after 30 frames.
        box.TweenMoveX(100f, 1f).SetEase(ease);
        host.Frames(30);
        Assert.Equal(expected * 100f, box.position.X, 0.02f);
        host.Frames(30);
        Assert.Equal(100f, box.position.X, 1e-3f);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Taking the values from the enum means an ease added later is tested without touching
        // this list.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 1e-5f);
        // A time past the end, here 7, must hold the final value instead of running on along the
        // curve.
        Assert.Equal(1f, Eases.Evaluate(ease, 7f), 1e-5f);
    }

    /// <summary>
    /// Two flashes make three half-swings: up until 1/3, down until 2/3, then up to the end.
    /// InFlash multiplies that swing by the time, so its first peak is just 1/3. OutFlash is its
    /// mirror image: 1 - 1/3 = 2/3 at time 2/3.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash, 1f / 3f, 1f)]
    [InlineData(Ease.Flash, 2f / 3f, 0f)]
    [InlineData(Ease.InFlash, 1f / 3f, 1f / 3f)]
    [InlineData(Ease.InFlash, 2f / 3f, 0f)]
    [InlineData(Ease.OutFlash, 1f / 3f, 1f)]
    [InlineData(Ease.OutFlash, 2f / 3f, 2f / 3f)]
    public void TheFlashEasesBlinkTwiceByDefault(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void TheFlashCountComesFromTheOvershootArgument()
    {
        // Three flashes: five half-swings, so the value is back at the start at 2/5 and at the end at 1/5.
        Assert.Equal(1f, Eases.Evaluate(Ease.Flash, 0.2f, 3f), 1e-4f);
        Assert.Equal(0f, Eases.Evaluate(Ease.Flash, 0.4f, 3f), 1e-4f);
    }

    [Fact]
    public void BackEasesOvershootByTheirArgument()
    {
        // With the usual back formula an overshoot of 0.5 gives about 1.005 at this time and an
        // overshoot of 3 about 1.162.
        var soft = Eases.Evaluate(Ease.OutBack, 0.7f, 0.5f);
        var hard = Eases.Evaluate(Ease.OutBack, 0.7f, 3f);
        Assert.True(hard > soft);
        Assert.True(hard > 1f);
    }

    [Fact]
    public void AVectorTweenEasesEveryComponent()
    {
        var box = new GameObject("box").transform;
        box.TweenScale(new Vector3(3f, 5f, 1f), 1f).SetEase(Ease.InQuad);
        host.Frames(30);
        // The scale starts at 1 and InQuad is at 0.25 half way: x is 1 + 2 * 0.25 = 1.5, y is 1 +
        // 4 * 0.25 = 2, and z has nowhere to go.
        Assert.Equal(new Vector3(1.5f, 2f, 1f), box.localScale, new Vector3Comparer(0.01f));
    }
}
