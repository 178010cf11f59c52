namespace Sinkhole.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Start-up may switch it off; errors still reach listeners so tests can see them.</summary>
public static class Log
{
    public static bool enabled { get; set; } = true;

    /// <summary>Raised for every message, written or not, so tests and tools can watch the log.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    internal static void Reset()
    {
        enabled = true;
        MessageLogged = null;
    }

    private static void Write(LogLevel level, string message)
    {
        MessageLogged?.Invoke(level, message);
        if (!enabled) return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}
