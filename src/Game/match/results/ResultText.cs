using System.Globalization;
using Sinkhole.Engine;

/// <summary>How the result form writes its values: the dotted leader before each, numbers in one fixed form.</summary>
public static class ResultText
{
    /// <summary>The dots that run from a row's caption to its value.</summary>
    public const string Leader = ".....................";

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float in its shortest form with a point, whatever the machine's region ("6.2", "100").</summary>
    public static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole seconds as minutes and two-digit seconds: 754 is "12:34", 65 is "1:05", 3754 is "62:34".</summary>
    public static string Duration(float seconds)
    {
        var whole = (long)MathF.Max(0f, seconds);
        var rest = whole % 60;
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (rest < 10 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads a match clock's "M:SS" as seconds. The minutes may run past 59 (the count-up clock of a long match);
    /// anything else is not a clock text.
    /// </summary>
    public static bool TryParseClock(string? text, out float seconds)
    {
        seconds = 0f;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().Split(':');
        if (parts.Length != 2) return false;
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var minutes)) return false;
        if (parts[1].Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var secs) || secs > 59) return false;
        seconds = minutes * 60f + secs;
        return true;
    }

    /// <summary>A label's text: the leader, then the value.</summary>
    public static void Write(Label? label, string value)
    {
        if (label != null) label.text = Leader + value;
    }
}
