/*
 * Plays the Farm scene headless on autoplay in a fresh data folder, judging the run by exit code
 * and logged match lines.
 */
namespace Sinkhole.Window.Tests;

public sealed class FarmHeadlessRunTests
{
    [Fact]
    public void The_farm_plays_itself_without_a_window_when_asked_to()
    {
        using var folder = new TempFolder();

        var run = SinkholeApp.Run(new[] { "--headless", "--seconds", "40", "--data", folder.File("data"), "--seed", "4", "--scene", "Farm", "--autoplay", "--log-match" });

        Assert.True(run.exitCode == 0, run.ToString());
        var eaten = run.output.Split('\n').Count(l => l.StartsWith("match: eaten ", StringComparison.Ordinal));
        // The start countdown holds the match for five of the 40 seconds, leaving 35.
        Assert.True(eaten >= 15, $"only {eaten} objects eaten in 35 seconds of play: {run}");
    }
}
