/*
 * Covers three ways the menus give out rewards or start tasks over: claiming a slot's coins, the
 * reward for a map, and the refresh of all open maps. A claim marks the task and puts a card on
 * the effects canvas, and the balance changes only when the card's collect button is pressed.
 * Repeated calls are made on purpose, to see that each action takes effect once. Restarting the
 * progress or reading the stored maps afterwards shows what was saved.
 */
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Match;

namespace Sinkhole.Game.Tests.Menus;

public sealed class TaskRewardsTests
{
    /// <summary>
    /// The search includes inactive objects, so hidden cards are filtered out again; only those
    /// visible on the canvas count.
    /// </summary>
    private static BonusAddHoins[] Cards() =>
        ApplicationController.uiCanvas!.GetComponentsInChildren<BonusAddHoins>(true).Where(c => c.gameObject.activeInHierarchy).ToArray();

    private static int Balance => PlayerPrefs.GetInt(HoinsController.WalletKey, 0);

    /// <summary>
    /// Takes only events from the given index on, so a test notes the event count just before the
    /// action it checks.
    /// </summary>
    private static List<AnalyticsEvent> Sent(string name, int from) => Analytics.recentEvents.Skip(from).Where(e => e.name == name).ToList();

    [Fact]
    public void A_claim_shows_a_card_of_its_coins_collect_pays_once_and_the_claim_survives_a_restart()
    {
        using var run = new PanelRun();
        var task = PanelRun.Set(0, 2, 1, TaskType.AbsorbObjects, 6, 6);
        task.moneyReward = 250;
        PlayerPrefs.SetInt(HoinsController.WalletKey, 40);
        var panel = run.ResultForm(0, 2);
        var claim = panel.claimObject[1]!.GetComponent<Button>()!;

        claim.Press();
        // Calls the claim directly as well, past the button, so a second claim is tried whatever
        // state the button is in. There must still be just one card.
        claim.GetComponent<ClaimTaskHoins>()!.DoClaimHoins();
        run.Host.Seconds(1.2f);

        var card = Assert.Single(Cards());
        Assert.Equal(250, card.count);
        Assert.Equal(ClaimTaskHoins.CardName, card.name);
        Assert.True(task.isRewardGot);
        Assert.True(panel.noneRewardObject[1]!.activeSelf);
        Assert.False(panel.claimObject[1]!.activeSelf);
        Assert.Equal(1, panel.rewardedTaskId);
        // The task is already marked as claimed, yet the balance is still 40: coins arrive with
        // the collect press, not with the claim.
        Assert.Equal(40, Balance);

        var sent = Analytics.recentEvents.Count;
        var collect = MatchDisplayFixture.ButtonNamed(ApplicationController.uiCanvas!, RewardFormTemplates.CollectName);
        collect.Press();
        collect.Press();
        run.Host.Seconds(1f);

        // 40 + 250 = 290; if the second press paid too, it would be 540.
        Assert.Equal(290, Balance);
        var bonus = Assert.Single(Sent("Bonus", sent));
        // The Hoins value is the balance after the payment, 290, and not the 250 on the card.
        Assert.Equal([("Name", (object?)ClaimTaskHoins.CardName), ("Hoins", 290), ("NoAds", 0)], bonus.values.Select(v => (v.Key, v.Value)));
        Assert.Empty(Cards());

        run.Progress.Restart();
        // The slot is looked up again, because the task variable was taken before the restart.
        Assert.True(PanelRun.Slot(0, 2, 1).isRewardGot);
        Assert.Equal(290, Balance);
    }

