namespace Sinkhole.Engine;

/// <summary>A tween whose start-up and per-frame work are given as functions (rotations, punches, shakes, jumps).</summary>
internal sealed class CustomTween : Tween
{
    private readonly Action startup;
    private readonly Action<float, int> apply;

    public CustomTween(float duration, Action startup, Action<float, int> apply) : base(duration)
    {
        this.startup = startup;
        this.apply = apply;
    }

    protected override void Startup() => startup();

    protected override void Apply(float t, int loop) => apply(t, loop);
}
