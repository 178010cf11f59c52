/*
 * Runs coroutine-style iterators for behaviours. Start runs a routine at once up to its first
 * wait, and Resume, called with a phase, continues those whose wait is over. Advance does the
 * stepping for both and records what the routine waits for, in which phase and since which frame.
 * Stopping sets a flag; finished routines leave the list at the end of a Resume pass.
 */
using System.Collections;

namespace Sinkhole.Engine;

/// <summary>Drives the routines of one runtime, phase by phase.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly Runtime runtime;

    public RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => routines.Count(r => !r.finished);

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // The caller still gets a Routine here, already finished, so waiting on it ends at the
        // next check.
        if (!owner.IsAlive || !owner.IsAttached || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.name}' is inactive or destroyed");
            routine.finished = true;
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.owner == owner) r.finished = true;
    }

    public void StopOwnedBy(GameObject go)
    {
        foreach (var r in routines)
            if (r.owner.IsAttached && r.owner.gameObject == go) r.finished = true;
    }

    public void Resume(WaitPhase phase)
    {
        // Routines started during this pass are appended beyond the count and have already run
        // their first stretch in Start.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.finished || r.phase != phase) continue;
            if (!r.owner.IsAlive) { r.finished = true; continue; }
            // A routine that yielded in frame 10 resumes in frame 11 at the earliest, even if it
            // yielded before this pass. The other phases have no such check and may resume in the
            // same frame.
            if (phase == WaitPhase.Frame && r.yieldFrame >= Time.frameCount) continue;
            if (r.waitingFor != null)
            {
                if (r.waitingFor.IsRunning) continue;
                r.waitingFor = null;
            }
            else if (r.wait != null && !r.wait.IsDone()) continue;
            Advance(r);
        }
        // Removal waits for the end of the loop so that the indices stay valid.
        routines.RemoveAll(r => r.finished);
    }

    private void Advance(Routine r)
    {
        r.wait = null;
        r.waitingFor = null;
        while (!r.finished)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine, including the outer iterators on its stack.
                r.finished = true;
                runtime.HandleException(e);
                return;
            }
            // The body may have stopped its own routine while it ran, in which case the yielded
            // value is ignored.
            if (r.finished) return;
            if (!moved)
            {
                // When a nested iterator ends, the outer one continues at once, without losing a
                // frame.
                r.stack.Pop();
                if (r.stack.Count == 0) { r.finished = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested iterator starts in this same call, on the next turn of the loop.
                    r.stack.Push(nested);
                    continue;
                case Routine other:
                    r.waitingFor = other;
                    r.phase = WaitPhase.Frame;
                    r.yieldFrame = Time.frameCount;
                    return;
                case RoutineWait w:
                    w.Begin();
                    r.wait = w;
                    r.phase = w.Phase;
                    r.yieldFrame = Time.frameCount;
                    return;
                default:
                    r.phase = WaitPhase.Frame;
                    r.yieldFrame = Time.frameCount;
                    return;
            }
        }
    }

    public void Clear() => routines.Clear();
}
