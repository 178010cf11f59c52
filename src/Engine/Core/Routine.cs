using System.Collections;

namespace Sinkhole.Engine;

/// <summary>A running routine: an iterator driven by the runtime. It stops with its owner, or by <see cref="Stop"/>.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal RoutineWait? wait;
    internal Routine? waitingFor;
    internal int yieldFrame;
    internal WaitPhase phase = WaitPhase.Frame;
    internal readonly Behaviour owner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsRunning => !finished;

    internal bool finished;

    public void Stop() => finished = true;
}
