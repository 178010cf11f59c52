using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// One run of a Classic match on the Farm (or another map) in a window, playing itself: a screenshot during the
/// start countdown and one after a few seconds of play, with the run's log of what the player ate and where the
/// camera stood at each screenshot. The run happens on first use, so skipped tests never start it.
/// </summary>
public sealed class FarmRun : IDisposable
{
    public const float StartAt = 4f;
    public const float LaterAt = 8.5f;

    private readonly TempFolder folder = new();
    private readonly Lazy<AppResult> result;

    // The Farm's run starts from a spawn point where its two views overlap.
    public FarmRun() : this("Farm", LaterAt, seed: 1)
    {
    }

    /// <summary>
    /// A run of the named map's scene on a run seed, shot at <see cref="StartAt"/> and at <paramref name="laterAt"/>
    /// if later.
    /// </summary>
    internal FarmRun(string scene, float laterAt, int seed)
    {
        startPath = folder.File("start.png");
        laterPath = folder.File("later.png");
        var args = new List<string>
        {
            "--data", folder.File("data"), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--scene", scene, "--autoplay", "--log-match",
            "--seconds", (MathF.Max(laterAt, StartAt) + 0.3f).ToString(CultureInfo.InvariantCulture),
            "--screenshot", startPath, "--at", StartAt.ToString(CultureInfo.InvariantCulture),
        };
        if (laterAt > StartAt) args.AddRange(["--screenshot", laterPath, "--at", laterAt.ToString(CultureInfo.InvariantCulture)]);
        result = new Lazy<AppResult>(() => SinkholeApp.Run(args,
            new Dictionary<string, string?> { ["DISPLAY"] = TestDisplay.Acquire(), ["LIBGL_ALWAYS_SOFTWARE"] = "1" }, TimeSpan.FromSeconds(90)));
    }

    public string startPath { get; }

    public string laterPath { get; }

    public PngImage Start => Load(startPath);

    public PngImage Later => Load(laterPath);

    /// <summary>The camera as it was drawn at a screenshot's moment.</summary>
    public View ViewAt(float at) =>
        Lines("view").Select(Parse)
            .Select(v => new View(v[0], new Vector3(v[1], v[2], v[3]), new Quaternion(v[4], v[5], v[6], v[7]), v[8], new Vector3(v[9], v[10], v[11]), v[12]))
            .Single(v => MathF.Abs(v.at - at) < 0.01f);

    /// <summary>Where each eaten object stood, in the order eaten.</summary>
    public IReadOnlyList<(string name, Vector3 at, float size)> Eaten =>
        Lines("eaten").Select(l =>
        {
            var parts = l.Split(' ', 2);
            var v = Parse(parts[1]);
            return (parts[0], new Vector3(v[0], v[1], v[2]), v[3]);
        }).ToList();

    public void Dispose() => folder.Dispose();

    private IEnumerable<string> Lines(string kind)
    {
        var run = result.Value;
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        var prefix = "match: " + kind + " ";
        return run.output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l[prefix.Length..]);
    }

    private static float[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();

    private PngImage Load(string path)
    {
        var run = result.Value;
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        Assert.True(File.Exists(path), $"no screenshot at {path}: {run}");
        return PngImage.Load(path);
    }

    /// <summary>
    /// A camera pose of the run with the player's hole at that moment, and where it draws a point of the world on
    /// the 1280x720 window.
    /// </summary>
    public sealed record View(float at, Vector3 position, Quaternion rotation, float fieldOfView, Vector3 hole, float holeSize)
    {
        /// <summary>
        /// The outline on the screen of the far half of a circle around the hole's centre, <paramref name="share"/>
        /// of the mouth's radius (the near half carries the hole's name).
        /// </summary>
        public Vector2[] MouthOutline(float share) =>
            Enumerable.Range(0, 25).Select(i =>
            {
                var a = MathF.PI * (i / 24f - 0.5f);
                var p = hole + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * holeSize * 0.5f * share;
                return ScreenPointOf(p) ?? new Vector2(-1f, -1f);
            }).ToArray();

        public Vector2? ScreenPointOf(Vector3 world)
        {
            using var host = new HeadlessHost();
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.fieldOfView = fieldOfView;
            camera.transform.SetPositionAndRotation(position, rotation);
            var s = camera.WorldToScreenPoint(world);
            return s.Z > 0f && s.X is >= 0 and < 1280 && s.Y is >= 0 and < 720 ? new Vector2(s.X, s.Y) : null;
        }
    }
}
