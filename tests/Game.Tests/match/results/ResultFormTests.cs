/*
 * Checks the result forms on their own, made from the fixture's prefabs without a played match. A
 * test sets the mode, scores and outcome flags, makes the form while it is hidden, and switches it
 * on, which is what fills the texts, starts the slide and counts the game. Switching it off must
 * undo the visible changes, so that the same form can be shown again. Some checks read the state
 * straight after activation, while those on movement advance the host by the controller's own
 * durations.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The result forms: how they come in, what they show by mode, and counting the match once.</summary>
public sealed class ResultFormTests
{
    private static RectTransform Panel(GameObject form) => (RectTransform)form.transform.Find(ResultFormTemplates.PanelName)!;

    [Fact]
    public void The_form_darkens_and_slides_in_on_real_time_and_then_lets_the_coins_fly()
    {
        using var match = new MatchDisplayFixture();
        var finished = 0;
        Messenger.AddListener(GameEvents.FinishAdditionalHoins, () => finished++);
        var form = match.MakeResultForm();
        var controller = form.GetComponent<WinFormController>()!;
        // The resting position is taken while the form is still hidden, to compare with it both
        // during the fade and after hiding.
        var start = Panel(form).anchoredPosition;
        // Game time stands still, so the fade and the slide can only move on real time. Time.time
        // is checked below to have stayed at zero.
        Time.timeScale = 0f;

        form.SetActive(true);
        match.Host.Seconds(controller.fadeTime * 0.5f);
        // Halfway through, the shade must be strictly between clear and its final strength, and
        // the panel must not have moved: the slide begins only after the fade.
        Assert.InRange(controller.fade!.color.a, 0.05f, controller.fadeAlpha - 0.05f);
        Assert.Equal(start, Panel(form).anchoredPosition);
        Assert.Equal(0, finished);

        // Covers the rest of the fade and the whole slide, with 0.1 seconds to spare, after which
        // the coins are told exactly once.
        match.Host.Seconds(controller.fadeTime * 0.5f + controller.formTime + 0.1f);
        Assert.Equal(controller.fadeAlpha, controller.fade.color.a, 3);
        Assert.Equal(controller.formY, Panel(form).anchoredPosition.Y, 2);
        Assert.Equal(1, finished);
        Assert.Equal(0f, Time.time, 3);

        // Hiding puts the panel and the shade back where they began, so a second showing slides in
        // from the same place.
        form.SetActive(false);
        Assert.Equal(start, Panel(form).anchoredPosition);
        Assert.Equal(0f, controller.fade.color.a);
    }

    [Fact]
    public void A_form_shown_twice_counts_one_full_game_but_unfreezes_and_reports_achievements_each_time()
    {
        using var match = new MatchDisplayFixture();
        int unfreezes = 0, achievements = 0;
        Messenger.AddListener(GameEvents.StopFreeze, () => unfreezes++);
        Messenger.AddListener(GameEvents.UpdateAchievements, () => achievements++);
        PlayerPrefs.SetInt(PlayerPrefsController.FullGamesCount, 4);
        LocalInformation.isFreeze = true;
        Screen.neverSleep = true;
        var form = match.MakeResultForm();
        // Making the form must not count a game; only showing it does.
        Assert.Equal(4, PlayerPrefs.GetInt(PlayerPrefsController.FullGamesCount, 0));

        form.SetActive(true);
        match.Host.Seconds(1.5f);
        form.SetActive(false);
        // The second showing repeats the unfreezing and the achievements, giving 2 of each, but
        // the game count goes from 4 to 5 and stays there.
        form.SetActive(true);

        Assert.Equal(5, PlayerPrefs.GetInt(PlayerPrefsController.FullGamesCount, 0));
        Assert.Equal(2, unfreezes);
        Assert.Equal(2, achievements);
        Assert.False(LocalInformation.isFreeze);
        Assert.False(Screen.neverSleep);
        Assert.Equal(SystemButtonStatus.Win, ApplicationController.backButtonStatus);
    }

    [Fact]
    public void The_form_silences_the_match_music_while_it_shows_and_gives_it_back_when_hidden()
    {
        using var match = new MatchDisplayFixture();
        var music = match.Camera.AddComponent<AudioSource>();
        // Not full volume, so giving back the old value differs from resetting it to 1.
        music.volume = 0.6f;
        GameControllerInstance.audioSource = music;
        var form = match.MakeResultForm();

        form.SetActive(true);
        Assert.Equal(0f, music.volume);
        form.SetActive(false);
        Assert.Equal(0.6f, music.volume);
    }

    /// <summary>
    /// Each case gives the mode, the visible rows from first to last, whether the divider shows,
    /// and the sprite of the sheet behind them. The cases with three rows of result do not all
    /// share a sheet: Solo keeps the small one.
    /// </summary>
    public static TheoryData<GameModes, string[], bool, string> LayoutCases => new()
    {
        { GameModes.Classic, ["Place", "Points"], true, "smallArea" },
        { GameModes.Elimination, ["Place", "Points"], true, "smallArea" },
        { GameModes.DeathMatch, ["Kills", "Place", "Points"], true, "bigArea" },
        { GameModes.BattleRoyale, ["Kills", "Place", "Points"], false, "bigArea" },
        { GameModes.Solo, ["Percent", "PercentText", "Points"], true, "smallArea" },
        { GameModes.Unlimited, ["Time", "Points"], true, "smallArea" },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Each_mode_shows_its_rows_in_its_order_on_its_sheet(GameModes mode, string[] rows, bool divider, string sheet)
    {
        using var match = new MatchDisplayFixture(mode);
        var form = match.MakeResultForm();
        form.SetActive(true);

        // The search includes inactive objects, so the layout is found whatever its state.
        var layout = form.GetComponentInChildren<ShowScoreText>(true)!;
        // Rows are read in sibling order with the hidden ones left out, so a wrong row and a wrong
        // order both fail the comparison.
        var shown = Enumerable.Range(0, layout.transform.childCount).Select(layout.transform.GetChild)
            .Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name).ToArray();
        Assert.Equal(rows, shown);
        Assert.Equal(divider, layout.deviderGO!.activeSelf);
        var image = layout.GetComponent<Image>()!;
        Assert.Equal(sheet, image.sprite!.name);
        // The sheets differ by mode, so the image has to take the size of the sprite it was given.
        Assert.Equal(new Vector2(image.sprite.width, image.sprite.height), image.rectTransform.sizeDelta);
    }

    /// <summary>
    /// Classic ranks by points, 80 over 50 over 20, which puts the player second. DeathMatch ranks
    /// by kills, 3 over 1 over 0, also second. BattleRoyale and Elimination show how many holes are
    /// left, the player and two rivals, so 3. Solo has nobody to rank against and shows no text.
    /// </summary>
    public static TheoryData<GameModes, string> PlaceCases => new()
    {
        // The player has 50 points and 1 kill; rivals 80 points with 0 kills and 20 points with 3 kills.
        { GameModes.Classic, "2" },
        { GameModes.DeathMatch, "2" },
        { GameModes.BattleRoyale, "3" },
        { GameModes.Elimination, "3" },
        { GameModes.Solo, "" },
    };

    [Theory]
    [MemberData(nameof(PlaceCases))]
    public void The_place_is_the_rank_or_the_holes_left_by_mode(GameModes mode, string place)
    {
        using var match = new MatchDisplayFixture(mode);
        match.SetPlayer(50, kills: 1);
        match.AddHole("Big", 80, kills: 0);
        match.AddHole("Hunter", 20, kills: 3);
        var label = GameObject.CreateUi("Place", match.Canvas.transform).AddComponent<Label>();
        // The label is off while ShowPlace is added, so the text is worked out on the activation
        // below, with the component and the holes already in place.
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<ShowPlace>();

        label.gameObject.SetActive(true);

        Assert.Equal(place.Length == 0 ? "" : ResultText.Leader + place, label.text);
    }

    /// <summary>
    /// A tie wins over both outcomes while there is a rival. In the last two cases the mode is
    /// Solo, so the tie flag is ignored and the win flag alone decides.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "Win")]
    [InlineData(false, false, true, "Lose")]
    [InlineData(true, true, true, "Tie")]
    [InlineData(false, true, true, "Tie")]
    [InlineData(true, true, false, "Win")]
    [InlineData(false, true, false, "Lose")]
    public void The_title_is_the_win_the_loss_or_a_draw_with_rivals_to_draw_with(bool isWin, bool isTie, bool rivals, string caption)
    {
        using var match = new MatchDisplayFixture(rivals ? GameModes.Classic : GameModes.Solo);
        if (rivals) match.AddHole("Rival", 0);
        ApplicationController.isWin = isWin;
        ApplicationController.isTie = isTie;
        var form = match.MakeResultForm();
        form.SetActive(true);

        // The comparison is with the whole list of active captions, so a second caption left on
        // would fail as well.
        Assert.Equal([caption], Shown(form.transform.Find("Panel/Result")!));
    }

    /// <summary>
    /// Here the tie flag outranks the win flag in every case, since a duel has a rival to draw
    /// with.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Win")]
    [InlineData(false, false, "Lose")]
    [InlineData(true, true, "Tie")]
    [InlineData(false, true, "Tie")]
    public void One_caption_of_win_loss_and_tie_shows_after_a_duel(bool isWin, bool isTie, string caption)
    {
        using var match = new MatchDisplayFixture(GameModes.PvP);
        ApplicationController.isWin = isWin;
        ApplicationController.isTie = isTie;
        // Duels use a prefab of their own, picked by the selector in place of the fixture's
        // default form.
        var form = match.MakeResultForm(p => p.gameOverPvpExample);
        form.SetActive(true);

        var header = form.GetComponentInChildren<ShowPvpWinLabel>(true)!;
        Assert.Equal([caption], Shown(header.transform));
    }

    private static IEnumerable<string> Shown(Transform header) =>
        Enumerable.Range(0, header.childCount).Select(header.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name);

    /// <summary>
    /// Of side, only zero or not matters: zero is the tie, with no crown. Otherwise crownX gives
    /// the crown's place, left of the middle for a win and right of it for a loss.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, -288f)]
    [InlineData(false, false, -1, 288f)]
    [InlineData(false, true, 0, 0f)]
    public void The_duel_result_fills_its_bar_from_the_mode_s_table_and_crowns_the_winner(bool isWin, bool isTie, int side, float crownX)
    {
        using var match = new MatchDisplayFixture(GameModes.PvP);
        // The player leads on points, 30 to 10, but trails on kills, 0 to 1, so the two ways of
        // counting put the bar on opposite sides of the middle.
        match.AddHole("Boss", 10, kills: 1);
        match.SetPlayer(30, kills: 0);
        ApplicationController.isWin = isWin;
        ApplicationController.isTie = isTie;
        var finished = 0;
        Messenger.AddListener(GameEvents.FinishAdditionalHoins, () => finished++);
        var form = match.MakeResultForm(p => p.gameOverPvpExample);
        var controller = form.GetComponent<WinFormPvpController>()!;

        form.SetActive(true);

        var bar = controller.pointsBar!;
        // An even duel stands at 0.5. By points the lead of 20 over 30 gives 0.83; by kills the
        // deficit of 1 over 20 gives about 0.475. The mode's isCountKills flag picks which one is
        // expected.
        var scoresFill = 20f / 30f * 0.495f + 0.5f;
        var killsFill = -1f / 20f * 0.495f + 0.5f;
        Assert.Equal(match.Controller.modeContainer!.isCountKills ? killsFill : scoresFill, bar.PlayerFill!.fillAmount, 4);
        // The crown follows the win and tie flags, not the scores: in the losing case the player
        // still has more points.
        Assert.Equal(side != 0, bar.WinnerCrown!.gameObject.activeSelf);
        if (side != 0) Assert.Equal(crownX, bar.WinnerCrown.rectTransform.anchoredPosition.X);
        Assert.Equal("Boss", bar.EnemyNameText!.text);

        Time.timeScale = 0f;
        // The finish is due after the fade, half of the panel's slide and the home button's own
        // slide. This stops 0.05 seconds before it, and the next step ends 0.15 seconds after.
        match.Host.Seconds(controller.fadeTime + controller.formTime * 0.5f + controller.homeTime - 0.05f);
        Assert.Equal(0, finished);
        match.Host.Seconds(0.2f);
        Assert.Equal(1, finished);
        Assert.Equal(controller.homeY, controller.home!.anchoredPosition.Y, 2);
    }
}
