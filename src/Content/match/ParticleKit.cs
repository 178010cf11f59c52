/*
 * Builds particle effects in code: Burst creates an object, has Add give it a configured
 * ParticleSystem, then turns that into a single volley and attaches the components that remove and
 * scale it.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The match's short bursts of particles, drawn for a hole of size 1 and grown with what they sit on.</summary>
internal static class ParticleKit
{
    /// <summary>A one-off burst that removes itself once its particles are gone.</summary>
    public static GameObject Burst(string name, Color colour, int count, float speed, float lifetime, float size, float gravity = 0f,
        ParticleShapeType shape = ParticleShapeType.Sphere, float angle = 25f, float radius = 0.4f)
    {
        var root = new GameObject(name);
        var particles = Add(root, colour, speed, lifetime, size, gravity, shape, angle, radius);
        particles.loop = false;
        particles.duration = lifetime;
        // With no steady emission, the one entry at time 0 releases everything; maxParticles in
        // Add caps a larger count at 300.
        particles.emissionRate = 0f;
        particles.bursts = [new ParticleBurst(0f, count)];
        root.AddComponent<DestroyParticles>().particle = particles;
        // Multiplies start size, start speed and shape radius by the object's world scale; gravity
        // stays as passed.
        root.AddComponent<ParticlesFollowScale>();
        return root;
    }

    /// <summary>
    /// Leaves loop, duration and emission unset, so a caller needing particular timing sets them on
    /// the returned system, as Burst does.
    /// </summary>
    public static ParticleSystem Add(GameObject holder, Color colour, float speed, float lifetime, float size, float gravity,
        ParticleShapeType shape = ParticleShapeType.Sphere, float angle = 25f, float radius = 0.4f)
    {
        var particles = holder.AddComponent<ParticleSystem>();
        particles.simulationSpace = ParticleSystemSimulationSpace.World;
        // The arguments are upper bounds: lifetime 1 gives 0.6 to 1, speed 4 gives 2 to 4.
        particles.startLifetime = new FloatRange(lifetime * 0.6f, lifetime);
        particles.startSpeed = new FloatRange(speed * 0.5f, speed);
        particles.startSize = new FloatRange(size * 0.6f, size);
        particles.startRotation = new FloatRange(0f, 90f);
        particles.startColor = colour;
        particles.gravityModifier = gravity;
        particles.maxParticles = 300;
        particles.shape = new ParticleShape { shapeType = shape, angle = angle, radius = radius };
        particles.colorOverLifetime = Gradient.FadeOut(Color.white);
        particles.material = new Material(Color.white) { name = holder.name, unlit = true, queue = RenderQueue.Transparent };
        return particles;
    }
}
