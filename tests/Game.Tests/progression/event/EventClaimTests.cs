/*
 * Plays claims through the real event menu that EventMenuRun builds, and compares the task object,
 * the stored state and the labels on screen. Each test puts tasks into a chosen state, saves them,
 * then opens or redraws the menu and presses the claim button by its path. The event type decides
 * what a claim pays: a bauble in the box, or coins for a money event.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using TimeEvents;
using TaskStatus = TimeEvents.TaskStatus;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>The event's task list: what a row shows, and a claim moving its task on and filling the box.</summary>
public sealed class EventClaimTests
{
    /// <summary>
    /// The path is relative to the canvas root, where Find starts; rows are numbered from 0 in task
    /// order.
    /// </summary>
    private const string FirstRow = EventMenuTemplate.MenuName + "/Panel/TaskForm/" + EventTaskFormTemplate.RowName + "0";

    /// <summary>
    /// Level 0 moves on to level 1 and shows that level's empty score, 0/15. Level 3 is the last:
    /// the level stays 3, the score stays 60/60 and the task becomes disabled.
    /// </summary>
    [Theory]
    [InlineData(0, "0/15", TaskStatus.enabled, 1)]
    [InlineData(3, "60/60", TaskStatus.disabled, 3)]
    public void A_claim_moves_the_task_to_its_next_level_or_ends_it_and_puts_a_bauble_in_the_box(int level, string score, TaskStatus after, int levelAfter)
    {
        using var run = new EventMenuRun();
        // Tasks asks EventAssets again on each read, so this edit and the SaveData below rely on
        // getting the same object back.
        var task = run.Tasks.tasks[0];
        EventFixtures.Put(task, TaskStatus.complated, level, EventAssets.Targets[level]);
        run.Tasks.SaveData();
        run.OpenMenu();
        Assert.Equal($"{EventAssets.Targets[level]}/{EventAssets.Targets[level]}", run.Find(FirstRow + "/Track/Score").GetComponent<Label>()!.text);

        run.Press(FirstRow + "/" + EventTaskFormTemplate.ClaimName);

        Assert.Equal((after, levelAfter), (task.currentType, task.level));
        // The box starts at 0 because EventMenuRun was given no items, so 1 means exactly one
        // bauble was added.
        Assert.Equal(1, PlayerPrefs.GetInt(ItemsBox.ItemsKey));
        // The stored state holds the status as its number, hence the cast; this shows that the
        // claim saved without a call from the test.
        Assert.Contains($"fin=\"{(int)after}\" lvl=\"{levelAfter}\"", PlayerPrefs.GetString(EventTasksBase._prefKey));
        Assert.Equal(score, run.Find(FirstRow + "/Track/Score").GetComponent<Label>()!.text);
        Assert.False(run.Find(FirstRow + "/" + EventTaskFormTemplate.ClaimName).activeSelf);
        var name = run.Find(FirstRow + "/Name").GetComponent<Label>()!;
        Assert.Equal(after == TaskStatus.disabled ? TaskUiButton.Faded : TaskUiButton.Active, name.color);
        Assert.Equal(after == TaskStatus.disabled ? "Eat 60 Santas" : "Eat 15 Santas", name.text);
        Assert.Equal(after == TaskStatus.disabled, run.Find(FirstRow + "/Done").activeSelf);
        // The box in the list now shows a bauble waiting.
        Assert.True(run.Find(EventMenuTemplate.MenuName + "/Panel/TaskForm/" + EventTaskFormTemplate.BoxName + "/Waiting").activeSelf);
    }

    [Fact]
    public void A_money_events_claim_pays_the_level_just_finished_before_the_task_moves_on()
    {
        using var run = new EventMenuRun();
        // The type is switched before the menu opens, so the menu is built up for a money event
        // from its first showing.
        run.Tasks.currentType = EventType.MoneyEvent;
        EventFixtures.Put(run.Tasks.tasks[0], TaskStatus.complated, 1, EventAssets.Targets[1]);
        run.Tasks.SaveData();
        run.OpenMenu();
        var claim = run.Find(FirstRow + "/" + EventTaskFormTemplate.ClaimName).GetComponent<ClaimTaskHoins>()!;

        run.Press(FirstRow + "/" + EventTaskFormTemplate.ClaimName);

        // The reward belongs to level 1, the level finished, although the task is at level 2 by
        // now. Reading the reward after the move would give Rewards[2].
        Assert.Equal(EventAssets.Rewards[1], claim.hoinsCount);
        Assert.Equal(EventAssets.Rewards[1], claim.shownCard!.GetComponentInChildren<BonusAddHoins>(true)!.count);
        Assert.Equal(2, run.Tasks.tasks[0].level);
        // A money event pays in coins only, so the box stays empty.
        Assert.Equal(0, PlayerPrefs.GetInt(ItemsBox.ItemsKey));
        // A late second press finds the task in progress again and pays nothing more.
        claim.hoinsCount = 0;
        claim.EventTaskReward();
        Assert.Equal(0, claim.hoinsCount);
    }

    [Fact]
    public void The_menu_button_shows_the_leader_and_tells_when_a_claim_waits()
    {
        using var run = new EventMenuRun();
        EventFixtures.Put(run.Tasks.tasks[1], TaskStatus.enabled, 0, 3);
        EventFixtures.Put(run.Tasks.tasks[2], TaskStatus.complated, 0, 5);
        run.Tasks.SaveData();
        var button = run.Find("Menu/" + EventMenuTemplate.HolderName + "/" + EventMenuTemplate.ButtonName);
        var shows = button.GetComponent<OpenGameEventsMenuButton>()!;

        // The button was already drawn when the run was built, before these tasks were changed, so
        // it has to be redrawn by hand.
        shows.DisplayPreviewProgress();

        Assert.Equal("5/5", button.transform.Find("Track/Progress")!.GetComponent<Label>()!.text);
        Assert.True(button.transform.Find("Reward")!.gameObject.activeSelf);
        // At 5/5 the fill has its whole width; the comparison allows for rounding after three
        // decimals.
        Assert.Equal(OpenGameEventsMenuButton.FillWidth, button.transform.Find("Track/Fill")!.GetComponent<RectTransform>()!.sizeDelta.X, 3);
        Assert.Same(run.Tasks.tasks[2].ico, button.transform.Find("Icon")!.GetComponent<Image>()!.sprite);

        run.OpenMenu();
        // Claiming sends this task on to its next level with an empty score, so it is far from its
        // target, while the task in row 1 lacks only 2 of 5 and takes the lead.
        run.Press(EventMenuTemplate.MenuName + "/Panel/TaskForm/" + EventTaskFormTemplate.RowName + "2/" + EventTaskFormTemplate.ClaimName);

        // The claim redrew the button: the snowmen lead now, 3 of 5, and nothing waits.
        Assert.Equal("3/5", button.transform.Find("Track/Progress")!.GetComponent<Label>()!.text);
        Assert.False(button.transform.Find("Reward")!.gameObject.activeSelf);
    }
}
