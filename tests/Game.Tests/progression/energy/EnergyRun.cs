using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Energy;

/// <summary>
/// A run with the game's content and remote defaults (a unit every 20 minutes, 10 stars a refill, 2 units an
/// advertisement), the gauge switched on, and the analytics events it sends. The calendar runs with the
/// simulated clock.
/// </summary>
public sealed class EnergyRun : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public EnergyRun(bool switchOn = true)
    {
        RSController.RSFirebaseDoInit();
        if (switchOn) EnergyPrefs.SaveIsEnable(true);
        Analytics.EventSent += Record;
    }

    public static TimeSpan Period => TimeSpan.FromMinutes(EnergyAssets.MinutesPerUnit);

    public HeadlessHost Host => game.Host;

    public List<AnalyticsEvent> analytics { get; } = new();

    /// <summary>The stored state: units and the full-again moment, as it was written (whole seconds).</summary>
    public static (int count, DateTime? full) State() =>
        (EnergyPrefs.LoadCount(), EnergyPrefs.TryLoadTimeToReset(out var full) ? full : null);

    public static void Store(int count, DateTime? full)
    {
        EnergyPrefs.SaveCount(count);
        if (full is { } moment) EnergyPrefs.SaveTimeToReset(moment);
        else EnergyPrefs.RemoveTimeToReset();
    }

    /// <summary>Now, to the second, as the stored moments are.</summary>
    public static DateTime Now() => DateText.Read(DateText.Write(Clock.Now))!.Value;

    public void Dispose()
    {
        Analytics.EventSent -= Record;
        game.Dispose();
    }

    private void Record(AnalyticsEvent e) => analytics.Add(e);
}
