using System.Globalization;

namespace Sinkhole.Bench;

/// <summary>
/// One run's figures, printed for a reader and as one line of name=value pairs that a comparison reads back from
/// the child process it started. A figure the run could not take (no window) is NaN.
/// </summary>
internal sealed class Figures
{
    public const string LinePrefix = "FIGURES";

    /// <summary>The figures in print order: name, unit, and whether a larger value is the better one.</summary>
    public static readonly (string name, string unit, bool higherIsBetter)[] Names =
    {
        ("median", "ms", false),
        ("p99", "ms", false),
        ("worst", "ms", false),
        ("cpuPerFrame", "ms", false),
        ("allocMBPerMin", "MB/min", false),
        ("gen0", "", false),
        ("gen1", "", false),
        ("gen2", "", false),
        ("peakRssMB", "MB", false),
        ("headlessAllocMBPerMin", "MB/min", false),
        ("headlessSimPerWall", "x", true),
        ("headlessSimPerCpu", "x", true),
    };

    private readonly Dictionary<string, double> values = Names.ToDictionary(n => n.name, _ => double.NaN);

    public double this[string name]
    {
        get => values[name];
        set => values[name] = value;
    }

    public string ToLine() => LinePrefix + " " + string.Join(" ",
        Names.Select(n => $"{n.name}={values[n.name].ToString("R", CultureInfo.InvariantCulture)}"));

    public static Figures? Parse(string line)
    {
        if (!line.StartsWith(LinePrefix + " ", StringComparison.Ordinal)) return null;
        var figures = new Figures();
        foreach (var pair in line[(LinePrefix.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0) continue;
            var name = pair[..eq];
            if (figures.values.ContainsKey(name) && double.TryParse(pair[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                figures.values[name] = v;
        }
        return figures;
    }
}
