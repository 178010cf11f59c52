using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

/// <summary>Ten minutes of frames keep every clock on the second, with no frame gained or lost on the way.</summary>
public sealed class LongRunClockTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 60);

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : MonoBehaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Fact]
    public void Ten_minutes_at_60_frames_a_second_are_36000_frames_and_600_seconds_on_every_clock()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();

        host.Seconds(600f);

        Assert.Equal(36_000, Time.frameCount);
        Assert.Equal(600f, Time.unscaledTime, 0.0005f);
        Assert.Equal(600f, Time.time, 0.0005f);
        Assert.Equal(30_000, counter.steps);
        Assert.Equal(600f, Time.fixedTime, 0.0005f);
    }
}
