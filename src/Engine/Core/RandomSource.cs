/*
 * Gives the run's random numbers from one shared generator, so the same seed and the same order of
 * calls repeat the same results. The float range and the two geometric samplers all build on
 * value, and a call added anywhere shifts the results after it.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The one seedable random source of a run. Integer ranges exclude the upper bound, float ranges include it.
/// </summary>
public static class RandomSource
{
    private static System.Random random = new(0);

    public static int seed { get; private set; }

    public static void InitState(int newSeed)
    {
        seed = newSeed;
        random = new System.Random(newSeed);
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float value => (float)(random.Next(0, 16_777_217) / 16_777_216.0);

    public static int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range returns its lower bound and uses up no draw.
        if (maxExclusive <= minInclusive) return minInclusive;
        return random.Next(minInclusive, maxExclusive);
    }

    public static float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        return minInclusive + (maxInclusive - minInclusive) * value;
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.Tau);
            // The square root spreads points evenly over the area: a draw of 0.25 gives radius
            // 0.5, and that circle holds a quarter of the disc.
            var radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            // Slices of a sphere with equal height have equal area, so an even z gives an even
            // spread.
            var z = Range(-1f, 1f);
            var angle = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(1 - z * z);
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }
}
