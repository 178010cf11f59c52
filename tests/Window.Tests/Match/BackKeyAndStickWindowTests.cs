using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A Farm match played from outside with real keys and a real drag: Escape opens the exit form and stops the clock,
/// Escape again closes it and the clock runs on; a drag from the middle of the screen shows the stick's ring round
/// the press with the hole seen through it, and nothing of it just after the release.
/// </summary>
public sealed class BackKeyAndStickWindowTests
{
    private const float ShotsFrom = 4f;
    private const float ShotsUntil = 40f;
    private const float ShotEvery = 0.4f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The middle of the 1280x720 window, where the drag starts.</summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>The ring's middle radius in window pixels: the stick is 260 canvas units across, its ring the outer 20.</summary>
    private const float RingRadius = 118f * 2f / 3f;

    [PlayedWindowFact]
    public void Escape_pauses_and_resumes_the_match_and_a_drag_shows_a_see_through_stick_that_goes_with_the_release()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // The stick shows by the player's setting, which a first launch turns on.
        SavedSettings.Write(data, new Dictionary<string, int> { [PlayerPrefsController.Joystick] = 1 });
        var layout = PauseProbe.Measure();
        var args = new List<string> { "--data", data, "--seed", "1", "--scene", "Farm", "--seconds", (ShotsUntil + 1f).ToString("0", CultureInfo.InvariantCulture) };
        var shots = new List<string>();
        for (var at = ShotsFrom; at <= ShotsUntil; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:00.0}.png"));
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", CultureInfo.InvariantCulture)]);
        }

        using var app = RunningApp.StartInWindow(args);
        var window = XDoTool.FindWindow("Sinkhole", Patience) ?? throw new InvalidOperationException($"no window: {app}");
        // The countdown is over a few seconds after the first frames.
        Assert.True(app.WaitFor(() => File.Exists(shots[(int)((7.5f - ShotsFrom) / ShotEvery)]), Patience), $"the match never ran: {app}");

        var paused = DateTime.UtcNow;
        XDoTool.Key(window, "Escape");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var resumed = DateTime.UtcNow;
        XDoTool.Key(window, "Escape");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var pressed = DateTime.UtcNow;
        XDoTool.PressAndDrag(window, Middle, Middle + new Vector2(60f, -30f));
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var released = DateTime.UtcNow;
        XDoTool.ReleaseButton();
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var done = DateTime.UtcNow;

        var whilePaused = Written(shots, paused.AddSeconds(0.8), resumed);
        var afterResume = Written(shots, resumed.AddSeconds(0.8), pressed);
        var whileHeld = Written(shots, pressed.AddSeconds(1.2), released);
        var afterRelease = Written(shots, released.AddSeconds(0.3), done);
        Assert.True(whilePaused.Count >= 2 && afterResume.Count >= 2 && whileHeld.Count >= 1 && afterRelease.Count >= 1,
            $"too few screenshots: {whilePaused.Count} paused, {afterResume.Count} resumed, {whileHeld.Count} held, {afterRelease.Count} released: {app}");

        bool Resume((byte r, byte g, byte b) p) => Pixels.Near(p, layout.resumeColour, 30);
        var first = PngImage.Load(whilePaused[0]);
        var last = PngImage.Load(whilePaused[^1]);
        Assert.True(Pixels.Share(first, Resume, layout.resume) > 0.8f, $"the exit form is not up after Escape ({Path.GetFileName(whilePaused[0])})");
        // Under the form's shade the digits are dimmer, but they stand still.
        var frozen = PauseProbe.Digits(first, layout.clock, 70);
        Assert.True(frozen.Count(c => c == '#') > 40, "the clock's digits do not show under the exit form");
        Assert.Equal(frozen, PauseProbe.Digits(last, layout.clock, 70));

        var running = PngImage.Load(afterResume[^1]);
        Assert.True(Pixels.Share(PngImage.Load(afterResume[0]), Resume, layout.resume) < 0.2f, "the exit form is still up after the second Escape");
        Assert.True(Pixels.Share(running, Resume, layout.resume) < 0.2f, "the exit form came back");
        Assert.NotEqual(PauseProbe.Digits(PngImage.Load(afterResume[0]), layout.clock, 150), PauseProbe.Digits(running, layout.clock, 150));

        var held = PngImage.Load(whileHeld[^1]);
        Assert.True(RingShare(held) > 0.8f, $"no ring round the press ({Path.GetFileName(whileHeld[^1])})");
        // Inside the ring the hole's dark mouth shows through the stick.
        var inside = Pixels.Count(held, p => Math.Max(p.r, Math.Max(p.g, p.b)) < 70,
            (int)(Middle.X - RingRadius * 0.8f), (int)(Middle.Y - RingRadius * 0.8f), (int)(RingRadius * 1.6f), (int)(RingRadius * 1.6f));
        Assert.True(inside > 1500, $"only {inside} dark pixels of the hole show inside the ring");
        foreach (var shot in afterRelease)
            Assert.True(RingShare(PngImage.Load(shot)) < 0.4f, $"the ring is still there after the release ({Path.GetFileName(shot)})");
    }

    /// <summary>The share of points round the ring's middle circle that are as light as the ring over the map.</summary>
    private static float RingShare(PngImage image)
    {
        var light = 0;
        const int points = 36;
        for (var i = 0; i < points; i++)
        {
            var a = MathF.Tau * i / points;
            var p = image[(int)(Middle.X + MathF.Cos(a) * RingRadius), (int)(Middle.Y + MathF.Sin(a) * RingRadius)];
            if (Math.Min(p.r, Math.Min(p.g, p.b)) > 165) light++;
        }
        return light / (float)points;
    }

    /// <summary>The screenshots the program wrote within a span of time, oldest first.</summary>
    private static List<string> Written(IEnumerable<string> shots, DateTime from, DateTime until) =>
        shots.Where(File.Exists).Select(s => (path: s, at: File.GetLastWriteTimeUtc(s)))
            .Where(s => s.at >= from && s.at <= until).OrderBy(s => s.at).Select(s => s.path).ToList();
}
