/*
 * Starts the program through SinkholeApp.Run with command-line arguments and judges it by its exit
 * code, output and errors. Each test makes its own run, so no state passes between them. Where a
 * run gets a data folder, a TempFolder is made first and outlives the run, because the checks may
 * look into it afterwards. The exit code is checked before any text, with the run itself as the
 * failure message.
 */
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
        // Three seconds at 60 frames a second make exactly 180 frames; an exact count can be asked
        // for because the clock is simulated.
        Assert.Contains("ran 180 frames, 3 s", run.output);
        Assert.Contains("seed 5", run.output);
        Assert.True(Directory.Exists(data));
    }

    [Fact]
    public void Without_a_display_the_window_run_exits_with_a_clear_message()
    {
        using var folder = new TempFolder();
        // There is no --headless here, so the run has to try for a window. Both variables are
        // given as null because either an X11 or a Wayland display could provide one.
        var run = SinkholeApp.Run(new[] { "--data", folder.File("data"), "--seconds", "1" },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.exitCode == ExitCodes.NoWindow, run.ToString());
        Assert.Contains("no window could be opened", run.errors);
        Assert.Contains("--headless", run.errors);
    }

    [Theory]
    [InlineData("a-file", "is a file; the data folder must be a folder")]
    [InlineData("a-file/data", "can't be written")]
    [InlineData("settings-is-a-folder", "is a folder, so the settings can't be written")]
    public void A_data_folder_that_cant_be_used_stops_the_run_before_it_plays_with_one_clear_line(string data, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "not a folder");
        // A folder takes the name of the settings file, so in the third case the data folder
        // itself exists and only the settings stand in the way.
        Directory.CreateDirectory(Path.Combine(folder.File("settings-is-a-folder"), "settings.json"));

        var run = SinkholeApp.Run(new[] { "--headless", "--seconds", "3", "--data", folder.File(data) });

        Assert.True(run.exitCode == ExitCodes.Failed, run.ToString());
        // Empty entries are dropped so that a closing newline doesn't count as a second line; a
        // stack trace would.
        var line = Assert.Single(run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.DoesNotContain("ran ", run.output);
    }

    [Theory]
    [InlineData("farm")]
    [InlineData("FARM")]
    [InlineData("Farm")]
    public void A_scene_is_found_whatever_the_case_of_its_name(string scene)
    {
        using var folder = new TempFolder();
        var run = SinkholeApp.Run(new[] { "--headless", "--seconds", "1", "--data", folder.File("data"), "--scene", scene });
        Assert.True(run.exitCode == ExitCodes.Ok, run.ToString());
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_of_the_scenes_there_are()
    {
        using var folder = new TempFolder();
        var run = SinkholeApp.Run(new[] { "--headless", "--seconds", "1", "--data", folder.File("data"), "--scene", "Farmm" });
        Assert.True(run.exitCode == ExitCodes.BadOptions, run.ToString());
        Assert.Contains("there is no scene named 'Farmm'", run.errors);
        foreach (var name in new[] { "Farm", "Demo", "DemoUi", "DemoHole", "DemoHoleTour" }) Assert.Contains(name, run.errors);
    }
}
