using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>One live particle: a camera-facing square of <see cref="size"/> at <see cref="position"/>, tinted <see cref="color"/>.</summary>
public struct Particle
{
    /// <summary>In world space when read through <see cref="ParticleSystem.GetParticles"/>.</summary>
    public Vector3 position;

    public Vector3 velocity;

    /// <summary>The side of the square in world units.</summary>
    public float size;

    public Color color;

    /// <summary>Turn of the square about the view direction, in degrees.</summary>
    public float rotation;

    public float startLifetime;

    /// <summary>Seconds left before it dies.</summary>
    public float remainingLifetime;

    internal float startSize;
    internal Color startColor;
    internal float gravity;

    /// <summary>How far through its life, from 0 (born) to 1 (gone).</summary>
    public readonly float age01 => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
