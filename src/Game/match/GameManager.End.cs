using System.Globalization;
using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The end of a match: a loss ("GameOver") or a win ("Winner") stops play and runs the end reaction, which counts
/// the match, has the level's tasks judged, pays the match's coins, shows the game-over form and reports the match;
/// in the timed modes the first end may offer extra time for a rewarded advertisement, and taking it ("AddTime")
/// resumes the match for 30 more seconds, after which the next end runs the whole reaction again.
/// </summary>
/// <remarks>
/// <para>
/// The end reaction runs once per end: an end event that comes while the match already stands ended (a loss and
/// a win in one physics step, the end button pressed over the result) is ignored until extra time resumes play.
/// Without that the games and kills would count twice and the tasks and the report go out twice for one end.
/// </para>
/// <para>
/// An error inside the win reaction still ends the match as a win (the end reaction then runs from the catch),
/// and the end reaction never runs twice for it. The score achievements are listened for once per match, so a
/// match that ends twice reports them once; the two win achievements are reported for wins only.
/// </para>
/// <para>
/// The places of the leaderboard and the extra-coin panel follow the match canvas's templates: at the end the
/// leaderboard drops below the result's title and the extra coins go under it; extra time puts both back.
/// </para>
/// </remarks>
public sealed partial class GameManager
{
    private static readonly Color LostColor = new(1f, 0f, 0f, 1f);
    private static readonly Color WonColor = new(0f, 1f, 0f, 1f);
    private static readonly Color PlayColor = new(1f, 1f, 1f, 1f);

    /// <summary>The leaderboard template's place in play, from the canvas's top left corner.</summary>
    private static readonly Vector2 LeaderboardInPlay = new(24f, -24f);

    /// <summary>Where the leaderboard stands over the result: lower, under the result's title.</summary>
    private static readonly Vector2 LeaderboardAtEnd = new(24f, -140.5f);

    /// <summary>How far the extra-coin panel drops at the end when the leaderboard stands above it.</summary>
    private const float CoinsDropUnderLeaderboard = -300f;

    private static readonly (string id, double target)[] PointAchievements =
    [
        (GPGSIds.achievement_1000_poins, 1000), (GPGSIds.achievement_1500_points, 1500), (GPGSIds.achievement_2000_points, 2000),
        (GPGSIds.achievement_2500_point, 2500), (GPGSIds.achievement_3000_points, 3000), (GPGSIds.achievement_3500_points, 3500),
    ];

    /// <summary>The end reaction has run and play has not resumed since.</summary>
    private bool ended;

    /// <summary>The match stands ended (the result is up or the extra-time offer waits).</summary>
    public bool isEnded => ended;

    private SoundsContainer? Sounds => _controller?.soundsContainer ?? ApplicationController.soundsController;

    /// <summary>A loss: the extra-time offer in the timed modes, then the end reaction and a red row.</summary>
    public void GameOver()
    {
        if (ended) return;
        if (_gameMode is GameModes.Classic or GameModes.DeathMatch or GameModes.Solo && !_isRewarded && GameADS.IsLoadRewarded()) ShowOffer();
        StopGameReaction(Sounds?.lose);
        GameControllerInstance.SetPlayerColor(LostColor);
    }

    /// <summary>A win: the best score, the solo mode's offer when less than most of the map was eaten, confetti, the end reaction.</summary>
    public void Winner()
    {
        if (ended) return;
        try
        {
            ApplicationController.isWin = true;
            Extentions.DoVibration();
            var points = PlayerPoints();
            if (points > PlayerPrefs.GetInt(PlayerPrefsController.SuperBestScores, 0)) PlayerPrefs.SetInt(PlayerPrefsController.SuperBestScores, points);
            if (_gameMode == GameModes.Solo)
            {
                float share = ApplicationController.settingsContainer?.percentsToShowRewardBonus ?? 80;
                var threshold = RandomSource.Range(0.9f * share, 1.1f * share);
                if (LocalInformation.percent < threshold && !_isRewarded) ShowOffer();
            }
            GameControllerInstance.SetPlayerColor(WonColor);
            if (ApplicationController.prefabs?.winConfetti is { } confetti && ApplicationController.uiCanvas is { IsAlive: true } canvas)
                Instantiate(confetti, canvas.transform);
            StopGameReaction(Sounds?.win);
            if (_gameMode == GameModes.Unlimited) _unlimitedTimer?.Stop();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            StopGameReaction(Sounds?.win);
        }
    }

