using System.Globalization;

namespace Sinkhole.Engine;

/// <summary>
/// One value of the remote configuration, read as the type the reader needs. Values travel as texts; one that does
/// not read as the asked type (a fetched "abc" for a number) falls back to the key's default, then to false, 0 or
/// the empty text, so a strange value from outside never stops the game.
/// </summary>
public readonly struct ConfigValue
{
    private readonly string? text;
    private readonly string? fallback;

    internal ConfigValue(string? text, string? fallback, ConfigValueSource source)
    {
        this.text = text;
        this.fallback = fallback;
        this.source = source;
    }

    public ConfigValueSource source { get; }

    public string StringValue => text ?? "";

    public bool BooleanValue =>
        TryBoolean(text, out var value) || TryBoolean(fallback, out value) ? value : false;

    public long LongValue =>
        TryLong(text, out var value) || TryLong(fallback, out value) ? value : 0L;

    public double DoubleValue =>
        TryDouble(text, out var value) || TryDouble(fallback, out value) ? value : 0d;

    /// <summary>The value as a 32-bit integer; one beyond its range (3e9, say) is as unusable as "abc".</summary>
    public int IntValue =>
        TryInt(text, out var value) || TryInt(fallback, out value) ? value : 0;

    /// <summary>The value as a float; one beyond its range (1e39, say) would read as infinity, so it is unusable.</summary>
    public float FloatValue =>
        TryFloat(text, out var value) || TryFloat(fallback, out value) ? value : 0f;

    private static bool TryBoolean(string? s, out bool value)
    {
        value = false;
        if (s == null) return false;
        switch (s.Trim().ToLowerInvariant())
        {
            case "1" or "true" or "t" or "yes" or "y" or "on":
                value = true;
                return true;
            case "0" or "false" or "f" or "no" or "n" or "off" or "":
                return true;
            default:
                return false;
        }
    }

    private static bool TryLong(string? s, out long value) =>
        long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryInt(string? s, out int value)
    {
        value = 0;
        if (!TryLong(s, out var wide) || wide is < int.MinValue or > int.MaxValue) return false;
        value = (int)wide;
        return true;
    }

    private static bool TryFloat(string? s, out float value)
    {
        value = TryDouble(s, out var wide) ? (float)wide : float.NaN;
        return float.IsFinite(value);
    }

    private static bool TryDouble(string? s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
