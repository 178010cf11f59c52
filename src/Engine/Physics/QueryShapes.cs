using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

/// <summary>A ball for overlap queries, centred on the origin.</summary>
internal readonly struct SphereSupport(float radius) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        result = length > 1e-12f ? JVector.Multiply(direction, radius / length) : new JVector(radius, 0, 0);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>A box for overlap queries, centred on the origin, given by its half extents.</summary>
internal readonly struct BoxSupport(JVector half) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) =>
        result = new JVector(
            direction.X >= 0 ? half.X : -half.X,
            direction.Y >= 0 ? half.Y : -half.Y,
            direction.Z >= 0 ? half.Z : -half.Z);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
