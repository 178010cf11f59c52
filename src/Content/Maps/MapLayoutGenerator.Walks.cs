using System.Numerics;

namespace Sinkhole.Content;

/// <summary>The people's walks: each person strolls a small loop of three to five points on open ground.</summary>
public sealed partial class MapLayoutGenerator
{
    private const int WalkAttempts = 16;

    /// <summary>
    /// Gives every person a walk of its own, once the map is furnished, so the walks keep clear of everything.
    /// The walks draw from their own random source: the rest of the map is laid out as it would be without them.
    /// </summary>
    private void PlaceWalks()
    {
        for (var i = 0; i < map.props.Count; i++)
        {
            var person = map.props[i];
            if (person.group != "people" || person.path >= 0) continue;
            var walk = Walk(person);
            if (walk == null) continue;
            map.paths.Add(walk);
            map.props[i] = person with { path = map.paths.Count - 1, pathStart = 1 };
        }
    }

    private Vector3[]? Walk(PropPlacement person)
    {
        var at = new Vector2(person.position.X, person.position.Z);
        var own = new System.Random(unchecked((int)(at.X * 73856.093f) ^ (int)(at.Y * 19349.663f) ^ 0x5A17));
        for (var attempt = 0; attempt < WalkAttempts; attempt++)
        {
            var radius = person.size * (1f + 1.2f * (float)own.NextDouble()) * (1f - attempt * 0.04f);
            var count = own.Next(3, 6);
            var heading = (float)(own.NextDouble() * MathF.Tau);
            // The person stands on the loop, at its first point.
            var centre = at + radius * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var points = new Vector2[count];
            points[0] = at;
            for (var k = 1; k < count; k++)
            {
                var angle = heading + MathF.PI + MathF.Tau * k / count + (float)(own.NextDouble() - 0.5) * 0.6f;
                points[k] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            if (points.Select((p, k) => (p, q: points[(k + 1) % count])).All(s => Open(s.p, person) && Open((s.p + s.q) / 2f, person)))
                return points.Select(p => new Vector3(p.X, 0f, p.Y)).ToArray();
        }
        return null;
    }

    /// <summary>Ground a person may walk on: on the map, clear of every other object (roads are crossed on foot).</summary>
    private bool Open(Vector2 p, PropPlacement person)
    {
        var clearance = person.size * 0.4f;
        var edge = map.halfExtent * 0.92f;
        if (MathF.Abs(p.X) > edge || MathF.Abs(p.Y) > edge) return false;
        // Fences claim no room of their own, so every placed thing is checked, the cars on the road aside.
        foreach (var other in map.props)
        {
            if (ReferenceEquals(other, person) || other.path == 0) continue;
            if (Vector2.Distance(new Vector2(other.position.X, other.position.Z), p) < other.size * 0.6f + clearance) return false;
        }
        return true;
    }
}
