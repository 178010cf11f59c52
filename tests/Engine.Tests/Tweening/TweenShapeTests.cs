/*
 * Checks the path that rotations, punches, shakes and jumps take, not just where they end. Values
 * are sampled in the middle of a tween or on each update, then compared with the expected route.
 * Rotations are hard to compare directly, since different angles can mean the same orientation, so
 * Heading turns an orientation into a yaw and Wrap turns differences between yaws into the
 * shortest signed turn.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.Tweening;

public sealed class TweenShapeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARotationBeyond360TurnsThroughEveryDegree()
    {
        var tree = new GameObject("tree").transform;
        var yaws = new List<float>();
        tree.TweenLocalRotate(new Vector3(0f, -1100f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear)
            .OnUpdate(() => yaws.Add(Heading(tree)));
        host.Seconds(1.2f);

        // Summing the frame-to-frame turns gives the whole -1100 degrees, not the short way to -20.
        var turned = 0f;
        // At 60 frames a second the tree turns about 18 degrees a frame, well under 180, so
        // wrapping each difference keeps its true size and direction.
        for (var i = 1; i < yaws.Count; i++) turned += Wrap(yaws[i] - yaws[i - 1]);
        // The first sample already contains one frame of turning from 0, which the loop above
        // doesn't count.
        Assert.Equal(-1100f, turned + Wrap(yaws[0]), 1f);
    }

    [Fact]
    public void AFastRotationTakesTheShortWay()
    {
        var t = new GameObject("t").transform;
        t.TweenRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        host.Seconds(0.5f);
        // A yaw of 270 is the same orientation as -90, so the short way goes backwards and is at
        // -45 half way.
        Assert.Equal(-45f, Wrap(Heading(t)), 1f);
    }

    [Fact]
    public void AddingRotationsLoopFromWhereTheyStarted()
    {
        var icon = new GameObject("icon").transform;
        icon.TweenLocalRotate(new Vector3(0f, 0f, 359f), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(2);
        host.Seconds(0.25f);
        var firstHalf = icon.localRotation;
        host.Seconds(0.5f);
        // At 0.25 s and 0.75 s both loops are half way, so the orientations must agree. A
        // quaternion and its negative are the same rotation, hence the absolute value; 0.999
        // allows a difference of about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(firstHalf, icon.localRotation)) > 0.999f);
    }

    [Fact]
    public void PunchesAndShakesEndWhereTheyBegan()
    {
        var a = new GameObject("a").transform;
        a.localScale = new Vector3(2f);
        a.position = new Vector3(1f, 2f, 3f);
        var maxScale = 0f;
        var moved = false;
        // The punch pushes the scale from 2 towards 2.5, and the largest value is kept because the
        // end state alone would look as if nothing had happened.
        a.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 6).OnUpdate(() => maxScale = MathF.Max(maxScale, a.localScale.X));
        a.TweenShakePosition(0.5f, 0.3f).OnUpdate(() => moved |= a.position != new Vector3(1f, 2f, 3f));
        host.Seconds(1f);
        Assert.True(maxScale > 2.2f);
        Assert.True(moved);
        Assert.Equal(new Vector3(2f), a.localScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void AJumpPeaksHalfWayAndLandsOnTheEnd()
    {
        var coin = new GameObject("coin").transform;
        coin.TweenJump(new Vector3(10f, 0f, 0f), 3f, 1, 1f).SetEase(Ease.Linear);
        host.Seconds(0.5f);
        // Half way along a single jump x has covered half the distance, 5, while y is at the full
        // jump height, 3.
        Assert.Equal(new Vector3(5f, 3f, 0f), coin.position, new Vector3Comparer(0.05f));
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(10f, 0f, 0f), coin.position, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// Gives the yaw in degrees from -180 to 180: 0 when facing +Z and 90 when facing +X. Pitch is
    /// left out, as the y part of the forward vector isn't used.
    /// </summary>
    private static float Heading(Transform t)
    {
        var f = t.forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Brings an angle into the range -180 to 180 by whole turns. Going from 170 to -170 is a
    /// difference of -340, which becomes a turn of 20.
    /// </summary>
    private static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
