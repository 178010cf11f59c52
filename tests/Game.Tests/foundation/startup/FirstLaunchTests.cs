/*
 * Drives a first launch from an empty data folder through the age question to the Farm match, then
 * inspects the stored settings, the shared controller state, the log and the analytics. Most tests
 * go through FirstGame, which launches, answers and waits for the match; the others call BootRun
 * directly, to leave the question open or to seed the store beforehand. Timing is part of what is
 * checked, because the start-up waits partly in real and partly in game seconds, and the open
 * question stops game time.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Startup;

/// <summary>A new player's first launch, without network: what the start-up writes and where it goes.</summary>
public sealed class FirstLaunchTests
{
    /// <summary>The player answers at once; the first match is then due one real and five game seconds in.</summary>
    private static BootRun FirstGame(out DateTime launched)
    {
        var run = new BootRun();
        run.Launch();
        // Read before the first frame, so that tests can count the start-up's steps from the
        // moment the boot scene was made.
        launched = Clock.Now;
        run.Host.Frame();
        run.Answer("25");
        Assert.True(run.RunUntilScene(BootRun.FarmScene, 10f), $"the first match never loaded (scene {run.ActiveScene})");
        return run;
    }

    /// <summary>
    /// Each row is a settings key and the integer expected under it once the first match has
    /// loaded.
    /// </summary>
    public static TheoryData<string, int> IntValues => new()
    {
        { "Hoins", 100 },
        { "isJoystick", 1 },
        { "isVibro", 1 },
        { "isSounds", 1 },
        { "isMusic", 1 },
        { "Farm", 1 },
        { "Black", 1 },
        { "MultiplayerXP", 0 },
        // One of each booster, the three starting ones raised to the remote counts.
        { "Autoplay", 5 },
        { "Speed", 1 },
        { "Magneto", 1 },
        { "Freeze", 1 },
        { "Killer", 1 },
        { "RewardUp", 1 },
        { "Immortal", 1 },
        { "Vampire", 1 },
        { "IsFirstLoaded", 1 },
        { "MeetAccepted", 1 },
        { "UserAge", 25 },
    };

    [Fact]
    public void The_first_launch_writes_the_first_run_table_and_loads_the_first_maps_match()
    {
        using var run = FirstGame(out var launched);

        // The rows are looped over inside one test, so a single launch serves them all. HasKey
        // comes first because a stored 0, as for "MultiplayerXP", must be told apart from a key
        // that was never written.
        foreach (var (key, value) in IntValues.Select(row => ((string)row[0], (int)row[1])))
        {
            Assert.True(PlayerPrefs.HasKey(key), $"'{key}' was not written");
            Assert.True(PlayerPrefs.GetInt(key, -1) == value, $"'{key}' is {PlayerPrefs.GetInt(key, -1)}, not {value}");
        }
        Assert.Equal([Boosters.Speed, Boosters.Magneto, Boosters.Autoplay], BoostersController.chosenBoostersList);
        Assert.Equal(Locations.Farm, ApplicationController.currentLocation);
        Assert.Equal("Black", ApplicationController.currentSkin);
        Assert.Equal(Locations.Farm, ApplicationController.gameController?.location);
        Assert.Equal(GameModes.Classic, ApplicationController.gameController?.modeContainer?.mode);
        Assert.Equal(1, MapsDataBase.globalPlayerPosition);
        Assert.Equal(new DateTime(2019, 9, 1, 15, 10, 0), ApplicationController.newDate);
        Assert.Same(Resources.Load<GameSkins.SkinsDataBase>("GlobalSkins"), ApplicationController.skinsData);
        Assert.NotNull(ApplicationController.boostersContainer);
        Assert.NotNull(ApplicationController.settingsContainer);
        Assert.Equal(0.9f, ApplicationController.resetTasksKoef);
        // The goal is worked out from the current number of tasks, so the check still holds when
        // tasks are added to the maps.
        Assert.Equal(MainSettings.ResetTasksGoal(0.9f, MapsDataBase.GetMaxTaskCount()), ApplicationController.goalResetTasks);
        Assert.False(PlayerPrefs.HasKey("AFTERGAME"), "a first game keeps the tutorial");
        Assert.False(Log.enabled, "the start-up leaves the log off outside debug builds");
    }

    [Theory]
    [InlineData("IapBonusTime", 35 * 60)]
    [InlineData("GiftTime", 25 * 60)]
    [InlineData("BonusSpinTime", 60 * 60)]
    [InlineData("RateUsShowDate", 100 * 3600)]
    public void The_gifts_the_roulette_and_the_rate_us_prompt_are_due_at_once(string key, int secondsInThePast)
    {
        using var run = FirstGame(out var launched);

        // The first-run step comes one real and two game seconds after the launch (the answer took two frames).
        var written = launched.AddSeconds(3);
        // The stored date lies in the past by the prompt's whole waiting time. For "GiftTime" that
        // is 1500 seconds before the first-run step, and the check accepts 1499 to 1501.
        var stored = DateText.Read(PlayerPrefs.GetString(key));
        Assert.NotNull(stored);
        Assert.InRange((written - stored.Value).TotalSeconds, secondsInThePast - 1, secondsInThePast + 1);
    }

    [Fact]
    public void The_start_up_stands_still_while_the_age_question_is_open()
    {
        using var run = new BootRun();
        run.Launch();
        // Just past the one real second the start-up waits before it logs this line, so the
        // routine is now inside its game-time waits.
        run.Host.Seconds(1.1f);
        Assert.Contains(run.log, l => l.text == "Fetching data...");
        // Taken now, while the start-up object is at hand, to show later that it is still switched
        // off.
        var holder = run.settings!.dontDestroy!;

        // With the time scale at 0 the game-time waits make no progress, however many real seconds
        // pass.
        run.Host.Seconds(40f);

        Assert.NotNull(run.Question);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, run.ActiveScene);
        Assert.False(PlayerPrefs.HasKey("Hoins"), "the first-run values were written while the question was open");
        Assert.False(PlayerPrefs.HasKey("IsFirstLoaded"));
        Assert.Empty(BoostersController.chosenBoostersList);
        Assert.Null(ApplicationController.boostersContainer);
        Assert.False(holder.activeSelf, "the run-wide objects woke while the question was open");
        // A second line would mean that the boot scene had been loaded again during the 40
        // seconds.
        Assert.Single(run.log, l => l.text == "Fetching data...");

        run.Answer("25");
        // Measured in unscaled time from the answer, since that is when the game clock starts to
        // move again.
        var answered = Time.unscaledTime;
        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.RunUntilScene(BootRun.FarmScene, 10f));
        // The routine had its five game seconds still to go.
        Assert.InRange(Time.unscaledTime - answered, 4.95f, 5.1f);
    }

    [Fact]
    public void The_age_question_sends_its_three_events_and_nothing_else_asks_again()
    {
        using var run = FirstGame(out _);

        // Single also requires each event to carry exactly one value. The age must arrive as the
        // number 25, as the text "25" would not be equal, and comparing the whole list rules out a
        // fourth event.
        var meetInfo = run.analytics.Where(e => e.name == "MeetInfo").Select(e => e.values.Single()).ToList();
        Assert.Equal(
            [new KeyValuePair<string, object?>("Status", "Start"), new("Status", 25), new("Status", "Accapted")],
            meetInfo);
        Assert.Contains(run.analytics, e => e.name == "SceneLoaded" && Equals(e.values.Single().Value, "Scenes/Locations/Farm"));
    }

    [Fact]
    public void A_first_game_with_a_booster_already_chosen_keeps_it_and_stays_a_first_game()
    {
        using var run = new BootRun();
        // The age question is marked as accepted, so this run reaches the match without an answer,
        // and one booster is already chosen before the first-run step looks.
        run.Seed(() =>
        {
            PlayerPrefs.SetInt(PlayerPrefsController.MeetAccepted, 1);
            PlayerPrefs.SetString(PlayerPrefsController.ActiveBoosters, nameof(Boosters.Freeze));
        });
        run.Launch();
        Assert.True(run.RunUntilScene(BootRun.FarmScene, 10f));

        // The seeded choice stands instead of the usual three, "IsFirstLoaded" stays unwritten and
        // "Autoplay" stays at 1 instead of rising to 5.
        Assert.Equal([Boosters.Freeze], BoostersController.chosenBoostersList);
        Assert.False(PlayerPrefs.HasKey("IsFirstLoaded"));
        Assert.Equal(1, PlayerPrefs.GetInt("Autoplay"));

        // With "IsFirstLoaded" still missing, the second launch goes to the Farm again and not to
        // the menu map.
        run.Launch();
        Assert.True(run.RunUntilScene(BootRun.FarmScene, 10f), "the next launch is a first game again");
    }
}
