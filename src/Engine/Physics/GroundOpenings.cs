using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The openings in the ground now: what physics lets fall through and what the window host cuts out of the
/// ground. Read it each frame; the circles follow their objects.
/// </summary>
public static class GroundOpenings
{
    /// <summary>Number of active openings.</summary>
    public static int count => Runtime.Current.FindModule<PhysicsWorld>()?.Openings.Count ?? 0;

    /// <summary>The active openings' components, in the order they were switched on.</summary>
    public static IReadOnlyList<GroundOpening> active =>
        Runtime.Current.FindModule<PhysicsWorld>()?.Openings ?? Array.Empty<GroundOpening>();

    /// <summary>Fills <paramref name="into"/> with every active opening's circle, in world units.</summary>
    public static void Collect(List<GroundOpeningCircle> into)
    {
        into.Clear();
        foreach (var o in active) into.Add(o.circle);
    }

    /// <summary>The circles as an array (handy for tests and tools; a renderer should prefer <see cref="Collect"/>).</summary>
    public static GroundOpeningCircle[] Circles()
    {
        var list = new List<GroundOpeningCircle>();
        Collect(list);
        return list.ToArray();
    }

    /// <summary>Whether a point lies over an opening (only X and Z count).</summary>
    public static bool Contains(Vector3 point) => Runtime.Current.FindModule<PhysicsWorld>()?.InsideOpening(point) ?? false;
}
