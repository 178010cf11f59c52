using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A classic match on the Farm drawn in a real window, the player's hole left standing where it started (so the
/// camera stands still): the rivals' holes are seen moving about it, and the leaderboard shows them eating.
/// </summary>
/// <remarks>
/// The run plays as a returning player, whose match puts one rival close by from the start, so rivals are in
/// view. Screenshots: one during the start countdown, three in play while the player's hole is still protected
/// (no rival eats it, so the camera does not follow it away). A hole is its dark pit; the player's is the one in
/// the middle of the screen.
/// </remarks>
public sealed class RivalHolesScreenshotTests
{
    private static readonly float[] Moments = [3f, 8.5f, 10f, 11.5f];
    private static readonly Lazy<PngImage[]> shots = new(Run);
    private static readonly Lazy<Rect> leaderboard = new(LeaderboardRect);

    private const int PlayerZone = 95;

    private static bool Pit((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 25;

    private static bool InPlayerZone(int x, int y, PngImage image)
    {
        var (dx, dy) = (x - image.width / 2, y - image.height / 2);
        return dx * dx + dy * dy < PlayerZone * PlayerZone;
    }

    /// <summary>Pit pixels away from the player's hole and off the leaderboard: the rivals' holes.</summary>
    private static bool[] RivalPits(PngImage image)
    {
        var board = leaderboard.Value;
        var mask = new bool[image.width * image.height];
        for (var y = 0; y < image.height; y++)
            for (var x = 0; x < image.width; x++)
                mask[y * image.width + x] = !InPlayerZone(x, y, image) && !board.Contains(new Vector2(x, y)) && Pit(image[x, y]);
        return mask;
    }

    private static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);

    [WindowFact]
    public void Rival_holes_are_seen_moving_while_the_players_hole_and_the_camera_stand_still()
    {
        var play = shots.Value[1..];
        Assert.All(play, image => Assert.Equal((1280, 720), (image.width, image.height)));

        // The player's pit (its name over it) is in the middle of the screen, the same in every shot: the camera stands still.
        var centre = play.Select(image => Pixels.Count(image, Pit, 640 - 40, 360 - 30, 80, 60)).ToArray();
        Assert.All(centre, n => Assert.True(n > 80 * 60 / 4, $"the player's pit covers only {n} pixels of the middle"));
        var pitsAtCentre = play.Select(image =>
        {
            var count = 0;
            for (var y = 360 - 60; y < 360 + 60; y++)
                for (var x = 640 - 60; x < 640 + 60; x++)
                    if (InPlayerZone(x, y, image) && Pit(image[x, y])) count++;
            return count;
        }).ToArray();
        Assert.True(pitsAtCentre.Max() - pitsAtCentre.Min() < pitsAtCentre.Max() / 5, $"the middle changed: {string.Join(", ", pitsAtCentre)} pit pixels");

        var rivals = play.Select(RivalPits).ToArray();
        var seen = rivals.Select(m => m.Count(p => p)).ToArray();
        Assert.True(seen.Count(n => n > 800) >= 2, $"rival holes in view: {string.Join(", ", seen)} pit pixels");
        for (var i = 1; i < rivals.Length; i++)
        {
            var moved = Differing(rivals[i - 1], rivals[i]);
            Assert.True(moved > 800, $"between shots {i} and {i + 1} the rivals' pits changed in only {moved} pixels");
        }
    }

    [WindowFact]
    public void The_leaderboard_shows_the_rivals_eating_while_the_player_eats_nothing()
    {
        var board = leaderboard.Value;
        var (left, top) = ((int)MathF.Ceiling(board.x), (int)MathF.Ceiling(board.y));
        var (width, height) = ((int)board.width - 1, (int)board.height - 1);
        int Changed(PngImage a, PngImage b)
        {
            var n = 0;
            for (var y = top; y < top + height; y++)
                for (var x = left; x < left + width; x++)
                {
                    var (p, q) = (a[x, y], b[x, y]);
                    if (Math.Max(Math.Abs(p.r - q.r), Math.Max(Math.Abs(p.g - q.g), Math.Abs(p.b - q.b))) > 60) n++;
                }
            return n;
        }
        var (countdown, early, late) = (shots.Value[0], shots.Value[1], shots.Value[^1]);

        // All at 0 in the countdown; rival points by the first shot of play, more by the last. The player's hole
        // stands still, so its points cannot change in play: what changes on the board is the rivals' points.
        Assert.True(Changed(countdown, early) > 150, "no rival scored in the first seconds of play");
        Assert.True(Changed(early, late) > 150, "the leaderboard stood still in play");
    }

    /// <summary>Where the leaderboard is drawn on a 1280x720 screen, from the Farm match set up headless.</summary>
    private static Rect LeaderboardRect()
    {
        using var host = new HeadlessHost(60);
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        SceneManager.Register(FarmScene.Definition());
        host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
        host.Frame();
        return ((RectTransform)LocalInformation.scoresParent!.transform).screenRect;
    }

    private static PngImage[] Run()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // One match played before: the next one puts a rival close to the player's hole from the start.
        var before = SinkholeApp.Run(["--data", data, "--headless", "--seconds", "1", "--scene", FarmScene.Name]);
        Assert.True(before.exitCode == 0, $"the first match failed: {before}");

        var args = new List<string> { "--data", data, "--seed", "3", "--scene", FarmScene.Name };
        var paths = Moments.Select((at, i) => folder.File($"shot{i}.png")).ToArray();
        for (var i = 0; i < Moments.Length; i++)
            args.AddRange(["--screenshot", paths[i], "--at", Moments[i].ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var run = SinkholeApp.RunInWindow(args);
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        return paths.Select(PngImage.Load).ToArray();
    }
}
