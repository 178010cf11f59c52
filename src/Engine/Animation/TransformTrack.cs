/*
 * Stores keyframes sorted by time and gives the value at any moment. Segment finds the two keys
 * around a time and the fraction between them; Evaluate and EvaluateRotation blend those keys, and
 * Apply writes the result to a transform. Nothing changes after construction.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Keys for one transform property of one object of the animated hierarchy. <see cref="path"/> names the object
/// below the animated one ("" for itself, "Body/Arm" for a grandchild); values between keys are straight lines.
/// </summary>
public sealed class TransformTrack
{
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Quaternion[] rotations;

    public TransformTrack(string path, TransformProperty property, params (float time, Vector3 value)[] keys)
    {
        // endTime and Segment index the first and last key without checking, so an empty track
        // must not exist.
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        this.path = path;
        this.property = property;
        // Keys with equal times keep the order given, which makes a step: at that time the first
        // one holds, just after it the last.
        var sorted = keys.Select((k, i) => (k, i)).OrderBy(x => x.k.time).ThenBy(x => x.i).Select(x => x.k).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        values = sorted.Select(k => k.value).ToArray();
        // Converted once here rather than on every evaluation.
        rotations = property == TransformProperty.LocalRotation ? values.Select(EulerAngles.ToQuaternion).ToArray() : Array.Empty<Quaternion>();
    }

    public string path { get; }

    public TransformProperty property { get; }

    public float endTime => times[^1];

    public Vector3 Evaluate(float time)
    {
        var (a, b, t) = Segment(time);
        return Vector3.Lerp(values[a], values[b], t);
    }

    /// <summary>
    /// Slerp takes the shorter arc: halfway from 350 to 10 degrees about one axis is 0, where
    /// Evaluate would give 180. Tracks of other properties have no stored rotations, so their
    /// blended values are converted as angles.
    /// </summary>
    public Quaternion EvaluateRotation(float time)
    {
        if (rotations.Length == 0) return EulerAngles.ToQuaternion(Evaluate(time));
        var (a, b, t) = Segment(time);
        return Quaternion.Slerp(rotations[a], rotations[b], t);
    }

    internal void Apply(Transform target, float time)
    {
        switch (property)
        {
            case TransformProperty.LocalPosition: target.localPosition = Evaluate(time); break;
            case TransformProperty.LocalRotation: target.localRotation = EvaluateRotation(time); break;
            default: target.localScale = Evaluate(time); break;
        }
    }

    private (int a, int b, float t) Segment(float time)
    {
        // Outside the keys the first or last value is held, not extrapolated.
        if (time <= times[0] || times.Length == 1) return (0, 0, 0f);
        if (time >= times[^1]) return (times.Length - 1, times.Length - 1, 0f);
        // Finds the first key at or after the time. With keys at 0 and 2, time 0.5 gives keys 0
        // and 1 and fraction 0.25.
        var hi = 1;
        while (times[hi] < time) hi++;
        var span = times[hi] - times[hi - 1];
        return (hi - 1, hi, span <= 0f ? 1f : (time - times[hi - 1]) / span);
    }
}
