/*
 * Launches the program once in a real window on a fresh data folder, then judges the run by its
 * exit code and captured output alone.
 */
namespace Sinkhole.Window.Tests;

/// <summary>What a plain launch prints in a terminal: the program's own lines and the start-up's, each once.</summary>
public sealed class PlainLaunchWindowTests
{
    [WindowFact]
    public void A_plain_launch_without_a_sound_device_prints_no_warnings_and_no_line_twice()
    {
        using var folder = new TempFolder();
        var shot = folder.File("boot.png");

        var run = SinkholeApp.RunInWindow(["--data", folder.File("data"), "--seconds", "3", "--screenshot", shot, "--at", "2"]);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.True(run.errors.Trim().Length == 0, $"the launch complained: {run}");
        // Trimming drops a trailing carriage return, and blank lines go so that they can't count
        // as repeats below.
        var lines = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Empty(lines.GroupBy(l => l).Where(g => g.Count() > 1).Select(g => g.Key));
        // Fails on no match as well as on two: the launch must mention sound exactly once.
        Assert.Single(lines, l => l.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("screenshot written: " + shot, lines);
        Assert.DoesNotContain(lines, l => l.Contains("warning", StringComparison.OrdinalIgnoreCase));
    }
}
