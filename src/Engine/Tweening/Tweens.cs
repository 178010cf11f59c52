using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Creating tweens of any value, and controlling them by target or id: kill, complete, ask whether something
/// is tweening. The per-type shortcuts (<c>transform.TweenMove</c>, <c>image.TweenFade</c> and the rest) build on
/// <see cref="To(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public static class Tweens
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new ValueTween<float>(getter, setter, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(getter, setter, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(getter, setter, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new ValueTween<Color>(getter, setter, end, duration, LerpColor,
            (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
            (a, b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a)));

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Start(new ValueTween<Quaternion>(getter, setter, end, duration, (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t))));

    /// <summary>An empty timeline to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (game seconds unless real time is set).</summary>
    public static Tween Delay(float seconds, Action callback, bool realTime = false)
    {
        var wait = Start(new ValueTween<float>(() => 0f, _ => { }, 0f, seconds, (a, _, _) => a));
        wait.ease = Ease.Linear;
        wait.isRealTime = realTime;
        wait.onComplete = callback;
        return wait;
    }

    /// <summary>Kills every playing tween whose target or id is <paramref name="targetOrId"/>; answers how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var found = TweenRunner.Current.Matching(targetOrId).ToList();
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    /// <summary>Sends every playing tween of the target (or id) to its end; each completion callback fires once.</summary>
    public static int Complete(object targetOrId)
    {
        var found = TweenRunner.Current.Matching(targetOrId).ToList();
        foreach (var t in found) t.Complete();
        return found.Count;
    }

    /// <summary>Whether the target (or id) has a tween that is alive, paused ones included.</summary>
    public static bool IsTweening(object targetOrId) => TweenRunner.Current.Matching(targetOrId).Any();

    public static int KillAll(bool complete = false)
    {
        var all = TweenRunner.Current.Playing.Where(t => !t.killed).ToList();
        foreach (var t in all) t.Kill(complete);
        return all.Count;
    }

    public static int CompleteAll()
    {
        var all = TweenRunner.Current.Playing.Where(t => !t.killed).ToList();
        foreach (var t in all) t.Complete();
        return all.Count;
    }

    public static void Pause(object targetOrId)
    {
        foreach (var t in TweenRunner.Current.Matching(targetOrId)) t.Pause();
    }

    public static void Play(object targetOrId)
    {
        foreach (var t in TweenRunner.Current.Matching(targetOrId)) t.Play();
    }

    /// <summary>Tweens playing now, sequences counted once (their parts are inside them).</summary>
    public static int playingCount => TweenRunner.Current.Playing.Count(t => !t.killed);

    internal static T Start<T>(T tween) where T : Tween
    {
        TweenRunner.Current.Add(tween);
        return tween;
    }

    internal static System.Random Noise => TweenRunner.Current.random;

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
