/*
 * Exercises EventTasksBase without any menu: SaveData and LoadData against PlayerPrefs, CheckTasks
 * for eaten objects, and the leader queries the menu button relies on. The tasks come from
 * EventFixtures with small targets, so the results can be worked out by hand. Round trips use a
 * second, fresh set of tasks, because the first still holds its values in memory and would prove
 * nothing about the store.
 */
using Sinkhole.Engine;
using TimeEvents;
using Kind = TimeEvents.EventGameObject.EventObjectType;
using TaskStatus = TimeEvents.TaskStatus;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>The event's task state in the settings store, the counting of eaten event objects and the leader task.</summary>
public sealed class EventTasksStateTests
{
    /// <summary>
    /// In each element fin is the status number, lvl the level and cur the score on that level. The
    /// element name carries the task's index, so the order of tasks is part of the format.
    /// </summary>
    private const string Golden = """
        <root>
          <t_0 fin="1" lvl="1" cur="6" />
          <t_1 fin="0" lvl="0" cur="2" />
        </root>
        """;

    [Fact]
    public void The_state_is_written_as_indented_xml_and_read_back_into_fresh_tasks()
    {
        using var game = new GameTestHost();
        var tasks = EventFixtures.TwoTasks();
        EventFixtures.Put(tasks.tasks[0], TaskStatus.complated, 1, 6);
        EventFixtures.Put(tasks.tasks[1], TaskStatus.enabled, 0, 2);

        tasks.SaveData();

        // Line endings are normalised because the literal takes those of the source file, while
        // the stored text uses "\n".
        Assert.Equal(Golden.ReplaceLineEndings("\n"), PlayerPrefs.GetString(EventTasksBase._prefKey));
        var fresh = EventFixtures.TwoTasks();
        fresh.LoadData();
        Assert.Equal((TaskStatus.complated, 1, 6), State(fresh.tasks[0]));
        Assert.Equal((TaskStatus.enabled, 0, 2), State(fresh.tasks[1]));
    }

    [Fact]
    public void The_first_load_drops_the_older_events_state_and_writes_the_assets()
    {
        using var game = new GameTestHost();
        // The old state names a finished task at level 3 with score 9; none of it may show up in
        // the new state.
        PlayerPrefs.SetString(EventTasksBase._oldPrefKey, "<root><t_0 fin=\"2\" lvl=\"3\" cur=\"9\" /></root>");
        var tasks = EventFixtures.TwoTasks();

        tasks.LoadData();

        Assert.False(PlayerPrefs.HasKey(EventTasksBase._oldPrefKey));
        Assert.Equal(tasks.StateText(), PlayerPrefs.GetString(EventTasksBase._prefKey));
        Assert.Contains("<t_1 fin=\"0\" lvl=\"0\" cur=\"0\" />", PlayerPrefs.GetString(EventTasksBase._prefKey));
    }

    /// <summary>
    /// The rows in turn: no XML, one task too few, one too many, an unknown status 7, level 5 where
    /// only two levels exist, and a score that is no number.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<root><t_0 fin=\"1\" lvl=\"0\" cur=\"1\" /></root>")]
    [InlineData("<root><t_0 fin=\"1\" lvl=\"0\" cur=\"1\" /><t_1 fin=\"0\" lvl=\"0\" cur=\"1\" /><t_2 fin=\"0\" lvl=\"0\" cur=\"0\" /></root>")]
    [InlineData("<root><t_0 fin=\"7\" lvl=\"0\" cur=\"1\" /><t_1 fin=\"0\" lvl=\"0\" cur=\"1\" /></root>")]
    [InlineData("<root><t_0 fin=\"1\" lvl=\"5\" cur=\"1\" /><t_1 fin=\"0\" lvl=\"0\" cur=\"1\" /></root>")]
    [InlineData("<root><t_0 fin=\"1\" lvl=\"0\" cur=\"x\" /><t_1 fin=\"0\" lvl=\"0\" cur=\"1\" /></root>")]
    public void A_damaged_or_foreign_state_is_rebuilt_from_the_asset(string stored)
    {
        using var game = new GameTestHost();
        PlayerPrefs.SetString(EventTasksBase._prefKey, stored);
        var tasks = EventFixtures.TwoTasks();

        tasks.LoadData();

        // The rebuild is all or nothing: several rows hold a valid t_1 with score 1, and that too
        // must come back as 0.
        Assert.All(tasks.tasks, t => Assert.Equal((TaskStatus.enabled, 0, 0), State(t)));
        Assert.Equal(tasks.StateText(), PlayerPrefs.GetString(EventTasksBase._prefKey));
    }

