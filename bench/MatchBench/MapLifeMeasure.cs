using System.Reflection;

namespace Sinkhole.Bench;

/// <summary>
/// The Farm four ways: its fixed scenery merged or every mesh on its own, its cars, people and animals alive or
/// standing still. Each way plays the window part (a sixtieth of a second a frame, so every way plays the same
/// game whatever a frame costs, with the meshes drawn per frame) and the headless part, and the map merged and
/// alive is set against the map as it was, unmerged and still. The switches are found by name, so the bench still
/// builds against a checkout that has none (it then measures that checkout once, as it is).
/// </summary>
internal static class MapLifeMeasure
{
    private static readonly (string name, bool merged, bool alive)[] Ways =
    [
        ("unmerged, still", false, false),
        ("merged, still", true, false),
        ("unmerged, alive", false, true),
        ("merged, alive", true, true),
    ];

    public static int Run(string dataFolder, string part, float playSeconds, float fullMatch)
    {
        var merge = Switch("Sinkhole.Content.SceneryMerge");
        var life = Switch("Sinkhole.Content.MapLife");
        var ways = merge != null && life != null ? Ways : Ways[..1];
        var results = new Dictionary<string, Figures>();
        // A first headless match warms the code up, so the first way measured is not the slowest for it.
        if (part is "all" or "headless") HeadlessMeasure.Run(dataFolder, fullMatch, new Figures(), null);
        foreach (var (name, merged, alive) in ways)
        {
            merge?.SetValue(null, merged);
            life?.SetValue(null, alive);
            Console.WriteLine($"== the map {name}");
            var figures = new Figures();
            Directory.CreateDirectory(dataFolder);
            if (part is "all" or "window") WindowMeasure.Run(dataFolder, playSeconds, figures, null, fixedStep: 1f / 60f);
            Directory.CreateDirectory(dataFolder);
            if (part is "all" or "headless") HeadlessMeasure.Run(dataFolder, fullMatch, figures, null);
            results[name] = figures;
        }
        merge?.SetValue(null, true);
        life?.SetValue(null, true);
        if (!results.TryGetValue("merged, alive", out var now)) return 0;
        var was = results["unmerged, still"];
        Console.WriteLine("merged and alive against unmerged and still:");
        foreach (var (figure, unit, higherIsBetter) in Figures.Names.Where(n => n.name is "median" or "worst" or "headlessSimPerWall" or "headlessSimPerCpu"))
        {
            if (double.IsNaN(now[figure]) || double.IsNaN(was[figure]) || was[figure] == 0) continue;
            var slower = higherIsBetter ? was[figure] / now[figure] - 1 : now[figure] / was[figure] - 1;
            Console.WriteLine($"  {figure}: {now[figure]:0.00} against {was[figure]:0.00} {unit} ({slower * 100:+0.0;-0.0} % slower)");
        }
        return 0;
    }

    private static FieldInfo? Switch(string typeName) =>
        typeof(Sinkhole.Content.ContentInfo).Assembly.GetType(typeName)?.GetField("enabled", BindingFlags.Public | BindingFlags.Static);
}
