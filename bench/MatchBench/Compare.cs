using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Sinkhole.Bench;

/// <summary>
/// Measures this checkout's game against another checkout's, side by side on the same machine: this bench is built
/// a second time against the other checkout's sources, then the two run in turn, one process a round each, and
/// the medians of the rounds are printed with their ratios (this one over the other). Taking turns spreads a busy
/// moment of the machine over both sides instead of landing on one.
/// </summary>
internal static class Compare
{
    public static int Run(string otherCheckout, int rounds)
    {
        var other = Path.GetFullPath(otherCheckout);
        if (!File.Exists(Path.Combine(other, "src", "Engine", "Engine.csproj")))
        {
            Console.Error.WriteLine($"{other} is not a checkout of the game (no src/Engine/Engine.csproj)");
            return 2;
        }
        var mine = Path.Combine(AppContext.BaseDirectory, "Sinkhole.MatchBench.dll");
        var theirs = BuildAgainst(other);
        if (theirs == null) return 1;

        var sides = new[] { ("this", mine), ("other", theirs) };
        var results = new Dictionary<string, List<Figures>> { ["this"] = new(), ["other"] = new() };
        for (var round = 1; round <= rounds; round++)
        {
            // Alternate which side goes first, so neither always gets the machine fresh.
            var order = round % 2 == 1 ? sides : sides.Reverse().ToArray();
            foreach (var (name, dll) in order)
            {
                Console.WriteLine($"round {round}, {name}");
                if (RunChild(dll) is not { } figures) return 1;
                results[name].Add(figures);
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Medians of {rounds} rounds; this: {Environment.CurrentDirectory}, other: {other}");
        Console.WriteLine($"{"figure",-24}{"this",12}{"other",12}{"this/other",12}");
        foreach (var (name, unit, _) in Figures.Names)
        {
            var a = Median(results["this"].Select(f => f[name]));
            var b = Median(results["other"].Select(f => f[name]));
            var ratio = b != 0 && !double.IsNaN(a) && !double.IsNaN(b) ? (a / b).ToString("0.00", CultureInfo.InvariantCulture) : "-";
            Console.WriteLine($"{name + (unit.Length > 0 ? $" ({unit})" : ""),-24}{a,12:0.00}{b,12:0.00}{ratio,12}");
        }
        return 0;
    }

    /// <summary>Builds a copy of this bench's sources against <paramref name="checkout"/>; the path of its program, or null.</summary>
    private static string? BuildAgainst(string checkout)
    {
        var source = typeof(Compare).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BenchSource")?.Value;
        if (source == null || !Directory.Exists(source))
        {
            Console.Error.WriteLine("the bench's own sources are not where it was built from");
            return null;
        }
        var name = new DirectoryInfo(checkout).Name;
        var root = Path.Combine(Path.GetTempPath(), $"sinkhole-matchbench-against-{name}-{(uint)checkout.GetHashCode():x8}");
        var project = Path.Combine(root, "MatchBench");
        Directory.CreateDirectory(project);
        foreach (var file in Directory.GetFiles(source, "*.cs").Concat(Directory.GetFiles(source, "*.csproj")))
            File.Copy(file, Path.Combine(project, Path.GetFileName(file)), overwrite: true);
        foreach (var shared in new[] { "Directory.Build.props", "global.json" })
            if (File.Exists(Path.Combine(checkout, shared)))
                File.Copy(Path.Combine(checkout, shared), Path.Combine(root, shared), overwrite: true);

        Console.WriteLine($"building the bench against {checkout} ...");
        // A checkout from before the themed maps builds the bench with the Farm alone.
        var failed = Build(project, checkout, farmOnly: false);
        if (failed != null) failed = Build(project, checkout, farmOnly: true);
        if (failed != null)
        {
            Console.Error.WriteLine(failed);
            Console.Error.WriteLine($"the bench did not build against {checkout}");
            return null;
        }
        return Path.Combine(project, "bin", "Release", "net10.0", "Sinkhole.MatchBench.dll");
    }

    /// <summary>Builds the bench's copy; null when it built, else the compiler's output.</summary>
    private static string? Build(string project, string checkout, bool farmOnly)
    {
        var arguments = new List<string> { "build", "-c", "Release", "-nologo", "-v", "q", Path.Combine(project, "MatchBench.csproj"), $"-p:SinkholeRoot={checkout}/" };
        if (farmOnly) arguments.Add("-p:FarmOnly=true");
        var build = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return build.ExitCode == 0 ? null : output;
    }

    private static Figures? RunChild(string dll)
    {
        var child = Process.Start(new ProcessStartInfo("dotnet", new[] { dll, "--part", "play" }) { RedirectStandardOutput = true })!;
        Figures? figures = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (Figures.Parse(line) is { } parsed) figures = parsed;
            else Console.WriteLine("  " + line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0 || figures == null)
        {
            Console.Error.WriteLine($"{dll} ended with {child.ExitCode} and no figures");
            return null;
        }
        return figures;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
