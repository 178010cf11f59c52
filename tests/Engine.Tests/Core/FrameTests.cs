/*
 * Checks how the frame loop turns elapsed time into fixed steps and in which order it calls a
 * component. A counter component records its callbacks while the host runs frames of a chosen
 * length. The fixed step is 0.02 seconds, the same as the host's default frame here, so an
 * ordinary frame makes one step.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : MonoBehaviour
    {
        public int steps;
        public readonly List<string> order = new();
        protected internal override void FixedUpdate() { steps++; order.Add("fixed"); }
        protected internal override void Update() => order.Add("update");
        protected internal override void LateUpdate() => order.Add("late");
    }

    /// <summary>
    /// Steps are the frame time divided by 0.02, so 0.06 gives 3 and 0.08 gives 4. A frame of 0.30
    /// would give 15 but stops at the cap of 4.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]   // one step a frame at 50 fps
    [InlineData(0.06f, 3)]
    [InlineData(0.08f, 4)]
    [InlineData(0.30f, 4)]   // a slow frame is capped
    [InlineData(2.00f, 4)]
    public void FixedStepsPerFrameAreCapped(float frameSeconds, int expected)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.Frame();
        // Clears the step made by the first frame, so the count belongs to the measured frame
        // alone.
        counter.steps = 0;
        host.frameDelta = frameSeconds;
        host.Frame();
        Assert.Equal(expected, counter.steps);
        Assert.Equal(expected, host.Runtime.lastFrameFixedSteps);
    }

    [Fact]
    public void ASlowFrameDoesNotBurstStepsIntoTheNextFrames()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.frameDelta = 0.3f;
        host.Frame();
        host.frameDelta = 0.02f;
        counter.steps = 0;
        host.Frames(5);
        // The slow frame ran 4 steps, or 0.08 of its 0.3 seconds. The rest is dropped, since
        // carrying it over would give these five frames more than one step each.
        Assert.Equal(5, counter.steps);
    }

    [Fact]
    public void NoFixedStepsWhileTheTimeScaleIsZero()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.timeScale = 0f;
        host.Frames(20);
        Assert.Equal(0, counter.steps);
        Assert.Equal(0f, Time.time);
        // Twenty frames of 0.02 seconds make 0.4 seconds of real time, while game time stays at 0.
        Assert.True(Time.unscaledTime > 0.3f);
    }

    [Fact]
    public void FixedUpdateComesBeforeUpdateBeforeLateUpdate()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.Frame();
        Assert.Equal(new[] { "fixed", "update", "late" }, counter.order);
    }

    [Fact]
    public void TimeScaleScalesGameTimeButNotRealTime()
    {
        Time.timeScale = 0.5f;
        host.Seconds(2f);
        Assert.Equal(1f, Time.time, 3);
        Assert.Equal(2f, Time.unscaledTime, 3);
    }
}
