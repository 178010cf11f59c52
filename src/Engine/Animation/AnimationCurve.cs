namespace Sinkhole.Engine;

/// <summary>
/// A value over time through keyframes, straight between them and level before the first and after the last.
/// Curves drive sizes and speeds over a particle's life and similar tuning.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys) => this.keys = Sorted(keys);

    public Keyframe[] keyframes
    {
        get => (Keyframe[])keys.Clone();
        set => keys = Sorted(value);
    }

    public int length => keys.Length;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>From one value to another with a gentle start and end (smoothstep between the two keys).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var keys = new Keyframe[9];
        for (var i = 0; i < keys.Length; i++)
        {
            var t = i / (float)(keys.Length - 1);
            var s = t * t * (3f - 2f * t);
            keys[i] = new Keyframe(timeStart + (timeEnd - timeStart) * t, valueStart + (valueEnd - valueStart) * s);
        }
        return new AnimationCurve(keys);
    }

    public void AddKey(float time, float value) => keys = Sorted(keys.Append(new Keyframe(time, value)).ToArray());

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        var last = keys[^1];
        if (time >= last.time) return last.value;
        var hi = 1;
        while (keys[hi].time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.time - a.time;
        return span <= 0f ? b.value : a.value + (b.value - a.value) * ((time - a.time) / span);
    }

    private static Keyframe[] Sorted(IEnumerable<Keyframe> source) =>
        source.Select((k, i) => (k, i)).OrderBy(x => x.k.time).ThenBy(x => x.i).Select(x => x.k).ToArray();
}
