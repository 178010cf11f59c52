using System.Runtime.CompilerServices;

namespace Sinkhole.Engine;

/// <summary>A wait in real seconds on the run's clock, to be awaited; see <see cref="MainThread.Delay"/>.</summary>
public readonly struct MainThreadDelay : INotifyCompletion
{
    private readonly MainThreadPump pump;
    private readonly float seconds;

    internal MainThreadDelay(MainThreadPump pump, float seconds)
    {
        this.pump = pump;
        this.seconds = seconds;
    }

    public MainThreadDelay GetAwaiter() => this;

    /// <summary>Never complete at once: even a wait of 0 resumes in a later frame, so a polling loop always yields.</summary>
    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) => pump.After(seconds, continuation);

    public void GetResult() { }
}
