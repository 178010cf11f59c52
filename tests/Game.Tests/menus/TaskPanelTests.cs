/*
 * Drives the task panel on the result, pause and pregame forms and checks what it draws, stores
 * and reports. A test first sets task records and level state through PanelRun, then makes the
 * form, since the panel draws from those records while the form is being shown. Button presses
 * follow, with host time run on so that redraws, fades, advertisements and scene loads can finish.
 * Results are read from the panel's objects, from PlayerPrefs, from the stored maps and from the
 * list of recent analytics events.
 */
using System.Numerics;
using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Menus;

public sealed class TaskPanelTests
{
    /// <summary>
    /// The coloured part of a bar is the first child of the bar object; its sprite and width carry
    /// the state and the progress.
    /// </summary>
    private static Image Fill(PreAftergameUIConnector panel, int slot) => panel.progressBar[slot]!.transform.GetChild(0).GetComponent<Image>()!;

    private static float Width(PreAftergameUIConnector panel, int slot) => Fill(panel, slot).rectTransform.sizeDelta.X;

    /// <summary>
    /// Folds two facts into one number: -1 when the star object is inactive, otherwise the alpha of
    /// its first child, so 1 is a fully lit star and 0.5 a dimmed one.
    /// </summary>
    private static float Star(PreAftergameUIConnector panel, int slot) =>
        panel.starTaskIco[slot]!.activeSelf ? panel.starTaskIco[slot]!.transform.GetChild(0).GetComponent<Image>()!.alpha : -1f;

    [Fact]
    public void Each_slot_shows_its_progress_bar_claim_or_claimed_mark_as_its_task_stands()
    {
        using var run = new PanelRun();
        // The three slots of one level are put into three different states, so a single drawing
        // shows that slots do not affect each other.
        PanelRun.Set(0, 3, 0, TaskType.AbsorbEnemies, 3, 10);
        PanelRun.Set(0, 3, 1, TaskType.AbsorbObjects, 5, 5);
        var over = PanelRun.Set(0, 3, 2, TaskType.MaximumHoleLevel, 25, 20, claimed: true);

        var panel = run.ResultForm(0, 3);

        // 3 of 10: a blue bar of 3.77 units a percent, the reward offered, the goal in the name.
        Assert.Equal("3/10", panel.progressTextTask[0]!.text);
        Assert.Equal(113.1f, Width(panel, 0), 3);
        Assert.Same(panel.blueProgressBar, Fill(panel, 0).sprite);
        Assert.True(panel.rewardObject[0]!.activeSelf);
        Assert.Equal(PanelRun.Slot(0, 3, 0).moneyReward.ToString(), panel.rewardTask[0]!.text);
        Assert.False(panel.claimObject[0]!.activeSelf);
        Assert.Equal("10", panel.nameTask[0]!.GetComponent<LocalizedParameters>()!.GetParameterValue("$"));
        Assert.Equal(PreAftergameUIConnector.LabelHeightWithBar, panel.nameTask[0]!.transform.localPosition.Y, 3);
        Assert.Equal(panel._activeTaskColor, panel.nameTask[0]!.color);

        // Finished and not claimed: the claim at 0.9 with the reward on it, a gold bar, no reward object.
        Assert.True(panel.claimObject[1]!.activeSelf);
        Assert.Equal(new Vector3(0.9f), panel.claimObject[1]!.transform.localScale);
        Assert.Equal(PanelRun.Slot(0, 3, 1).moneyReward.ToString(), panel.claimTask[1]!.text);
        Assert.Same(panel.goldProgressBar, Fill(panel, 1).sprite);
        Assert.False(panel.rewardObject[1]!.activeSelf);
        Assert.Equal(1f, Star(panel, 1));

        // Claimed, and past its goal: a full dark bar, the true values in the text, the record left as it was.
        Assert.False(panel.claimObject[2]!.activeSelf);
        Assert.True(panel.noneRewardObject[2]!.activeSelf);
        Assert.Same(panel.darkProgressBar, Fill(panel, 2).sprite);
        Assert.Equal(panel._unactiveTaskColor, panel.nameTask[2]!.color);
        // 25 of 20 is 125 percent, but the width stops at 100 percent: 100 × 3.77 = 377. Only the
        // drawing is limited, as the text and the record asserted below show.
        Assert.Equal(377f, Width(panel, 2), 3);
        Assert.Equal("25/20", panel.progressTextTask[2]!.text);
        Assert.Equal(25, over.currentScoreTask);
    }

