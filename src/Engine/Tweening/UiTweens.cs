/*
 * Builds tweens that drive layout and graphic properties through getter and setter closures over
 * the element. Plain value changes go through Tweens.To, which adds the tween to the runner at
 * once, and are then tagged with the element so that Tweens.Kill and its siblings can find them.
 * Jumps, punches and shakes instead hand TransformTweens a callback that captures the starting
 * position and another that places the element for a given progress.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Tweens of screen elements: anchored moves and jumps, sizes, fades, colours and fill amounts.</summary>
public static class UiTweens
{
    /// <summary>
    /// Rounding touches only the written value; the interpolation keeps its fractions, so slow
    /// moves still advance. A fractional end is rounded too.
    /// </summary>
    public static Tween TweenAnchorPos(this RectTransform t, Vector2 end, float duration, bool snapping = false) =>
        Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = Snap(v, snapping), end, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a Y tween can run alongside without
    /// either undoing the other.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform t, float x, float duration) =>
        Tweens.To(() => t.anchoredPosition.X, v => t.anchoredPosition = t.anchoredPosition with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenAnchorPosY(this RectTransform t, float y, float duration) =>
        Tweens.To(() => t.anchoredPosition.Y, v => t.anchoredPosition = t.anchoredPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.sizeDelta, v => t.sizeDelta = v, end, duration).SetTarget(t);

    /// <summary>Moves the anchored position to <paramref name="end"/> in hops of height <paramref name="power"/>.</summary>
    public static Tween TweenJumpAnchorPos(this RectTransform t, Vector2 end, float power, int jumps, float duration, bool snapping = false)
    {
        var start = Vector2.Zero;
        // Hop height is added to Y over the straight path: with power 50 and 2 jumps, p = 0.25
        // lies a quarter of the way along and 50 units up.
        return TransformTweens.Travel(t, duration, () => start = t.anchoredPosition,
            p => t.anchoredPosition = Snap(Vector2.Lerp(start, end, p) + new Vector2(0f, TweenShapes.Hop(power, jumps, p)), snapping));
    }

    public static Tween TweenPunchAnchorPos(this RectTransform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector2.Zero;
        return TransformTweens.Shape(t, duration, () => start = t.anchoredPosition, p =>
        {
            // With vibrato 10, p = 0.05 is the first peak: sin(π/2) × 0.95 puts the element 95% of
            // the punch away.
            var o = TweenShapes.Punch(new Vector3(punch, 0f), p, vibrato, elasticity);
            t.anchoredPosition = start + new Vector2(o.X, o.Y);
        });
    }

    public static Tween TweenShakeAnchorPos(this RectTransform t, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var start = Vector2.Zero;
        var keys = Array.Empty<Vector3>();
        return TransformTweens.Shape(t, duration, () =>
        {
            start = t.anchoredPosition;
            // Must run before the first Shake call inside the range, which would index out of
            // bounds on the empty array. Vibrato 10 gives 12 keys, the outer two zero.
            keys = TweenShapes.ShakeKeys(new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, Tweens.Noise);
        }, p =>
        {
            var o = TweenShapes.Shake(keys, p);
            t.anchoredPosition = start + new Vector2(o.X, o.Y);
        });
    }

    /// <summary>Fades the graphic's alpha (an image's or a label's).</summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration) =>
        Tweens.To(() => g.color.a, v => g.color = g.color.WithAlpha(v), alpha, duration).SetTarget(g);

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.color, v => g.color = v, end, duration).SetTarget(g);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, end, duration).SetTarget(image);

    /// <summary>
    /// The group clamps alpha to 0..1, so an overshooting ease flattens at those limits.
    /// </summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.alpha, v => group.alpha = v, alpha, duration).SetTarget(group);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tweens.To(() => slider.value, v => slider.value = v, end, duration).SetTarget(slider);

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
    /// </summary>
    private static Vector2 Snap(Vector2 v, bool snapping) => snapping ? new Vector2(MathF.Round(v.X), MathF.Round(v.Y)) : v;
}
