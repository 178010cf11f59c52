/*
 * Ends a Farm match at once and steps through the result form's tutorial, comparing the overlay's
 * opening and text panel with the control that each stage follows. Next moves the stages on until
 * the last, which the home button ends.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;
using Tutorial;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

/// <summary>The first result form's tutorial, on a Farm match played headless to its end.</summary>
public sealed class ResultFormTutorialTests
{
    [Fact]
    public void Every_stage_opens_round_its_control_and_home_ends_the_tutorial_before_it_leaves()
    {
        using var match = new FarmMatch(GameModes.Classic);
        match.SkipCountdown();
        Messenger.Broadcast(GameEvents.GameOver);
        var tutorial = EngineObject.FindObjectOfType<TutorialAftergame>()!;
        Assert.True(match.Host.RunUntil(() => tutorial.isActive, 5f), "the result form's tutorial never showed");
        var overlay = EngineObject.FindObjectOfType<TutorialCamera>()!.transform.GetChild(0);
        var next = overlay.Find(TutorialOverlayTemplate.PanelName + "/" + TutorialOverlayTemplate.NextName)!.GetComponent<Button>()!;

        for (var stage = 0; stage < tutorial._positions.Length; stage++)
        {
            // Each stage gets its own three seconds, and a failure names the stage that did not
            // show.
            Assert.True(match.Host.RunUntil(() => tutorial._currentStage == stage && tutorial.isActive && !tutorial.isWaiting, 3f), $"stage {stage} never showed");
            UiSystem.Current.Refresh();
            var position = tutorial._positions[stage];
            var target = position.follow!();
            // The control must be alive and visible before its centre is used below.
            Assert.True(target is { IsAlive: true, gameObject.activeInHierarchy: true }, $"stage {stage} finds nothing to highlight");
            var opening = ((RectTransform)overlay.GetChild((int)position.currentFadeStyle)).screenRect;
            Assert.True(opening.Contains(target.screenCenter), $"stage {stage}'s opening {opening} misses its control at {target.screenCenter}");
            var panel = ((RectTransform)overlay.GetChild(MainTutorial.PanelChild)).screenRect;
            Assert.False(panel.Overlaps(opening), $"stage {stage}'s panel {panel} covers its opening {opening}");
            Assert.Equal(!position.byClick, next.gameObject.activeInHierarchy);
            // A byClick stage gets no press here, so the loop reaches its end only if such a stage
            // comes last.
            if (!position.byClick) next.Press();
        }

        var home = LocalInformation.gameOver!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.HomeName);
        home.Press();
        // Checked with no frame in between, so the tutorial must be finished within the press
        // itself, before the scene changes.
        Assert.Equal(100, PlayerPrefs.GetInt("AFTERGAME"));
        Assert.False(tutorial.isActive);
        Assert.False(overlay.gameObject.activeInHierarchy);
    }
}
