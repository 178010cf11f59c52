using System.Globalization;

namespace Sinkhole.Engine;

/// <summary>
/// Moments stored as text, in one fixed format whatever the machine's culture, so a changed region never breaks a
/// saved game. A text that does not parse reads as missing.
/// </summary>
public static class DateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    public static DateTime? Read(string? text) => TryRead(text, out var moment) ? moment : null;
}