    [Fact]
    public void The_map_reward_shows_once_pays_its_coins_and_keeps_the_card_s_own_name()
    {
        using var run = new PanelRun();
        var panel = run.ResultForm(0, 9);
        var claimer = panel.claimObject[0]!.GetComponent<ClaimTaskHoins>()!;
        var map = MapsDataBase.GetMap(0);
        var sent = Analytics.recentEvents.Count;

        claimer.ThirdReward();
        claimer.ThirdReward();
        run.Host.Frame();

        var card = Assert.Single(Cards());
        Assert.Equal(map.mapReward, card.count);
        Assert.NotEqual(ClaimTaskHoins.CardName, card.name);
        var gift = Assert.Single(Sent("GetAfterLevelGift", sent));
        Assert.Equal(["LevelsComplete", "GiftLocation"], gift.values.Select(v => v.Key));
        // The map reward belongs to no slot, so the slot whose claimer was used must not show the
        // claimed mark.
        Assert.False(panel.noneRewardObject[0]!.activeSelf);

        MatchDisplayFixture.ButtonNamed(ApplicationController.uiCanvas!, RewardFormTemplates.CollectName).Press();
        Assert.Equal(map.mapReward, Balance);
        run.Progress.Restart();
        Assert.True(MapsDataBase.GetMap(0).isRewardComplete);
    }

    [Fact]
    public void A_claim_where_no_reward_card_can_show_leaves_the_task_unclaimed()
    {
        using var run = new PanelRun();
        var task = PanelRun.Set(0, 2, 0, TaskType.AbsorbObjects, 6, 6);
        var panel = run.ResultForm(0, 2);
        // Cards are shown on this canvas. It is destroyed only after the form is drawn, and a
        // frame is run before the press, so the claim finds no place for a card.
        EngineObject.Destroy(ApplicationController.uiCanvas!);
        run.Host.Frame();

        panel.claimObject[0]!.GetComponent<Button>()!.Press();

        Assert.False(task.isRewardGot);
        Assert.True(panel.claimObject[0]!.activeSelf);
    }

    /// <summary>The refresh button as the menu holds it: the button's image, an icon and its label.</summary>
    private static TaskRefresh RefreshButton()
    {
        var go = GameObject.CreateUi("Refresh");
        // Kept inactive until the fields are wired. The tests activate it later, which sets its
        // look and sends the OpenMenu report.
        go.SetActive(false);
        var face = go.AddComponent<Image>();
        go.AddComponent<Button>();
        var refresh = go.AddComponent<TaskRefresh>();
        refresh._button = face;
        refresh._ico = GameObject.CreateUi("Ico", go.transform).AddComponent<Image>();
        var label = GameObject.CreateUi("Label", go.transform);
        refresh._textLabel = label.AddComponent<Label>();
        refresh.paramsManager = label.AddComponent<LocalizedParameters>();
        refresh._skinsData = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        return refresh;
    }

    /// <summary>Finishes slot tasks of open levels until the stars reach <paramref name="stars"/>.</summary>
    private static void Stars(int stars)
    {
        // Fills slots in order, three to a level: 18 stars finish levels 0 to 5, and 17 leave the
        // last slot of level 5 open. The check at the end also fails if other tasks were finished
        // already, or if more than the 30 slots of map 0 are asked for.
        var left = stars;
        for (var l = 0; l < 10 && left > 0; l++)
        for (var s = 0; s < 3 && left > 0; s++, left--)
            PanelRun.Slot(0, l, s).currentScoreTask = PanelRun.Slot(0, l, s).toFinishScoreTask;
        Assert.Equal(stars, MapsDataBase.GetCompleteTaskCount());
    }

    /// <summary>
    /// The goal itself counts as reached: 17 of 18 is closed, 18 of 18 open. A goal of 0 leaves the
    /// button open but is reported with status 0.
    /// </summary>
    [Theory]
    [InlineData(17, 18, false, 0)]
    [InlineData(18, 18, true, 1)]
    [InlineData(5, 0, true, 0)]
    public void The_refresh_button_takes_presses_once_the_goal_is_reached(int completed, int goal, bool open, int status)
    {
        using var run = new PanelRun();
        ApplicationController.goalResetTasks = goal;
        Stars(completed);
        var refresh = RefreshButton();
        var sent = Analytics.recentEvents.Count;

        refresh.gameObject.SetActive(true);

        Assert.Equal(open, refresh.GetComponent<Button>()!.interactable);
        Assert.Equal(open ? 1f : 0.4f, refresh._button!.alpha);
        Assert.Equal(open ? 1f : 0.6f, refresh._ico!.alpha);
        Assert.Equal(open ? 1f : 0.6f, refresh._textLabel!.alpha);
        Assert.Equal(goal.ToString(), refresh.paramsManager!.GetParameterValue("$"));
        var report = Assert.Single(Sent("TaskRefresh", sent));
        Assert.Equal([("Action", (object?)"OpenMenu"), ("Status", status)], report.values.Select(v => (v.Key, v.Value)));
    }

