namespace Sinkhole.Engine;

/// <summary>
/// A change of a value over time. A tween starts playing on the frame it is created (its first frame does not
/// advance it, like a routine's wait), waits its delay, captures its start value, then plays its loops; when the
/// last loop ends it fires its completion callback once and is killed. Tweens on game time stand still while the
/// time scale is 0; tweens on real time do not. A tween whose target (an engine object) is destroyed dies
/// silently, without callbacks.
/// </summary>
public abstract class Tween
{
    private float position = -1f;
    private bool startedUp;
    private bool fired;
    internal bool killed;
    internal bool paused;
    internal Sequence? owner;
    internal int createdFrame;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    private readonly float ownDuration;

    protected Tween(float duration)
    {
        ownDuration = MathF.Max(0f, duration);
    }

    /// <summary>What the tween changes; killing or completing by target finds it through this.</summary>
    public object? target { get; internal set; }

    /// <summary>An extra handle to kill or complete it by.</summary>
    public object? id { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public virtual float duration => ownDuration;

    public float delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int loops { get; internal set; } = 1;

    public LoopType loopType { get; internal set; } = LoopType.Restart;

    public Ease ease { get; internal set; } = Ease.OutQuad;

    public float overshoot { get; internal set; } = Eases.DefaultOvershoot;

    /// <summary>True when the tween runs on real time, so it plays while the time scale is 0.</summary>
    public bool isRealTime { get; internal set; }

    /// <summary>A speed factor of this tween's own clock.</summary>
    public float timeScale { get; set; } = 1f;

    internal bool isRelative;
    internal bool isFrom;

    /// <summary>False once killed (by hand, by completion or because its target died).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !paused && !fired;

    public bool IsComplete => fired;

    /// <summary>Seconds played, the delay included.</summary>
    public float elapsed => MathF.Max(0f, position);

    /// <summary>Seconds of all loops after the delay; infinite for endless loops.</summary>
    public float fullDuration => loops < 0 ? float.PositiveInfinity : duration * Math.Max(1, loops);

    /// <summary>Delay plus all loops.</summary>
    public float totalDuration => delay + fullDuration;

    /// <summary>How many loops have been finished so far.</summary>
    public int completedLoops { get; private set; }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Stops the tween where it is; its completion callback never fires.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) { Complete(); return; }
        killed = true;
        if (owner == null) Fire(onKill);
    }

    /// <summary>
    /// Jumps to the end (for endless loops: the end of the loop in progress), fires the completion callback if it
    /// has not fired yet, and kills the tween.
    /// </summary>
    public void Complete()
    {
        if (killed) return;
        if (IsTargetDead()) { killed = true; return; }
        var end = loops < 0 ? delay + duration * (MathF.Floor(MathF.Max(0f, position - delay) / MathF.Max(duration, 1e-6f)) + 1f) : totalDuration;
        if (duration <= 0f) end = delay;
        GoTo(end, finishing: true);
        if (!fired) Finish();
    }

    /// <summary>A routine can yield this to wait until the tween completes or is killed.</summary>
    public RoutineWait WaitForCompletion() => new WaitUntil(() => killed || fired);

    internal void Advance(float delta)
    {
        if (killed || paused) return;
        GoTo(position < 0f ? MathF.Max(0f, delta) : position + delta * timeScale, finishing: false);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds since it began (delay included).</summary>
    internal void GoTo(float time, bool finishing)
    {
        if (killed) return;
        if (IsTargetDead()) { killed = true; return; }
        var previous = position;
        position = time;
        var played = time - delay;
        if (played < 0f)
        {
            // A sequence that loops or plays backwards brings its later parts back to where they began.
            if (startedUp) Apply(Eases.Evaluate(ease, 0f, overshoot), 0);
            return;
        }
        if (!startedUp)
        {
            startedUp = true;
            Startup();
            Fire(onStart);
        }

        var full = fullDuration;
        var done = played >= full - 1e-6f;
        int loop;
        float fraction;
        if (duration <= 0f)
        {
            loop = Math.Max(1, loops) - 1;
            fraction = 1f;
            done = loops >= 0 || finishing;
        }
        else
        {
            var clamped = MathF.Min(played, full);
            loop = (int)MathF.Floor(clamped / duration);
            fraction = (clamped - loop * duration) / duration;
            if (done || (finishing && fraction < 1e-6f && loop > 0))
            {
                if (!done) loop--;
                fraction = 1f;
            }
            if (loops >= 0) loop = Math.Min(loop, Math.Max(1, loops) - 1);
        }

        var forward = !(loopType == LoopType.Yoyo && loop % 2 == 1);
        var progress = forward ? fraction : 1f - fraction;
        Apply(Eases.Evaluate(ease, progress, overshoot), loopType == LoopType.Incremental ? loop : 0);
        Fire(onUpdate);

        var loopsDone = done ? Math.Max(1, loops) : (fraction >= 1f ? loop + 1 : loop);
        if (previous - delay < played)
        {
            while (completedLoops < loopsDone && !killed)
            {
                completedLoops++;
                Fire(onStepComplete);
            }
        }
        else completedLoops = Math.Min(completedLoops, loopsDone);

        if (done && !fired) Finish();
    }

    private void Finish()
    {
        fired = true;
        Fire(onComplete);
        if (owner == null && !killed)
        {
            killed = true;
            Fire(onKill);
        }
    }

    /// <summary>Takes the start value from the target, once, when the delay has passed.</summary>
    protected abstract void Startup();

    /// <summary>Sets the target for eased progress <paramref name="t"/> in loop number <paramref name="loop"/>
    /// (counted only for incremental loops; 0 otherwise).</summary>
    protected abstract void Apply(float t, int loop);

    internal bool IsTargetDead() => target is EngineObject o && !o.IsAlive;

    private void Fire(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            if (Runtime.HasCurrent) Runtime.Current.HandleException(e);
            else throw;
        }
    }
}
