namespace Sinkhole.Engine;

/// <summary>Moves every enabled particle system on once a frame, after LateUpdate and before the frame is drawn.</summary>
public sealed class ParticleSimulation : IEngineModule
{
    private readonly List<ParticleSystem> systems = new();
    private int seeds;

    public int Order => 50;

    /// <summary>The enabled systems, in the order they were switched on.</summary>
    internal IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem ps)
    {
        if (!systems.Contains(ps)) systems.Add(ps);
    }

    internal void Remove(ParticleSystem ps) => systems.Remove(ps);

    internal int NextSeed() => ++seeds * 7919;

    void IEngineModule.EndOfFrame()
    {
        var runtime = Runtime.Current;
        foreach (var ps in systems.ToArray())
        {
            if (!ps.IsAlive || !ps.isActiveAndEnabled) continue;
            runtime.Invoke(ps, p => ((ParticleSystem)p).Simulate(((ParticleSystem)p).useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime));
        }
    }
}
