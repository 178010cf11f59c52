namespace Sinkhole.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Start-up may switch it off; errors still reach listeners so tests can see them.</summary>
public static class Log
{
    /// <summary>How many of the latest messages <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 64;

    private static readonly Queue<(LogLevel level, string message)> recent = new();
    private static readonly HashSet<string> printed = new(StringComparer.Ordinal);

    public static bool enabled { get; set; } = true;

    /// <summary>
    /// When false, a line already printed in this run is not printed again (listeners still hear every message):
    /// a player's console shows the start-up once, however often a step of it repeats a line.
    /// </summary>
    public static bool printRepeats { get; set; } = true;

    /// <summary>The latest messages, oldest first, written or not: a console opened late can show what came before.</summary>
    public static IReadOnlyList<(LogLevel level, string message)> Recent
    {
        get
        {
            lock (recent) return recent.ToArray();
        }
    }

    /// <summary>Raised for every message, written or not, so tests and tools can watch the log.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    internal static void Reset()
    {
        enabled = true;
        printRepeats = true;
        MessageLogged = null;
        lock (recent) recent.Clear();
        lock (printed) printed.Clear();
    }

    private static void Write(LogLevel level, string message)
    {
        lock (recent)
        {
            recent.Enqueue((level, message));
            while (recent.Count > RecentCapacity) recent.Dequeue();
        }
        MessageLogged?.Invoke(level, message);
        if (!enabled) return;
        var line = level == LogLevel.Info ? message : $"[{level}] {message}";
        if (!printRepeats)
            lock (printed)
                if (!printed.Add(line)) return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(line);
    }
}
