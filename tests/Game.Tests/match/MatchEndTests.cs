/*
 * Ends matches by the routes the game offers (a full map, the clock, a kick, the give-up button, a
 * broadcast) and checks what the end leaves behind. Most tests play a SmallMatch, write scores or
 * kills straight into LocalInformation's tables, trigger the end, then read the saved preferences,
 * the analytics reports and the interface. Because the tables are written directly, a test that
 * depends on a derived value, such as the percentage or the next-kick label, has to call the
 * method that recomputes it. The coin tests need no match and call HoinsController alone.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The end of a match: what ends it in each mode, the end reaction (counts, coins, time, report), the extra-time
/// offer and the second end after it, and the coins of a match.
/// </summary>
public sealed class MatchEndTests
{
    private static int Wallet => PlayerPrefs.GetInt(HoinsController.WalletKey, 0);

    private static int GamesCount => PlayerPrefs.GetInt(PlayerPrefsController.GamesCount, 0);

    /// <summary>
    /// Keeps the end events in the order they arrive, so a test can tell a win from a loss and one
    /// end from two. The list goes on filling after it is returned.
    /// </summary>
    private static List<string> RecordEnds()
    {
        var ends = new List<string>();
        Messenger.AddListener(GameEvents.GameOver, () => ends.Add(GameEvents.GameOver));
        Messenger.AddListener(GameEvents.Winner, () => ends.Add(GameEvents.Winner));
        return ends;
    }

    /// <summary>
    /// A snapshot of the reports sent so far; call it again after a later end to see the new one.
    /// </summary>
    private static IReadOnlyList<AnalyticsEvent> Reports() => Analytics.recentEvents.Where(e => e.name == "mainInfo").ToList();

    /// <summary>A solo field with objects worth something, so the share eaten means something.</summary>
    private static SmallMatch SoloField()
    {
        var match = new SmallMatch(GameModes.Solo);
        // Eight crates in a row along x from -20 to 15, five apart, with the last argument growing
        // from 2.8 to 7.
        for (var i = 0; i < 8; i++) match.With("crate", new Vector3(-20f + 5f * i, 0f, 40f), 2.8f + 0.6f * i);
        return match;
    }

    // Points, the mode's factor, the skin's reward, and the coins before and after the skin's factor.
    [Theory]
    [InlineData(1000, 1f, 0f, 10, 20)]
    [InlineData(225, 1f, 0f, 4, 8)]
    [InlineData(235, 1f, 0f, 4, 8)]
    [InlineData(1000, 5f, 0f, 22, 44)]
    [InlineData(1000, 1f, 30f, 10, 30)]
    [InlineData(0, 5f, 0f, 0, 0)]
    public void A_matchs_coins_are_the_root_of_a_tenth_of_its_points_times_the_factor_then_the_skins_reward(
        int points, float factor, float reward, int counted, int paid)
    {
        // For 1000 points a tenth is 100 and its root 10. The factor goes inside the root, so a
        // factor of 5 gives the root of 500, 22.36, counted as 22. Fractions are dropped: 235
        // points give 4.85 and count as 4.
        using var game = new GameTestHost();
        LocalInformation.Reset();
        BoostersController.StartRun();
        // Set after StartRun, so the row's reward is the value CollectHoins meets.
        BoostersController.RewardKoef = reward;

        LocalInformation.localHoins = HoinsController.CoinsFor(points, factor);
        Assert.Equal(counted, LocalInformation.localHoins);
        // Replaces the counted coins in localHoins with the paid ones: with no reward 10 becomes
        // 20, with a reward of 30 it becomes 30. The wallet starts empty here, so it must equal
        // the paid sum.
        HoinsController.CollectHoins();

        Assert.Equal(paid, LocalInformation.localHoins);
        Assert.Equal(paid, Wallet);
        Assert.Equal(paid, LocalInformation.lastHoins);
    }

    /// <summary>
    /// The 4 handed in is the mode's own factor. Solo scales it by the share eaten, 4 x 50 / 100 =
    /// 2, while the other modes listed keep 4 at the same share.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Classic, 50f, 4f)]
    [InlineData(GameModes.Elimination, 50f, 4f)]
    [InlineData(GameModes.Unlimited, 50f, 4f)]
    [InlineData(GameModes.Solo, 50f, 2f)]
    [InlineData(GameModes.Solo, 100f, 4f)]
    public void The_factor_is_the_modes_and_the_solo_modes_follows_the_share_eaten(GameModes mode, float percent, float factor) =>
        Assert.Equal(factor, HoinsController.CoinFactor(mode, 4f, percent));

    /// <summary>
    /// The answer is null and not a factor of zero, so callers can tell a mode without match coins
    /// from a match that earned none.
    /// </summary>
    [Theory]
    [InlineData(GameModes.PvP)]
    [InlineData(GameModes.MultiplayerDeathmatch)]
    public void The_one_against_one_and_network_modes_pay_no_match_coins(GameModes mode) =>
        Assert.Null(HoinsController.CoinFactor(mode, 4f, 50f));

    [Fact]
    public void A_solo_match_that_eats_the_whole_map_is_won_with_no_offer_and_pays_its_coins()
    {
        using var match = SoloField().Play();
        var ends = RecordEnds();
        var total = LocalInformation.totalLocationScores;
        Assert.True(total > 0);

        // A score equal to the map's total makes the share 100 percent; the reaction then has to
        // be called by hand, because writing the table triggers nothing.
        LocalInformation.scores[match.Player] = total;
        match.Control.ScoreAddReaction();

        Assert.Equal(100f, LocalInformation.percent);
        Assert.Equal(new[] { GameEvents.Winner }, ends);
        Assert.True(ApplicationController.isWin);
        Assert.True(match.Manager.isEnded);
        // Holds when the offer was never made, is destroyed or is hidden.
        Assert.False(LocalInformation.rewardForm is { IsAlive: true, activeSelf: true });
        Assert.Equal(0f, Time.timeScale);
        // The 2 is the payout with no skin reward, the same doubling as in the coin rows above.
        var coins = 2 * HoinsController.CoinsFor(total, match.Mode.hoinsMultiplayer);
        Assert.True(coins > 0);
        Assert.Equal(coins, Wallet);
        Assert.Equal(1, GamesCount);
        Assert.Equal(total, PlayerPrefs.GetInt(PlayerPrefsController.SuperBestScores, 0));
    }

    [Fact]
    public void Coins_of_a_match_ended_twice_across_an_extra_time_are_paid_once()
    {
        using var match = SoloField().Play();
        var ends = RecordEnds();
        var total = LocalInformation.totalLocationScores;
        LocalInformation.scores[match.Player] = total / 4;
        // Recomputes the share from the score just written, so the end below sees a quarter of the
        // map and not the earlier percentage.
        match.Control.AddPercent();

        match.Manager.EndGameElimination();

        Assert.Equal(new[] { GameEvents.Winner }, ends);
        var offer = LocalInformation.rewardForm!;
        Assert.True(offer.activeInHierarchy, "a solo win on a quarter of the map offers extra time");
        var first = LocalInformation.localHoins;
        Assert.True(first > 0);
        Assert.Equal(first, Wallet);
        Assert.Equal(1, GamesCount);

        // Accepting the offer has to undo the end: the ended flag, the frozen time, the result
        // form and the hidden clock are all put back, with thirty seconds to play.
        Messenger.Broadcast(GameEvents.AddTime);

        Assert.False(match.Manager.isEnded);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(LocalInformation.gameOver!.activeSelf);
        Assert.False(offer.activeSelf);
        Assert.True(LocalInformation.timeText!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("0:30", LocalInformation.timeText.text);

        // The higher score makes the second payout larger than the first, which the wallet check
        // below needs to tell the two apart.
        LocalInformation.scores[match.Player] = total * 3 / 4;
        match.Control.AddPercent();
        // Thirty seconds of extra time and two of margin.
        Assert.True(match.Host.RunUntil(() => ends.Count == 2, 32f), "the extra time never ran out");

        Assert.Equal(new[] { GameEvents.Winner, GameEvents.Winner }, ends);
        Assert.False(offer.activeSelf);
        var second = LocalInformation.localHoins;
        Assert.True(second > first);
        // The wallet holds the second sum alone, not both: if the ends were worth 10 and 18 it
        // would show 18, not 28. The games count, by contrast, goes up at both ends.
        Assert.Equal(second, Wallet);
        Assert.Equal(2, GamesCount);
        Assert.Equal(new[] { "False", "True" }, Reports().Select(r => r.values.Single(v => v.Key == "isReward").Value));
    }

    [Fact]
    public void A_second_end_while_the_match_stands_ended_is_ignored_until_play_resumes()
    {
        using var match = new SmallMatch(GameModes.Classic).Play();
        LocalInformation.scores[match.Player] = 300;

        // The win comes first and must stand. The broadcast loss and the give-up button after it
        // may not add a game, a report or coins, nor turn the player's row from the green of a win
        // to the red of a loss.
        Messenger.Broadcast(GameEvents.Winner);
        Messenger.Broadcast(GameEvents.GameOver);
        new GameObject("Give up").AddComponent<GameOverButton>().OnPress();
        match.Host.Frame();

        Assert.True(ApplicationController.isWin);
        Assert.Equal(1, GamesCount);
        Assert.Single(Reports());
        Assert.Equal(2 * HoinsController.CoinsFor(300, match.Mode.hoinsMultiplayer), Wallet);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), PlayerRowColour());
    }

    /// <summary>
    /// Finds the player's row by its text, which must equal the hole's name. The result is null
    /// when no row matches, and then the colour checks fail.
    /// </summary>
    private static Color? PlayerRowColour() =>
        LocalInformation.ratingTexts!.Keys.FirstOrDefault(l => l.text == LocalInformation.playerGO!.name)?.color;

    [Fact]
    public void A_loss_counts_the_match_and_the_players_kills_stops_time_and_tints_the_players_row_red()
    {
        using var match = new SmallMatch(GameModes.DeathMatch).Play();
        LocalInformation.enemiesKills[match.Player] = 3;
        // Gets one entry for each CountHoins broadcast, so a single entry proves the coins were
        // counted once.
        var paid = new List<int>();
        Messenger.AddListener(GameEvents.CountHoins, () => paid.Add(Wallet));

        new GameObject("Give up").AddComponent<GameOverButton>().OnPress();

        Assert.False(ApplicationController.isWin);
        Assert.Equal(1, GamesCount);
        Assert.Equal(3, PlayerPrefs.GetInt(PlayerPrefsController.KillsCount, 0));
        Assert.Single(paid);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(LocalInformation.gameOver!.activeSelf);
        Assert.False(LocalInformation.UIbackButton is { IsAlive: true, activeSelf: true });
        Assert.Equal(new Color(1f, 0f, 0f, 1f), PlayerRowColour());
    }

    // What the report carries besides the common values, by mode.
    [Theory]
    [InlineData(GameModes.Classic, "place")]
    [InlineData(GameModes.DeathMatch, "place,kills")]
    [InlineData(GameModes.Solo, "percent")]
    [InlineData(GameModes.Elimination, "")]
    public void The_report_names_the_location_and_mode_and_carries_the_modes_own_values(GameModes mode, string own)
    {
        // Solo gets the field with crates, so its percentage has a total to be measured against;
        // the other modes do without.
        using var match = (mode == GameModes.Solo ? SoloField() : new SmallMatch(mode)).Play();

        Messenger.Broadcast(GameEvents.GameOver);

        var report = Assert.Single(Reports());
        var names = new List<string> { "location_mode", "skin", "points", "level" };
        // Dropping empty entries matters for the elimination, whose empty string would otherwise
        // add one blank name. "place,kills" adds two names between "level" and "getHoins".
        names.AddRange(own.Split(',', StringSplitOptions.RemoveEmptyEntries));
        names.AddRange(["getHoins", "isReward", "totalHoins", "additionalHoins"]);
        // Compares the sequence, so the order of the report's values is checked along with their
        // names.
        Assert.Equal(names, report.values.Select(v => v.Key));
        var values = report.values.ToDictionary(v => v.Key, v => v.Value);
        Assert.Equal("Farm_" + mode, values["location_mode"]);
        Assert.Equal("False", values["isReward"]);
        Assert.Equal("0", values["level"]);
        Assert.Equal(Wallet, values["totalHoins"]);
    }

    [Fact]
    public void Elimination_kicks_the_last_place_on_its_interval_and_the_player_left_alone_wins()
    {
        const float interval = 2f;
        // Four spawn points leave three for rivals once the player has one, and the short kick
        // time is set before the match starts.
        using var match = new SmallMatch(GameModes.Elimination, spawnPoints: 4, tune: l => l.modeContainer!.kickTime = interval).Start();
        var ends = RecordEnds();
        // Three rivals were made; the set-up's first pass of the clock already sent the last of them home.
        match.Host.Frame();
        var rivals = LocalInformation.enemies.Where(e => e.IsAlive).ToList();
        Assert.Equal(2, rivals.Count);
        // Scores of 30, 5 and 20 fix the order of the kicks: rivals[0] goes first, then rivals[1],
        // and the player is left.
        LocalInformation.scores[match.Player] = 30;
        LocalInformation.scores[rivals[0]] = 5;
        LocalInformation.scores[rivals[1]] = 20;
        Assert.True(match.Host.RunUntil(() => Time.timeScale == 1f, 10f));
        // Taken when the countdown lets go, so the kicks below are timed from the start of play,
        // at about 2 and 4 seconds.
        var start = Time.time;
        Assert.Equal("0:02", LocalInformation.timeText!.text);
        // A little over one second, so the clock's tick has surely been shown.
        match.Host.Seconds(1.02f);
        Assert.Equal("0:01", LocalInformation.timeText.text);

        Assert.True(match.Host.RunUntil(() => !rivals[0].IsAlive, interval + 1f));
        Assert.InRange(Time.time - start, interval - 0.05f, interval + 0.1f);
        Assert.True(rivals[1].IsAlive);
        Assert.Empty(ends);

        Assert.True(match.Host.RunUntil(() => ends.Count > 0, interval + 1f), "no end after the last rival was kicked");
        Assert.InRange(Time.time - start, 2 * interval - 0.05f, 2 * interval + 0.2f);
        Assert.False(rivals[1].IsAlive);
        Assert.Equal(new[] { GameEvents.Winner }, ends);
        Assert.True(ApplicationController.isWin);
        // Kicked rivals leave the score table, so only the player's entry remains.
        Assert.Single(LocalInformation.scores);
        // Two more intervals show that the kicks have stopped and bring no second end.
        match.Host.Seconds(2 * interval);
        Assert.Single(ends);
    }

    [Fact]
    public void Elimination_ends_as_a_loss_when_the_player_is_the_last_place_at_a_kick()
    {
        using var match = new SmallMatch(GameModes.Elimination, spawnPoints: 4, tune: l => l.modeContainer!.kickTime = 2f).Start();
        var ends = RecordEnds();
        match.Host.Frame();
        // With the living rivals at 10, the player, whose score is not raised, holds the last
        // place.
        foreach (var rival in LocalInformation.enemies.Where(e => e.IsAlive)) LocalInformation.scores[rival] = 10;
        // The scores were written directly, so the resort is what brings the next-kick label up to
        // date.
        GameControllerInstance.ResortScores(LocalInformation.scores);
        Assert.Equal(match.Location.nextKickText + match.Player.name, LocalInformation.nextKickText!.text);
        Assert.True(match.Host.RunUntil(() => Time.timeScale == 1f, 10f));

        Assert.True(match.Host.RunUntil(() => ends.Count > 0, 3f));

        Assert.Equal(new[] { GameEvents.GameOver }, ends);
        // The player and two rivals: a kick that falls on the player ends the match without taking
        // anyone out of the table.
        Assert.Equal(3, LocalInformation.scores.Count);
    }
}
