using System.Diagnostics;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The X display window tests draw on: the one the machine has (DISPLAY), or an Xvfb started for this test run
/// and stopped when it ends. Where neither can be had the tests are skipped, unless SINKHOLE_WINDOW_TESTS is
/// "required" (CI), which turns a missing display into a failure.
/// </summary>
public static class TestDisplay
{
    public const string RequiredVariable = "SINKHOLE_WINDOW_TESTS";

    private static readonly Lazy<string> display = new(StartOrFind, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? xvfb;

    public static bool IsRequired =>
        string.Equals(Environment.GetEnvironmentVariable(RequiredVariable), "required", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why window tests can't run here, or null when they can (or must).</summary>
    public static string? SkipReason
    {
        get
        {
            if (IsRequired || HasDisplay || FindOnPath("Xvfb") != null) return null;
            return $"no display: DISPLAY is not set and Xvfb is not installed (set {RequiredVariable}=required to make this a failure)";
        }
    }

    /// <summary>The DISPLAY value for the program under test, starting Xvfb the first time it is needed.</summary>
    public static string Acquire() => display.Value;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string StartOrFind()
    {
        if (HasDisplay) return Environment.GetEnvironmentVariable("DISPLAY")!;
        var server = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            $"window tests are required ({RequiredVariable}=required) but there is no DISPLAY and no Xvfb on PATH");

        // -displayfd lets Xvfb pick a free display number itself and tell us which once it is ready.
        var start = new ProcessStartInfo(server)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not report a display within 15 s");
        }
        xvfb = process;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return ":" + line.Result.Trim();
    }

    private static void Stop()
    {
        var process = xvfb;
        xvfb = null;
        if (process == null) return;
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }
    }

    internal static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
