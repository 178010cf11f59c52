using System.Runtime.InteropServices;

namespace Sinkhole.Engine;

/// <summary>
/// Turns SIGTERM and SIGINT into the game's own quit: the process is not killed, the host ends the run after the
/// frame, the quit callbacks run and the settings store is written, as when the window is closed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has these signals; the window's close button still quits there.
            }
        }
    }

    /// <summary>Whether a signal has asked the run to end.</summary>
    public static bool received => receivedAny;

    private static volatile bool receivedAny;

    /// <summary>Starts listening until the returned handle is disposed.</summary>
    public static QuitSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is being handled falls through to the default: a stuck run can still be ended.
        if (receivedAny) return;
        context.Cancel = true;
        receivedAny = true;
        Application.Quit();
    }
}
