using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>The offsets of punches, shakes and jumps as functions of progress (all end where they began).</summary>
internal static class TweenShapes
{
    /// <summary>
    /// A swing out along <paramref name="punch"/> and back that dies away: <paramref name="vibrato"/> half-swings,
    /// the ones against the punch scaled by <paramref name="elasticity"/> (0: never passes the start).
    /// </summary>
    public static Vector3 Punch(Vector3 punch, float t, int vibrato, float elasticity)
    {
        if (t >= 1f) return Vector3.Zero;
        var swing = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * t);
        if (swing < 0f) swing *= Math.Clamp(elasticity, 0f, 1f);
        return punch * swing * (1f - t);
    }

    /// <summary>
    /// Random keyframes for a shake: each turns about half way round from the last, give or take
    /// <paramref name="randomness"/> degrees, and they shrink to nothing when <paramref name="fadeOut"/> is set.
    /// The first and last keyframes are zero.
    /// </summary>
    public static Vector3[] ShakeKeys(Vector3 strength, int vibrato, float randomness, bool fadeOut, System.Random random)
    {
        var count = Math.Max(1, vibrato);
        var keys = new Vector3[count + 2];
        var angle = (float)(random.NextDouble() * 360.0);
        for (var i = 1; i <= count; i++)
        {
            if (i > 1) angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * Math.Clamp(randomness, 0f, 180f));
            var rad = angle * MathF.PI / 180f;
            var size = fadeOut ? 1f - (i - 1f) / count : 1f;
            var depth = (float)(random.NextDouble() * 2.0 - 1.0);
            keys[i] = new Vector3(MathF.Cos(rad), MathF.Sin(rad), depth) * strength * size;
        }
        return keys;
    }

    public static Vector3 Shake(Vector3[] keys, float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.Zero;
        var span = t * (keys.Length - 1);
        var i = Math.Min((int)span, keys.Length - 2);
        return Vector3.Lerp(keys[i], keys[i + 1], span - i);
    }

    /// <summary>Height above the straight path of <paramref name="jumps"/> equal hops of peak <paramref name="power"/>.</summary>
    public static float Hop(float power, int jumps, float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var n = Math.Max(1, jumps);
        var p = t * n - MathF.Floor(t * n);
        return power * 4f * p * (1f - p);
    }
}
