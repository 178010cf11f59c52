using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The Farm's movers seen in the window: still while the countdown runs, on their way once the match plays. The
/// spawn points lie on open ground, two hole widths at least from every car's road, so a hole left where it starts
/// sees the walkers about it and a car only now and then: every path mover in view is judged, cars and walkers.
/// </summary>
public sealed class FarmLifeWindowTests : IClassFixture<FarmLifeRun>
{
    /// <summary>The same spot of an unchanged view differs by a level or two at most; a car that left shows road.</summary>
    private const int Unlike = 16;
    private const int Alike = 6;

    private readonly FarmLifeRun run;

    public FarmLifeWindowTests(FarmLifeRun run) => this.run = run;

    /// <summary>The leaderboard, the clock with the level bar, the buttons and the extra-coin panel.</summary>
    private static bool UnderDisplays(Vector2 p) =>
        (p.X < 300 && p.Y < 220) || (p.X is > 360 and < 920 && p.Y < 135) || (p.X > 1090 && p.Y < 100) || (p.X < 110 && p.Y is > 300 and < 365);

    /// <summary>The countdown's number, its "Get ready!" and the hole's name below them.</summary>
    private static bool UnderCountdown(Vector2 p) =>
        (p.X is > 560 and < 720 && p.Y is > 130 and < 262) || (p.X is > 505 and < 775 && p.Y is > 278 and < 334) || (p.X is > 575 and < 705 && p.Y is > 372 and < 432);

    /// <summary>A point of a mover's body: its place, a little above the ground (a person's hips).</summary>
    private static Vector3 Body(FarmLifeRun.Mover m) => m.at + new Vector3(0f, m.size * (m.isCar ? 0.15f : 0.3f), 0f);

    /// <summary>Screen pixels per world unit near a point of the view.</summary>
    private static float PixelsPerUnit(FarmRun.View view, Vector3 at) =>
        view.ScreenPointOf(at) is { } a && view.ScreenPointOf(at + Vector3.UnitX) is { } b ? Vector2.Distance(a, b) : 0f;

    [WindowFact]
    public void Once_the_match_plays_the_movers_leave_their_places_while_the_ground_away_from_every_mover_stays_the_same()
    {
        var (shotA, shotB) = (run.ShotAt(FarmLifeRun.PlayA), run.ShotAt(FarmLifeRun.PlayB));
        var (viewA, viewB) = (run.ViewAt(FarmLifeRun.PlayA), run.ViewAt(FarmLifeRun.PlayB));
        var (moversA, moversB) = (run.MoversAt(FarmLifeRun.PlayA), run.MoversAt(FarmLifeRun.PlayB));
        Assert.Equal(viewA.hole, viewB.hole);

        // A walker covers less than its own width in a second, so most of them, not all, leave their place's pixels
        // changed; a car leaves its place at once.
        var walkers = 0;
        var changed = 0;
        foreach (var mover in moversA.Where(m => m.onPath))
        {
            if (viewA.ScreenPointOf(Body(mover)) is not { } p || UnderDisplays(p)) continue;
            var moved = Pixels.Difference(Pixels.Patch(shotA, p), Pixels.Patch(shotB, p));
            if (mover.isCar) Assert.True(moved > Unlike, $"the {mover.kind} at {mover.at} (pixel {p}) left no change ({moved})");
            else
            {
                walkers++;
                if (moved > Unlike) changed++;
            }
        }
        Assert.True(walkers >= 3, $"only {walkers} walkers were in view");
        Assert.True(changed >= walkers * 0.6f, $"only {changed} of {walkers} walkers left their places");

        // Points of the view on a grid, clear of every mover in either shot by more than its size.
        var movers = moversA.Concat(moversB).ToList();
        var compared = 0;
        var same = 0;
        for (var x = 20; x < 1280; x += 40)
            for (var y = 20; y < 720; y += 40)
            {
                var p = new Vector2(x, y);
                if (UnderDisplays(p)) continue;
                var nearAMover = movers.Any(m => viewA.ScreenPointOf(m.at) is { } s &&
                    Vector2.Distance(s, p) < (m.size * 1.5f + 1f) * PixelsPerUnit(viewA, m.at) + 20f);
                if (nearAMover) continue;
                compared++;
                if (Pixels.Difference(Pixels.Patch(shotA, p), Pixels.Patch(shotB, p)) <= Alike) same++;
            }
        Assert.True(compared >= 40, $"only {compared} points of the view are clear of the movers");
        Assert.True(same >= compared * 0.95f, $"only {same} of {compared} points away from every mover look the same");
    }

    [WindowFact]
    public void During_the_countdown_the_movers_stand_still()
    {
        var (shotA, shotB) = (run.ShotAt(FarmLifeRun.CountdownA), run.ShotAt(FarmLifeRun.CountdownB));
        var view = run.ViewAt(FarmLifeRun.CountdownA);
        var movers = run.MoversAt(FarmLifeRun.CountdownA).Where(m => m.kind != "rival").ToList();
        Assert.Equal(movers, run.MoversAt(FarmLifeRun.CountdownB).Where(m => m.kind != "rival"));

        // Points over each mover's body, clear of the displays and of the countdown's changing number.
        var seen = 0;
        foreach (var car in movers)
            for (var dx = -0.2f; dx <= 0.21f; dx += 0.1f)
                for (var dz = -0.3f; dz <= 0.31f; dz += 0.15f)
                {
                    var point = Body(car) + new Vector3(dx, 0f, dz) * car.size;
                    if (view.ScreenPointOf(point) is not { } p || UnderDisplays(p) || UnderCountdown(p)) continue;
                    seen++;
                    var change = Pixels.Difference(Pixels.Patch(shotA, p), Pixels.Patch(shotB, p));
                    Assert.True(change <= Alike, $"the {car.kind} at {car.at} changed ({change}) at pixel {p} during the countdown");
                }
        Assert.True(seen >= 3, $"only {seen} points of the movers were in view during the countdown");
    }
}