    /// <summary>The extra-time offer on the game-over form (its third child), waiting for the advertisement's reward.</summary>
    private void ShowOffer()
    {
        if (LocalInformation.gameOver is not { IsAlive: true } form || form.transform.childCount < 3) return;
        var offer = form.transform.GetChild(2).gameObject;
        LocalInformation.rewardForm = offer;
        offer.SetActive(true);
        ListenerGuard.AddOnce(GameEvents.AddTime, AddTime);
    }

    /// <summary>The advertisement paid for extra time: the match resumes for a new run of the clock.</summary>
    public void AddTime()
    {
        ListenerGuard.Remove(GameEvents.AddTime, AddTime);
        _isRewarded = true;
        _tempTime = ApplicationController.settingsContainer?.additionalTimeBonus ?? 30;
        _timeDeley = 0f;
        GameControllerInstance.SetPlayerColor(PlayColor);
        Time.timeScale = 1f;

        Show(LocalInformation.rewardForm, false);
        Show(LocalInformation.gameOver, false);
        Show(LocalInformation.addScoreParentGO, true);
        if (LocalInformation.timeText is { IsAlive: true } label && label.transform.parent is { } clock) clock.gameObject.SetActive(true);
        Show(LocalInformation.percentGO, true);
        Show(NextKickPanel, true);
        Show(_levelProgressBarGO, true);
        Show(LocalInformation.UIbackButton, true);
        Show(LocalInformation.UIreloadButton, true);

        if (LocalInformation.scoresParent is { IsAlive: true } board && board.transform is RectTransform place)
            place.anchoredPosition = LeaderboardInPlay;
        if (LocalInformation.additionalHoins is { IsAlive: true } coins && coins.transform is RectTransform panel)
            panel.anchoredPosition = new Vector2(additionalBoosterStartPos.X, additionalBoosterStartPos.Y);

        ended = false;
        if (LocalInformation.timeText is { IsAlive: true }) StartClock();
    }

    /// <summary>
    /// Once per end: counts the game and the kills, has the tasks judged, pays the coins, stops time, puts up the
    /// game-over form with the sound of the result, takes the play display away and reports the match.
    /// </summary>
    public void StopGameReaction(AudioClip? sound)
    {
        if (ended) return;
        ended = true;

        var player = LocalInformation.playerGO;
        PlayerPrefs.SetInt(PlayerPrefsController.GamesCount, PlayerPrefs.GetInt(PlayerPrefsController.GamesCount, 0) + 1);
        var kills = player != null ? LocalInformation.enemiesKills.GetValueOrDefault(player) : 0;
        PlayerPrefs.SetInt(PlayerPrefsController.KillsCount, PlayerPrefs.GetInt(PlayerPrefsController.KillsCount, 0) + kills);

        // Hook of the in-match task tracker: here it judges the level's tasks and stores them through the progress.
        // It runs at every end, so a match resumed by extra time is judged again at its second end; a kill task must
        // then count on from the kills it had when the level started, not from what the first end stored.
        if (LocalInformation.gameTaskController is { IsAlive: true } tasks) tasks.RefreshComplateTasks();

        ListenerGuard.AddOnce(GameEvents.UpdateAchievements, UpdatePointsAchievements);
        HoinsController.CountHoins();
        Messenger.Broadcast(GameEvents.CountHoins);
        Time.timeScale = 0f;

        Show(LocalInformation.pvpEffect, false);
        if (LocalInformation.scoresParent is not { IsAlive: true }) CentreForm(LocalInformation.gameOver);
        Show(LocalInformation.gameOver, true);
        Show(LocalInformation.addScoreParentGO, false);
        Extentions.PlaySound(sound);
        if (LocalInformation.timeText is { IsAlive: true } label && label.transform.parent is { } clock)
        {
            clock.CompleteTweens();
            label.color = mainColor;
            clock.gameObject.SetActive(false);
        }
        Show(_levelProgressBarGO, false);
        Show(LocalInformation.percentGO, false);
        Show(LocalInformation.UIbackButton, false);
        Show(LocalInformation.UIreloadButton, false);
        Show(LocalInformation.royalBattleText, false);
        Show(NextKickPanel, false);
        Show(LocalInformation.pvpPointsBar?.gameObject, false);

        var start = new Vector2(additionalBoosterStartPos.X, additionalBoosterStartPos.Y);
        var coinPanel = LocalInformation.additionalHoins is { IsAlive: true } coins ? coins.transform as RectTransform : null;
        if (LocalInformation.scoresParent is { IsAlive: true } board && board.transform is RectTransform place)
        {
            place.anchoredPosition = LeaderboardAtEnd;
            if (coinPanel != null) coinPanel.anchoredPosition = start + new Vector2(0f, CoinsDropUnderLeaderboard);
        }
        else if (coinPanel != null) coinPanel.anchoredPosition = start;

        Extentions.StopSound(Sounds?.lessTime);
        SendAnalytics();
    }

