namespace Sinkhole.Window.Tests;

/// <summary>Headless runs as a user starts them: what a seed promises and what the simulated clock promises.</summary>
public sealed class RepeatableRunTests
{
    // Minutes of simulated play take seconds, but many more on a machine busy with other work.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_same_seeded_match_played_in_two_processes_prints_the_same_log_byte_for_byte()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        string[] args = ["--headless", "--seconds", "60", "--data", data, "--seed", "42", "--scene", "Farm", "--autoplay", "--log-match"];

        var first = SinkholeApp.Run(args, timeout: Patience);
        Directory.Delete(data, recursive: true);
        var second = SinkholeApp.Run(args, timeout: Patience);

        Assert.True(first.exitCode == 0, first.ToString());
        Assert.True(second.exitCode == 0, second.ToString());
        var eaten = first.output.Split('\n').Count(l => l.StartsWith("match: eaten ", StringComparison.Ordinal));
        Assert.True(eaten >= 15, $"too little happened to compare: {first}");
        Assert.Equal(first.output, second.output);
        Assert.Equal(first.errors, second.errors);
    }

    [Fact]
    public void A_ten_minute_headless_run_is_36000_frames_and_ends_at_600_seconds()
    {
        using var folder = new TempFolder();

        var run = SinkholeApp.Run(["--headless", "--seconds", "600", "--data", folder.File("data"), "--seed", "1"], timeout: Patience);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("ran 36000 frames, 600 s", run.output);
    }
}
