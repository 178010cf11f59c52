using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Bursts and streams of camera-facing squares. Each particle gets a lifetime, speed, size, colour, turn and
/// gravity share drawn from the ranges here when it is born at the emitter's <see cref="shape"/>; over its life
/// gravity pulls it and <see cref="colorOverLifetime"/> and <see cref="sizeOverLifetime"/> shade and scale it.
/// A system plays for <see cref="duration"/> seconds (again and again when it loops); it simulates after
/// LateUpdate in game time, and the window host draws its particles with <see cref="material"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Simulation sim = new(null);

    /// <summary>Live particles and play state, in a holder that names its owner so a clone starts empty.</summary>
    private sealed class Simulation(ParticleSystem? owner)
    {
        public ParticleSystem? owner = owner;
        public Particle[] particles = Array.Empty<Particle>();
        public int count;
        public bool playing;
        public bool paused;
        public bool emitting;
        public float elapsed;
        public float emitDebt;
        public bool emittedOnce;
        public Random? random;
    }

    private Simulation Own
    {
        get
        {
            if (sim.owner == null) sim.owner = this;
            else if (!ReferenceEquals(sim.owner, this)) sim = new Simulation(this);
            return sim;
        }
    }

    // ---- settings ------------------------------------------------------------------------------------------

    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    public float startDelay { get; set; }

    public bool playOnAwake { get; set; } = true;

    public FloatRange startLifetime { get; set; } = 5f;

    public FloatRange startSpeed { get; set; } = 5f;

    public FloatRange startSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation { get; set; } = 0f;

    public ColorRange startColor { get; set; } = Color.white;

    /// <summary>Share of <see cref="Physics.gravity"/> that pulls each particle (drawn per particle).</summary>
    public FloatRange gravityModifier { get; set; } = 0f;

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    public int maxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    public List<ParticleBurst> bursts { get; set; } = new();

    public ParticleShape shape { get; set; } = new();

    /// <summary>Multiplies the start colour over each particle's life (0 born, 1 gone); null for none.</summary>
    public Gradient? colorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; null for none.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }

    /// <summary>Advance in real time (runs while the game is paused).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Seed of the system's own random numbers (0: one is handed out in the order systems first play).</summary>
    public int randomSeed { get; set; }

    /// <summary>How the window host colours the squares (colour times each particle's colour); null draws nothing.</summary>
    public Material? material { get; set; }

    // ---- state ---------------------------------------------------------------------------------------------

    /// <summary>Playing: emitting, or a non-looping system whose last particles are still alive, and not stopped.</summary>
    public bool isPlaying => Own.playing && !Own.paused;

    public bool isPaused => Own.paused;

    public bool isStopped => !Own.playing && !Own.paused;

    public bool isEmitting => Own.playing && !Own.paused && Own.emitting;

    public int particleCount => Own.count;

    /// <summary>Seconds into the current cycle of emission (after the start delay).</summary>
    public float time
    {
        get
        {
            var t = MathF.Max(0f, Own.elapsed - startDelay);
            var cycle = MathF.Max(duration, 1e-3f);
            return loop ? t % cycle : MathF.Min(t, cycle);
        }
    }

    /// <summary>
    /// Whether this system (and, with <paramref name="withChildren"/>, any below it) emits or has live particles.
    /// (Named apart from <see cref="EngineObject.IsAlive"/>, which says whether the component was destroyed.)
    /// </summary>
    public bool IsSystemAlive(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            var s = ps.Own;
            if (s.count > 0 || (s.playing && s.emitting)) return true;
        }
        return false;
    }

    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren))
        {
            var s = ps.Own;
            s.playing = false;
            s.paused = false;
            s.emitting = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) s.count = 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
            if (ps.Own.playing) ps.Own.paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.Own.count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var s = Own;
        for (var i = 0; i < count; i++) Spawn(s);
    }

    /// <summary>
    /// Copies the live particles into <paramref name="buffer"/> with positions in world space and answers how
    /// many were written.
    /// </summary>
    public int GetParticles(Particle[] buffer)
    {
        var s = Own;
        var n = Math.Min(buffer.Length, s.count);
        var local = simulationSpace == ParticleSystemSimulationSpace.Local;
        var (position, rotation) = (transform.position, transform.rotation);
        for (var i = 0; i < n; i++)
        {
            buffer[i] = s.particles[i];
            if (local)
            {
                buffer[i].position = position + Vector3.Transform(s.particles[i].position, rotation);
                buffer[i].velocity = Vector3.Transform(s.particles[i].velocity, rotation);
            }
        }
        return n;
    }

    /// <summary>The active systems of the current run, for the window host to draw.</summary>
    public static IReadOnlyList<ParticleSystem> active =>
        Runtime.Current.FindModule<ParticleSimulation>()?.Systems ?? Array.Empty<ParticleSystem>();

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? gameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : new[] { this };

    private void PlaySelf()
    {
        var s = Own;
        if (s.paused)
        {
            s.paused = false;
            return;
        }
        if (s.playing) return;
        s.playing = true;
        s.emitting = true;
        s.elapsed = 0f;
        s.emitDebt = 0f;
        s.emittedOnce = false;
        Runtime.Current.GetModule<ParticleSimulation>().Add(this);
    }

    // ---- simulation ------------------------------------------------------------------------------------------

    internal void Simulate(float dt)
    {
        var s = Own;
        if (s.paused) return;
        if (s.playing) Emit(s, dt);
        Age(s, dt);
        // A system that has finished emitting and has nothing left alive stops by itself.
        if (s.playing && !s.emitting && s.count == 0) s.playing = false;
    }

    private void Emit(Simulation s, float dt)
    {
        if (!s.emitting) return;
        var before = s.elapsed - startDelay;
        s.elapsed += dt;
        var now = s.elapsed - startDelay;
        if (now < 0f) return;
        var cycle = MathF.Max(duration, 1e-3f);
        var start = MathF.Max(before, 0f);
        var end = loop ? now : MathF.Min(now, cycle);
        // The first window includes its start, so a burst at time 0 goes off as the system starts.
        var first = !s.emittedOnce;
        s.emittedOnce = true;

        // A system that does not loop has one cycle only (its end is not the start of another).
        var lastCycle = loop ? (int)MathF.Floor(end / cycle) : 0;
        foreach (var burst in bursts)
        {
            for (var c = (int)MathF.Floor(start / cycle); c <= lastCycle; c++)
                for (var k = 0; k < Math.Max(1, burst.cycles); k++)
                {
                    var offset = burst.time + k * burst.interval;
                    if (offset >= cycle) continue;
                    var at = c * cycle + offset;
                    if ((at > start || (first && at >= start)) && at <= end)
                        for (var n = 0; n < burst.count; n++) Spawn(s);
                }
        }

        s.emitDebt += emissionRate * (end - start);
        var whole = (int)s.emitDebt;
        s.emitDebt -= whole;
        for (var n = 0; n < whole; n++) Spawn(s);

        if (!loop && now >= cycle) s.emitting = false;
    }

    private void Age(Simulation s, float dt)
    {
        var gravity = Runtime.Current.FindModule<PhysicsWorld>()?.gravity ?? new Vector3(0f, -9.81f, 0f);
        if (simulationSpace == ParticleSystemSimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        for (var i = s.count - 1; i >= 0; i--)
        {
            ref var p = ref s.particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                s.particles[i] = s.particles[s.count - 1];
                s.count--;
                continue;
            }
            p.velocity += gravity * (p.gravity * dt);
            p.position += p.velocity * dt;
            var t = p.age01;
            p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
            p.size = sizeOverLifetime == null ? p.startSize : p.startSize * sizeOverLifetime.Evaluate(t);
        }
    }

    private void Spawn(Simulation s)
    {
        if (s.count >= maxParticles) return;
        s.random ??= new Random(randomSeed != 0 ? randomSeed : Runtime.Current.GetModule<ParticleSimulation>().NextSeed());
        var r = s.random;
        if (s.particles.Length == s.count) Array.Resize(ref s.particles, Math.Max(16, Math.Min(maxParticles, s.count * 2)));
        var (position, direction) = shape.Sample(r);
        position *= transform.localScale;
        var velocity = direction * startSpeed.Sample(r);
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var rotation = transform.rotation;
            position = transform.position + Vector3.Transform(position, rotation);
            velocity = Vector3.Transform(velocity, rotation);
        }
        var lifetime = MathF.Max(startLifetime.Sample(r), 1e-3f);
        var size = startSize.Sample(r);
        var color = startColor.Sample(r);
        s.particles[s.count++] = new Particle
        {
            position = position,
            velocity = velocity,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            startSize = size,
            size = sizeOverLifetime == null ? size : size * sizeOverLifetime.Evaluate(0f),
            startColor = color,
            color = colorOverLifetime == null ? color : color * colorOverLifetime.Evaluate(0f),
            rotation = startRotation.Sample(r),
            gravity = gravityModifier.Sample(r),
        };
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.GetModule<ParticleSimulation>().Add(this);
        if (playOnAwake) Play(withChildren: false);
    }

    protected internal override void OnDisable()
    {
        Stop(withChildren: false, ParticleSystemStopBehavior.StopEmittingAndClear);
        Runtime.Current.FindModule<ParticleSimulation>()?.Remove(this);
    }
}
