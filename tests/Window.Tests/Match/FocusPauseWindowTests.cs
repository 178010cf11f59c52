/*
 * Judges a pause on lost focus from outside the program, by its screenshots alone. The run gets a
 * fixed schedule of shots at launch; the test waits for an early one, moves the focus away and
 * lets the run end by itself. Shots are then sorted by file write time, and the areas and colour
 * measured by PauseProbe tell whether the form is up and whether the clock's digits changed.
 */
using System.Globalization;

namespace Sinkhole.Window.Tests;

/// <summary>A Farm match whose window loses the focus: the exit form comes up and the match clock stands still.</summary>
public sealed class FocusPauseWindowTests
{
    private const float ShotsFrom = 8f;
    private const float ShotsUntil = 24f;
    private const float ShotEvery = 0.5f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [PlayedWindowFact]
    public void Losing_the_focus_during_play_opens_the_exit_form_and_stops_the_clock()
    {
        using var folder = new TempFolder();
        var layout = PauseProbe.Measure();
        var args = new List<string> { "--data", folder.File("data"), "--seed", "1", "--scene", "Farm", "--seconds", (ShotsUntil + 1f).ToString("0", CultureInfo.InvariantCulture) };
        var shots = new List<string>();
        // Half-second steps are exact in a float, so the loop reaches 24 itself and schedules 33
        // shots.
        for (var at = ShotsFrom; at <= ShotsUntil; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:00.0}.png"));
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", CultureInfo.InvariantCulture)]);
        }

        using var app = RunningApp.StartInWindow(args);
        var window = XDoTool.FindWindow("Sinkhole", Patience) ?? throw new InvalidOperationException($"no window: {app}");
        // The third shot is due at 9 s of the run.
        Assert.True(app.WaitFor(() => File.Exists(shots[2]), Patience), $"the match never ran: {app}");
        var playing = PngImage.Load(shots[2]);

        var away = DateTime.UtcNow;
        XDoTool.FocusAway();
        Thread.Sleep(TimeSpan.FromSeconds(4));
        var run = app.WaitForExit(Patience);
        Assert.True(run.exitCode == 0, run.ToString());

        // Write times tie the run's clock to this test's; the 1.5 s margin keeps out shots from
        // before the form settles.
        var whileAway = shots.Where(File.Exists).Select(s => (path: s, at: File.GetLastWriteTimeUtc(s)))
            .Where(s => s.at >= away.AddSeconds(1.5)).OrderBy(s => s.at).Select(s => s.path).ToList();
        // With a single shot, first and last would be the same image and the frozen clock would
        // prove nothing.
        Assert.True(whileAway.Count >= 2, $"too few screenshots after the focus went: {whileAway.Count}");
        bool Resume((byte r, byte g, byte b) p) => Pixels.Near(p, layout.resumeColour, 30);
        var first = PngImage.Load(whileAway[0]);
        var last = PngImage.Load(whileAway[^1]);
        Assert.True(Pixels.Share(playing, Resume, layout.resume) < 0.2f, "the exit form was up before the focus went");
        Assert.True(Pixels.Share(first, Resume, layout.resume) > 0.8f, $"the exit form is not up ({Path.GetFileName(whileAway[0])})");
        Assert.True(Pixels.Share(last, Resume, layout.resume) > 0.8f, $"the exit form went ({Path.GetFileName(whileAway[^1])})");
        var frozen = PauseProbe.Digits(first, layout.clock, 70);
        // Without this check two blank readings would compare equal and pass as a stopped clock.
        Assert.True(frozen.Count(c => c == '#') > 40, "the clock's digits do not show under the exit form");
        Assert.Equal(frozen, PauseProbe.Digits(last, layout.clock, 70));
    }
}
