namespace Sinkhole.Engine;

internal enum WaitPhase { Frame, FixedStep, EndOfFrame }

/// <summary>Something a routine can yield to wait on. A routine may also yield null (one frame), another
/// iterator (run it to its end) or a <see cref="Routine"/> (wait until it finishes).</summary>
public abstract class RoutineWait
{
    internal virtual WaitPhase Phase => WaitPhase.Frame;

    internal virtual void Begin() { }

    internal abstract bool IsDone();
}

/// <summary>Waits game seconds: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds : RoutineWait
{
    private readonly float seconds;
    private float until;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Time.frameTimeValue + seconds;

    internal override bool IsDone() => Time.frameTimeValue >= until - 1e-6f;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : RoutineWait
{
    private readonly float seconds;
    private float until;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Time.unscaledTime + seconds;

    internal override bool IsDone() => Time.unscaledTime >= until - 1e-6f;
}

/// <summary>Resumes right after the next physics step.</summary>
public sealed class WaitForFixedUpdate : RoutineWait
{
    internal override WaitPhase Phase => WaitPhase.FixedStep;

    internal override bool IsDone() => true;
}

/// <summary>Resumes at the end of this frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    internal override WaitPhase Phase => WaitPhase.EndOfFrame;

    internal override bool IsDone() => true;
}

public sealed class WaitUntil : RoutineWait
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    internal override bool IsDone() => condition();
}

public sealed class WaitWhile : RoutineWait
{
    private readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    internal override bool IsDone() => !condition();
}