    /// <summary>The match's report, "mainInfo": where and how it was played, the result and the coins.</summary>
    public void SendAnalytics()
    {
        var player = LocalInformation.playerGO;
        var kills = LocalInformation.enemiesKills;
        var data = new List<(string name, object? value)>
        {
            ("location_mode", ApplicationController.currentLocation + "_" + _gameMode),
            ("skin", ApplicationController.currentSkin ?? ""),
            ("points", PlayerPoints()),
            ("level", LocalInformation.playerLevel.ToString(CultureInfo.InvariantCulture)),
        };
        if (_gameMode == GameModes.DeathMatch) data.Add(("place", GameControllerInstance.GetPlayerPlace(kills) + 1));
        else if (_gameMode == GameModes.Classic) data.Add(("place", GameControllerInstance.GetPlayerPlace(LocalInformation.scores) + 1));
        if (_gameMode == GameModes.DeathMatch) data.Add(("kills", player != null ? kills.GetValueOrDefault(player) : 0));
        if (_gameMode == GameModes.Solo) data.Add(("percent", LocalInformation.percent.ToString(CultureInfo.InvariantCulture)));
        data.Add(("getHoins", LocalInformation.localHoins.ToString(CultureInfo.InvariantCulture)));
        data.Add(("isReward", _isRewarded ? "True" : "False"));
        data.Add(("totalHoins", PlayerPrefs.GetInt(HoinsController.WalletKey, -1)));
        data.Add(("additionalHoins", LocalInformation.additionalHoinsCount.ToString(CultureInfo.InvariantCulture)));
        BaseAnalyticsController.SendCustom("mainInfo", data);
    }

    /// <summary>The score achievements, reported when the result form asks.</summary>
    public void UpdatePointsAchievements()
    {
        var points = PlayerPoints();
        foreach (var (id, target) in PointAchievements) GPGS_Controller.SubmitAchievement(id, points / target * 100.0, "empty");
        if (!ApplicationController.isWin) return;
        if (!GPGS_Controller.GetAchievementCompliteStatus(GPGSIds.achievement_first_win))
            GPGS_Controller.SubmitAchievement(GPGSIds.achievement_first_win, "empty");
        GPGS_Controller.IncrementAchievement(GPGSIds.achievement_win_10_times, 1);
        GPGS_Controller.IncrementAchievement(GPGSIds.achievement_win_50_times, 1);
        GPGS_Controller.IncrementAchievement(GPGSIds.achievement_win_100_times, 1);
    }

    private static int PlayerPoints() =>
        LocalInformation.playerGO is { } player ? LocalInformation.scores.GetValueOrDefault(player) : 0;

    /// <summary>The elimination's next-kick panel, which the leaderboard covers at the end.</summary>
    private static GameObject? NextKickPanel =>
        LocalInformation.nextKickText is { IsAlive: true } label && label.transform.parent is { } panel ? panel.gameObject : null;

    /// <summary>
    /// With no leaderboard to stand beside, the result form's panel, its offer and its buttons come to the middle
    /// of the screen: the form's pieces keep their heights and lose their sideways offset.
    /// </summary>
    private static void CentreForm(GameObject? form)
    {
        if (form is not { IsAlive: true }) return;
        for (var i = 0; i < form.transform.childCount; i++)
            if (form.transform.GetChild(i) is RectTransform piece)
                piece.anchoredPosition = piece.anchoredPosition with { X = 0f };
    }

    private static void Show(GameObject? target, bool visible)
    {
        if (target is { IsAlive: true }) target.SetActive(visible);
    }
}
