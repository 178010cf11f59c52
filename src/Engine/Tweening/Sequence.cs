namespace Sinkhole.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Tweens put into a sequence are driven
/// only by it. A sequence without a target of its own takes the target of the first tween put into it, so
/// killing or destroying that target ends the whole sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween tween, float at)> parts = new();
    private float length;
    private float lastInsert;

    internal Sequence() : base(0f)
    {
        ease = Ease.Linear;
    }

    /// <summary>The length of one loop of the timeline.</summary>
    public override float duration => length;

    /// <summary>Puts a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Puts a tween at the start of the last appended or inserted one, so both play together.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsert, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.owner != null) throw new InvalidOperationException("a tween can belong to one sequence only");
        if (float.IsInfinity(tween.totalDuration)) throw new InvalidOperationException("a tween that loops for ever cannot go into a sequence");
        TweenRunner.Current.Adopt(tween);
        tween.owner = this;
        parts.Add((tween, MathF.Max(0f, atSeconds)));
        lastInsert = MathF.Max(0f, atSeconds);
        length = MathF.Max(length, lastInsert + tween.totalDuration);
        if (target == null && tween.target != null) target = tween.target;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        length += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        var call = new CallbackTween();
        call.onComplete = callback;
        var at = MathF.Max(0f, atSeconds);
        TweenRunner.Current.Adopt(call);
        call.owner = this;
        parts.Add((call, at));
        length = MathF.Max(length, at);
        return this;
    }

    protected override void Startup() { }

    protected override void Apply(float t, int loop)
    {
        var time = t * length;
        foreach (var (tween, at) in parts.ToArray())
        {
            if (killed) return;
            if (tween.killed) continue;
            tween.GoTo(time - at, finishing: false);
        }
    }

    private sealed class CallbackTween : Tween
    {
        public CallbackTween() : base(0f) { }

        protected override void Startup() { }

        protected override void Apply(float t, int loop) { }
    }
}
