/*
 * Checks the rules shared by the tutorials: which may start, how they move through their stages,
 * and how they end, are skipped or are disabled. Each has a stored key, where 0 means still to do,
 * 99 disabled and 100 done, and the key MAIN_MENU_TWO also decides whether others may start. Most
 * tests build a TutorialFixture for the overlay, add a tutorial with plain stages and let time
 * pass so that the stage delays run out. Stages are moved on by NextStage or through a
 * TutorialDistance component, which stands on the buttons.
 */
using Sinkhole.Engine;
using Tutorial;
using static Tutorial.MainTutorial.PrefsNames;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

public sealed class TutorialFlowTests
{
    /// <summary>
    /// Lets a row name a tutorial type, which the switch turns into the matching generic call. It
    /// is public because the public test method takes it as a parameter.
    /// </summary>
    public enum Screen { Aftergame, MenuTwo, Menu, Rulette }

    /// <summary>
    /// The result form's tutorial starts whatever the key holds. The first menu tutorial needs 0,
    /// while the second one and the roulette's need it to be past, and 99 serves them as well as
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, Screen.Aftergame, true)]
    [InlineData(0, Screen.MenuTwo, true)]
    [InlineData(0, Screen.Menu, false)]
    [InlineData(0, Screen.Rulette, false)]
    [InlineData(99, Screen.Aftergame, true)]
    [InlineData(99, Screen.MenuTwo, false)]
    [InlineData(99, Screen.Menu, true)]
    [InlineData(99, Screen.Rulette, true)]
    [InlineData(100, Screen.Aftergame, true)]
    [InlineData(100, Screen.MenuTwo, false)]
    [InlineData(100, Screen.Menu, true)]
    [InlineData(100, Screen.Rulette, true)]
    public void Which_tutorial_a_screen_starts_follows_the_first_menu_tutorials_key(int menuTwo, Screen screen, bool starts)
    {
        using var game = new GameTestHost(registerContent: true);
        TutorialFixture.SetKey(MAIN_MENU_TWO, menuTwo);
        var fixture = new TutorialFixture();
        MainTutorial tutorial = screen switch
        {
            Screen.Aftergame => TutorialFixture.Tutorial<TutorialAftergame>(2),
            Screen.MenuTwo => TutorialFixture.Tutorial<TutorialMenuTwo>(2),
            Screen.Menu => TutorialFixture.Tutorial<TutorialMenu>(2),
            _ => TutorialFixture.Tutorial<TutorialRulette>(2),
        };
        // Far longer than the stages' delay of 0.1 seconds, so a tutorial still inactive now has
        // been refused and is not merely late.
        game.Host.Seconds(1f);

        Assert.Equal(starts, tutorial.isActive);
        Assert.Equal(starts, fixture.overlayShown);
        // Stage 0 has the fade style 0, so its highlight is the overlay's first child.
        if (starts) Assert.True(fixture.overlay.transform.GetChild(0).gameObject.activeSelf, "the first stage's highlight is not shown");
    }

    [Fact]
    public void A_menu_tutorial_kept_back_by_a_shown_panel_waits_until_it_is_shown_again()
    {
        using var game = new GameTestHost(registerContent: true);
        TutorialFixture.SetKey(MAIN_MENU_TWO, 100);
        var fixture = new TutorialFixture();
        var panel = new GameObject("Roulette");
        var tutorial = TutorialFixture.Tutorial<TutorialMenu>(2, show: false);
        // The null entry checks that an unset slot in the list is passed over and the panel behind
        // it still counts.
        tutorial._overlayObjects = [null, panel];
        tutorial.gameObject.SetActive(true);
        game.Host.Seconds(1f);
        Assert.False(tutorial.isActive);

        panel.SetActive(false);
        game.Host.Seconds(1f);
        // Hiding the panel is not enough: the condition is not looked at again while the
        // tutorial's object simply stays active.
        Assert.False(tutorial.isActive);
        Assert.False(fixture.overlayShown);

        // Turning the object off and on makes it check again, now with the panel hidden.
        tutorial.gameObject.SetActive(false);
        tutorial.gameObject.SetActive(true);
        game.Host.Seconds(1f);
        Assert.True(tutorial.isActive);
    }

    [Fact]
    public void Stages_running_out_mark_the_tutorial_done_and_take_the_overlay_down()
    {
        using var game = new GameTestHost(registerContent: true);
        var fixture = new TutorialFixture();
        var tutorial = TutorialFixture.Tutorial<TutorialAftergame>(2);
        var next = new GameObject("Next").AddComponent<TutorialDistance>();
        game.Host.Seconds(0.5f);
        next.TutorialNextStage();
        game.Host.Seconds(0.5f);
        Assert.True(tutorial.isActive);
        // The second and last stage is showing, and the key still counts as to do; it changes only
        // when the stages run out.
        Assert.True(MainTutorial.CheckPrefs(AFTERGAME));

        next.TutorialNextStage();
        game.Host.Seconds(0.5f);
        Assert.Equal(100, TutorialFixture.Key(AFTERGAME));
        Assert.False(tutorial.isActive);
        Assert.False(fixture.overlayShown);
        // The fixture's camera and overlay are built once, so destroying them would leave a later
        // tutorial nothing to show itself on.
        Assert.True(fixture.camera.IsAlive && fixture.overlay.IsAlive, "hiding must keep the overlay for the next tutorial");
    }

    /// <summary>
    /// With the menu's first tutorial still to do, the seventh stage follows. With 99 or 100 the
    /// tutorial ends there and is marked done.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99, false)]
    [InlineData(100, false)]
    public void The_result_forms_tutorial_stops_on_leaving_its_sixth_stage_once_the_menus_first_is_no_longer_to_do(int menuTwo, bool goesOn)
    {
        using var game = new GameTestHost(registerContent: true);
        TutorialFixture.SetKey(MAIN_MENU_TWO, menuTwo);
        _ = new TutorialFixture();
        // Eight stages leave two after the sixth, so an end at that point cannot come from the
        // stages running out.
        var tutorial = TutorialFixture.Tutorial<TutorialAftergame>(8);
        game.Host.Seconds(0.5f);
        // Five moves from stage 0 reach index 5, the sixth stage.
        for (var stage = 0; stage < 5; stage++)
        {
            tutorial.NextStage();
            game.Host.Seconds(0.5f);
        }
        Assert.True(tutorial.isActive);

        tutorial.NextStage();
        game.Host.Seconds(0.5f);
        Assert.Equal(goesOn, tutorial.isActive);
        // The 0 also stands for a key never written, so the row that goes on just proves that the
        // tutorial is not marked done.
        Assert.Equal(goesOn ? 0 : 100, PlayerPrefs.GetInt("AFTERGAME"));
    }

    [Fact]
    public void Skip_marks_every_tutorial_done_and_the_first_spin_spent_with_no_tutorial_active()
    {
        using var game = new GameTestHost(registerContent: true);
        // Starts at 99 to show that Skip overwrites a disabled key as well.
        TutorialFixture.SetKey(RULETTE, 99);
        // There is no overlay and no tutorial in this test, so Skip has to write the keys without
        // finding either.
        new GameObject("Skip").AddComponent<TutorialDistance>().SkipTutorial();

        Assert.All(new[] { "AFTERGAME", "MAIN_MENU", "RULETTE", "MAIN_MENU_TWO" }, key => Assert.Equal(100, PlayerPrefs.GetInt(key, -1)));
        Assert.True(PlayerPrefs.HasKey("IsFirstSpined"));
    }

    [Fact]
    public void Skip_on_the_panel_hides_the_tutorial_showing()
    {
        using var game = new GameTestHost(registerContent: true);
        var fixture = new TutorialFixture();
        var tutorial = TutorialFixture.Tutorial<TutorialMenuTwo>(3);
        game.Host.Seconds(1f);
        Assert.True(tutorial.isActive);

        new GameObject("Skip").AddComponent<TutorialDistance>().SkipTutorial();
        game.Host.Seconds(0.5f);
        Assert.False(tutorial.isActive);
        Assert.False(fixture.overlayShown);
        Assert.Equal(100, PlayerPrefs.GetInt("MAIN_MENU_TWO"));
    }

    [Fact]
    public void A_disabler_turns_its_tutorials_off_and_leaves_the_others()
    {
        using var game = new GameTestHost(registerContent: true);
        var disabler = new GameObject("Disabler").AddComponent<Disabler>();
        disabler.prefsNames = [MAIN_MENU, RULETTE];
        disabler.Disable();

        Assert.Equal(99, PlayerPrefs.GetInt("MAIN_MENU"));
        Assert.Equal(99, PlayerPrefs.GetInt("RULETTE"));
        // A tutorial outside the list does not even get a key.
        Assert.False(PlayerPrefs.HasKey("AFTERGAME"));
        // 99 is enough for CheckPrefs to say there is nothing left to do.
        Assert.False(MainTutorial.CheckPrefs(MAIN_MENU));
    }

    [Fact]
    public void A_second_tutorial_of_the_same_visit_finds_the_overlay_and_shows_its_first_stage()
    {
        using var game = new GameTestHost(registerContent: true);
        var fixture = new TutorialFixture();
        var first = TutorialFixture.Tutorial<TutorialMenuTwo>(1);
        game.Host.Seconds(1f);
        Assert.True(first.isActive);
        // Its single stage runs out here, which marks MAIN_MENU_TWO done; the roulette's tutorial
        // below could not start otherwise.
        first.NextStage();
        game.Host.Seconds(0.2f);
        Assert.False(fixture.overlayShown);

        var second = TutorialFixture.Tutorial<TutorialRulette>(2);
        game.Host.Seconds(0.5f);
        Assert.True(second.isActive);
        Assert.True(fixture.overlayShown);
        // The first tutorial has hidden the overlay, so the second must switch the highlight and
        // the arrow on again as well as the overlay itself.
        Assert.True(fixture.overlay.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(fixture.overlay.transform.GetChild(MainTutorial.ArrowChild).gameObject.activeSelf);
    }

    [Fact]
    public void Next_pressed_twice_while_a_stage_waits_moves_on_one_stage()
    {
        using var game = new GameTestHost(registerContent: true);
        _ = new TutorialFixture();
        // The delay of one second leaves time to press again while the next stage is still
        // waiting.
        var tutorial = TutorialFixture.Tutorial<TutorialAftergame>(4, wait: 1f);
        var next = new GameObject("Next").AddComponent<TutorialDistance>();
        game.Host.Seconds(1.5f);
        Assert.True(tutorial.isActive);

        next.TutorialNextStage();
        game.Host.Seconds(0.2f);
        // The first press began the move to stage 1, and 0.2 seconds later that stage still waits.
        // These two presses are dropped, so the index ends at 1 and not at 3.
        next.TutorialNextStage();
        next.TutorialNextStage();
        game.Host.Seconds(2f);
        Assert.Equal(1, tutorial._currentStage);
        Assert.True(tutorial.isActive);
    }

    [Fact]
    public void A_press_of_a_control_moves_on_only_a_stage_that_waits_for_that_press()
    {
        using var game = new GameTestHost(registerContent: true);
        _ = new TutorialFixture();
        var tutorial = TutorialFixture.Tutorial<TutorialAftergame>(3, show: false);
        // Set while the object is still hidden, so the stages are complete before the tutorial
        // starts.
        tutorial._positions[1].byClick = true;
        tutorial.gameObject.SetActive(true);
        var control = new GameObject("Control").AddComponent<TutorialDistance>();
        // Marks the press as coming from a highlighted control and not from Next.
        control.fromControl = true;
        game.Host.Seconds(0.5f);

        control.TutorialNextStage();
        game.Host.Seconds(0.5f);
        // Stage 0 is not a byClick stage, so the control's press is ignored.
        Assert.Equal(0, tutorial._currentStage);

        // Called directly, this moves on without asking where the press came from and reaches
        // stage 1, the byClick stage. The control's press then counts and leads to stage 2.
        tutorial.NextStage();
        game.Host.Seconds(0.5f);
        control.TutorialNextStage();
        game.Host.Seconds(0.5f);
        Assert.Equal(2, tutorial._currentStage);
    }
}
