namespace Sinkhole.Engine;

/// <summary>
/// The calendar the game reads. The window host uses the machine's clock; the headless host starts it at a fixed
/// moment and advances it with simulated time, and tests may set it.
/// </summary>
public static class Clock
{
    private static Func<DateTime> source = () => DateTime.Now;

    public static DateTime Now => source();

    public static void UseSystemClock() => source = () => DateTime.Now;

    public static void Use(Func<DateTime> now) => source = now;

    /// <summary>Pins the calendar to one moment until changed again.</summary>
    public static void Set(DateTime moment) => source = () => moment;
}
