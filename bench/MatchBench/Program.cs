using Sinkhole.Bench;

// A Classic match on a map (the Farm unless --location names another) playing itself, measured twice: in a
// 1280x720 window, the frame times after the countdown over a minute of play, what that minute allocates and
// collects, and the peak resident memory; and without a window on the simulated clock, how many match seconds run
// in a second of wall time. First, every themed map's edible objects and triangles, to find the heaviest. Figures
// to read, never to assert.
//
//   dotnet run -c Release --project bench/MatchBench [-- --location Candy] [--part window|headless] [--allocations]
//   dotnet run -c Release --project bench/MatchBench -- --compare OTHER_CHECKOUT [--rounds 3]
//   dotnet run -c Release --project bench/MatchBench -- --map-life [--part window|headless] [--seconds S]
//
// --map-life measures the map merged or not and alive or still (see MapLifeMeasure), with the window's play
// shortened to S seconds a way if asked.
//
// The window part needs a display: under Xvfb, xvfb-run -a -s "-screen 0 1280x720x24" dotnet run ...
const float playSeconds = 60f;
const float fullMatch = 160f;

if (Option("--compare") is { } other)
    return Compare.Run(other, int.TryParse(Option("--rounds"), out var rounds) && rounds > 0 ? rounds : 3);

if (Option("--location") is { } named)
{
    if (!Enum.TryParse<Locations>(named, out var location))
    {
        Console.Error.WriteLine($"MatchBench: no location named '{named}'");
        return 2;
    }
    FarmMatch.location = location;
}

var part = Option("--part") ?? "all";
if (args.Contains("--map-life"))
{
    var lifeData = Path.Combine(Path.GetTempPath(), "sinkhole-matchbench-" + Guid.NewGuid().ToString("N"));
    var seconds = float.TryParse(Option("--seconds"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : playSeconds;
    return MapLifeMeasure.Run(lifeData, part, seconds, fullMatch);
}
var figures = new Figures();
var data = Path.Combine(Path.GetTempPath(), "sinkhole-matchbench-" + Guid.NewGuid().ToString("N"));
if (part == "all") MapInventory.Print(data);
// --allocations: which types were allocated most (sampling slows the run a little; not for comparisons).
using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
if (part is "all" or "play" or "window") WindowMeasure.Run(data, playSeconds, figures, sampler);
if (part is "all" or "play" or "headless") HeadlessMeasure.Run(data, fullMatch, figures, sampler);
Console.WriteLine(figures.ToLine());
try
{
    Directory.Delete(data, recursive: true);
}
catch (IOException)
{
    // A leftover temporary folder is harmless.
}
return 0;

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
