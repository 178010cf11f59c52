/*
 * Turns linear progress into shaped progress, without state: Evaluate clamps the input, picks a
 * curve and answers a factor that Tween.GoTo passes on to Apply. An Out curve is its In curve
 * mirrored, 1 - In(1 - t), and an InOut curve joins a half-size In to a half-size Out at 0.5. Back
 * and elastic curves leave the 0..1 range on the way, so whatever consumes the factor has to
 * extrapolate.
 */
namespace Sinkhole.Engine;

/// <summary>Every ease as a function of progress from 0 to 1; most answer 0 at 0 and 1 at 1.</summary>
public static class Eases
{
    /// <summary>
    /// With this value InBack dips to about -0.1 near t = 0.42, an overshoot of a tenth of the
    /// change.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <param name="ease">The curve.</param>
    /// <param name="t">Progress, clamped to 0..1.</param>
    /// <param name="overshoot">How far the back eases overshoot; for the flash eases, the number of flashes.</param>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Also keeps the arguments of the square roots in the circular curves from going negative.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // The power alone gives 2^-10, about 0.001, at t = 0, so the start is pinned to 0;
            // OutExpo pins its end for the same reason.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                // Both branches give 0.5 at the middle: 2^0 / 2 and (2 - 2^0) / 2.
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;
            case Ease.InElastic:
                // The formula leaves about -0.0005 at t = 0, so the ends are answered directly and
                // the tween starts and lands exactly.
                if (t <= 0f || t >= 1f) return t;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep);
            case Ease.OutElastic:
                if (t <= 0f || t >= 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticStep) + 1f;
            case Ease.InOutElastic:
                if (t <= 0f || t >= 1f) return t;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutStep)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutStep) / 2f + 1f;
            case Ease.InBack: return InBack(t, overshoot);
            case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, which would halve the overshoot too. Widening
                // 1.70158 to about 2.595 brings the dip back to about 0.1.
                var s = overshoot * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                    : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half plays a whole bounce at double speed and half height: t = 0.25 gives (1 -
            // OutBounce(0.5)) / 2, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return Blink(t, overshoot);
            case Ease.InFlash: return InFlash(t, overshoot);
            case Ease.OutFlash: return OutFlash(t, overshoot);
            case Ease.InOutFlash:
                // InFlash ends on 1 and OutFlash begins on 0, so both halves meet at 0.5.
                return t < 0.5f ? InFlash(2f * t, overshoot) / 2f : 0.5f + OutFlash(2f * t - 1f, overshoot) / 2f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease");
        }
    }

    /// <summary>
    /// Multiplied by 10t, this makes one full wave last 0.3 of the duration; the in-out step with
    /// 20t makes it 0.225.
    /// </summary>
    private const float ElasticStep = 2f * MathF.PI / 3f;
    private const float ElasticInOutStep = 2f * MathF.PI / 4.5f;

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// For power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875,
    /// mirror images around the middle.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    /// <summary>
    /// Four parabolas in a row. Since n is d squared, the first reaches 1 at t = 1 / d; each later
    /// one is shifted to its own centre, has its low point at 0.75, 0.9375 or 0.984375, and climbs
    /// back to 1 at its end. The tests must run in rising order, because each shift changes t.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Swings 0 -> 1 -> 0 ... and ends on 1: an odd number of half-swings (2 flashes - 1 of them), each a smooth
    /// half cosine, so the value rests briefly at both ends of every swing.
    /// </summary>
    private static float Blink(float t, float flashes)
    {
        // The default overshoot 1.70158 rounds to 2 flashes, so 3 half-swings: 1 at t = 1/3, 0 at
        // 2/3 and 1 at the end. The minimum of 1 turns zero or negative counts into a single
        // swing.
        var halfSwings = 2 * Math.Max(1, (int)MathF.Round(flashes)) - 1;
        return (1f - MathF.Cos(MathF.PI * halfSwings * t)) / 2f;
    }

    /// <summary>The blinks grow: each peak reaches only as far as the time elapsed.</summary>
    private static float InFlash(float t, float flashes) => t * Blink(t, flashes);

    /// <summary>The blinks calm down: each trough rises with the time elapsed.</summary>
    private static float OutFlash(float t, float flashes)
    {
        // Where the blink is at 0 the result is t, and where it is at 1 it stays 1, so only the
        // troughs move.
        var b = Blink(t, flashes);
        return b + (1f - b) * t;
    }
}
