using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The emitter's shape, in the particle system's own space: its up axis (+Y, turned by <see cref="rotation"/>)
/// is the cone's axis and the box's direction.
/// </summary>
public sealed class ParticleShape
{
    public ParticleShapeType shapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>The cone's half angle in degrees (0 is a straight jet).</summary>
    public float angle { get; set; } = 25f;

    public float radius { get; set; } = 1f;

    /// <summary>The box's size.</summary>
    public Vector3 boxSize { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees turning the shape within the particle system's space.</summary>
    public Vector3 rotation { get; set; }

    /// <summary>Draws where a particle is born and its unit direction, in the system's space.</summary>
    internal (Vector3 position, Vector3 direction) Sample(Random random)
    {
        Vector3 p, d;
        switch (shapeType)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
                d = OnSphere(random);
                if (shapeType == ParticleShapeType.Hemisphere) d.Y = MathF.Abs(d.Y);
                p = d * (radius * MathF.Cbrt((float)random.NextDouble()));
                break;
            case ParticleShapeType.Box:
                p = new Vector3(Centered(random) * boxSize.X, Centered(random) * boxSize.Y, Centered(random) * boxSize.Z);
                d = Vector3.UnitY;
                break;
            default:
                var disc = InDisc(random);
                var spread = MathF.Tan(Math.Clamp(angle, 0f, 89.9f) * MathF.PI / 180f);
                p = new Vector3(disc.X, 0f, disc.Y) * radius;
                // Born at the edge of the disc, a particle leans out by the whole angle; at its centre, not at all.
                var lean = radius > 0f ? disc : InDisc(random);
                d = Vector3.Normalize(new Vector3(lean.X * spread, 1f, lean.Y * spread));
                break;
        }
        if (rotation != Vector3.Zero)
        {
            var q = EulerAngles.ToQuaternion(rotation);
            p = Vector3.Transform(p, q);
            d = Vector3.Transform(d, q);
        }
        return (p, d);
    }

    internal ParticleShape Copy() => (ParticleShape)MemberwiseClone();

    private static float Centered(Random random) => (float)random.NextDouble() - 0.5f;

    private static Vector2 InDisc(Random random)
    {
        var a = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt((float)random.NextDouble());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    private static Vector3 OnSphere(Random random)
    {
        var z = (float)random.NextDouble() * 2f - 1f;
        var a = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
