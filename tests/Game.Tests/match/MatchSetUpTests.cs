/*
 * Checks what a match looks like once it is set up and how it gets from the frozen countdown into
 * play. Start leaves the match set up with time stopped under the countdown, while Play goes on
 * until the clock runs. Start also takes a callback, used to attach listeners or place objects
 * early enough for the set-up to meet them. What is checked is mostly read from LocalInformation,
 * which holds the holes, the labels, the joystick and the countdown of the current match.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The match controller's set-up in every mode, its clock, and the start countdown.</summary>
public sealed class MatchSetUpTests
{
    [Theory]
    [InlineData(125f, "2:05")]
    [InlineData(60f, "1:00")]
    [InlineData(59.5f, "0:59")]
    [InlineData(9f, "0:09")]
    [InlineData(0f, "0:00")]
    public void The_clock_shows_minutes_and_two_digit_seconds(float remaining, string text)
    {
        // Seconds are cut down, not rounded: 59.5 gives 0 and 59, so the clock never shows a
        // minute that is no longer left.
        var (minutes, seconds) = GameManager.ClockParts(remaining);
        Assert.Equal(text, GameManager.ClockText(minutes, seconds));
    }

    // Every mode's set-up runs to the end: the player's hole, the mode's clock and rivals, the form, the countdown.
    [Theory]
    [InlineData(GameModes.Classic, true, 6)]
    [InlineData(GameModes.DeathMatch, true, 6)]
    [InlineData(GameModes.BattleRoyale, false, 7)]
    [InlineData(GameModes.Elimination, true, 6)]
    [InlineData(GameModes.Solo, true, 0)]
    [InlineData(GameModes.Unlimited, true, 0)]
    [InlineData(GameModes.PvP, false, 1)]
    public void Every_mode_is_set_up_with_its_clock_and_rivals_and_frozen_under_the_countdown(GameModes mode, bool clock, int rivals)
    {
        var unfaded = 0;
        // Nine spawn points leave eight beside the player's, more than the seven rivals of the
        // largest row, so the counts come from the modes and not from a lack of room.
        using var match = new SmallMatch(mode, spawnPoints: 9);
        // The listener goes in through the callback because UnFade is sent during the set-up;
        // added afterwards it would miss it.
        match.Start(() => Messenger.AddListener(GameEvents.UnFade, () => unfaded++));

        Assert.Equal(1, unfaded);
        Assert.True(match.Player.CompareTag(PlayerControl.PlayerTag));
        Assert.Equal(clock, LocalInformation.timeText != null);
        Assert.Equal(rivals, LocalInformation.enemies.Count);
        Assert.False(LocalInformation.gameOver!.activeSelf);
        Assert.Same(LocalInformation.mainCanvas!.transform, LocalInformation.startTimer!.transform.parent);
        Assert.Equal(0, LocalInformation.startTimer.transform.GetSiblingIndex());
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_elimination_clock_kicks_the_last_rival_at_once_then_shows_the_time_to_the_next_kick()
    {
        using var match = new SmallMatch(GameModes.Elimination).Start();

        match.Host.Frame();

        // The player and the rivals less the one kicked: with six rivals, 7 - 1 = 6 scores. The
        // enemies list keeps the kicked rival as a dead entry, so code that walks it has to check
        // IsAlive.
        Assert.Equal(match.Mode.enemiesCount, LocalInformation.scores.Count);
        Assert.Equal(1, LocalInformation.enemies.Count(r => !r.IsAlive));
        Assert.False(LocalInformation.enemies[^1].IsAlive);
        var (minutes, seconds) = GameManager.ClockParts(match.Mode.kickTime);
        Assert.Equal(GameManager.ClockText(minutes, seconds), LocalInformation.timeText!.text);
    }

    [Theory]
    [InlineData(Locations.Farm, 1f, 15f / 6f, MatchScene.StickSpeed)]
    [InlineData(Locations.House, 0.5f, 1f, 5f)]
    [InlineData(Locations.Candy, 1f, 10f / 6f, 7f)]
    public void Rivals_start_at_spread_speeds_and_some_locations_have_their_own_stick_speed(Locations location, float slowest, float step, float stick)
    {
        using var match = new SmallMatch(tune: c => c.location = location).Play();

        var speeds = LocalInformation.enemies.Select(r => r.GetComponent<Enemy>()!.speed).ToArray();

        // On the Farm the step is 15 / 6 = 2.5, so the six rivals get 1, 3.5, 6, 8.5, 11 and 13.5,
        // in the order they stand in the list.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => slowest + step * i).ToArray(), speeds, new Tolerance(0.001f));
        // No speeds are left over in the list once the six rivals have theirs.
        Assert.Empty(LocalInformation.enemiesSpeed);
        Assert.Equal(stick, LocalInformation.joystick!.speed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void From_the_second_match_on_one_rival_starts_next_to_the_player(bool played, int near)
    {
        using var match = new SmallMatch();
        // Has to be written before Start, since the set-up looks at it and leaves it at 1 whatever
        // it was.
        if (played) PlayerPrefs.SetInt(PlayerPrefsController.IsNotFirstGame, 1);
        match.Start();

        var p = match.Player.transform.position;
        // Near means within 10 along both x and z, a square around the player; height does not
        // count.
        var close = LocalInformation.enemies.Count(r => MathF.Abs(r.transform.position.X - p.X) <= 10f && MathF.Abs(r.transform.position.Z - p.Z) <= 10f);

        Assert.Equal(near, close);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsNotFirstGame, 0));
    }

    [Fact]
    public void A_map_with_fewer_spawn_points_than_rivals_plays_with_fewer_and_says_so_for_the_rest_of_the_run()
    {
        using var match = new SmallMatch(spawnPoints: 4).Start();

        Assert.Equal(3, LocalInformation.enemies.Count);
        // The lowered count is stored in the mode asset itself, so loading the asset again gives 3
        // and not the original number.
        Assert.Equal(3, Resources.Load<ModeContainer>(MatchAssets.ModePath(Locations.Farm, GameModes.Classic))!.enemiesCount);
        // As many parents as rivals, so no two of them were put in the same place.
        Assert.Equal(LocalInformation.enemies.Count, LocalInformation.enemies.Select(r => r.transform.parent).Distinct().Count());
    }

    [Fact]
    public void A_network_pauser_left_in_a_scene_is_removed_and_the_set_up_still_ends()
    {
        var unfaded = 0;
        var pauser = default(GameObject);
        using var match = new SmallMatch();
        match.Start(() =>
        {
            Messenger.AddListener(GameEvents.UnFade, () => unfaded++);
            pauser = new GameObject("Pauser");
            // The pauser is handed to the manager from inside the callback, while the set-up can
            // still find it and remove it.
            EngineObject.FindObjectOfType<GameManager>()!.multiplayerPauser = pauser;
        });

        Assert.Equal(1, unfaded);
        Assert.False(pauser!.IsAlive);
        Assert.NotNull(LocalInformation.playerGO);
        Assert.Equal(6, LocalInformation.enemies.Count);
    }

    [Fact]
    public void A_new_run_of_the_clock_stops_the_one_still_going()
    {
        using var match = new SmallMatch().Play();
        match.Host.Seconds(5f);
        var before = Shown();

        Messenger.Broadcast(GameEvents.StartTimer);
        match.Host.Seconds(10f);

        // One run counts ten seconds in ten; two would count twenty.
        Assert.InRange(before - Shown(), 9, 11);
    }

    /// <summary>
    /// Turns the label back into seconds, "1:35" into 95, so two readings can be subtracted.
    /// </summary>
    private static int Shown()
    {
        var parts = LocalInformation.timeText!.text.Split(':');
        return int.Parse(parts[0]) * 60 + int.Parse(parts[1]);
    }

    [Fact]
    public void The_last_seconds_alarm_starts_when_nine_seconds_are_left()
    {
        // A round of twelve seconds brings the alarm within a few seconds of the start.
        using var match = new SmallMatch(tune: c => c.modeContainer!.roundTime = 12).Play();
        var label = LocalInformation.timeText!;
        var clock = label.transform.parent!;

        Assert.True(match.Host.RunUntil(() => label.text == "0:10", 5f));
        // Checked one second before the alarm, so the tweens found at 0:09 are known to have begun
        // there.
        Assert.False(clock.IsTweening());
        Assert.True(match.Host.RunUntil(() => label.text == "0:09", 2f));
        Assert.True(clock.IsTweening());
        Assert.True(label.IsTweening());
    }

    [Fact]
    public void The_countdown_counts_five_real_seconds_with_play_frozen_then_lets_the_match_go()
    {
        var started = 0;
        var immortal = 0;
        using var match = new SmallMatch();
        match.Start(() =>
        {
            Messenger.AddListener(GameEvents.StartGame, () => started++);
            Messenger.AddListener(GameEvents.StartImmortal, () => immortal++);
        });
        var countdown = LocalInformation.startTimer!;
        var label = countdown.GetComponent<StartTimer>()!.text!;
        var shown = new List<string>();

        // Scaled time stands still while play is frozen, so the limit uses the unscaled clock. It
        // also ends the loop if the countdown never goes away.
        while (countdown.IsAlive && Time.unscaledTime < 10f)
        {
            // Adds a text only when it differs from the last one, so a number shown for many
            // frames is listed once.
            if (shown.Count == 0 || shown[^1] != label.text) shown.Add(label.text);
            Assert.Equal(0f, Time.timeScale);
            match.Host.Frame();
        }

        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, shown);
        Assert.InRange(Time.unscaledTime, 5f, 5.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((1, 1), (started, immortal));
        Assert.Equal((150f, 140f), (LocalInformation.joystick!.followDistance, LocalInformation.joystick.followHeight));
    }

    [Fact]
    public void A_countdown_that_ends_under_an_open_pause_form_keeps_the_match_frozen()
    {
        using var match = new SmallMatch().Start();
        // Set while the countdown is still running, because its end is the moment the open form
        // has to be noticed.
        LocalInformation.pauseForm = new GameObject("Exit form");

        Assert.True(match.Host.RunUntil(() => !LocalInformation.startTimer!.IsAlive, 10f));
        // One more frame, so a release of time that came just after the countdown's removal would
        // be caught too.
        match.Host.Frame();

        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Leaving_the_scene_during_the_countdown_starts_nothing()
    {
        using var match = new SmallMatch().Start();
        SceneManager.Register(new SceneDefinition(61, "Elsewhere", "Scenes/Elsewhere", () => new GameObject("Nothing")));

        // Loads the other scene while the countdown is still going; afterwards neither time nor
        // the player's immortality may have been switched on.
        match.Host.Runtime.LoadSceneNow(61);
        match.Host.Seconds(1f);

        Assert.Equal(0f, Time.timeScale);
        Assert.False(Extentions.immortalBoosterContainer!.isImmortal);
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= epsilon;

        /// <summary>
        /// Two floats within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
