using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Which openings the ground shader cuts when there are more than it can take: the ones nearest the eye, since
/// a far one covers a few pixels at most. Nearness is to the opening's disc, so a wide hole counts from its rim.
/// </summary>
public static class OpeningSelection
{
    /// <summary>Fills <paramref name="into"/> with at most <paramref name="max"/> circles of <paramref name="all"/>, nearest first.</summary>
    public static void Nearest(IReadOnlyList<GroundOpeningCircle> all, Vector3 eye, int max, List<GroundOpeningCircle> into)
    {
        into.Clear();
        if (max <= 0) return;
        if (all.Count <= max)
        {
            for (var i = 0; i < all.Count; i++) into.Add(all[i]);
            return;
        }
        var order = new (float distance, int index)[all.Count];
        for (var i = 0; i < all.Count; i++) order[i] = (DistanceSquared(all[i], eye), i);
        // Equal distances keep the openings' own order, so the choice does not flicker between frames.
        Array.Sort(order, (x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.index.CompareTo(y.index));
        for (var i = 0; i < max; i++) into.Add(all[order[i].index]);
    }

    /// <summary>Squared distance from the eye to the nearest point of the opening's disc.</summary>
    public static float DistanceSquared(GroundOpeningCircle circle, Vector3 eye)
    {
        var flat = new Vector2(eye.X - circle.center.X, eye.Z - circle.center.Z).Length();
        var across = MathF.Max(0f, flat - circle.radius);
        var up = eye.Y - circle.center.Y;
        return across * across + up * up;
    }
}
