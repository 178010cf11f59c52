/*
 * Builds transform tweens in two ways. Plain moves, scales and the Fast rotation give Tweens.To a
 * getter and a setter; the rest go through Travel, or through Shape for punches and shakes, with
 * two closures sharing captured locals. The first closure records the starting pose once, after
 * the delay, and the second computes every later pose from that record. Tween.GoTo runs them in
 * that order, so the initial values of the locals are never applied. The transform is the target
 * throughout, which is how KillTweens, CompleteTweens and IsTweening find these tweens.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is their target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Snapping rounds only the value written to the transform, so the movement goes in whole-unit
    /// steps.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Tweens.To(() => t.position, v => t.position = Snap(v, snapping), end, duration).SetTarget(t);

    /// <summary>
    /// The position is read again at every step and only X replaced, so tweens of X, Y and Z can
    /// run on one transform together. The other single-axis tweens work the same way.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.position.X, v => t.position = t.position with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenMoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.position.Y, v => t.position = t.position with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenMoveZ(this Transform t, float z, float duration) =>
        Tweens.To(() => t.position.Z, v => t.position = t.position with { Z = v }, z, duration).SetTarget(t);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = Snap(v, snapping), end, duration).SetTarget(t);

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tween TweenLocalMoveZ(this Transform t, float z, float duration) =>
        Tweens.To(() => t.localPosition.Z, v => t.localPosition = t.localPosition with { Z = v }, z, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.localScale.X, v => t.localScale = t.localScale with { X = v }, x, duration).SetTarget(t);

    public static Tween TweenScaleY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.localScale.Y, v => t.localScale = t.localScale with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, euler, duration, mode, local: false);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, euler, duration, mode, local: true);

    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector3.Zero;
        // The offset is added to the recorded start, not to the current position, so offsets do
        // not pile up from frame to frame. Anything else that moves the transform meanwhile is
        // overwritten.
        return Shape(t, duration, () => start = t.localPosition,
            p => t.localPosition = start + TweenShapes.Punch(punch, p, vibrato, elasticity));
    }

    /// <summary>
    /// The punch is added to the scale, not multiplied: an offset of 0.2 on a scale of 3 gives 3.2.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector3.One;
        return Shape(t, duration, () => start = t.localScale,
            p => t.localScale = start + TweenShapes.Punch(punch, p, vibrato, elasticity));
    }

    public static Tween TweenPunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Quaternion.Identity;
        // With the start on the left, the offset turns the object about its own axes, whatever its
        // orientation.
        return Shape(t, duration, () => start = t.localRotation,
            p => t.localRotation = start * EulerAngles.ToQuaternion(TweenShapes.Punch(punchDegrees, p, vibrato, elasticity)));
    }

    /// <summary>
    /// Uses the same strength on all three axes.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var start = Vector3.Zero;
        // Stays empty until startup draws the keys.
        var keys = Array.Empty<Vector3>();
        return Shape(t, duration, () =>
        {
            start = t.localPosition;
            // The random keys are drawn once, when the tween really begins, not when it is
            // created. Each frame then only samples them, so further loops repeat the same shake.
            keys = TweenShapes.ShakeKeys(strength, vibrato, randomness, fadeOut, Tweens.Noise);
        }, p => t.localPosition = start + TweenShapes.Shake(keys, p));
    }

    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Works like the position shake, with the offsets added to the recorded local scale.
    /// </summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var start = Vector3.One;
        var keys = Array.Empty<Vector3>();
        return Shape(t, duration, () =>
        {
            start = t.localScale;
            keys = TweenShapes.ShakeKeys(strength, vibrato, randomness, fadeOut, Tweens.Noise);
        }, p => t.localScale = start + TweenShapes.Shake(keys, p));
    }

    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var start = Quaternion.Identity;
        var keys = Array.Empty<Vector3>();
        return Shape(t, duration, () =>
        {
            start = t.localRotation;
            // The keys hold Euler angles in degrees; the sampled angles become a quaternion only
            // when applied, about the object's own axes.
            keys = TweenShapes.ShakeKeys(strengthDegrees, vibrato, randomness, fadeOut, Tweens.Noise);
        }, p => t.localRotation = start * EulerAngles.ToQuaternion(TweenShapes.Shake(keys, p)));
    }

    /// <summary>Moves to <paramref name="end"/> (world) in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration, bool snapping = false)
    {
        var start = Vector3.Zero;
        // The eased progress drives the ground path and the hops alike. Vector3.Lerp does not
        // clamp, so an ease that overshoots carries the path beyond the end. Snapping comes after
        // the hop is added, so a hop offset of 0.4 above whole-number ground is rounded away.
        return Travel(t, duration, () => start = t.position,
            p => t.position = Snap(Vector3.Lerp(start, end, p) + new Vector3(0f, TweenShapes.Hop(power, jumps, p), 0f), snapping));
    }

    /// <summary>
    /// Both the end and the upward hop are in the parent's space, so a tilted parent tilts the
    /// jump.
    /// </summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration, bool snapping = false)
    {
        var start = Vector3.Zero;
        return Travel(t, duration, () => start = t.localPosition,
            p => t.localPosition = Snap(Vector3.Lerp(start, end, p) + new Vector3(0f, TweenShapes.Hop(power, jumps, p), 0f), snapping));
    }

    /// <summary>Kills the tweens whose target is this component; answers how many.</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    /// <summary>Completes the tweens whose target is this component; answers how many.</summary>
    public static int CompleteTweens(this Component c) => Tweens.Complete(c);

    public static bool IsTweening(this Component c) => Tweens.IsTweening(c);

    /// <summary>
    /// Get and Set settle the choice between local and world space once, so the modes below share
    /// the same code for both.
    /// </summary>
    private static Tween Rotate(Transform t, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        Quaternion Get() => local ? t.localRotation : t.rotation;
        void Set(Quaternion q)
        {
            if (local) t.localRotation = q;
            else t.rotation = q;
        }
        switch (mode)
        {
            case RotateMode.Fast:
                // The angles become an orientation before the tween starts, so whole turns are
                // lost: 720 degrees asks for the same orientation as 0.
                return Tweens.To(Get, Set, EulerAngles.ToQuaternion(euler), duration).SetTarget(t);
            case RotateMode.FastBeyond360:
            {
                // Interpolating the angles rather than quaternions keeps whole turns: from 0 to
                // 720 degrees about one axis, p = 0.25 gives 180 and p = 0.5 gives 360.
                var from = Vector3.Zero;
                return Travel(t, duration, () => from = EulerAngles.FromQuaternion(Get()),
                    p => Set(EulerAngles.ToQuaternion(Vector3.Lerp(from, euler, p))));
            }
            // Serves both add modes; a value that is not WorldAxisAdd turns about the object's own
            // axes.
            default:
            {
                var start = Quaternion.Identity;
                var world = mode == RotateMode.WorldAxisAdd;
                return Travel(t, duration, () => start = Get(), p =>
                {
                    // Scales the angles by progress and applies them to the recorded start rather
                    // than to the last frame's result, so turns beyond 360 degrees are played in
                    // full and errors do not add up.
                    var turn = EulerAngles.ToQuaternion(euler * p);
                    // The order chooses the axes: the turn on the left acts about the outer axes,
                    // on the right about the object's own. Normalizing removes the rounding error
                    // of the product, so the rotation keeps unit length.
                    Set(world ? Quaternion.Normalize(turn * start) : Quaternion.Normalize(start * turn));
                });
            }
        }
    }

    /// <summary>A tween that moves from a captured start toward an end with the tween's ease.</summary>
    internal static Tween Travel(object target, float duration, Action startup, Action<float> apply) =>
        Tweens.Start(new CustomTween(duration, startup, (p, _) => apply(p))).SetTarget(target);

    /// <summary>A punch or shake: it ends where it began, so it plays its shape without an ease.</summary>
    internal static Tween Shape(object target, float duration, Action startup, Action<float> apply) =>
        Travel(target, duration, startup, apply).SetEase(Ease.Linear);

    /// <summary>
    /// MathF.Round takes exact halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static Vector3 Snap(Vector3 v, bool snapping) =>
        snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
