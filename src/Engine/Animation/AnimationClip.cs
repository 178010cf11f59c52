namespace Sinkhole.Engine;

/// <summary>
/// Keys that move, turn and scale the objects of a hierarchy over <see cref="length"/> seconds, and events that
/// call methods on the animated object at given times. Played by <see cref="Animation"/> or as the motion of an
/// <see cref="AnimatorState"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformTrack> trackList = new();
    private readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "a clip cannot be shorter than nothing");
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float length { get; set; }

    public WrapMode wrapMode { get; set; }

    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public IReadOnlyList<TransformTrack> tracks => trackList;

    public IReadOnlyList<AnimationEvent> events => eventList;

    public AnimationClip AddTrack(TransformTrack track)
    {
        trackList.Add(track);
        return this;
    }

    public AnimationClip AddTrack(string path, TransformProperty property, params (float time, System.Numerics.Vector3 value)[] keys) =>
        AddTrack(new TransformTrack(path, property, keys));

    public AnimationClip AddEvent(float time, string functionName, object? parameter = null)
    {
        eventList.Add(new AnimationEvent(time, functionName, parameter));
        eventList.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>The time within the clip that a running time shows, by the wrap mode.</summary>
    public float ClipTime(float time)
    {
        if (length <= 0f) return 0f;
        switch (wrapMode)
        {
            case WrapMode.Loop:
                var t = time % length;
                return t < 0 ? t + length : t;
            case WrapMode.PingPong:
                var p = time % (2f * length);
                if (p < 0) p += 2f * length;
                return p <= length ? p : 2f * length - p;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    /// <summary>Poses <paramref name="root"/>'s hierarchy as the clip has it at <paramref name="time"/>.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var clipTime = ClipTime(time);
        foreach (var track in trackList)
        {
            var target = track.path.Length == 0 ? root.transform : root.transform.Find(track.path);
            if (target != null) track.Apply(target, clipTime);
        }
    }

    internal void Sample(GameObject root, float time, Dictionary<string, Transform?> bound)
    {
        var clipTime = ClipTime(time);
        foreach (var track in trackList)
        {
            if (!bound.TryGetValue(track.path, out var target) || (target != null && !target.IsAlive))
                bound[track.path] = target = track.path.Length == 0 ? root.transform : root.transform.Find(track.path);
            if (target != null) track.Apply(target, clipTime);
        }
    }

    /// <summary>Sends every event whose time falls in (from, to] of running time, looping as the clip does.</summary>
    internal void FireEvents(GameObject target, float from, float to)
    {
        if (eventList.Count == 0 || !(to > from)) return;
        if (!isLooping || length <= 0f)
        {
            foreach (var e in eventList)
                if (e.time > from && e.time <= to && e.time <= length) Send(target, e);
            return;
        }
        var period = wrapMode == WrapMode.PingPong ? 2f * length : length;
        var first = (int)MathF.Floor(MathF.Max(from, 0f) / period);
        var last = (int)MathF.Floor(to / period);
        for (var k = first; k <= last; k++)
        {
            var start = k * period;
            foreach (var e in eventList)
            {
                if (e.time > length) continue;
                Check(start + e.time, e);
                if (wrapMode == WrapMode.PingPong && e.time < length && e.time > 0f) Check(start + period - e.time, e);
            }
        }

        void Check(float at, AnimationEvent e)
        {
            if (at > from && at <= to) Send(target, e);
        }
    }

    private static void Send(GameObject target, AnimationEvent e)
    {
        if (target.IsAlive) target.SendMessage(e.functionName, e.parameter);
    }
}
