using System.Text;
using System.Text.Json;

namespace Sinkhole.Engine;

/// <summary>
/// The analytics service: events of one named parameter. The desktop stand-in appends each event as one line of JSON
/// to <see cref="FileName"/> in the data folder (<c>{"time":"…","event":"…","parameter":"…","value":…}</c>), and
/// raises <see cref="EventLogged"/>.
/// </summary>
/// <remarks>
/// A missing name or value is the caller's mistake and throws. A file that cannot be written is the machine's
/// trouble: it is reported once per run and the events go on being raised.
/// </remarks>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static Runtime? run;
    private static Action<AnalyticsServiceEvent>? logged;
    private static bool writeFailed;

    public static event Action<AnalyticsServiceEvent>? EventLogged
    {
        add
        {
            EnsureRun();
            logged += value;
        }
        remove
        {
            EnsureRun();
            logged -= value;
        }
    }

    public static void LogEvent(string name, string parameterName, string parameterValue)
    {
        ArgumentNullException.ThrowIfNull(parameterValue);
        Log(name, parameterName, parameterValue);
    }

    public static void LogEvent(string name, string parameterName, long parameterValue) =>
        Log(name, parameterName, parameterValue);

    public static void LogEvent(string name, string parameterName, double parameterValue) =>
        Log(name, parameterName, parameterValue);

    private static void Log(string name, string parameterName, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        EnsureRun();
        var e = new AnalyticsServiceEvent(name, parameterName, value, Clock.Now);
        Append(e);
        logged?.Invoke(e);
    }

    private static void Append(AnalyticsServiceEvent e)
    {
        if (!DataFolder.IsSet || writeFailed) return;
        try
        {
            File.AppendAllText(Path.Combine(DataFolder.Path, FileName), Line(e), Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            Engine.Log.Warning($"Analytics: {FileName} cannot be written, events are no longer kept: {ex.Message}");
        }
    }

    internal static string Line(AnalyticsServiceEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateText.Write(e.moment));
            json.WriteString("event", e.name);
            json.WriteString("parameter", e.parameterName);
            switch (e.parameterValue)
            {
                case long l:
                    json.WriteNumber("value", l);
                    break;
                case double d when double.IsFinite(d):
                    json.WriteNumber("value", d);
                    break;
                default:
                    // JSON has no NaN or infinity; their text keeps the line readable.
                    json.WriteString("value", Convert.ToString(e.parameterValue, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        logged = null;
        writeFailed = false;
    }
}
