using Sinkhole.App;

namespace Sinkhole.Window.Tests;

/// <summary>The program as a user starts it, without a window.</summary>
public sealed class ProgramRunTests
{
    [Fact]
    public void A_bad_option_exits_with_code_2_and_says_why()
    {
        var run = SinkholeApp.Run(new[] { "--sekonds", "3" });
        Assert.Equal(ExitCodes.BadOptions, run.exitCode);
        Assert.Contains("unknown option --sekonds", run.errors);
        Assert.Contains("Usage:", run.errors);
    }

    [Fact]
    public void A_headless_run_plays_the_asked_seconds_on_the_simulated_clock_and_keeps_its_data_folder()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = SinkholeApp.Run(new[] { "--headless", "--seconds", "3", "--data", data, "--seed", "5" });
        Assert.True(run.exitCode == ExitCodes.Ok, run.ToString());
        Assert.Contains("ran 180 frames, 3 s", run.output);
        Assert.Contains("seed 5", run.output);
        Assert.True(Directory.Exists(data));
    }

    [Fact]
    public void Without_a_display_the_window_run_exits_with_a_clear_message()
    {
        using var folder = new TempFolder();
        var run = SinkholeApp.Run(new[] { "--data", folder.File("data"), "--seconds", "1" },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.exitCode == ExitCodes.NoWindow, run.ToString());
        Assert.Contains("no window could be opened", run.errors);
        Assert.Contains("--headless", run.errors);
    }
}
