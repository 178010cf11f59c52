/*
 * Exercises GameTaskController through TrackerRun, which builds a campaign, a player, a rival and
 * a canvas without a whole match. A test puts tasks into the slots of the played level, calls Eat
 * to report an object or End to judge the match, then reads the slot records, the messages under
 * the UI object and PlayerPrefs. The match facts come from static state: LocalInformation,
 * ApplicationController and PlayerPrefs. That state is written before the Eat or End that has to
 * see it, because the tracker looks at it in those calls.
 */
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression;

namespace Sinkhole.Game.Tests.Match;

public sealed class TaskTrackerTests
{
    /// <summary>
    /// Names a kind, a colour and a group, so a task can match it through any one of the three.
    /// </summary>
    private static readonly ObjectType WhiteCow = new(BaseTypeEnum.cows, ObjectColor.white, ObjectGroup.animals);

    /// <summary>
    /// Starts one short of the goal, 4 of 5, so a single cow takes the slot to 5 and the message,
    /// the star and the completed mark can be checked with no frame run in between.
    /// </summary>
    [Fact]
    public void The_object_that_reaches_the_goal_finishes_the_task_and_shows_its_message_in_the_same_step()
    {
        using var run = new TrackerRun();
        // The task sets just the kind and leaves colour and group at NULL.
        run.Set(1, TaskType.AbsorbObjects, 4, 5, new ObjectType(BaseTypeEnum.cows, ObjectColor.NULL, ObjectGroup.NULL));
        var stars = Extentions.GetStarsCount();

        // The pig shares colour and group with WhiteCow, so a count here would mean that fields
        // the task leaves unset had matched.
        run.Eat(new ObjectType(BaseTypeEnum.pigs, ObjectColor.white, ObjectGroup.animals));
        Assert.Equal(4, run.Slot(1).currentScoreTask);
        Assert.Equal(0, run.Messages);

        run.Eat(WhiteCow);
        Assert.True(run.Slot(1).IsFinishedTask);
        Assert.Equal(1, run.Messages);
        Assert.Equal("ObjectsTasks/Collect_cows", run.Ui.transform.GetChild(0).GetChild(0).GetComponent<LocalizedLabel>()!.term);
        Assert.Equal(stars + 1, Extentions.GetStarsCount());
        // The key ends in map 0, level 2 and slot 1, that is "021".
        Assert.Equal(1, PlayerPrefs.GetInt(MapsDataBase.CompletedKey + "0" + run.Level + "1", 0));
    }

    /// <summary>
    /// The first three rows set one field each, and one agreeing field is enough. The fourth sets
    /// all three and none agrees; the last sets none, so NULL has to count as no match and not as a
    /// wildcard.
    /// </summary>
    [Theory]
    [InlineData(BaseTypeEnum.NULL, ObjectColor.NULL, ObjectGroup.animals, true)]
    [InlineData(BaseTypeEnum.NULL, ObjectColor.white, ObjectGroup.NULL, true)]
    [InlineData(BaseTypeEnum.cows, ObjectColor.NULL, ObjectGroup.NULL, true)]
    [InlineData(BaseTypeEnum.pigs, ObjectColor.black, ObjectGroup.cars, false)]
    [InlineData(BaseTypeEnum.NULL, ObjectColor.NULL, ObjectGroup.NULL, false)]
    public void An_eaten_object_counts_by_its_group_colour_or_kind_and_what_is_not_set_never_matches(
        BaseTypeEnum kind, ObjectColor colour, ObjectGroup group, bool counts)
    {
        Assert.Equal(counts, GameTaskController.Matches(WhiteCow, new ObjectType(kind, colour, group)));
        // An object that names nothing counts for no task, not even one that names nothing either.
        Assert.False(GameTaskController.Matches(new ObjectType(), new ObjectType(kind, colour, group)));
    }

