using System.Globalization;
using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>
/// One run of a Classic match on the Farm in a window with the player's hole left where it starts: two screenshots
/// a second apart during the start countdown and two a second apart once the match plays, with the run's log of
/// the camera and of every mover's place at each of them. The run happens on first use.
/// </summary>
public sealed class FarmLifeRun : IDisposable
{
    public const float CountdownA = 3f;
    public const float CountdownB = 4f;
    public const float PlayA = 6.3f;
    public const float PlayB = 7.3f;

    private static readonly float[] Moments = [CountdownA, CountdownB, PlayA, PlayB];

    private readonly TempFolder folder = new();
    private readonly Lazy<AppResult> result;

    public FarmLifeRun()
    {
        var args = new List<string> { "--data", folder.File("data"), "--seed", "11", "--scene", "Farm", "--log-match", "--seconds", (PlayB + 0.3f).ToString(CultureInfo.InvariantCulture) };
        foreach (var at in Moments) args.AddRange(["--screenshot", Shot(at), "--at", at.ToString(CultureInfo.InvariantCulture)]);
        result = new Lazy<AppResult>(() => SinkholeApp.Run(args.ToArray(),
            new Dictionary<string, string?> { ["DISPLAY"] = TestDisplay.Acquire(), ["LIBGL_ALWAYS_SOFTWARE"] = "1" }, TimeSpan.FromSeconds(90)));
    }

    public sealed record Mover(string kind, Vector3 at, float size)
    {
        public bool isCar => kind is "car" or "taxi" or "truck" or "tractor";

        /// <summary>It drives or walks a path (rivals and animals move too, but not along one).</summary>
        public bool onPath => kind is not ("animal" or "rival");
    }

    public PngImage ShotAt(float at)
    {
        var run = Run();
        var path = Shot(at);
        Assert.True(File.Exists(path), $"no screenshot at {path}: {run}");
        return PngImage.Load(path);
    }

    public FarmRun.View ViewAt(float at) =>
        Lines("view").Select(Parse)
            .Select(v => new FarmRun.View(v[0], new Vector3(v[1], v[2], v[3]), new Quaternion(v[4], v[5], v[6], v[7]), v[8], new Vector3(v[9], v[10], v[11]), v[12]))
            .Single(v => MathF.Abs(v.at - at) < 0.01f);

    public IReadOnlyList<Mover> MoversAt(float at) =>
        Lines("mover").Select(l => l.Split(' ', 3)).Where(p => MathF.Abs(float.Parse(p[0], CultureInfo.InvariantCulture) - at) < 0.01f)
            .Select(p =>
            {
                var v = Parse(p[2]);
                return new Mover(p[1], new Vector3(v[0], v[1], v[2]), v[3]);
            }).ToList();

    public void Dispose() => folder.Dispose();

    private string Shot(float at) => folder.File("shot-" + at.ToString("0.0", CultureInfo.InvariantCulture) + ".png");

    private AppResult Run()
    {
        var run = result.Value;
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        return run;
    }

    private IEnumerable<string> Lines(string kind)
    {
        var prefix = "match: " + kind + " ";
        return Run().output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l[prefix.Length..]);
    }

    private static float[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();
}
