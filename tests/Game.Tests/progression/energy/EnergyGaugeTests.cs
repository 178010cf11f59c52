/*
 * Exercises GameEnergy and the gauge's on-screen bar against a state of two stored values: the
 * unit count and the moment the gauge will be full again. The due times of missing units are
 * counted back from that moment in steps of one period, so crediting a due unit leaves it alone,
 * while spending moves it later and rewards move it earlier. A typical test writes the state with
 * EnergyRun.Store, makes a call or lets simulated time pass, and reads the result with
 * EnergyRun.State. Those values are static, so each test opens its own EnergyRun first.
 */
using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Buttons;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Progression.Energy;

/// <summary>The gauge's rules on the simulated calendar: spending, the first decision, crediting and the labels.</summary>
public sealed class EnergyGaugeTests
{
    /// <summary>
    /// With 20 minutes a unit, the moment ends up 20 minutes from now for the full gauge, 30 + 20 =
    /// 50 for the second case and 5 + 20 = 25 for the third.
    /// </summary>
    [Theory]
    [InlineData(5, null, 4)]
    [InlineData(3, 30, 2)]
    [InlineData(1, 5, 0)]
    public void Spending_takes_a_unit_and_moves_the_full_again_moment_one_period_on(int count, int? fullInMinutes, int left)
    {
        using var run = new EnergyRun();
        // Cut to whole seconds like the stored moments; with fractions left in, the exact
        // comparison below would fail.
        var now = EnergyRun.Now();
        DateTime? full = fullInMinutes is { } m ? now.AddMinutes(m) : null;
        EnergyRun.Store(count, full);

        Assert.True(GameEnergy.LoseEnergy());

        // From a full gauge the refill starts now, with the current remote minutes frozen for it.
        Assert.Equal((left, (DateTime?)((full ?? now) + EnergyRun.Period)), EnergyRun.State());
        if (full == null) Assert.Equal(EnergyAssets.MinutesPerUnit, EnergyPrefs.LoadMinutesToReset(-1));
    }

    [Fact]
    public void With_no_unit_left_a_start_is_refused_and_opens_the_popup_and_reports_it_every_time()
    {
        using var run = new EnergyRun();
        var full = EnergyRun.Now().AddMinutes(50);
        EnergyRun.Store(0, full);
        // The popup is wired by hand, without a scene. Its object starts inactive, so activeSelf
        // shows whether the refused start opened it.
        var popupObject = new GameObject("Popup");
        popupObject.SetActive(false);
        var opener = new GameObject("Opener").AddComponent<OpenEnergyPopupButton>();
        var popup = popupObject.AddComponent<EnergyPopupPanel>();
        opener._energyPopupPanel = popup;
        opener._energyPopupPanelObject = popupObject;
        popup._openEnergyPopupButton = opener;
        GameEnergy.SetEnergyPanel(popup);

        Assert.False(GameEnergy.LoseEnergy());
        Assert.True(popupObject.activeSelf, "the energy popup did not open");
        // Closed again so that the second refusal has to open it anew; otherwise the last check
        // would pass on the first opening.
        popupObject.SetActive(false);
        Assert.False(GameEnergy.LoseEnergy());

        // A refusal changes neither the count nor the moment.
        Assert.Equal((0, full), EnergyRun.State());
        Assert.True(popupObject.activeSelf);
        var refused = run.analytics.Where(e => e.name == "energy_tryPlayNoEnergy").ToList();
        Assert.Equal(2, refused.Count);
        Assert.All(refused, e => Assert.Equal(1, Convert.ToInt32(e.values.Single(v => v.Key == "Value").Value)));
    }

    [Fact]
    public void A_switched_off_gauge_lets_every_start_through_and_spends_nothing()
    {
        // The run must not switch the gauge on, as the test stores the opposite decision. With 0
        // units a start could not pass if the gauge were counting.
        using var run = new EnergyRun(switchOn: false);
        EnergyPrefs.SaveIsEnable(false);
        EnergyRun.Store(0, null);

        Assert.True(GameEnergy.LoseEnergy());
        Assert.Equal((0, (DateTime?)null), EnergyRun.State());
    }

    /// <summary>
    /// An old player is recognised by the preference under GlobalGameData._prefsName. The new
    /// player gets the gauge, the old one does not.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_question_decides_for_good_whatever_the_remote_flag_says_later(bool oldPlayer, bool expected)
    {
        // switchOn: false leaves no decision stored, so the IsEnable call below is the first
        // question and has to make it.
        using var run = new EnergyRun(switchOn: false);
        if (oldPlayer) PlayerPrefs.SetString(GlobalGameData._prefsName, "<root />");

        Assert.Equal(expected, GameEnergy.IsEnable());

        // The remote values turn up and say the opposite; the player stays as first judged.
        var defaults = RSController.SetRSFirebaseDefaults();
        defaults[RemoteKeysContainer.energyIsOldUsers] = !expected;
        RemoteConfig.SetDefaultsAsync(defaults);
        // For the new player the sign of an old one is added as well, so that both the remote flag
        // and the saved data now speak against the first answer.
        if (!oldPlayer) PlayerPrefs.SetString(GlobalGameData._prefsName, "<root />");
        Assert.Equal(expected, GameEnergy.IsEnable());
        // The default of -1 keeps a decision that was never stored apart from a stored 0.
        Assert.Equal(expected ? 1 : 0, PlayerPrefs.GetInt(EnergyPrefs._IS_ENABLE_ENERGY, -1));
    }