    /// <summary>
    /// The progress is the starting value plus the kills of this match: 3 + 0, then 3 + 1, then 3 +
    /// 2, which reaches the goal of 5.
    /// </summary>
    [Fact]
    public void A_kill_task_counts_on_from_its_progress_and_finishes_at_the_first_object_after_the_second_kill()
    {
        using var run = new TrackerRun();
        run.Set(0, TaskType.AbsorbEnemies, 3, 5);

        // With no kills yet this leaves the progress at 3 and stores that 3 under the slot's key
        // as the base for later counts; the default of -1 would show that nothing was written.
        run.Eat();
        Assert.Equal(3, run.Slot(0).currentScoreTask);
        Assert.Equal(3, PlayerPrefs.GetInt(GameTaskController.LastEnemyKillsKey + "0", -1));
        LocalInformation.enemiesKills[run.Player] = 1;
        run.Eat();
        Assert.Equal(4, run.Slot(0).currentScoreTask);
        LocalInformation.enemiesKills[run.Player] = 2;
        // Writing the kill count does not move the task; the tracker picks it up at the next eaten
        // object.
        Assert.False(run.Slot(0).IsFinishedTask);
        run.Eat();
        Assert.Equal(5, run.Slot(0).currentScoreTask);
        Assert.True(run.Slot(0).IsFinishedTask);
    }

    /// <summary>
    /// playerLevel counts from zero, so 7 is written as 8 and meets the goal, while 6 is written as
    /// 7 and does not. A kill or a pressed booster that the task type forbids leaves the progress
    /// at 0, although the level itself would be enough.
    /// </summary>
    [Theory]
    [InlineData(TaskType.MaximumHoleLevel, 7, 0, false, 8, true)]
    [InlineData(TaskType.MaximumHoleLevel, 6, 0, false, 7, false)]
    [InlineData(TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies, 7, 1, false, 0, false)]
    [InlineData(TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies, 7, 0, false, 8, true)]
    [InlineData(TaskType.MaximumHoleLevel_WithoutBoosters, 7, 0, true, 0, false)]
    [InlineData(TaskType.MaximumHoleLevel_WithoutBoosters, 7, 0, false, 8, true)]
    public void Hole_level_tasks_finish_at_the_eighth_level_and_write_the_level_number(
        TaskType type, int level, int kills, bool booster, int progress, bool finished)
    {
        using var run = new TrackerRun();
        run.Set(2, type, 0, 8);
        LocalInformation.playerLevel = level;
        LocalInformation.enemiesKills[run.Player] = kills;
        // The press is recorded before the first Eat, so it must survive whatever the tracker does
        // at that first object.
        if (booster) run.Tracker.usableBustersOnGame.Add(Boosters.Freeze);

        run.Eat();

        Assert.Equal(progress, run.Slot(2).currentScoreTask);
        Assert.Equal(finished, run.Slot(2).IsFinishedTask);
        Assert.Equal(finished ? 1 : 0, run.Messages);
    }

    /// <summary>
    /// The percent is cut, not rounded: 61.7 gives 61. A forbidden booster that was pressed, or a
    /// worn skin other than the task's, leaves 0 even at 80 percent.
    /// </summary>
    [Theory]
    [InlineData(TaskType.LocationPercent, 0, 0, 61.7f, 61, false)]
    [InlineData(TaskType.LocationPercent, 0, 0, 70f, 70, true)]
    [InlineData(TaskType.LocationPercent_WithoutBooster, (int)Boosters.Magneto, 0, 80f, 0, false)]
    [InlineData(TaskType.LocationPercent_WithoutBooster, (int)Boosters.Speed, 0, 80f, 70, true)]
    [InlineData(TaskType.LocationPercent_UseSkin, 0, 2, 80f, 0, false)]
    [InlineData(TaskType.LocationPercent_UseSkin, 0, 1, 50f, 50, false)]
    public void Share_tasks_write_the_whole_percent_and_finish_at_the_goal(
        TaskType type, int booster, int skin, float percent, int progress, bool finished)
    {
        using var run = new TrackerRun();
        run.Set(0, type, 0, 70, booster: (Boosters)booster, skin: (byte)skin);
        // Magneto is pressed in every row, so the row that forbids Speed shows that a different
        // booster does not spoil the task.
        run.Tracker.usableBustersOnGame.Add(Boosters.Magneto);
        run.Skins.selectedSkin = 1;
        LocalInformation.percent = percent;

        run.Eat();

        // A finished task holds its goal and not the share reached: 80 percent against a goal of
        // 70 is stored as 70.
        Assert.Equal(finished ? 70 : progress, run.Slot(0).currentScoreTask);
        Assert.Equal(finished, run.Slot(0).IsFinishedTask);
    }

