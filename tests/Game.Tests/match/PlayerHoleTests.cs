/*
 * Runs the player's hole through small matches, one built afresh in each test and disposed at its
 * end. A test starts the match first, since the static tables of LocalInformation are keyed by
 * that match's own holes, and then overwrites the levels, scores or positions it needs. It sets
 * the rules going with a broadcast through Messenger or by letting the host run frames, as eating,
 * autoplay and the walls need. Results are read back from the same tables, from the hole and from
 * counters hung on game events.
 */
using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The player's hole: levels, growth, speed, eating rivals, the share of the map and the autoplay.</summary>
public sealed class PlayerHoleTests
{
    // The Farm leaves level 0 at 5 points and level 1 at 25; a food of level 0 is worth 1 point.
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(0, 4, 1)]
    [InlineData(0, 40, 1)]
    [InlineData(1, 24, 2)]
    [InlineData(1, 23, 1)]
    public void A_score_that_reaches_the_levels_threshold_climbs_one_level_at_a_time(int level, int before, int after)
    {
        using var match = new SmallMatch().Play();
        var levelUps = 0;
        Messenger.AddListener(GameEvents.PlayerLevelUp, () => levelUps++);
        // The player's level stands in two places, here and under the hole's key in enemiesLevels;
        // both start equal and must climb together.
        LocalInformation.playerLevel = level;
        LocalInformation.enemiesLevels[match.Player] = level;
        LocalInformation.scores[match.Player] = before;

        // The broadcast eats one food of level 0. From 4 points the score becomes 5 and reaches
        // level 1; from 40 it becomes 41, past both 5 and 25, yet the hole climbs only from level
        // 0 to 1 and announces one level-up.
        Messenger.Broadcast(GameEvents.PlayerScoreAdd, 0);

        Assert.Equal(before + 1, match.Score);
        Assert.Equal(after, LocalInformation.playerLevel);
        Assert.Equal(after, LocalInformation.enemiesLevels[match.Player]);
        Assert.Equal(after - level, levelUps);
    }

    [Fact]
    public void At_the_modes_top_level_the_hole_no_longer_grows()
    {
        using var match = new SmallMatch().Play();
        var top = match.Mode.maxPlayerLevel;
        var levelUps = 0;
        Messenger.AddListener(GameEvents.PlayerLevelUp, () => levelUps++);
        LocalInformation.playerLevel = top;
        LocalInformation.scores[match.Player] = 100_000;

        Messenger.Broadcast(GameEvents.PlayerScoreAdd, 0);

        Assert.Equal(top, LocalInformation.playerLevel);
        Assert.Equal(0, levelUps);
    }

    [Fact]
    public void A_level_up_grows_the_hole_and_the_view_to_the_levels_size_and_speeds_the_stick_up()
    {
        using var match = new SmallMatch().Play();
        var stick = LocalInformation.joystick!;
        var speed = stick.speed;
        // One point short of the first threshold, so that the single point broadcast below crosses
        // it.
        LocalInformation.scores[match.Player] = match.Location.scoreInLevel[0] - 1;

        Messenger.Broadcast(GameEvents.PlayerScoreAdd, 0);
        match.Host.Seconds(4f);

        // The size comes from the entry of the new level, 1, and the view is derived from that
        // size, so a change of holeSizeUpKoef moves both.
        var size = match.Location.levelsLimits[1] * match.Location.holeSizeUpKoef;
        var view = size * match.Location.cameraSizeUpKoef;
        Assert.InRange(match.Player.transform.localScale.X, size - 0.1f, size + 0.1f);
        Assert.Equal(match.Player.transform.localScale.X, match.Player.transform.localScale.Z);
        Assert.Equal(0f, match.Player.transform.position.Y);
        Assert.InRange(Camera.main!.fieldOfView, view - 0.1f, view + 0.1f);
        Assert.Equal(Camera.main.fieldOfView, stick.followOffset.Y);
        Assert.Equal(speed * match.Location.holeSpeedUpKoef, stick.speed, 3);
        // Levels count from 0 in the tables and from 1 on the label, so level 1 reads as lvl 2.
        Assert.Equal(match.Player.name + "\n lvl 2", match.Control.playerName!.text);
    }

    [Fact]
    public void The_speed_boosters_part_is_not_multiplied_by_a_level_up_and_leaves_whole()
    {
        using var match = new SmallMatch().Play();
        var stick = LocalInformation.joystick!;
        stick.speed = 10f;
        var koef = Extentions.GetBoosterContainer(Boosters.Speed)!.koef;

        // The booster adds a fixed extra. With a booster factor of 1.5 and a level factor of 1.1,
        // say, 10 becomes 15, the level-up gives 11 + 5 = 16 where multiplying the lot would give
        // 16.5, and the end of the boost leaves 11.
        Messenger.Broadcast(GameEvents.StartSpeedUp);
        Assert.Equal(10f * koef, stick.speed, 3);
        Messenger.Broadcast(GameEvents.PlayerLevelUp);
        Assert.Equal(10f * match.Location.holeSpeedUpKoef + (10f * koef - 10f), stick.speed, 3);
        Messenger.Broadcast(GameEvents.StopSpeedUp);
        Assert.Equal(10f * match.Location.holeSpeedUpKoef, stick.speed, 3);
    }

    // The player eats a rival closer than max(pS / 1.5 - rS / 1.5, 1.9) whose level is strictly below its own.
    [Theory]
    [InlineData(2, 1, 1.8f, false, true)]
    [InlineData(2, 1, 2.0f, false, false)]
    [InlineData(2, 2, 1.0f, false, false)]
    [InlineData(2, 1, 1.0f, true, false)]
    [InlineData(8, 1, 12.0f, false, true)]
    public void A_weaker_rival_within_reach_is_eaten(int playerLevel, int rivalLevel, float distance, bool immortal, bool eaten)
    {
        using var match = new SmallMatch().Play();
        var rival = LocalInformation.enemies[0];
        // The scale picks which side of the reach rule counts. At 30 the first term is 20 less the
        // rival's part, so a rival 12 away is eaten; at 3.75 it is 2.5 less the rival's part, and
        // the floor of 1.9 parts 1.8 from 2.0.
        var scale = playerLevel == 8 ? 30f : 3.75f;
        match.Player.transform.localScale = new Vector3(scale);
        LocalInformation.playerLevel = playerLevel;
        LocalInformation.enemiesLevels[match.Player] = playerLevel;
        LocalInformation.enemiesLevels[rival] = rivalLevel;
        LocalInformation.enemiesImmortal[rival] = immortal;
        rival.transform.position = match.Player.transform.position + new Vector3(distance, 0f, 0f);

        match.Host.Frame();

        Assert.Equal(eaten, !rival.activeSelf);
        Assert.Equal(eaten ? match.Location.scoreEatEnemy[rivalLevel] : 0, match.Score);
    }

    [Fact]
    public void An_eaten_rival_comes_back_at_a_free_spawn_point_with_its_levels_size_after_the_modes_wait()
    {
        using var match = new SmallMatch().Play();
        var rival = LocalInformation.enemies[0];
        LocalInformation.playerLevel = 3;
        LocalInformation.enemiesLevels[rival] = 2;
        rival.transform.position = match.Player.transform.position + new Vector3(1f, 0f, 0f);
        match.Host.Frame();
        Assert.False(rival.activeSelf);
        match.PlayerAt(new Vector3(0f, 0f, 0f));

        // The two waits bracket the mode's time: 0.2 seconds before it the rival is still gone,
        // 0.2 seconds after it the rival is back.
        match.Host.Seconds(match.Mode.timeToRespawnEnemy - 0.2f);
        Assert.False(rival.activeSelf);
        match.Host.Seconds(0.4f);

        Assert.True(rival.activeSelf);
        var point = rival.transform.parent!;
        Assert.Equal(MatchScene.SpawnPointsName, point.parent!.name);
        // The rival hangs under its spawn point, so a single child means that no other hole shares
        // the point.
        Assert.Equal(1, point.childCount);
        Assert.Equal(match.Location.levelsLimits[2] * match.Location.holeSizeUpKoef, rival.transform.localScale.X, 3);
        Assert.Equal(2, LocalInformation.enemiesLevels[rival]);
    }

    // The share is the score over the map's points, in tenths of a percent, halves to the even tenth.
    [Theory]
    [InlineData(16, 0, 6.2f)]
    [InlineData(8, 0, 12.5f)]
    [InlineData(3, 1, 66.7f)]
    public void The_share_of_the_map_eaten_is_rounded_to_a_tenth_halves_to_even(int total, int before, float percent)
    {
        using var match = new SmallMatch(GameModes.Solo).Play();
        // A small total makes the share easy to follow: 1 of 16 is 6.25 percent and goes down to
        // 6.2, where rounding halves up would give 6.3; 2 of 3 gives 66.7.
        LocalInformation.totalLocationScores = total;
        LocalInformation.scores[match.Player] = before;

        Messenger.Broadcast(GameEvents.PlayerScoreAdd, 0);

        Assert.Equal(percent, LocalInformation.percent);
    }

    [Theory]
    [InlineData(GameModes.Solo, 99.9f, false)]
    [InlineData(GameModes.Solo, 100f, true)]
    [InlineData(GameModes.Unlimited, 100f, true)]
    public void A_solo_match_is_won_when_the_whole_map_is_eaten(GameModes mode, float reached, bool won)
    {
        using var match = new SmallMatch(mode).Play();
        var winners = 0;
        Messenger.AddListener(GameEvents.Winner, () => winners++);
        LocalInformation.totalLocationScores = 1000;
        // One point below the goal, as the broadcast adds the last one: 99.9 gives 998, then 999
        // of 1000, and no win; 100 gives 999, then 1000. Rounding before the cast keeps a product
        // just under a whole number from losing a point.
        LocalInformation.scores[match.Player] = (int)MathF.Round(reached * 10f) - 1;

        Messenger.Broadcast(GameEvents.PlayerScoreAdd, 0);

        Assert.Equal(won ? 1 : 0, winners);
    }

    [Fact]
    public void Autoplay_goes_for_the_nearest_thing_on_the_ground_before_a_nearer_one_up_in_the_air_and_eats_it()
    {
        // Measured along the ground the hay is nearer, 8 against 10, but it hangs 6 up, so picking
        // the crate shows that height counts against a target.
        using var match = new SmallMatch()
            .With("crate", new Vector3(10f, 0f, 0f), 2.8f)
            .With("hay", new Vector3(0f, 6f, 8f), 2.8f)
            .Play();
        match.PlayerAt(Vector3.Zero);
        Extentions.autoplayBoosterContainer!.isAutoplay = true;

        match.Host.Frame();

        Assert.Same(match.Object("crate").gameObject, match.Control.GOclosest);
        // Nothing is left up in the air in a real match; without the bale the hole goes on to eat the crate.
        var hay = match.Object("hay").gameObject;
        LocalInformation.foodLevels.Remove(hay);
        EngineObject.Destroy(hay);
        Assert.True(match.Host.RunUntil(() => match.Score > 0, 10f), "the crate was never eaten");

    }

    [Fact]
    public void Autoplay_lets_go_of_a_target_that_was_eaten_and_waits_out_of_sight()
    {
        using var match = new SmallMatch().With("crate", new Vector3(30f, 0f, 30f), 2.8f).Play();
        var crate = match.Object("crate");
        match.PlayerAt(Vector3.Zero);
        crate.FinishEatFood(match.Player.transform, true);
        // Hidden just under the ground until it comes back, as an object the sensor caught early is.
        crate.transform.position = new Vector3(30f, -1f, 30f);
        Extentions.autoplayBoosterContainer!.isAutoplay = true;
        // Planted by hand after the crate was eaten, so that the autoplay begins with a stale
        // target and has to drop it itself.
        match.Control.closest = crate.gameObject;

        match.Host.Frames(2);

        Assert.Null(match.Control.closest);
        Assert.Null(match.Control.GOclosest);
    }

    [Fact]
    public void A_stuck_autoplay_target_is_met_again_and_after_a_second_listed_a_level_lower()
    {
        using var match = new SmallMatch().With("cow", new Vector3(0f, 0f, 30f), 5f).Play();
        var cow = match.Object("cow");
        var listed = cow.foodLevel;
        match.Control.GOclosest = cow.gameObject;

        // The first pass takes the target; sixty-one more on the same target lower it.
        for (var i = 0; i < 62; i++) match.Control.CheckDistanceLoop();

        // Only the entry in the shared table goes down; the cow's own foodLevel stays as it was.
        Assert.Equal(listed - 1, LocalInformation.foodLevels[cow.gameObject]);
        Assert.Equal(listed, cow.foodLevel);
    }

    [Fact]
    public void The_hole_stays_inside_the_walls()
    {
        using var match = new SmallMatch().Play();
        // Well past the walls, which stand at 150 on both axes, with a different sign on each so
        // that both directions are tried.
        match.PlayerAt(new Vector3(400f, 0f, -400f));

        match.Host.Frame();

        // Its rim touches the walls: the mouth stays wholly inside.
        var rim = match.Player.transform.localScale.X / 2f;
        // With a scale of 3, say, the rim is 1.5 and the hole is put back to 148.5 and -148.5.
        Assert.Equal(new Vector3(150f - rim, 0f, -150f + rim), match.Player.transform.position);
    }

    [Fact]
    public void Spawn_protection_lasts_seven_seconds_of_play()
    {
        // Started without Play, so that the test itself waits for the time scale to reach 1: the
        // seven seconds count from that moment and are checked 0.2 seconds either side.
        using var match = new SmallMatch().Start();
        var immortal = Extentions.immortalBoosterContainer!;
        Assert.True(match.Host.RunUntil(() => Time.timeScale == 1f, 10f));
        Assert.True(immortal.isImmortal);

        match.Host.Seconds(6.8f);
        Assert.True(immortal.isImmortal);
        match.Host.Seconds(0.4f);
        Assert.False(immortal.isImmortal);
    }
}
