/*
 * Covers launches on a data folder where a first game has already been played. Each test starts
 * from Returning, which hands back a second launch whose boot scene is made but has not run a
 * frame, so a test can still change the settings store or the start-up object before the routine
 * reads them. It then runs until the menu map loads and checks stored values, shared state,
 * timing, the log or the objects in the scene.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Startup;

/// <summary>Launches after the first game: no question, no tutorial, the menu map.</summary>
public sealed class LaterLaunchTests
{
    /// <summary>
    /// The optional action is applied at both launches, the first game as well as the one under
    /// test.
    /// </summary>
    private static BootRun Returning(Action<MainSettings>? tune = null) => BootRun.Returning(tune);

    [Fact]
    public void A_later_launch_asks_nothing_skips_the_tutorial_and_loads_the_menu_map()
    {
        using var run = Returning();

        Assert.Null(run.Question);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f), $"the menu map never loaded (scene {run.ActiveScene})");
        // One real second plus five game seconds, which at a time scale of 1 come to about six.
        Assert.InRange(Time.unscaledTime, 5.95f, 6.1f);

        foreach (var key in MainSettings.TutorialKeys) Assert.Equal(100, PlayerPrefs.GetInt(key));
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsFirstSpined));
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsSkippedAds));
        // The event list is emptied at each launch, so the first game's three events cannot show
        // up here.
        Assert.DoesNotContain(run.analytics, e => e.name == "MeetInfo");
        // Stocks stay what the first launch made them.
        Assert.Equal(5, PlayerPrefs.GetInt("Autoplay"));
        Assert.Contains(run.analytics, e => e.name == "SceneLoaded" && Equals(e.values.Single().Value, "Scenes/Map"));
    }

    [Fact]
    public void The_menu_maps_Play_button_takes_presses_once_the_screen_is_clear_and_the_pregame_Play_starts_the_match_through_the_fader()
    {
        using var run = Returning();
        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));
        // Looked up right after the scene loads, while the button still refuses presses; the next
        // wait allows up to 3 seconds for it to accept them.
        var play = (RectTransform)GameObject.Find(Sinkhole.Content.MenuMapScene.PlayName)!.transform;
        var button = play.gameObject.GetComponent<Button>()!;
        Assert.False(button.IsInteractable(), "Play took presses while the fader was not listening");

        Assert.True(run.Host.RunUntil(button.IsInteractable, 3f));
        run.Host.Click(play);
        var form = GameObject.Find(Sinkhole.Content.PregameForm.FormName)!;
        Assert.True(form.activeInHierarchy, "Play did not open the pregame form");
        // Half a second without a scene change shows that the map's own Play only opens the form.
        run.Host.Seconds(0.5f);
        Assert.Equal(MainSettings.MenuMapScene, SceneManager.GetActiveScene().buildIndex);
        // Found by its path under the form, so that the press lands on the form's Play and not on
        // the map's.
        run.Host.Click((RectTransform)form.transform.Find(Sinkhole.Content.PregameForm.PanelName + "/" + Sinkhole.Content.PregameForm.PlayName)!);
        var pressed = Time.unscaledTime;

        Assert.True(run.RunUntilScene(BootRun.FarmScene, 2f), "Play did not start the match");
        Assert.InRange(Time.unscaledTime - pressed, 0.6f, 0.7f);
        Assert.Equal(MainSettings.MenuMapScene, ApplicationController.prevSceneIndex);
        Assert.Equal(BootRun.FarmScene, ApplicationController.sceneIndex);
    }

    [Fact]
    public void The_level_picked_for_the_next_match_becomes_the_last_played_one()
    {
        using var run = Returning();
        // Written after the launch but before its first frame, so the start-up still finds them.
        PlayerPrefs.SetInt("LastPlay", 1);
        PlayerPrefs.SetInt("SelectedPlayerMap", 0);
        PlayerPrefs.SetInt("SelectedPlayerLevel", 4);

        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));

        Assert.Equal(0, PlayerPrefs.GetInt("LastPlayerMap", -1));
        Assert.Equal(4, PlayerPrefs.GetInt("LastPlayerLevel", -1));
        // Map and level indexes start at 0 while the global position starts at 1, so level 4 of
        // map 0 is position 5.
        Assert.Equal(5, MapsDataBase.globalPlayerPosition);
        Assert.Equal(MapsDataBase.GetMap(0).GetLevel(4).gameModes, ApplicationController.gameController?.modeContainer?.mode);
    }

    /// <summary>
    /// Each row damages one stored value: an unknown location name, a map index out of range, or a
    /// level index out of range.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", 0, 0)]
    [InlineData("Farm", 200, 0)]
    [InlineData("Farm", 0, 99)]
    public void Damaged_stored_places_fall_back_to_the_first_level_and_the_game_still_starts(string location, int map, int level)
    {
        using var run = Returning();
        PlayerPrefs.SetString(PlayerPrefsController.CurrentLocation, location);
        PlayerPrefs.SetInt("LastPlayerMap", map);
        PlayerPrefs.SetInt("LastPlayerLevel", level);

        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));

        Assert.Equal(Locations.Farm, ApplicationController.currentLocation);
        Assert.Equal(1, MapsDataBase.globalPlayerPosition);
        // The fallback must also leave a warning in the log, so a damaged store does not go
        // unnoticed.
        Assert.Contains(run.log, l => l.level == LogLevel.Warning && l.text.StartsWith("Start-up:", StringComparison.Ordinal));
    }

    [Fact]
    public void An_editor_goal_replaces_the_task_refresh_goal_and_says_so()
    {
        // The field is set once the boot scene is made and before the component starts, which is
        // how a value set in the editor would reach it.
        using var run = Returning(settings => settings.goalResetTasks = 3);

        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));

        Assert.Equal(3, ApplicationController.goalResetTasks);
        Assert.Contains(run.log, l => l.level == LogLevel.Error && l.text == "TEST Restet tasks count");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_switch_decides_whether_the_log_stays_on_and_the_console_shows(bool debug)
    {
        using var run = Returning(settings => settings.isEnableDebug = debug);
        // Kept from the boot scene, because the check comes after the menu map has replaced it.
        var console = run.settings!.debugConsole!;

        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));

        Assert.Equal(debug, Log.enabled);
        Assert.Equal(debug, console.activeInHierarchy);
    }

    [Fact]
    public void The_watchdog_loads_the_boot_scene_again_when_the_start_up_never_leaves_it()
    {
        using var run = Returning();
        // A start-up that never gets to its last step: its routine goes with its object.
        EngineObject.Destroy(run.settings!.gameObject);

        // Together the two waits place the reload between 19.5 and 20.5 seconds after the launch:
        // nothing yet at the first check, a new start-up object at the second.
        run.Host.Seconds(19.5f);
        Assert.Null(EngineObject.FindObjectOfType<MainSettings>());
        run.Host.Seconds(1f);

        Assert.NotNull(EngineObject.FindObjectOfType<MainSettings>());
        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f));
        // The boot scene has now been made twice in this run, yet only one loader may remain.
        Assert.Single(EngineObject.FindObjectsOfType<ScenesLoader>());
    }

    /// <summary>
    /// 0.9 of 28 is 25.2, which rounds to 25 and stays. 0.9 of 25 is 22.5, which rounds to 22 and
    /// drops to 20. 0.5 of 5 is 2.5, which rounds to 2 and drops to 0.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 28, 25)]
    [InlineData(0.9f, 30, 25)]
    [InlineData(0.9f, 25, 20)]
    [InlineData(0.9f, 420, 375)]
    [InlineData(0.5f, 5, 0)]
    [InlineData(0f, 420, 0)]
    public void The_task_refresh_goal_rounds_half_to_even_and_down_to_a_multiple_of_5(float koef, int tasks, int goal) =>
        Assert.Equal(goal, MainSettings.ResetTasksGoal(koef, tasks));
}
