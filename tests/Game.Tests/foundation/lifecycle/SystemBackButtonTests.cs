/*
 * Checks what SystemBackButton does over a run: it schedules reminders at pause and quit, clears
 * them on return, reports the energy left at quit and asks for a review at start. Tests save the
 * timers and the energy first, then call Start to create the component, and then send pause or
 * quit through the host's runtime. The outcome is read from Notifications.scheduled and from the
 * analytics events gathered in sent.
 */
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Lifecycle;

/// <summary>The run's lifecycle: the reminders worked out at pause and quit, the quit's report, the review request.</summary>
public sealed class SystemBackButtonTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);
    private readonly List<AnalyticsEvent> sent = new();
    private SystemBackButton lifecycle = null!;

    public SystemBackButtonTests() => Analytics.EventSent += sent.Add;

    public void Dispose()
    {
        // EventSent is static, so the handler is taken off to keep later tests from filling this
        // list.
        Analytics.EventSent -= sent.Add;
        game.Dispose();
    }

    /// <summary>
    /// Called after a test has saved its values, so that the component finds them; the two frames
    /// let it wake and start.
    /// </summary>
    private void Start()
    {
        lifecycle = new GameObject("DontDestroy").AddComponent<SystemBackButton>();
        game.Host.Frames(2);
    }

    /// <summary>
    /// The minutes give each timer's length: the gift takes 25, as 10 gone leave 15, the bonus 35
    /// and the roulette 60. A gift exactly 25 minutes old is over and brings no reminder.
    /// </summary>
    [Theory]
    [InlineData("GiftTime", 10, "UI/PushMapGift", "gift", 15)]
    [InlineData("GiftTime", 25, null, null, 0)]
    [InlineData("GiftTime", 40, null, null, 0)]
    [InlineData("IapBonusTime", 5, "UI/PushMapIap", "iap", 30)]
    [InlineData("BonusSpinTime", 59, "UI/PushMapRoulette", "roulette", 1)]
    public void A_pause_reminds_of_each_timer_still_running(string key, int minutesAgo, string? term, string? icon, int minutesAhead)
    {
        PlayerPrefs.SetString(key, DateText.Write(Clock.Now.AddMinutes(-minutesAgo)));
        Start();

        game.Host.Runtime.Pause(true);

        if (term == null)
        {
            Assert.Empty(Notifications.scheduled);
            return;
        }
        var reminder = Assert.Single(Notifications.scheduled);
        Assert.Equal(term, reminder.text);
        Assert.Equal(icon, reminder.title);
        Assert.Equal(minutesAhead * 60.0, (reminder.moment - Clock.Now).TotalSeconds, 0.5);
    }

    /// <summary>
    /// The same refill moment is saved in both cases, so only the count decides: two below the
    /// maximum gives a reminder, the maximum gives none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Energy_is_reminded_of_only_while_the_gauge_is_not_full(bool full)
    {
        EnergyPrefs.SaveCount(full ? EnergyPrefs.getMaxEnergy : EnergyPrefs.getMaxEnergy - 2);
        var refill = Clock.Now.AddMinutes(20);
        EnergyPrefs.SaveTimeToReset(refill);
        Start();

        game.Host.Runtime.Pause(true);

        if (full)
        {
            Assert.Empty(Notifications.scheduled);
            return;
        }
        var reminder = Assert.Single(Notifications.scheduled);
        // The moments are compared as written text, so only the precision that DateText keeps has
        // to match.
        Assert.Equal(("UI/PushEnergy", "energy", DateText.Write(refill)), (reminder.text, reminder.title, DateText.Write(reminder.moment)));
    }

    [Fact]
    public void Coming_back_clears_the_reminders()
    {
        PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(Clock.Now.AddMinutes(-10)));
        Start();
        game.Host.Runtime.Pause(true);
        Assert.Single(Notifications.scheduled);

        game.Host.Runtime.Pause(false);

        Assert.Empty(Notifications.scheduled);
    }

    [Fact]
    public void Quitting_reports_the_energy_left_before_the_reminders_are_worked_out()
    {
        EnergyPrefs.SaveCount(3);
        EnergyPrefs.SaveTimeToReset(Clock.Now.AddMinutes(20));
        PlayerPrefs.SetString(PlayerPrefsController.GiftTime, DateText.Write(Clock.Now.AddMinutes(-10)));
        Start();
        // The value -1 means that no report came, so the 0 checked later proves both that it came
        // and that nothing was scheduled yet.
        var remindersAtReport = -1;
        Analytics.EventSent += e =>
        {
            if (e.name == "energy_exitCount") remindersAtReport = Notifications.scheduled.Count;
        };

        game.Host.Runtime.Quit();

        var report = Assert.Single(sent, e => e.name == "energy_exitCount");
        // The value travels as an object, so it is converted instead of cast to one number type.
        Assert.Equal(3, Convert.ToInt32(report.values.Single(v => v.Key == "Value").Value));
        Assert.Equal(0, remindersAtReport);
        // The order counts too: the gift timer is handled before the energy.
        Assert.Equal(new[] { "UI/PushMapGift", "UI/PushEnergy" }, Notifications.scheduled.Select(n => n.text));
    }

    [Fact]
    public void The_first_one_wins_and_the_review_request_is_made_at_start()
    {
        Start();
        var second = new GameObject("Second").AddComponent<SystemBackButton>();
        game.Host.Frames(2);

        Assert.Same(lifecycle, SystemBackButton.instance);
        // The later component is removed, and the first stays the shared instance.
        Assert.False(second.IsAlive);
        // The request finishes some time after the start, so the host runs on for up to 3 seconds
        // until it is done.
        Assert.True(game.Host.RunUntil(() => ApplicationController.requestFlowOperation is { isDone: true }, 3f));
        Assert.NotNull(ApplicationController.requestFlowOperation!.result);
    }
}