    /// <summary>
    /// One cow finishes slot 0 and brings slot 1 to 1 of 2; the second finishes slot 1 while the
    /// first message still shows. The task counts as finished at once, and just its message waits.
    /// </summary>
    [Fact]
    public void A_task_finished_while_a_message_shows_is_announced_at_the_next_object_after_the_message_has_gone()
    {
        using var run = new TrackerRun();
        run.Set(0, TaskType.AbsorbObjects, 0, 1, WhiteCow);
        run.Set(1, TaskType.AbsorbObjects, 0, 2, WhiteCow);

        run.Eat(WhiteCow);
        Assert.Equal(1, run.Messages);
        run.Eat(WhiteCow);
        Assert.True(run.Slot(1).IsFinishedTask);
        Assert.Equal(1, run.Messages);

        // The message clip lasts one second; the extra 0.2 gives the message object time to be
        // removed.
        run.Host.Seconds(TrackerRun.MessageSeconds + 0.2f);
        Assert.Equal(0, run.Messages);
        // A house matches neither task, so this message can only be the one held back for slot 1.
        run.Eat(new ObjectType(BaseTypeEnum.houses, ObjectColor.NULL, ObjectGroup.NULL));
        Assert.Equal(1, run.Messages);
        run.Host.Seconds(TrackerRun.MessageSeconds + 0.2f);
        // Both tasks are finished and announced by now, so another matching object must not bring
        // a message back.
        run.Eat(WhiteCow);
        Assert.Equal(0, run.Messages);
    }

    /// <summary>How the match went, for the end rules.</summary>
    public enum Outcome { Lost, FirstPlace, Third, WonBossLevel, WonOnLevelTwo, AllEatenQuickly, AllEatenSlowly, Duel, Eaten, BossEaten }

