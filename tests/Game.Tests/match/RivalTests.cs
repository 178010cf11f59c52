/*
 * Plays short matches and checks how rival holes hunt, eat, score, grow and return. Most tests
 * play past the countdown and set levels and positions by hand. Then they either run the host so
 * that rivals act by themselves, or call one step such as EatObject, ScoreAdd or FindClosestEnemy
 * directly. Results are read from the shared LocalInformation tables and from messenger events. A
 * rival's level is held both in the enemiesLevels table and on its component, so tests that set it
 * write the two together.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// Rival holes on a bare field: what they go for, what they gain, how they grow, when they may eat the player's
/// hole and what follows, and how eaten holes come back.
/// </summary>
public sealed class RivalTests
{
    /// <summary>
    /// Seconds to run after the countdown before the player's hole can be eaten. The protection is
    /// still on after 5 seconds, so a shorter wait could leave a parked rival harmless.
    /// </summary>
    private const float Protection = 7.2f;

    private static Enemy Rival(int index) => LocalInformation.enemies[index].GetComponent<Enemy>()!;

    /// <summary>A rival made stronger than the player's hole and parked right beside it.</summary>
    private static Enemy StrongerBeside(SmallMatch match, int level = 2, int index = 0)
    {
        var rival = Rival(index);
        // With no speed the rival stays where it is parked, so the next frame finds it still
        // beside the player.
        rival.speed = 0f;
        LocalInformation.enemiesLevels[rival.gameObject] = level;
        rival.level = level;
        rival.transform.position = match.Player.transform.position + new Vector3(1f, 0f, 0f);
        return rival;
    }

    /// <summary>
    /// Collects both endings in the order they are broadcast, so a test can see which one came and
    /// that it came once. It is called after the match has loaded, because a scene load drops
    /// messenger listeners.
    /// </summary>
    private static List<string> RecordEnds()
    {
        var ends = new List<string>();
        Messenger.AddListener(GameEvents.GameOver, () => ends.Add(GameEvents.GameOver));
        Messenger.AddListener(GameEvents.Winner, () => ends.Add(GameEvents.Winner));
        return ends;
    }

    [Theory]
    [InlineData(GameModes.BattleRoyale)]
    [InlineData(GameModes.Elimination)]
    public void A_rival_that_eats_the_player_where_eaten_holes_stay_eaten_ends_the_match_as_a_loss(GameModes mode)
    {
        using var match = new SmallMatch(mode).Play();
        match.Host.Seconds(Protection);
        var ends = RecordEnds();
        var rival = StrongerBeside(match);

        // A single frame is enough for the parked rival to eat, now that the protection has run
        // out.
        match.Host.Frame();

        Assert.Equal(new[] { GameEvents.GameOver }, ends);
        Assert.True(match.Manager.isEnded);
        Assert.False(ApplicationController.isWin);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.GamesCount, 0));
        // The fallback is 1, so the check passes only if a 0 was really written; a missing key
        // would fail.
        Assert.Equal(0, PlayerPrefs.GetInt(Enemy.IAmAliveKey, 1));
        // The index is the level of the eaten hole: the player is still at level 0, while the
        // rival is at level 2.
        Assert.Equal(match.Location.scoreEatEnemy[0], LocalInformation.scores[rival.gameObject]);
        Assert.True(LocalInformation.gameOver!.activeSelf);
        // The hole stays where it was eaten, under the result.
        Assert.True(match.Player.activeSelf);
        // The rival still stands beside the hole, so running on would show a second ending if the
        // match could end twice.
        match.Host.Seconds(3f);
        Assert.Single(ends);
    }

    [Fact]
    public void A_rival_that_eats_the_player_where_holes_come_back_sends_it_off_and_it_returns_protected()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        match.Host.Seconds(Protection);
        var ends = RecordEnds();
        var rival = StrongerBeside(match);
        // The respawn time of the enemies also sets how long the player's hole stays away.
        var wait = match.Mode.timeToRespawnEnemy;

        match.Host.Frame();

        Assert.False(match.Player.activeSelf);
        Assert.Equal(-10_000f, match.Player.transform.position.Z);
        Assert.False(LocalInformation.joystick!.enabled);
        Assert.NotNull(EngineObject.FindObjectOfType<DeathmatchTimer>());
        // Where holes come back, eating the player earns the rival nothing, unlike eating another
        // rival.
        Assert.Equal(0, LocalInformation.scores[rival.gameObject]);
        Assert.Empty(ends);

        // Half a second short of the wait the hole must still be away. The 2 second limit below
        // then accepts a return up to 1.5 seconds after the wait.
        match.Host.Seconds(wait - 0.5f);
        Assert.False(match.Player.activeSelf);
        Assert.True(match.Host.RunUntil(() => match.Player.activeSelf, 2f), "the player's hole never came back");

        Assert.Null(EngineObject.FindObjectOfType<DeathmatchTimer>());
        Assert.True(LocalInformation.joystick.enabled);
        Assert.True(Extentions.immortalBoosterContainer!.isImmortal);
        Assert.Equal(0f, GameControllerInstance.size);
        var at = match.Player.transform.position;
        Assert.Equal(0f, at.Y);
        // Skip(1) passes over the container's own transform, which heads the list, so only real
        // spawn points can match. Height is checked apart, and X and Z may differ by less than
        // 0.01.
        Assert.Contains(LocalInformation.spawnPoints!.GetComponentsInChildren<Transform>().Skip(1),
            p => MathF.Abs(p.position.X - at.X) < 0.01f && MathF.Abs(p.position.Z - at.Z) < 0.01f);
        // Back at its level's size, the size it started with at level 0.
        Assert.Equal(match.Location.levelsLimits[0] * match.Location.holeSizeUpKoef, match.Player.transform.localScale.X, 3);
        Assert.Empty(ends);
    }

    [Fact]
    public void A_level_the_players_hole_gains_while_it_is_away_brings_it_back_at_that_levels_size_and_view()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        match.Host.Seconds(Protection);
        StrongerBeside(match, level: 4);
        match.Host.Frame();
        Assert.False(match.Player.activeSelf);

        // What was falling into its pit when it was eaten still lands, and lifts it a level.
        LocalInformation.playerLevel = 2;
        // The player's level is kept in two places, playerLevel and the level table, and both must
        // agree before the hole returns.
        LocalInformation.enemiesLevels[match.Player] = 2;
        Assert.True(match.Host.RunUntil(() => match.Player.activeSelf, match.Mode.timeToRespawnEnemy + 2f));

        // Size is the limit of the level times the location's factor, here with index 2. The
        // camera's view follows from that size, not from the level directly.
        var size = match.Location.levelsLimits[2] * match.Location.holeSizeUpKoef;
        Assert.Equal(size, match.Player.transform.localScale.X, 3);
        Assert.Equal(size * match.Location.cameraSizeUpKoef, Camera.main!.fieldOfView, 3);
    }

    [Fact]
    public void While_the_players_hole_is_protected_a_stronger_rival_beside_it_leaves_it_alone()
    {
        using var match = new SmallMatch(GameModes.BattleRoyale).Play();
        var ends = RecordEnds();
        StrongerBeside(match);

        // Five seconds lie within the protection, so the rival beside the hole must do nothing.
        // The 4 seconds allowed below reach 9 in total, past the 7.2 that other tests wait.
        match.Host.Seconds(5f);
        Assert.Empty(ends);
        Assert.True(Extentions.immortalBoosterContainer!.isImmortal);

        Assert.True(match.Host.RunUntil(() => ends.Count > 0, 4f), "the rival never ate the hole once its protection ended");
        Assert.Equal(new[] { GameEvents.GameOver }, ends);
    }

    [Fact]
    public void Nothing_is_eaten_while_the_match_is_frozen_for_the_countdown()
    {
        // Start, unlike Play, does not run the countdown out, so the time scale is still 0 here.
        using var match = new SmallMatch(GameModes.BattleRoyale).Start();
        var ends = RecordEnds();
        StrongerBeside(match);

        match.Host.Seconds(2f);

        Assert.Equal(0f, Time.timeScale);
        Assert.Empty(ends);
        Assert.True(match.Player.activeSelf);
    }

    // Where eaten holes come back a hole is worth three times its food points; elsewhere the mode's hole points,
    // and the eaten hole leaves the kill and level tables.
    [Theory]
    [InlineData(GameModes.Classic, true)]
    [InlineData(GameModes.Elimination, false)]
    public void A_rival_eating_a_rival_gains_by_the_mode_and_the_eaten_hole_leaves_the_map(GameModes mode, bool comesBack)
    {
        using var match = new SmallMatch(mode).Play();
        var eater = Rival(0);
        var eaten = Rival(1);
        // The eaten hole gets level 2 while the eater stays at 0, so the expected points at index
        // 2 show that the level of the eaten hole decides the gain.
        LocalInformation.enemiesLevels[eaten.gameObject] = 2;
        eaten.level = 2;

        eater.EatObject(eaten.gameObject);

        var expected = comesBack ? 3 * match.Location.scoreEatFood[2] : match.Location.scoreEatEnemy[2];
        Assert.Equal(expected, LocalInformation.scores[eater.gameObject]);
        Assert.False(eaten.gameObject.activeSelf);
        Assert.Equal(comesBack, LocalInformation.enemiesLevels.ContainsKey(eaten.gameObject));
        Assert.Equal(comesBack, LocalInformation.enemiesKills.ContainsKey(eaten.gameObject));
        // The score entry stays in every mode, even when the hole is gone for good and its kill
        // and level entries are removed.
        Assert.True(LocalInformation.scores.ContainsKey(eaten.gameObject));
        match.Host.Seconds(match.Mode.timeToRespawnEnemy + 0.5f);
        Assert.Equal(comesBack, eaten.gameObject.activeSelf);
    }

    [Fact]
    public void A_hole_eaten_by_a_rival_comes_back_even_when_its_eater_is_eaten_before_it_does()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var (first, second, third) = (Rival(0), Rival(1), Rival(2));

        second.EatObject(first.gameObject);
        match.Host.Seconds(1f);
        // The eater leaves the map one second into the first hole's wait, so that wait must not
        // depend on the eater staying active.
        third.EatObject(second.gameObject);
        Assert.False(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);

        // The second hole was eaten just now and gets 1.5 seconds to spare; the first was eaten a
        // second earlier and gets 2.5.
        match.Host.Seconds(match.Mode.timeToRespawnEnemy + 1.5f);

        Assert.True(first.gameObject.activeSelf, "the hole eaten first never came back");
        Assert.True(second.gameObject.activeSelf);
        // Being eaten does not cost a hole its points: the second still has what it earned for the
        // first.
        Assert.Equal(3 * match.Location.scoreEatFood[0], LocalInformation.scores[second.gameObject]);
    }

    [Fact]
    public void A_rival_levels_up_only_past_its_levels_points_and_then_grows_senses_less_and_may_hunt_the_player()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var rival = Rival(0);
        var hole = rival.gameObject;
        var threshold = match.Location.scoreInLevel[0];
        var radius = rival.sphereCollider!.radius;
        // Starts one level 0 bite below the threshold. The first ScoreAdd then lands exactly on it
        // and must not raise the level; only the second, which goes past it, does.
        LocalInformation.scores[hole] = threshold - match.Location.scoreEatFood[0];

        rival.ScoreAdd(0, false);
        Assert.Equal(threshold, LocalInformation.scores[hole]);
        Assert.Equal(0, LocalInformation.enemiesLevels[hole]);
        Assert.False(rival.eatPlayerDO);

        rival.ScoreAdd(0, false);
        Assert.Equal(1, LocalInformation.enemiesLevels[hole]);
        Assert.Equal(1, rival.level);
        // The sensing sphere shrinks by one unit with the level.
        Assert.Equal(radius - 1f, rival.sphereCollider.radius);
        Assert.True(rival.eatPlayerDO);
        // The label counts from 1 while the tables count from 0, so level 1 reads "lvl 2".
        Assert.Equal(hole.name + "\n lvl 2", rival.enemyName!.text);

        // Growth takes time, so the scale is read only after a few seconds.
        match.Host.Seconds(4f);
        Assert.Equal(match.Location.levelsLimits[1] * match.Location.holeSizeUpKoef, hole.transform.localScale.X, 0);
        // This is tighter than the rounded check above: the hole may still be up to 0.1 short of
        // its target size but must not overshoot it.
        Assert.InRange(match.Location.levelsLimits[1] * match.Location.holeSizeUpKoef - hole.transform.localScale.X, 0f, 0.1f);
    }

    [Fact]
    public void Of_two_weaker_holes_in_reach_the_later_in_the_table_is_chosen_and_holes_gone_are_skipped()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        match.Host.Seconds(Protection);
        var hunter = Rival(0);
        LocalInformation.enemiesLevels[hunter.gameObject] = 3;
        hunter.level = 3;
        var here = new Vector3(30f, 0f, 30f);
        hunter.transform.position = here;
        Rival(1).transform.position = here + new Vector3(2f, 0f, 0f);
        // Rival 2 stands at 6 units and rival 1 at 2, yet rival 2 is expected: despite the
        // method's name, table order decides among holes in reach, not distance. Rival 3 comes
        // later still but is out of reach at 40.
        Rival(2).transform.position = here + new Vector3(6f, 0f, 0f);
        Rival(3).transform.position = here + new Vector3(40f, 0f, 0f);

        // The last target is cleared before the search, so an old value cannot pass for a fresh
        // choice.
        hunter.closest = null;
        hunter.FindClosestEnemy();
        Assert.Same(Rival(2).gameObject, hunter.closest);

        // A hole kicked out for good stays in the level table; it is skipped, not read.
        var kicked = Rival(2).gameObject;
        EngineObject.Destroy(kicked);
        hunter.closest = null;
        hunter.FindClosestEnemy();
        Assert.Same(Rival(1).gameObject, hunter.closest);

        // A hole off the map waiting to come back is no target either.
        match.Manager.StartRoutine(GameControllerInstance.WaitRespawnEnemy(Rival(1).gameObject));
        // No frame has run since the routine was started, so its first step must already have
        // taken the hole off the map.
        hunter.closest = null;
        hunter.FindClosestEnemy();
        Assert.Null(hunter.closest);

        // The player's hole is a target only when weaker and unprotected.
        match.PlayerAt(here + new Vector3(0f, 0f, 3f));
        hunter.FindClosestEnemy();
        Assert.Same(match.Player, hunter.closest);
        hunter.closest = null;
        // Only the protection flag changes; position and levels stay as they were, so the flag
        // alone must rule the player out.
        Extentions.immortalBoosterContainer!.isImmortal = true;
        hunter.FindClosestEnemy();
        Assert.Null(hunter.closest);
    }

    [Fact]
    public void A_chase_window_closes_after_8_to_14_seconds_then_leaves_the_player_alone_for_3_to_5()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var rival = Rival(0);
        rival.eatPlayerDO = true;

        var start = Time.time;
        rival.StartRoutine(rival.WaitStopEatPlayer());
        // The routine runs up to its first wait as soon as it is started, so the window is open
        // without a frame in between.
        Assert.True(rival.gettingPlayer);
        Assert.True(match.Host.RunUntil(() => !rival.gettingPlayer, 16f));
        var window = Time.time - start;
        // The end of the window and the start of the pause fall in the same step, so the pause can
        // be timed from here.
        Assert.True(rival.waitSavePlayer);
        Assert.False(rival.eatPlayerDO);
        start = Time.time;
        Assert.True(match.Host.RunUntil(() => !rival.waitSavePlayer, 7f));
        var pause = Time.time - start;

        // The bounds are slightly wider than 8 to 14 and 3 to 5, because the end is only noticed
        // on a whole frame and the times are floats.
        Assert.InRange(window, 7.99f, 14.1f);
        Assert.InRange(pause, 2.99f, 5.1f);
    }

    [Fact]
    public void The_players_protection_closes_every_chase_window_and_starts_a_pause()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var rival = Rival(0);
        rival.eatPlayerDO = true;
        // The handle is stored in the rival's own field, where the protection handler can find the
        // running window and stop it.
        rival.waitStopEatPlayer = rival.StartRoutine(rival.WaitStopEatPlayer());

        Messenger.Broadcast(GameEvents.StartImmortal);

        // Broadcast calls its listeners at once, so the effects are checked without running a
        // frame.
        Assert.False(rival.gettingPlayer);
        Assert.False(rival.eatPlayerDO);
        Assert.True(rival.waitSavePlayer);
        Assert.False(rival.waitStopEatPlayer.IsRunning);
    }

    [Fact]
    public void A_rival_taken_off_the_map_mid_chase_comes_back_without_a_half_run_window_or_pause()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var rival = Rival(0);
        rival.StartRoutine(rival.WaitStopEatPlayer());
        // Eating takes the rival off the map while its window is still open, so its flags have to
        // be reset for the return.
        Rival(1).EatObject(rival.gameObject);

        Assert.True(match.Host.RunUntil(() => rival.gameObject.activeSelf, match.Mode.timeToRespawnEnemy + 1f));

        Assert.False(rival.gettingPlayer);
        Assert.False(rival.waitSavePlayer);
    }

    [Fact]
    public void A_rival_hears_the_freeze_and_the_protection_only_while_it_is_on_the_map()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        var rival = Rival(0);
        Rival(1).EatObject(rival.gameObject);
        // The flag is set by hand while the rival is away. A StartImmortal that was heard would
        // clear it, so finding it still true shows that nothing was listening.
        rival.eatPlayerDO = true;

        Messenger.Broadcast(GameEvents.StartImmortal);
        Assert.True(rival.eatPlayerDO);

        Assert.True(match.Host.RunUntil(() => rival.gameObject.activeSelf, match.Mode.timeToRespawnEnemy + 1f));
        Messenger.Broadcast(GameEvents.StartImmortal);
        Assert.False(rival.eatPlayerDO);

        // Kicked out for good, it leaves no listener behind.
        EngineObject.Destroy(rival.gameObject);
        // A frame lets any clean-up that follows the destruction finish before the events are
        // sent.
        match.Host.Frame();
        Messenger.Broadcast(GameEvents.StartImmortal);
        Messenger.Broadcast(GameEvents.StartFreeze);
        Messenger.Broadcast(GameEvents.DoEatEnemies);
        // Entries of the event table can be null, so they are filtered out first. The rest are
        // searched for a delegate bound to this very rival, whichever event it is under.
        Assert.DoesNotContain(Messenger.eventTable.Values.Where(d => d != null).SelectMany(d => d!.GetInvocationList()),
            d => ReferenceEquals(d.Target, rival));
    }
}