    [Fact]
    public void A_refresh_starts_every_open_map_over_behind_the_fade_and_leaves_closed_maps_and_bought_skins_alone()
    {
        using var run = new PanelRun();
        var fader = StandInFader.Create();
        var menuLoads = 0;
        SceneManager.Register(new SceneDefinition(LoadMenu.MenuMapScene, "Map", "Scenes/Map", () => menuLoads++));
        MapsDataBase.GetMap(1).isOpen = true;
        MapsDataBase.GetMap(2).isOpen = false;
        // All three maps get the same finished and claimed level, so the only difference that
        // matters is that map 2 is closed.
        foreach (var m in new[] { 0, 1, 2 })
        foreach (var task in MapsDataBase.GetMap(m).GetLevel(4).tasks)
        {
            task.currentScoreTask = task.toFinishScoreTask;
            task.isRewardGot = true;
        }
        MapsDataBase.GetMap(0).isRewardComplete = true;
        PlayerPrefs.SetInt(MapsDataBase.CompletedKey + "045", 1);
        // A description taken before the refresh, to be compared with one taken after it.
        var closedBefore = Progression.ProgressFixtures.Describe([MapsDataBase.GetMap(2)]);
        var refresh = RefreshButton();
        // Both skins have been raised, but only the second is marked as Iap: the first must fall
        // back to 0, and the second keep its 2.
        refresh._skinsData!.data[1].level = 3;
        refresh._skinsData.data[2].level = 2;
        refresh._skinsData.data[2].defaultSkinType = SkinType.Iap;
        refresh.gameObject.SetActive(true);
        var sent = Analytics.recentEvents.Count;

        refresh.RefreshTasksAndSkins();
        refresh.RefreshTasksAndSkins();
        // Right after the calls the task is still finished: the reset waits until the fade has
        // darkened.
        Assert.True(PanelRun.Slot(0, 4, 0).IsFinishedTask);
        run.Host.Seconds(StandInFader.DarkeningSeconds + 0.3f);

        Assert.Equal(1, fader.fades);
        Assert.Equal(1, menuLoads);
        Assert.Single(Sent("TaskRefresh", sent));
        foreach (var m in new[] { 0, 1 })
        {
            var map = MapsDataBase.GetMap(m);
            Assert.False(map.isRewardComplete);
            for (var l = 0; l < map.levelsCount; l++)
            {
                var level = map.GetLevel(l);
                Assert.All(level.tasks, t => Assert.Equal((0, false), (t.currentScoreTask, t.isRewardGot)));
                // Each level gets three different tasks from positions 3 to 7, and all three are
                // entered as drawn, so the list starts with them and not empty.
                Assert.Equal(3, level.playerLevelId.Distinct().Count());
                Assert.All(level.playerLevelId, p => Assert.InRange(p, 3, 7));
                Assert.Equal(level.playerLevelId, level.changeTaskList);
            }
        }
        // The default is -1, so 0 shows that the key is still there with the value 0 and was not
        // deleted.
        Assert.Equal(0, PlayerPrefs.GetInt(MapsDataBase.CompletedKey + "045", -1));
        Assert.Equal(closedBefore, Progression.ProgressFixtures.Describe([MapsDataBase.GetMap(2)]));
        Assert.Equal(0, refresh._skinsData.data[1].level);
        Assert.Equal(2, refresh._skinsData.data[2].level);
        var stored = MapsDataLoader.ReadMaps(false);
        Assert.Equal(MapsDataBase.GetMap(1).GetLevel(4).playerLevelId, stored[1].GetLevel(4).playerLevelId);
        Assert.Equal(0, stored[0].GetLevel(4).tasks[0].currentScoreTask);
    }
}