    [Fact]
    public void A_task_without_a_bar_hides_it_and_centres_its_name()
    {
        using var run = new PanelRun();
        PanelRun.Set(0, 1, 0, TaskType.FirstPlace, 0, 1);

        var panel = run.ResultForm(0, 1);

        Assert.False(panel.progressBar[0]!.activeSelf);
        // With no bar beneath them, the name and the number sit at height 0 instead of
        // LabelHeightWithBar.
        Assert.Equal(0f, panel.nameTask[0]!.transform.localPosition.Y, 3);
        Assert.Equal(0f, panel.numTaskText[0]!.transform.localPosition.Y, 3);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_task_name_is_drawn_whole_on_one_line_of_a_slot(string language)
    {
        using var run = new PanelRun();
        PanelRun.Set(0, 1, 0, TaskType.AbsorbObjects, 0, 10);
        var name = run.ResultForm(0, 1).nameTask[0]!;
        // The texts come straight from the language's table on disk and are written into the label
        // by hand, so the language in use by the game is not switched.
        var table = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Localization", language + ".tasks.json")))!;

        // A three-digit goal stands in the placeholder, so the width is tested with a number in it
        // and not with the shorter or longer marker.
        foreach (var text in Texts(table).Select(t => t.Replace("{$}", "100")))
        {
            name.text = text;
            // The label must report exactly one line equal to the whole text; a wrapped or
            // shortened name fails.
            Assert.Equal([text], name.lines);
        }
    }

    /// <summary>
    /// Walks the table to any depth: objects are flattened, a string yields itself, and null,
    /// numbers and arrays yield nothing.
    /// </summary>
    private static IEnumerable<string> Texts(System.Text.Json.Nodes.JsonNode node) => node switch
    {
        System.Text.Json.Nodes.JsonObject o => o.SelectMany(p => p.Value is null ? [] : Texts(p.Value)),
        System.Text.Json.Nodes.JsonValue v when v.TryGetValue(out string? text) => [text],
        _ => [],
    };

    /// <summary>
    /// The first row has everything an exchange needs: the star is hidden and the button shown.
    /// Each later row takes away one condition. With five replacements already drawn the star is
    /// fully lit; without an advertisement, without the network or on the pause form it is dimmed
    /// to 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, true, -1f, true)]
    [InlineData(false, 5, true, true, 1f, false)]
    [InlineData(false, 0, false, true, 0.5f, false)]
    [InlineData(false, 0, true, false, 0.5f, false)]
    [InlineData(true, 0, true, true, 0.5f, false)]
    public void An_exchange_is_offered_for_an_unfinished_task_with_the_network_an_advertisement_and_a_replacement_left(
        bool pause, int drawn, bool advertisement, bool network, float star, bool exchange)
    {
        using var run = new PanelRun();
        PanelRun.Set(0, 2, 0, TaskType.AbsorbObjects, 1, 9);
        // Lists the positions already drawn: 0 gives an empty list, and 5 gives 3, 4, 5, 6 and 7,
        // which leaves no replacement to draw.
        PanelRun.Level(0, 2).changeTaskList = Enumerable.Range(3, drawn).Select(p => (byte)p).ToArray();
        if (advertisement)
        {
            // A rewarded advertisement takes time to load, so the form is made only once it is
            // ready, and the network is cut only after that. The row without network therefore
            // still has its advertisement loaded.
            GameADS.SetADSRating(30);
            Assert.True(run.Host.RunUntil(GameADS.IsLoadRewarded, 5f));
        }
        if (!network) Network.reachability = NetworkReachability.NotReachable;

        var panel = pause ? run.PauseForm(0, 2) : run.ResultForm(0, 2);

        Assert.Equal(star, Star(panel, 0));
        Assert.Equal(exchange, panel.changeTaskButtons[0]!.activeSelf);
    }

    /// <summary>
    /// Levels count from 0, so level 9 is the last of a location. Two finished tasks there offer
    /// the next location on map 3, but only a replay on map 13. With one finished task, or on an
    /// earlier level, both Next and Replay are shown.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 3, false, false, true, true)]
    [InlineData(2, 9, 13, false, true, false, false)]
    [InlineData(1, 9, 3, true, true, false, false)]
    [InlineData(2, 4, 3, true, true, false, false)]
    [InlineData(3, 0, 13, true, true, false, false)]
    public void The_result_screen_offers_next_next_location_or_replay_by_the_level_and_its_finished_tasks(
        int done, int level, int map, bool next, bool replay, bool nextLocation, bool opensNextMap)
    {
        using var run = new PanelRun();
        PanelRun.Finish(map, level, done);
        // Closed beforehand, so that an open map afterwards can only come from showing the form.
        // The bound check skips this for a map that has no successor.
        if (map + 1 < MapsDataBase.mapsCount) MapsDataBase.GetMap(map + 1).isOpen = false;

        var panel = run.ResultForm(map, level);

        Assert.Equal(next, panel.playButton!.activeSelf);
        Assert.Equal(replay, panel.replayButton!.activeSelf);
        Assert.Equal(nextLocation, panel.nextLocationButton!.activeSelf);
        if (map + 1 < MapsDataBase.mapsCount) Assert.Equal(opensNextMap, MapsDataBase.GetMap(map + 1).isOpen);
        if (!next) return;
        // Two finished tasks open the way on. With one, as in the third row, Next is still visible
        // but takes no press and is drawn at half alpha.
        var open = done >= 2;
        Assert.Equal(open, panel.playButton.GetComponent<Button>()!.interactable);
        Assert.Equal(open ? 1f : 0.5f, panel.playButton.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal("UI/Next", panel.playButton.GetComponentInChildren<LocalizedLabel>()!.term);
    }

    /// <summary>
    /// Next works in two steps: the first press only selects the following level and redraws the
    /// same panel with its tasks; the second fades out and loads the scene.
    /// </summary>
    [Fact]
    public void The_first_next_shows_the_next_level_s_tasks_and_the_second_starts_it_once()
    {
        using var run = new PanelRun();
        var fader = StandInFader.Create();
        PanelRun.Finish(0, 3, 2);
        // Gives the next level a progress that can be recognised, so that "2/8" later proves the
        // panel was redrawn from level 4.
        PanelRun.Set(0, 4, 0, TaskType.AbsorbEnemies, 2, 8);
        var target = MapsDataBase.GetMap(0);
        var loads = 0;
        SceneManager.Register(new SceneDefinition(target.sceneId, "Next", "Locations/Next", () => loads++));
        var panel = run.ResultForm(0, 3);
        // Remembers how many events exist already, so that the later search sees only those sent
        // by the press.
        var sent = Analytics.recentEvents.Count;

        run.Button(ResultFormTemplates.NextName).Press();

        Assert.Equal(4, PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, -1));
        // The selected level has moved to 4, but the last played one stays at 3 until the level is
        // really started; the same key is checked again after the load.
        Assert.Equal(3, PlayerPrefs.GetInt(GameTaskController.LastPlayerLevelKey, -1));
        // Position counts levels across maps from 1, ten to a map: level 4 of map 0 is 4 + 0 × 10
        // + 1 = 5, the "5/0" reported below.
        Assert.Equal(4 + 0 * 10 + 1, MapsDataBase.globalPlayerPosition);
        Assert.False(panel.isNotReplay);
        var status = Analytics.recentEvents.Skip(sent).Single(e => e.name == "AfterLevelGiftStatus");
        Assert.Equal(["Status", "Position"], status.values.Select(v => v.Key));
        Assert.Equal($"{MapsDataBase.GetCompleteTaskCount()}/0", status.values[0].Value);
        Assert.Equal("5/0", status.values[1].Value);
        run.Host.Seconds(1f);
        Assert.Equal("2/8", panel.progressTextTask[0]!.text);
        Assert.False(panel.replayButton!.activeSelf);
        Assert.Equal("UI/Play", panel.playButton!.GetComponentInChildren<LocalizedLabel>()!.term);
        Assert.Equal(0, fader.fades);

        run.Button(ResultFormTemplates.NextName).Press();
        // The extra press comes before the fade has run; it must start neither a second fade nor a
        // second load.
        run.Button(ResultFormTemplates.NextName).Press();
        run.Host.Seconds(StandInFader.DarkeningSeconds + 0.3f);

        Assert.Equal(1, fader.fades);
        Assert.Equal(1, loads);
        Assert.Equal(target.sceneId, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(4, PlayerPrefs.GetInt(GameTaskController.LastPlayerLevelKey, -1));
        Assert.Equal(target.GetLevel(4).gameModes, ApplicationController.gameController!.modeContainer!.mode);
    }

    [Fact]
    public void After_the_first_next_the_exits_stay_even_when_the_level_shown_is_a_finished_last_level()
    {
        using var run = new PanelRun();
        PanelRun.Finish(0, 8, 2);
        // Level 9 is fully finished, so a result form opened directly on it would offer the next
        // location and open map 1. Reached through Next, it must keep the play button and leave
        // map 1 closed.
        PanelRun.Finish(0, 9, 3);
        MapsDataBase.GetMap(1).isOpen = false;
        var panel = run.ResultForm(0, 8);

        run.Button(ResultFormTemplates.NextName).Press();
        run.Host.Seconds(1f);

        Assert.True(panel.playButton!.activeSelf);
        Assert.True(panel.playButton.GetComponent<Button>()!.interactable);
        Assert.False(panel.nextLocationButton!.activeSelf);
        Assert.False(MapsDataBase.GetMap(1).isOpen);
        Assert.Equal(9, panel.selectedLevel);
    }

    [Fact]
    public void The_pregame_form_shows_the_selected_level_s_tasks_and_names_the_location_and_the_level_out_of_ten()
    {
        using var run = new PanelRun();
        // This form is not made by PanelRun, so the selected map and level are written by hand,
        // and before the form is activated, because it reads them when it is shown.
        var parts = PregameForm.Build(run.Canvas.transform);
        PanelRun.Set(0, 4, 1, TaskType.AbsorbEnemies, 2, 8);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerMapKey, 0);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, 4);
        parts.tasks.isNotReplay = true;

        parts.form.SetActive(true);
        run.Host.Frames(3);

        Assert.Equal("2/8", parts.tasks.progressTextTask[1]!.text);
        // The title counts levels from 1, so the selected level 4 reads "5/10".
        Assert.Equal(Localization.Get("Locations/FARM") + " 5/10", parts.title.text);
        Assert.Equal(1, PlayerPrefs.GetInt(PreAftergameUIConnector.LastPlayKey, -1));
        Assert.Equal(MapsDataBase.GetMap(0).sceneId, ApplicationController.sceneIndex);
        // Passes both when the panel has no play button and when it has one that is hidden.
        Assert.False(parts.tasks.playButton?.activeSelf ?? false);
    }

