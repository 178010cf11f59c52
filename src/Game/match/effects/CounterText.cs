using System.Globalization;
using Sinkhole.Engine;

/// <summary>The extra-coin and booster counters read "x " and a whole number.</summary>
public static class CounterText
{
    public const string Prefix = "x ";

    /// <summary>The number a counter shows; 0 for a missing label or one that holds no number.</summary>
    public static int Read(Label? label)
    {
        if (label == null) return 0;
        var text = label.text.Replace(Prefix, "", StringComparison.Ordinal).Trim();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    public static void Write(Label? label, int count)
    {
        if (label != null) label.text = Prefix + count.ToString(CultureInfo.InvariantCulture);
    }
}
