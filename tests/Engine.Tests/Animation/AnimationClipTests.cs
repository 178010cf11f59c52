/*
 * Checks animation playback by stepping a headless engine host through simulated time, then
 * comparing transforms, received events and sampled values with figures worked out by hand. The
 * playback tests share the Bob clip; the wrap mode and curve tests call the time and curve
 * functions directly, without advancing the host.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class AnimationClipTests : IDisposable
{
    /// <summary>
    /// At 50 frames per second a frame lasts 0.02 s, so half a second is 25 frames. xUnit builds a
    /// new instance for each test case, so no case inherits another's clock or objects.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    private sealed class Listener : MonoBehaviour
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Reached by name through the clip's "Step" event, so renaming it here means renaming it
        /// in Bob.
        /// </summary>
        public void Step(object? side) => heard.Add($"step {side} at {Time.time:F2}");
    }

    /// <summary>
    /// "Body" names the child to move, while the empty path means the object holding the player.
    /// Halfway through, the height is 1 and the yaw 45 degrees.
    /// </summary>
    private static AnimationClip Bob(WrapMode wrap) => new AnimationClip("bob", 1f, wrap)
        .AddTrack("Body", TransformProperty.LocalPosition, (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)))
        .AddTrack("", TransformProperty.LocalRotation, (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
        .AddEvent(0.5f, "Step", "left");

    [Fact]
    public void APlayingClipPosesTheHierarchyAndStopsAtItsEnd()
    {
        var root = new GameObject("dancer");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var player = root.AddComponent<Animation>();
        player.AddClip(Bob(WrapMode.Once));
        Assert.True(player.Play("bob"));

        host.Seconds(0.5f);
        Assert.Equal(1f, body.transform.localPosition.Y, 1);
        Assert.Equal(45f, root.transform.localEulerAngles.Y, 0);
        Assert.True(player.isPlaying);

        // Brings the total to 1.5 s, past the 1 s clip; the last key's height of 2 must remain
        // after playback stops.
        host.Seconds(1f);
        Assert.False(player.isPlaying);
        Assert.Equal(2f, body.transform.localPosition.Y, 3);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void EventsAreSentOnceEachTimeTheClipPassesThem()
    {
        var root = new GameObject("dancer");
        var listener = root.AddComponent<Listener>();
        var player = root.AddComponent<Animation>();
        player.clip = Bob(WrapMode.Loop);

        // Play is not called: assigning the clip is enough to start it. Looping for 2.6 s passes
        // the event at 0.5, 1.5 and 2.5 s, hence three calls.
        host.Seconds(2.6f);

        Assert.Equal(3, listener.heard.Count);
        Assert.All(listener.heard, h => Assert.StartsWith("step left", h));
        Assert.Equal(1f, player["bob"]!.length);
    }

    /// <summary>
    /// At 1.25 s on a 1 s clip, Loop wraps to 0.25, PingPong runs back to 2 - 1.25 = 0.75, and Once
    /// holds the end.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.Once, 1.25f, 1f)]
    [InlineData(WrapMode.ClampForever, -1f, 0f)]
    public void WrapModesMapRunningTimeOntoTheClip(WrapMode mode, float time, float expected)
    {
        Assert.Equal(expected, new AnimationClip("c", 1f, mode).ClipTime(time), 4);
    }

    [Fact]
    public void ACurveIsStraightBetweenKeysAndLevelBeyondThem()
    {
        // The keys are given out of time order on purpose, so the values below hold only if the
        // curve sorts them.
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f), new Keyframe(2f, 0f));
        Assert.Equal(0f, curve.Evaluate(-5f));
        Assert.Equal(5f, curve.Evaluate(0.5f));
        Assert.Equal(5f, curve.Evaluate(1.5f));
        Assert.Equal(0f, curve.Evaluate(9f));
        Assert.Equal(0.5f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.5f), 3);
    }
}