    /// <summary>
    /// Rows come in pairs where one fact of the match turns the verdict. A win stands for first
    /// place on level 5 even with a score of 0 against 50, but not on level 2, where the ranking
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(TaskType.FirstPlace, 1, Outcome.FirstPlace, true)]
    [InlineData(TaskType.FirstPlace, 1, Outcome.Third, false)]
    [InlineData(TaskType.FirstPlace, 1, Outcome.WonBossLevel, true)]
    [InlineData(TaskType.FirstPlace, 1, Outcome.WonOnLevelTwo, false)]
    [InlineData(TaskType.CompleteOnRating, 3, Outcome.Third, true)]
    [InlineData(TaskType.CompleteOnRating, 2, Outcome.Third, false)]
    [InlineData(TaskType.WithoutBoosters, 1, Outcome.Lost, true)]
    [InlineData(TaskType.FirstPlace_WithoutBooster, 1, Outcome.FirstPlace, true)]
    [InlineData(TaskType.AbsorbAll_InTheTime, 40, Outcome.AllEatenQuickly, true)]
    [InlineData(TaskType.AbsorbAll_InTheTime, 40, Outcome.AllEatenSlowly, false)]
    [InlineData(TaskType.AbsorbAll_UseSkin, 1, Outcome.AllEatenSlowly, true)]
    [InlineData(TaskType.OneVsOneWinOnPoints, 1, Outcome.Duel, true)]
    [InlineData(TaskType.OneVsOneWinOnPoints, 1, Outcome.Lost, false)]
    [InlineData(TaskType.YouCannotBeAbsorbed, 1, Outcome.Lost, true)]
    [InlineData(TaskType.YouCannotBeAbsorbed, 1, Outcome.Eaten, false)]
    [InlineData(TaskType.WinningOnPoints, 1, Outcome.WonBossLevel, true)]
    [InlineData(TaskType.WinningOnPoints, 1, Outcome.BossEaten, false)]
    [InlineData(TaskType.AbsorbBoss, 1, Outcome.BossEaten, true)]
    [InlineData(TaskType.AbsorbBoss, 1, Outcome.WonBossLevel, false)]
    public void The_end_judges_each_rule_by_how_the_match_went(TaskType type, ushort goal, Outcome outcome, bool finished)
    {
        // Level 5 is the one the tracker marks as final in IsFinalLevelKey; level 2 gives 0 there.
        using var run = new TrackerRun(level: outcome is Outcome.WonBossLevel or Outcome.BossEaten ? (byte)5 : (byte)2);
        // The slot's booster is Speed and the worn skin is the task's; the player pressed Freeze.
        run.Set(1, type, 0, goal);
        run.Tracker.usableBustersOnGame.Add(Boosters.Freeze);
        // The WithoutBoosters row is the one case that reaches the end with no press recorded.
        if (type == TaskType.WithoutBoosters) run.Tracker.usableBustersOnGame.Clear();
        run.Eat();
        LocalInformation.scores[run.Player] = outcome == Outcome.FirstPlace ? 100 : 0;
        LocalInformation.scores[run.Rival] = 50;
        // The scores become 60, 50 and 0, so the player is third: a rating goal of 3 is met and a
        // goal of 2 is not.
        if (outcome == Outcome.Third) LocalInformation.scores[new GameObject("Other")] = 60;
        if (outcome is Outcome.WonBossLevel or Outcome.WonOnLevelTwo or Outcome.BossEaten) ApplicationController.isWin = true;
        // A share of 99 percent is enough to count as everything eaten; it need not be 100.
        if (outcome is Outcome.AllEatenQuickly or Outcome.AllEatenSlowly) LocalInformation.percent = 99f;
        // The time goal is 40 seconds, so 10 meets it and 42 misses it.
        run.Host.Seconds(outcome == Outcome.AllEatenSlowly ? 42f : 10f);
        // The constructor enters the player and one rival. This third entry is all that separates
        // Lost from Duel, so the one-against-one rule depends on how many holes enemiesKills
        // lists.
        if (outcome != Outcome.Duel) LocalInformation.enemiesKills[new GameObject("Third")] = 0;
        if (outcome == Outcome.Eaten) PlayerPrefs.SetInt(Enemy.IAmAliveKey, 0);
        // Both boss outcomes are wins on level 5. With this mark the win counts as eating the
        // boss, without it as a win on points.
        if (outcome == Outcome.BossEaten) PlayerPrefs.SetInt(GameTaskController.BossKilledKey, 1);

        run.End();

        Assert.Equal(finished, run.Slot(1).IsFinishedTask);
        Assert.Equal(run.Level == 5 ? 1 : 0, PlayerPrefs.GetInt(GameTaskController.IsFinalLevelKey, -1));
        // The end sets the slot's kill base to 0 whatever the task type, and the next line checks
        // that the presses are dropped too, so neither reaches the following match.
        Assert.Equal(0, PlayerPrefs.GetInt(GameTaskController.LastEnemyKillsKey + "1", -1));
        Assert.Empty(run.Tracker.usableBustersOnGame);
    }

    /// <summary>
    /// The kill count runs on through extra time and is not restarted, so the second end must give
    /// 3 + 2 = 5. Adding both kills to the 4 of the first end would give 6.
    /// </summary>
    [Fact]
    public void After_extra_time_a_kill_task_ends_at_its_earlier_progress_plus_the_match_kills()
    {
        using var run = new TrackerRun();
        run.Set(0, TaskType.AbsorbEnemies, 3, 9);
        run.Persist();
        run.Eat();
        LocalInformation.enemiesKills[run.Player] = 1;
        run.Eat();
        run.End();
        Assert.Equal(4, run.Slot(0).currentScoreTask);
        // The stored base is already cleared here, yet the second end still has to count from 3.
        Assert.Equal(0, PlayerPrefs.GetInt(GameTaskController.LastEnemyKillsKey + "0", -1));

        LocalInformation.enemiesKills[run.Player] = 2;
        run.Eat();
        run.End();

        Assert.Equal(5, run.Slot(0).currentScoreTask);
        // Reads the maps from storage again, so the result must have been saved and not just kept
        // in the record in memory.
        Assert.Equal(5, MapsDataLoader.ReadMaps(false)[0].GetLevel(run.Level).tasks[run.Played.playerLevelId[0]].currentScoreTask);
    }

    /// <summary>
    /// The alive mark is set to 0 once and not touched again. If the first End or the next Eat set
    /// it back, the second End would finish the task.
    /// </summary>
    [Fact]
    public void A_player_eaten_before_the_first_end_does_not_stay_alive_for_the_second()
    {
        using var run = new TrackerRun();
        run.Set(2, TaskType.YouCannotBeAbsorbed, 0, 1);
        run.Eat();
        PlayerPrefs.SetInt(Enemy.IAmAliveKey, 0);
        run.End();
        Assert.False(run.Slot(2).IsFinishedTask);

        run.Eat();
        run.End();

        Assert.False(run.Slot(2).IsFinishedTask);
    }

    /// <summary>
    /// None of the three tasks has any progress and nothing is eaten, so the finish comes from the
    /// tutorial end alone.
    /// </summary>
    [Fact]
    public void The_tutorial_end_finishes_every_task_and_they_read_finished_after_a_restart()
    {
        using var run = new TrackerRun(level: 0, tutorial: true);
        run.Set(0, TaskType.FirstPlace, 0, 1);
        run.Set(1, TaskType.AbsorbObjects, 0, 12, WhiteCow);
        run.Set(2, TaskType.AbsorbEnemies, 0, 3);
        // Stores the tasks unfinished, so the finished state read after the restart has to come
        // from what End saved.
        run.Persist();

        run.End();
        Assert.Equal(3, Extentions.GetStarsCount());

        run.Progress.Restart();
        // The restart needs the map content registered again before GetMap can build the level
        // from it and the saved progress.
        ProgressFixtures.RegisterOldBase(2, levels: 10);
        var level = MapsDataBase.GetMap(0).GetLevel(0);
        Assert.All(level.playerLevelId, p => Assert.True(level.tasks[p].IsFinishedTask));
        Assert.Equal(3, level.StarsCount());
    }

    /// <summary>
    /// The slot holds a task that an ordinary end finishes when no booster was pressed, so its
    /// staying open shows that isDzen stopped the judging.
    /// </summary>
    [Fact]
    public void In_the_zen_mode_the_end_judges_nothing()
    {
        using var run = new TrackerRun();
        run.Set(0, TaskType.WithoutBoosters, 0, 1);
        ApplicationController.isDzen = true;

        run.End();

        Assert.False(run.Slot(0).IsFinishedTask);
    }

    [Fact]
    public void The_tracker_reads_the_played_level_once_so_a_level_picked_meanwhile_is_not_judged()
    {
        using var run = new TrackerRun(level: 3);
        run.Set(0, TaskType.WithoutBoosters, 0, 1);
        // By the end of this call the tracker holds level 3, so the two keys written next, which
        // point at level 4, come too late to change what End judges.
        run.Eat();
        PlayerPrefs.SetInt(GameTaskController.LastPlayerLevelKey, 4);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, 4);

        run.End();

        Assert.True(run.Slot(0).IsFinishedTask);
        Assert.Equal(3, MapsDataBase.currentLevel);
    }
}