    [Fact]
    public void Units_missed_while_the_game_was_closed_come_in_one_after_another_at_the_next_showing()
    {
        using var run = new EnergyRun();
        // Count 1: units were due 3, 2 and 1 periods before the full-again moment, five minutes from now.
        var full = EnergyRun.Now().AddMinutes(5);
        EnergyRun.Store(1, full);
        var canvas = Canvas.Create("Canvas");

        var bar = Shown(EnergyScreens.Bar(canvas.transform, Vector2Half, System.Numerics.Vector2.Zero, open: null));
        run.Host.Frame();

        // Counted back from five minutes ahead, units were due 55, 35 and 15 minutes ago, which
        // takes 1 to 4. The fifth is still to come at the unchanged moment, hence the 5:00 on the
        // label.
        Assert.Equal((4, (DateTime?)full), EnergyRun.State());
        Assert.Equal(4, bar.energyCount);
        Assert.True(bar._timer!.gameObject.activeSelf);
        Assert.Equal("5:00", bar._timer._timer!.text);
    }

    [Fact]
    public void Two_countdowns_running_over_one_period_credit_its_unit_once()
    {
        using var run = new EnergyRun();
        // Two units are missing, and the next is due one period before the full moment, that is in
        // 10 seconds. Running 13 seconds passes that point once.
        var full = EnergyRun.Now() + EnergyRun.Period + TimeSpan.FromSeconds(10);
        EnergyRun.Store(3, full);
        var canvas = Canvas.Create("Canvas");
        var first = Shown(EnergyScreens.Bar(canvas.transform, Vector2Half, System.Numerics.Vector2.Zero, open: null));
        var second = Shown(EnergyScreens.Bar(canvas.transform, Vector2Half, System.Numerics.Vector2.Zero, open: null));
        run.Host.Frame();
        Assert.Equal(3, EnergyPrefs.LoadCount());

        run.Host.Seconds(13f);

        // Both bars see the same unit fall due. The count is 4 and not 5, so the second countdown
        // has to notice that the unit is already credited.
        Assert.Equal((4, (DateTime?)full), EnergyRun.State());
        Assert.Equal(4, first.energyCount);
        Assert.Equal(4, second.energyCount);
    }

    [Fact]
    public void A_lost_moment_below_five_units_gives_no_units_away()
    {
        using var run = new EnergyRun();
        EnergyRun.Store(2, null);
        var now = EnergyRun.Now();

        Assert.False(GameEnergy.CreditDueUnit());

        // Without a stored moment nothing is credited. A new one is set for the three missing
        // units, 60 minutes from now, and the spending below moves it to 80.
        Assert.Equal((2, (DateTime?)(now + 3 * EnergyRun.Period)), EnergyRun.State());
        Assert.True(GameEnergy.LoseEnergy());
        Assert.Equal((1, (DateTime?)(now + 4 * EnergyRun.Period)), EnergyRun.State());
    }

    /// <summary>
    /// Minutes are not padded but seconds are, and whole hours are dropped: 1:05:00 reads 5:00.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 7, "4:07")]
    [InlineData(0, 12, 30, "12:30")]
    [InlineData(1, 5, 0, "5:00")]
    public void The_countdown_shows_minutes_and_seconds_only(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, EnergyTimer.TimeText(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// 4 + 2 is capped at 5 and a full gauge has no moment. 0 + 3 takes three periods off, 70 - 60
    /// = 10 minutes, so the next unit stays due at the same time: 70 - 4 * 20 before, 10 - 20
    /// after, both 10 minutes ago.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 5, false)]
    [InlineData(3, 0, 3, true)]
    public void Reward_units_raise_the_count_and_keep_the_next_unit_where_it_was(int units, int count, int after, bool keepsMoment)
    {
        using var run = new EnergyRun();
        var full = EnergyRun.Now().AddMinutes(70);
        EnergyRun.Store(count, full);

        GameEnergy.AddRewardUnits(units);

        var (stored, moment) = EnergyRun.State();
        Assert.Equal(after, stored);
        Assert.Equal(keepsMoment ? full - units * EnergyRun.Period : null, moment);
    }

    /// <summary>A bar made outside a scene load shows for the first time once it is built.</summary>
    private static EnergyController Shown(EnergyController bar)
    {
        // Switching the object off and on makes the bar go through its showing again, now with its
        // parts in place.
        bar.gameObject.SetActive(false);
        bar.gameObject.SetActive(true);
        return bar;
    }

    private static readonly System.Numerics.Vector2 Vector2Half = new(0.5f, 0.5f);
}
