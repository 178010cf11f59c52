/*
 * Checks small match displays one at a time against a MatchDisplayFixture instead of a played
 * match. Each test sets the shared state a display reads, such as LocalInformation's scores and
 * levels or Time.timeScale, makes the display, then calls it, broadcasts an event or lets time
 * pass, and reads its labels and fills. LevelBar and SceneLevelLabel build by hand the objects
 * that their tests need. Levels are stored from zero and shown from one throughout.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The respawn countdown, the level-progress bar and its labels, the duel bar and the last-hole counters.</summary>
public sealed class MatchDisplayTests
{
    [Fact]
    public void The_respawn_countdown_counts_game_seconds_and_then_calls_the_hole_back()
    {
        using var match = new MatchDisplayFixture(GameModes.DeathMatch);
        var respawns = 0;
        Messenger.AddListener(GameEvents.RespawnPlayer, () => respawns++);
        var wait = match.Controller.modeContainer!.timeToRespawnEnemy;
        Time.timeScale = 1f;
        var countdown = match.Make(p => p.deathmatchTimer);
        var label = countdown.transform.GetChild(0).gameObject.GetComponent<Label>()!;
        Assert.Equal(wait.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);

        // With the time scale at 0 the host still runs for longer than the whole wait; a countdown
        // on real time would end here and broadcast.
        Time.timeScale = 0f;
        match.Host.Seconds(wait + 2f);
        Assert.True(countdown.IsAlive);
        Assert.Equal(0, respawns);

        Time.timeScale = 1f;
        // Stops 0.1 game seconds short of the end, and the next 0.3 seconds carry it over, so the
        // moment is pinned from both sides.
        match.Host.Seconds(wait - 0.1f);
        Assert.True(countdown.IsAlive);
        match.Host.Seconds(0.3f);
        Assert.False(countdown.IsAlive);
        Assert.Equal(1, respawns);
    }

    [Fact]
    public void A_respawn_countdown_that_goes_with_its_scene_calls_nothing_back()
    {
        using var match = new MatchDisplayFixture(GameModes.DeathMatch);
        var respawns = 0;
        SceneManager.Register(new SceneDefinition(41, "Empty", "Scenes/Empty", () => { }));
        var countdown = match.Make(p => p.deathmatchTimer);
        SceneManager.LoadScene(41);
        match.Host.Frame();
        // Added only after the load, because loading a scene cleans up the messenger and would
        // take an earlier listener with it.
        Messenger.AddListener(GameEvents.RespawnPlayer, () => respawns++);
        match.Host.Seconds(10f);

        Assert.False(countdown.IsAlive);
        Assert.Equal(0, respawns);
    }

    [Theory]
    [InlineData(0, 5, 0.5f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 20, 0.5f)]
    [InlineData(2, 40, 0.25f)]
    [InlineData(3, 130, 0.75f)]
    public void The_level_bar_fills_through_the_current_level_band(int level, int score, float fill)
    {
        // The fill is the score's share of the band between two thresholds. At level 2 the band
        // runs from 30 to 70, so a score of 40 gives 10 / 40 = 0.25; at level 3 it is (130 - 70) /
        // (150 - 70) = 0.75. Level 0 starts from 0.
        using var match = new MatchDisplayFixture();
        match.Controller.scoreInLevel = [10, 30, 70, 150, 310, 630, 1270, 2550, 5110, 10230];
        var bar = LevelBar();
        LocalInformation.playerLevel = level;
        match.SetPlayer(score);

        bar.AddScore();

        Assert.Equal(fill, bar.fill!.fillAmount, 4);
    }

    [Fact]
    public void At_the_top_level_the_level_bar_is_full_for_good()
    {
        using var match = new MatchDisplayFixture();
        var bar = LevelBar();
        LocalInformation.playerLevel = match.Controller.modeContainer!.maxPlayerLevel;
        bar.AddScore();
        // The bar's component removes itself at the top level, and the frame lets that removal
        // take effect before IsAlive is read.
        match.Host.Frame();

        Assert.Equal(1f, bar.fill!.fillAmount);
        Assert.False(bar.IsAlive);
    }

    private static LevelProgressBarController LevelBar()
    {
        var back = GameObject.CreateUi("LevelBar", LocalInformation.mainCanvas!.transform);
        var bar = back.AddComponent<LevelProgressBarController>();
        bar.fill = GameObject.CreateUi("Fill", back.transform).AddComponent<Image>();
        // Registers the bar in the shared state as well, where code that does not hold a reference
        // to it looks it up.
        LocalInformation.levelProgressBarController = bar;
        return bar;
    }

    [Theory]
    [InlineData(0, false, "1lvl")]
    [InlineData(0, true, "2lvl")]
    [InlineData(3, false, "4lvl")]
    [InlineData(3, true, "5lvl")]
    public void A_level_label_writes_its_level_a_moment_after_a_level_up(int level, bool next, string shown)
    {
        // The label adds one to the stored level, and a next-level label one more: level 3 reads
        // 4lvl, or 5lvl as the next.
        using var match = new MatchDisplayFixture();
        var label = SceneLevelLabel(match, next);
        LocalInformation.playerLevel = level;

        Messenger.Broadcast(GameEvents.PlayerLevelUp);
        // The broadcast only starts the clip. The text is written by the clip's event at 0.1
        // seconds, so it must still be empty here and be set after 0.3 seconds.
        Assert.Equal("", label.text);
        match.Host.Seconds(0.3f);

        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void At_the_top_level_both_level_labels_show_the_top_level()
    {
        using var match = new MatchDisplayFixture();
        var top = match.Controller.modeContainer!.maxPlayerLevel;
        var current = SceneLevelLabel(match, false);
        // Built without a scene load, since a second load would take the first label away with its
        // scene.
        var next = SceneLevelLabel(match, true, loadScene: false);
        LocalInformation.playerLevel = top;

        Messenger.Broadcast(GameEvents.PlayerLevelUp);
        match.Host.Seconds(0.3f);

        // A next-level label would read top + 2 by the usual rule; at the top it must stay at top
        // + 1 like the current one.
        var expected = (top + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "lvl";
        Assert.Equal(expected, current.text);
        Assert.Equal(expected, next.text);
    }

    /// <summary>
    /// A level label made by a scene's builder, as the match scene makes it, so the scene load's messenger cleanup
    /// comes after the label exists; its clip calls the label's change at its middle.
    /// </summary>
    private static Label SceneLevelLabel(MatchDisplayFixture match, bool next, bool loadScene = true)
    {
        // Set from inside Build, which the scene load may run later; the frames before the return
        // make sure it has run.
        Label? made = null;
        void Build()
        {
            var canvas = Canvas.Create("Canvas");
            var label = GameObject.CreateUi(next ? "Next" : "Current", canvas.transform).AddComponent<Label>();
            var animation = label.gameObject.AddComponent<Animation>();
            // The event finds its method by name, so nameof keeps the two together when the method
            // is renamed.
            var clip = new AnimationClip("LevelUp", 0.2f).AddEvent(0.1f, nameof(ChangeLevelProgressBar.ChangeText));
            animation.AddClip(clip);
            animation.clip = clip;
            // Must stay off, or the clip would write the text on its own before any level up.
            animation.playAutomatically = false;
            label.gameObject.AddComponent<ChangeLevelProgressBar>().isNextLevel = next;
            made = label;
        }
        if (loadScene)
        {
            SceneManager.Register(new SceneDefinition(42, "LevelLabel", "Scenes/LevelLabel", Build));
            SceneManager.LoadScene(42);
        }
        else
        {
            Build();
        }
        match.Host.Frames(2);
        return made!;
    }

    /// <summary>
    /// The values fit 0.5 + 0.495 * lead / scale, where the scale is the higher score but at least
    /// 20. So 30 to 10 gives 0.5 + 0.495 * 20 / 30 = 0.83, and 3 to 0 gives 0.5 + 0.495 * 3 / 20 =
    /// 0.57425. The loser thus keeps a sliver of 0.005 even at 50 to 0.
    /// </summary>
    public static TheoryData<int, int, float> DuelCases => new()
    {
        { 30, 10, 0.83f },
        { 3, 0, 0.57425f },
        { 12, 12, 0.5f },
        { 0, 0, 0.5f },
        { 50, 0, 0.995f },
        { 0, 25, 0.005f },
    };

    [Theory]
    [MemberData(nameof(DuelCases))]
    public void The_duel_bar_splits_at_the_lead_over_a_scale_of_at_least_20(int mine, int theirs, float playerFill)
    {
        using var match = new MatchDisplayFixture(GameModes.PvP);
        var boss = match.AddHole("Boss", theirs);
        match.SetPlayer(mine);
        LocalInformation.enemiesLevels[boss] = 4;
        LocalInformation.playerLevel = 2;
        var bar = match.Make(p => p.pvpPointsBarExample).GetComponent<PvpPointsBarController>()!;

        bar.SetScores(LocalInformation.scores);

        Assert.Equal(playerFill, bar.PlayerFill!.fillAmount, 4);
        // The two fills share one bar and must add up to 1.
        Assert.Equal(1f - playerFill, bar.EnemyFill!.fillAmount, 4);
        Assert.Equal("Player (you)", bar.PlayerNameText!.text);
        Assert.Equal("LVL 3", bar.PlayerLevelText!.text);
        Assert.Equal("Boss", bar.EnemyNameText!.text);
        Assert.Equal("LVL 5", bar.EnemyLevelText!.text);
    }

    [Fact]
    public void The_duel_bar_empties_with_fewer_than_two_holes_in_the_table()
    {
        // No rival is added, so there is no lead to show: both fills go to 0, unlike a 0 to 0 tie
        // between two holes, which splits at 0.5.
        using var match = new MatchDisplayFixture(GameModes.PvP);
        var bar = match.Make(p => p.pvpPointsBarExample).GetComponent<PvpPointsBarController>()!;

        bar.SetScores(LocalInformation.scores);

        Assert.Equal(0f, bar.PlayerFill!.fillAmount);
        Assert.Equal(0f, bar.EnemyFill!.fillAmount);
    }

    [Theory]
    [InlineData(1, true, -288f)]
    [InlineData(-1, true, 288f)]
    [InlineData(0, false, 0f)]
    public void The_crown_goes_over_the_winner_and_hides_on_a_tie(int side, bool shown, float x)
    {
        using var match = new MatchDisplayFixture(GameModes.PvP);
        var bar = match.Make(p => p.pvpPointsBarExample).GetComponent<PvpPointsBarController>()!;

        bar.SetWinner(side);

        // On a tie only the hiding is checked; the x in that row is a filler.
        Assert.Equal(shown, bar.WinnerCrown!.gameObject.activeSelf);
        if (shown) Assert.Equal(x, bar.WinnerCrown.rectTransform.anchoredPosition.X);
    }

    [Fact]
    public void The_last_hole_counters_count_from_the_first_frame_of_the_countdown_and_follow_their_events()
    {
        using var match = new MatchDisplayFixture(GameModes.BattleRoyale);
        var counters = match.Make(p => p.royalBattleText);
        for (var i = 0; i < 9; i++) match.AddHole("Rival " + i, 0);
        match.SetPlayer(0, kills: 2);
        // The clock stands still as it does during the start countdown, so the first numbers
        // cannot depend on game time. The rivals were added after the counters were made, so 9
        // must have been counted since.
        Time.timeScale = 0f;
        match.Host.Frame();

        var kills = counters.transform.Find("Kills")!.gameObject.GetComponent<Label>()!;
        var holes = counters.transform.Find("Holes")!.gameObject.GetComponent<Label>()!;
        Assert.Equal("Kills: 2", kills.text);
        Assert.Equal("Holes left: 9", holes.text);

        // The table still holds all nine rivals and two kills, so the new numbers can only come
        // from the events.
        Messenger.Broadcast(GameEvents.ChangeRoyalBattleKillsText, 3);
        Messenger.Broadcast(GameEvents.ChangeRoyalBattleEnemiesText, 8);
        Assert.Equal("Kills: 3", kills.text);
        Assert.Equal("Holes left: 8", holes.text);

        // The holes-left counter counts again every 2 game seconds, from the table.
        LocalInformation.enemiesKills.RemoveAt(1);
        Time.timeScale = 1f;
        // Goes just past the first recount at 2 game seconds; with one entry gone from the table,
        // 8 still stands.
        match.Host.Seconds(2.1f);
        Assert.Equal("Holes left: 8", holes.text);
        // No event is sent this time, so 7 can only come from the recount at 4 game seconds.
        LocalInformation.enemiesKills.RemoveAt(1);
        match.Host.Seconds(2f);
        Assert.Equal("Holes left: 7", holes.text);
    }

    [Fact]
    public void The_last_hole_counters_speak_Russian_when_the_player_does()
    {
        using var match = new MatchDisplayFixture(GameModes.BattleRoyale);
        // Set before the counters are made, so that they write their first text in Russian.
        Localization.currentLanguage = "ru";
        var counters = match.Make(p => p.royalBattleText);
        match.Host.Frame();

        Assert.Equal("Осталось дыр: 0", counters.transform.Find("Holes")!.gameObject.GetComponent<Label>()!.text);
    }
}
