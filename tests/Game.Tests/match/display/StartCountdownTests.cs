/*
 * Runs the start countdown made from the fixture's prefab and checks the number it shows, its
 * ticks, and when it hands the time scale back. StartCountdown makes it, after changing the remote
 * default for its length if a test asks for that. Two tests open the exit form during the
 * countdown, since both want the match frozen and neither may release it while the other still
 * holds it. Time is measured in real seconds, because game time stands still meanwhile.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The start countdown freezes the match and lets it go on time, counting real seconds.</summary>
public sealed class StartCountdownTests : IDisposable
{
    private readonly MatchDisplayFixture match = new();
    private readonly AudioClip tick = new("tick", new float[22050 * 30]);
    private int startGames;

    public StartCountdownTests()
    {
        // The fixture already exists here, as field initialisers run before the constructor's
        // body. The test class is created anew for each test, so startGames begins at 0.
        ApplicationController.soundsController = new SoundsContainer { secondsTick = tick };
        PlayerPrefs.SetInt(PlayerPrefsController.Sounds, 1);
        Messenger.AddListener(GameEvents.StartGame, () => startGames++);
    }

    public void Dispose() => match.Dispose();

    /// <summary>
    /// Each tick leaves an audio source with this very clip on the camera, so counting the sources
    /// counts the ticks.
    /// </summary>
    private int Ticks => match.Camera.GetComponents<AudioSource>().Count(s => s.clip == tick);

    private GameObject StartCountdown(int? seconds = null)
    {
        if (seconds is { } s)
        {
            // Begins with the full set of defaults and changes one key, so other settings keep
            // their values. This has to happen before the countdown is made.
            var defaults = RSController.SetRSFirebaseDefaults();
            defaults[RemoteKeysContainer.startGameTimer] = s;
            RemoteConfig.SetDefaultsAsync(defaults);
        }
        var countdown = match.Make(p => p.startTimer);
        LocalInformation.startTimer = countdown;
        return countdown;
    }

    private static string Shown(GameObject countdown) => countdown.transform.GetChild(0).gameObject.GetComponent<Label>()!.text;

    [Fact]
    public void Holds_the_time_scale_at_0_and_releases_it_after_five_real_seconds_with_a_tick_each_second()
    {
        Time.timeScale = 1f;
        var countdown = StartCountdown();
        var seen = new List<string>();
        var start = Time.realtimeSinceStartup;

        // The limit of 10 real seconds ends the loop if the countdown never finishes; the range
        // check below then fails.
        while (countdown.IsAlive && Time.realtimeSinceStartup - start < 10f)
        {
            Assert.Equal(0f, Time.timeScale);
            // Notes a number only when it changes, which turns many frames per second into the
            // plain sequence 5 to 1.
            if (seen.Count == 0 || seen[^1] != Shown(countdown)) seen.Add(Shown(countdown));
            match.Host.Frame();
        }
        var took = Time.realtimeSinceStartup - start;

        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, seen);
        Assert.InRange(took, 4.95f, 5.1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, startGames);
        Assert.Equal(5, Ticks);
        // Game time must not have moved during the five real seconds.
        Assert.Equal(0f, Time.time, 3);
    }

    [Fact]
    public void Moves_under_the_canvas_as_its_first_child()
    {
        // Made before the countdown, so the countdown's first place cannot come from being made
        // first.
        match.Make(p => p.timerExample);
        var countdown = StartCountdown();

        Assert.Same(match.Canvas.transform, countdown.transform.parent);
        Assert.Equal(0, countdown.transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(65, "5")]
    [InlineData(3, "3")]
    public void Shows_the_seconds_left_within_the_minute_first(int seconds, string first)
    {
        // Only the seconds within the minute are shown: 65 is one minute and 5 seconds, so the
        // label reads 5.
        var countdown = StartCountdown(seconds);
        match.Host.Frame();

        Assert.Equal(first, Shown(countdown));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_countdown_of_nothing_ends_at_once_without_a_tick(int seconds)
    {
        // Starts from 1 so that the check below would catch a countdown that froze the match and
        // ended without releasing it.
        Time.timeScale = 1f;
        var countdown = StartCountdown(seconds);
        match.Host.Frame();

        Assert.False(countdown.IsAlive);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, startGames);
        Assert.Equal(0, Ticks);
    }

    [Fact]
    public void An_exit_form_opened_during_the_countdown_keeps_the_match_frozen_until_it_is_closed()
    {
        var countdown = StartCountdown();
        var back = BackButtonObject("BackButton").AddComponent<BackButton>();
        match.Host.Frame();

        back.DoBackButton();
        // Longer than the five-second countdown, so it ends under the open form: StartGame still
        // goes out, but the time scale stays at 0.
        match.Host.Seconds(5.5f);
        Assert.False(countdown.IsAlive);
        Assert.Equal(1, startGames);
        Assert.Equal(0f, Time.timeScale);

        Continue();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Continue_during_the_countdown_leaves_the_countdown_to_release_the_match()
    {
        var countdown = StartCountdown();
        var back = BackButtonObject("BackButton").AddComponent<BackButton>();
        match.Host.Seconds(1f);
        back.DoBackButton();
        match.Host.Seconds(1f);

        // About two of the five seconds have passed, so closing the form must not start the match
        // early.
        Continue();
        Assert.Equal(0f, Time.timeScale);
        match.Host.RunUntil(() => !countdown.IsAlive, 10f);
        match.Host.Frame();

        Assert.Equal(1f, Time.timeScale);
    }

    private GameObject BackButtonObject(string name)
    {
        var button = GameObject.CreateUi(name, match.Canvas.transform);
        return button;
    }

    private void Continue()
    {
        // Fails with a clear message when the back button opened no form, instead of a null
        // reference in the search for the button.
        var form = LocalInformation.pauseForm ?? throw new InvalidOperationException("no exit form is open");
        MatchDisplayFixture.ButtonNamed(form, Sinkhole.Content.ResultFormTemplates.ContinueName).Press();
        match.Host.Frame();
    }
}
