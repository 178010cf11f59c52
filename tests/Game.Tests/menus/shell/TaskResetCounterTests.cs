/*
 * Spreads a number of stars over the first map's levels, then activates a label and a marker and
 * checks what their components read from the stars and the goal.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Shell;

/// <summary>The task-reset form's counter and the marker on its button.</summary>
public sealed class TaskResetCounterTests
{
    [Theory]
    [InlineData(7, "7/10", false)]
    [InlineData(10, "10/10", true)]
    public void The_reset_form_reads_completed_tasks_of_the_goal_and_the_marker_lights_at_the_goal(int completed, string text, bool lit)
    {
        using var fixture = new Sinkhole.Game.Tests.Menus.Map.LevelMapFixture(maps: 1, open: 1);
        // Gives at most 3 stars to a level: 7 becomes 3, 3, 1 and 10 becomes 3, 3, 3, 1. The loop
        // uses completed up, so later lines cannot rely on it.
        for (var l = 0; completed > 0; l++, completed -= 3) Sinkhole.Game.Tests.Menus.Map.LevelMapFixture.Stars(0, l, Math.Min(3, completed));
        ApplicationController.goalResetTasks = 10;
        var label = GameObject.CreateUi("Progress").AddComponent<Label>();
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<ShowStarsRestoreForm>();
        var marker = GameObject.CreateUi("Marker").AddComponent<Image>();
        // Starts unlit, so a lit marker must be the component's work.
        marker.enabled = false;
        marker.gameObject.SetActive(false);
        marker.gameObject.AddComponent<ResetShowWarningIco>();

        label.gameObject.SetActive(true);
        marker.gameObject.SetActive(true);

        Assert.Equal(text, label.text);
        Assert.Equal(lit, marker.enabled);
    }
}