    [Fact]
    public void Next_location_selects_the_next_map_and_goes_home_with_the_level_keys_kept()
    {
        using var run = new PanelRun();
        var fader = StandInFader.Create();
        // The way home ends in loading this scene, so it is registered before the button is
        // pressed.
        SceneManager.Register(new SceneDefinition(LoadMenu.MenuMapScene, "Map", "Scenes/Map", () => { }));
        PanelRun.Finish(1, 9, 3);
        var panel = run.ResultForm(1, 9);

        run.Button(ResultFormTemplates.NextLocationName).Press();
        run.Host.Seconds(StandInFader.DarkeningSeconds + 0.3f);

        var next = MapsDataBase.GetMap(2).gameController!.location.ToString();
        Assert.Equal(next, PlayerPrefs.GetString(PlayerPrefsController.CurrentLocation, ""));
        Assert.Equal(2, PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerMapKey, -1));
        Assert.Equal(2, PlayerPrefs.GetInt(GameTaskController.LastPlayerMapKey, -1));
        // Only the map keys move on to 2; the level key still holds 9 from the finished map.
        Assert.Equal(9, PlayerPrefs.GetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, -1));
        Assert.Equal(LoadMenu.MenuMapScene, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(1, fader.fades);
        // The panel may be gone with its scene by now; if it is still alive, its button must not
        // have been hidden.
        Assert.True(panel.nextLocationButton!.activeSelf || !panel.IsAlive);
    }

    [Fact]
    public void An_exchange_paid_by_an_advertisement_draws_a_new_task_stores_the_level_and_redraws()
    {
        using var run = new PanelRun();
        PanelRun.Set(0, 2, 1, TaskType.AbsorbObjects, 1, 9);
        GameADS.SetADSRating(30);
        Assert.True(run.Host.RunUntil(GameADS.IsLoadRewarded, 5f));
        var panel = run.ResultForm(0, 2);
        var sent = Analytics.recentEvents.Count;

        panel.changeTaskButtons[1]!.GetComponent<Button>()!.Press();
        // Waits for both the closing of the advertisement and the entry in the level's list of
        // drawn tasks, since the exchange is not complete until both have happened. The half
        // second after it leaves time for the redraw.
        Assert.True(run.Host.RunUntil(() => Advertising.shown == null && PanelRun.Level(0, 2).changeTaskList.Length == 1, 15f));
        run.Host.Seconds(0.5f);

        var drawn = PanelRun.Level(0, 2).playerLevelId[1];
        Assert.InRange(drawn, 3, 7);
        // Reads the maps back from storage, which shows that the new task was saved and not merely
        // changed in memory.
        Assert.Equal(drawn, MapsDataLoader.ReadMaps(false)[0].GetLevel(2).playerLevelId[1]);
        Assert.Equal(PreAftergameUIConnector.GetTaskProgressText(0, 2, drawn), panel.progressTextTask[1]!.text);
        var report = Analytics.recentEvents.Skip(sent).Single(e => e.name == "DoChangeTask");
        Assert.Equal(["Id", "Location", "GlobalPlayerPosition"], report.values.Select(v => v.Key));
    }
}