    [Fact]
    public void An_eaten_event_object_counts_once_for_the_first_task_in_progress_of_its_kind_and_is_saved()
    {
        using var game = new GameTestHost();
        // Two Santa tasks with a snowman between them show that an object is matched by kind and
        // passes over a full task.
        var tasks = EventFixtures.Tasks(EventType.ExtendedEvent, (Kind.santa, [2, 5]), (Kind.snowman, [3]), (Kind.santa, [4]));

        // The first two Santas bring task 0 to 2 of 2, which makes it claimable but leaves it on
        // level 0. The third gives task 2 its 1 of 4, and the hat, having no task, changes
        // nothing.
        tasks.CheckTasks(EventFixtures.Eaten(Kind.santa));
        tasks.CheckTasks(EventFixtures.Eaten(Kind.santa));
        tasks.CheckTasks(EventFixtures.Eaten(Kind.santa));
        tasks.CheckTasks(EventFixtures.Eaten(Kind.santa_hat));

        // The first Santa task is full and waits for its claim; the third Santa went to the next Santa task.
        Assert.Equal((TaskStatus.complated, 0, 2), State(tasks.tasks[0]));
        Assert.Equal((TaskStatus.enabled, 0, 0), State(tasks.tasks[1]));
        Assert.Equal((TaskStatus.enabled, 0, 1), State(tasks.tasks[2]));
        // The test never calls SaveData, so the score read back here was stored by CheckTasks
        // itself.
        var fresh = EventFixtures.Tasks(EventType.ExtendedEvent, (Kind.santa, [2, 5]), (Kind.snowman, [3]), (Kind.santa, [4]));
        fresh.LoadData();
        Assert.Equal(State(tasks.tasks[2]), State(fresh.tasks[2]));
    }

    /// <summary>Each task as (status, level, score) with targets 3 and 4 on its current level.</summary>
    public static TheoryData<int[], int[], int, float> Leaders => new()
    {
        // statuses, scores -> leader, its percent
        { [0, 1], [1, 4], 1, 1f },
        { [0, 0], [1, 3], 1, 0.75f },
        { [0, 0], [2, 3], 0, 2f / 3f },
        { [2, 0], [3, 1], 1, 0.25f },
        { [2, 2], [3, 4], 0, 1f },
    };

    /// <summary>
    /// Nearness is counted in objects still missing, not in percent. With scores 2 of 3 and 3 of 4
    /// both lack one, so the earlier task leads with 2/3 although the other stands at 3/4. A
    /// disabled task is passed over while another is in progress; if both are disabled, the first
    /// leads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaders))]
    public void The_leader_is_a_claimable_task_else_the_one_nearest_its_target_the_earlier_on_a_tie(int[] statuses, int[] scores, int leader, float percent)
    {
        using var game = new GameTestHost();
        var tasks = EventFixtures.Tasks(EventType.ExtendedEvent, (Kind.santa, [3]), (Kind.snowman, [4]));
        for (var i = 0; i < 2; i++) EventFixtures.Put(tasks.tasks[i], (TaskStatus)statuses[i], 0, scores[i]);
        tasks.SaveData();

        Assert.Equal(leader, tasks.GetLeaderTask());
        Assert.Equal(percent, tasks.GetLeaderPercent(), 4);
        Assert.Equal(scores[leader], tasks.GetLeaderTaskProgress());
        Assert.Equal(leader == 0 ? 3 : 4, tasks.GetLeaderTaskMaxProgress());
        // Rewarded is true for a leader in either state other than in progress, so also in the
        // last row, where both tasks are disabled.
        Assert.Equal(statuses[leader] != 0, tasks.GetLeaderTaskRewarded());
    }

    [Fact]
    public void No_task_leads_to_the_first_and_a_level_without_target_reads_as_none_done()
    {
        using var game = new GameTestHost();
        // With an empty list the leader is still index 0, so a caller can't take that index as
        // proof that a task exists.
        var none = EventFixtures.Tasks(EventType.ExtendedEvent);
        Assert.Equal(0, none.GetLeaderTask());
        Assert.Equal(0f, none.GetLeaderPercent());
        // A target of 0 has to give 0 rather than the result of a division by zero.
        Assert.Equal(0f, new EventTask(2).GetPercent());
    }

    /// <summary>
    /// The score is that of the task's current level only; scores of other levels are not compared.
    /// </summary>
    private static (TaskStatus, int, int) State(EventTask task) => (task.currentType, task.level, task.GetLevelParams().currentScore);
}
