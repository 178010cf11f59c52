/*
 * Checks how a particle system emits, moves, fades, stops and restarts by stepping a headless host
 * through game time and reading the particles back. Burst builds a system fed by a single burst
 * entry, the host's frames drive it, and Live copies out what is alive at that moment. Tests that
 * adjust a system after Burst returns do so before the first frame, and rely on those settings
 * still shaping the burst.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// At 50 frames a second a frame lasts 0.02 s, so 0.6 s is 30 frames.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The zero emission rate leaves the burst at time 0 as the only source, so particle counts are
    /// exact. The build scope closes before the return, and a caller may hold its own scope around
    /// this one, as the gravity test does.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime, bool loop = false, float duration = 0.5f)
    {
        ParticleSystem ps;
        using (Runtime.Current.BeginBuild())
        {
            ps = new GameObject("puff").AddComponent<ParticleSystem>();
            ps.loop = loop;
            ps.duration = duration;
            ps.emissionRate = 0f;
            ps.bursts.Add(new ParticleBurst(0f, count));
            ps.startLifetime = lifetime;
            ps.startSpeed = 2f;
        }
        return ps;
    }

    private static Particle[] Live(ParticleSystem ps)
    {
        // Sized from the count at the moment of the call, so the snapshot has to be taken again
        // after more frames.
        var buffer = new Particle[ps.particleCount];
        ps.GetParticles(buffer);
        return buffer;
    }

    [Fact]
    public void ABurstPlaysOnceAndTheSystemStopsWhenItsLastParticleDies()
    {
        var ps = Burst(12, lifetime: 1f);
        host.Frame();
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isPlaying);

        // Past the 0.5 s duration but short of the 1 s lifetime: emission is over, yet the system
        // still plays for its living particles.
        host.Seconds(0.6f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Assert.True(ps.IsSystemAlive());
        Assert.Equal(12, ps.particleCount);

        // About 1.12 s have now passed, beyond the 1 s lifetime.
        host.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
        Assert.False(ps.IsSystemAlive());
    }

    [Fact]
    public void ALoopingSystemRepeatsItsBurstEveryCycle()
    {
        var ps = Burst(5, lifetime: 10f, loop: true, duration: 1f);
        host.Seconds(3.5f);
        Assert.Equal(20, ps.particleCount); // at 0, 1, 2 and 3 seconds
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void AStreamEmitsAtItsRateForItsDuration()
    {
        ParticleSystem ps;
        using (Runtime.Current.BeginBuild())
        {
            ps = new GameObject("smoke").AddComponent<ParticleSystem>();
            ps.loop = false;
            ps.duration = 2f;
            ps.emissionRate = 25f;
            ps.startLifetime = 10f;
        }
        host.Seconds(3f);
        // 25 a second for 2 s makes 50, with one either way for rounding at frame edges. The third
        // second must add nothing, and the 10 s lifetime keeps particles from dying meanwhile.
        Assert.InRange(ps.particleCount, 49, 51);
    }

    [Fact]
    public void GravityPullsEachParticleByItsShareAndTheConeKeepsTheirHeading()
    {
        ParticleSystem ps;
        using (Runtime.Current.BeginBuild())
        {
            ps = Burst(200, lifetime: 5f);
            ps.simulationSpace = ParticleSystemSimulationSpace.World;
            // Without a starting speed, the velocity after 1 s is gravity alone: 1 × -9.81 × 1 s.
            ps.startSpeed = 0f;
            ps.gravityModifier = new FloatRange(1f, 1f);
        }
        host.Seconds(1f);
        Assert.All(Live(ps), p => Assert.Equal(-9.81f, p.velocity.Y, 1));

        var cone = Burst(300, lifetime: 5f);
        cone.shape.angle = 30f;
        cone.shape.radius = 0f;
        cone.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f); // up turns to +Z
        host.Frame();
        var headings = Live(cone).Select(p => Vector3.Normalize(p.velocity)).ToArray();
        // Half a degree of slack is allowed over the 30 degree angle. The check after it needs a
        // heading more than 20 degrees off the axis, so a narrow beam would fail.
        Assert.All(headings, d => Assert.True(Vector3.Dot(d, Vector3.UnitZ) >= MathF.Cos(30.5f * MathF.PI / 180f), $"{d} leaves the cone"));
        Assert.Contains(headings, d => Vector3.Dot(d, Vector3.UnitZ) < MathF.Cos(20f * MathF.PI / 180f));
    }

    [Fact]
    public void ColourAndSizeFollowTheirCurvesOverEachLife()
    {
        var ps = Burst(3, lifetime: 1f);
        ps.startColor = Color.red;
        ps.colorOverLifetime = Gradient.FadeOut(Color.white);
        ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        host.Frame();
        host.Seconds(0.5f);

        // Halfway through life alpha has faded from 1 to about 0.5, and the size curve gives 1 + 2
        // × 0.5 = 2. Red stays at 1 because the fade is white.
        Assert.All(Live(ps), p =>
        {
            Assert.Equal(1f, p.color.r);
            Assert.InRange(p.color.a, 0.45f, 0.56f);
            Assert.InRange(p.size, 1.9f, 2.1f);
        });
    }

    [Fact]
    public void StopLetsLiveParticlesPlayOutUnlessToldToClearAndPlayStartsAgain()
    {
        // Bursts fall at 0, 0.2 and 0.4 s and no particle dies before 2 s, so after Stop only
        // continued emission could change the count.
        var ps = Burst(4, lifetime: 2f, loop: true, duration: 0.2f);
        host.Seconds(0.5f);
        var before = ps.particleCount;
        ps.Stop();
        Assert.False(ps.isPlaying);
        host.Seconds(0.5f);
        Assert.Equal(before, ps.particleCount);
        Assert.True(ps.IsSystemAlive());

        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsSystemAlive());

        ps.Play();
        host.Frame();
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void PlayAndStopReachChildSystemsAndDeactivatingClears()
    {
        var parent = Burst(2, lifetime: 5f);
        var child = Burst(3, lifetime: 5f);
        child.playOnAwake = false;
        // The child is stopped on its own first, so its three particles below can only come from
        // the parent's Play.
        child.Stop();
        child.transform.SetParent(parent.transform, false);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);

        parent.Play();
        host.Frame();
        Assert.Equal(3, child.particleCount);

        parent.gameObject.SetActive(false);
        Assert.Equal(0, child.particleCount);
        Assert.False(parent.IsSystemAlive());
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Sphere directions and a speed range make positions depend on random draws, so equal
        // arrays show that the seed fixes both the values and their order.
        Vector3[] Run()
        {
            var ps = Burst(20, lifetime: 5f);
            ps.randomSeed = 42;
            ps.shape.shapeType = ParticleShapeType.Sphere;
            ps.startSpeed = new FloatRange(1f, 4f);
            host.Frames(10);
            return Live(ps).Select(p => p.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
