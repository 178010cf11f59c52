/*
 * Walks one long visit to the menu map, in which three tutorials follow each other: two Next
 * presses, the roulette with its spin, collect and back buttons, then a level button that opens
 * the pregame panel. The order matters, because finishing one tutorial lets the next one show.
 * Each step waits with RunUntil for the tutorial to be active and done waiting before it presses
 * again, and a stored 100 marks a finished tutorial.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

/// <summary>The menu map of a new player, headless: its tutorials one after the other in one visit, moved on by Next and by the highlighted controls.</summary>
public sealed class MenuTutorialsTests
{
    [Fact]
    public void A_new_player_is_led_from_the_map_through_the_roulette_to_the_pregame_panel()
    {
        using var game = new GameTestHost(registerContent: true);
        MapsDataBase.Reset();
        SceneManager.Register(MenuMapScene.Definition());
        game.Host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        var canvas = GameObject.Find("MenuCanvas")!.transform;
        var overlay = EngineObject.FindObjectOfType<TutorialCamera>()!.transform.GetChild(0);
        var next = overlay.Find(TutorialOverlayTemplate.PanelName + "/" + TutorialOverlayTemplate.NextName)!.GetComponent<Button>()!;
        var first = EngineObject.FindObjectOfType<TutorialMenuTwo>()!;
        var second = EngineObject.FindObjectOfType<TutorialMenu>()!;

        Assert.True(game.Host.RunUntil(() => first.isActive, 3f), "the menu's first tutorial never showed");
        // Two presses lead from stage 0 to stage 2. Waiting for isWaiting to clear keeps the next
        // press from falling into the stage's delay.
        for (var stage = 1; stage < 3; stage++)
        {
            next.Press();
            Assert.True(game.Host.RunUntil(() => first.isActive && first._currentStage == stage && !first.isWaiting, 2f));
        }
        // With Next hidden, the roulette button is the way forward from this stage.
        Assert.False(next.gameObject.activeInHierarchy, "Next shows on a stage the roulette button moves on");

        canvas.Find(MenuRewardsTemplate.RouletteButtonName)!.GetComponent<Button>()!.Press();
        var roulette = canvas.Find(RouletteScreenTemplate.PanelName)!;
        var spinning = roulette.GetComponent<TutorialRulette>()!;
        // No frame has run since the press, so the press itself must have marked the tutorial done
        // and shown the roulette.
        Assert.Equal(100, PlayerPrefs.GetInt("MAIN_MENU_TWO"));
        Assert.True(roulette.gameObject.activeInHierarchy);
        Assert.True(game.Host.RunUntil(() => spinning.isActive, 2f), "the roulette's tutorial never showed");

        roulette.Find(RouletteScreenTemplate.SpinName)!.GetComponent<Button>()!.Press();
        var collect = roulette.Find(RouletteScreenTemplate.WonName + "/" + RewardFormTemplates.CollectName)!;
        // The long limit covers the spin, since the second stage may show only after the strip has
        // stopped and Collect is there.
        Assert.True(game.Host.RunUntil(() => spinning._currentStage == 1 && spinning.isActive && !spinning.isWaiting, 12f));
        Assert.True(collect.gameObject.activeInHierarchy, "the tutorial shows Collect before the strip has stopped");
        collect.GetComponent<Button>()!.Press();
        Assert.True(game.Host.RunUntil(() => spinning._currentStage == 2 && !spinning.isWaiting, 3f));
        roulette.Find(RouletteScreenTemplate.BackName)!.GetComponent<Button>()!.Press();
        Assert.Equal(100, PlayerPrefs.GetInt("RULETTE"));
        Assert.False(roulette.gameObject.activeInHierarchy);

        Assert.True(game.Host.RunUntil(() => second.isActive, 3f), "the menu's second tutorial never showed after the roulette");
        Assert.True(game.Host.RunUntil(() => !second.isWaiting, 2f));
        // Brings the layout up to date before the screen rectangles are read.
        UiSystem.Current.Refresh();
        var panel = ((RectTransform)overlay.GetChild(MainTutorial.PanelChild)).screenRect;
        // The stage's fade style, cast to a number, is the index of its opening among the
        // overlay's children.
        var skins = ((RectTransform)overlay.GetChild((int)second._positions[0].currentFadeStyle)).screenRect;
        // The roulette's tutorial used the same overlay and moved its panel, so this stage has to
        // place the panel anew.
        Assert.False(panel.Overlaps(skins), $"the panel {panel} covers the opening {skins} after the roulette's tutorial moved it");
        next.Press();
        Assert.True(game.Host.RunUntil(() => second._currentStage == 1 && second.isActive && !second.isWaiting, 2f));
        var opening = (RectTransform)overlay.GetChild((int)second._positions[1].currentFadeStyle);
        UiSystem.Current.Refresh();
        // Finds the button by what lies under the centre of the opening, as a tap would. This also
        // shows that the overlay lets the press through and that the opening is over a level.
        var level = UiSystem.Current.Raycast(opening.screenCenter)!.GetComponentInParent<Button>()!;
        level.Press();

        Assert.Equal(100, PlayerPrefs.GetInt("MAIN_MENU"));
        Assert.False(overlay.gameObject.activeInHierarchy);
        game.Host.Seconds(1f);
        Assert.True(GameObject.Find(PregameForm.FormName)!.activeInHierarchy, "the level's press did not open the pregame panel");
        Assert.True(EngineObject.FindObjectOfType<ClickHint>()!._isBounce, "the boosters in stock do not bounce");
    }
}
