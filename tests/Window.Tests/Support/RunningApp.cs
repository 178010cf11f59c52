using System.Diagnostics;
using System.Text;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The real program running in a window on the test display while the test plays it from outside (with
/// <see cref="XDoTool"/>); what it prints is collected as it comes. Disposing kills it if it is still running.
/// </summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    private RunningApp(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static RunningApp StartInWindow(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(SinkholeApp.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(SinkholeApp.DllPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("SINKHOLE_DATA");
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.Environment["DISPLAY"] = TestDisplay.Acquire();
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return new RunningApp(Process.Start(start) ?? throw new InvalidOperationException("the program did not start"));
    }

    public bool HasExited => process.HasExited;

    /// <summary>Sends the program SIGTERM, as a session ending or a <c>kill</c> would.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>What it printed so far, and how it ended once it has.</summary>
    public override string ToString()
    {
        lock (output)
            return $"{(process.HasExited ? $"exit code {process.ExitCode}" : "still running")}\n--- stdout\n{output}\n--- stderr\n{errors}";
    }

    /// <summary>Waits until <paramref name="condition"/> holds; false when the time ran out or the program ended first.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            if (process.HasExited) return condition();
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Waits for the program to end on its own; a run that outlives the timeout is killed and reported.</summary>
    /// <summary>
    /// The first of the run's screenshots written at least <paramref name="wait"/> after now (a wait below zero counts
    /// as none), waited for up to <paramref name="patience"/>, read once the program has finished writing it.
    /// </summary>
    public PngImage ShotAfter(IEnumerable<string> shots, TimeSpan wait, TimeSpan patience)
    {
        var from = DateTime.UtcNow + (wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        string? shot = null;
        Assert.True(WaitFor(() => (shot = shots.Where(File.Exists).FirstOrDefault(s => File.GetLastWriteTimeUtc(s) >= from)) != null, patience),
            $"no screenshot after {wait.TotalSeconds} s: {this}");
        Thread.Sleep(150);
        return PngImage.Load(shot!);
    }

    public AppResult WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the program did not finish within {timeout.TotalSeconds} s\n{this}");
        }
        process.WaitForExit();
        lock (output) return new AppResult(process.ExitCode, output.ToString(), errors.ToString());
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }
        process.Dispose();
    }

    private void Append(StringBuilder to, string? line)
    {
        if (line == null) return;
        lock (output) to.AppendLine(line);
    }
}
