/*
 * Checks when a two-hole duel starts and how it runs, by writing straight into the static
 * LocalInformation tables and then calling ResortScores, which is the step that makes the game
 * react to the new numbers. Messenger events gathered by Record show what was raised and in which
 * order, while the points bar and the timer text show what the player would see. Rivals are parked
 * first in the timed duels, so that the scores change only as the test writes them.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The duels: the last two holes of the last-hole-standing mode race 30 s by points, the one-against-one match's
/// clock starts with its first score change and its rival turns edible at half time, the points bar follows the
/// scores while it shows, and a Classic match never duels.
/// </summary>
public sealed class DuelTests
{
    /// <summary>
    /// Returns a live list: the listeners go on appending each event's name as it is raised, so one
    /// list can be checked again later in the test and its order is the order of the events. Call
    /// it before the step under test, since earlier events are not in it.
    /// </summary>
    private static List<string> Record(params string[] names)
    {
        var heard = new List<string>();
        foreach (var name in names) Messenger.AddListener(name, () => heard.Add(name));
        return heard;
    }

    /// <summary>
    /// A rival with speed 0 stays where it spawned, so it does not roam and eat while the clock
    /// runs.
    /// </summary>
    private static void ParkRivals()
    {
        foreach (var rival in LocalInformation.enemies) rival.GetComponent<Enemy>()!.speed = 0f;
    }

    [Fact]
    public void Two_holes_left_standing_show_the_bar_and_race_thirty_seconds_by_points()
    {
        using var match = new SmallMatch(GameModes.BattleRoyale).Play();
        ParkRivals();
        // Winner is recorded although it is not expected: the exact list compared at the end would
        // fail if it were raised too.
        var heard = Record(GameEvents.StartTimer, GameEvents.GameOver, GameEvents.Winner);
        var bar = LocalInformation.pvpPointsBar!;
        Assert.False(bar.gameObject.activeSelf);
        Assert.Null(LocalInformation.timeText);
        var last = LocalInformation.enemies[0];
        // Knocks out every rival but the first by hand. The duel must wait until two entries are
        // left in enemiesKills, so each pass with more than two also checks that no event came
        // early.
        foreach (var rival in LocalInformation.enemies.Skip(1))
        {
            LocalInformation.enemiesKills.Remove(rival);
            LocalInformation.enemiesLevels.Remove(rival);
            rival.SetActive(false);
            GameControllerInstance.ResortScores(LocalInformation.scores);
            if (LocalInformation.enemiesKills.Count > 2) Assert.Empty(heard);
        }

        Assert.Equal(new[] { GameEvents.StartTimer }, heard);
        Assert.True(bar.gameObject.activeSelf);
        Assert.False(LocalInformation.royalBattleText!.activeSelf);
        Assert.Equal("0:30", LocalInformation.timeText!.text);

        // The rival leads 40 to 10, so the player's part of the bar must drop below half.
        LocalInformation.scores[last] = 40;
        LocalInformation.scores[match.Player] = 10;
        GameControllerInstance.ResortScores(LocalInformation.scores);
        Assert.True(bar.PlayerFill!.fillAmount < 0.5f);
        // One second short of the 30, nothing but the start has been heard; the end must then come
        // within the next two.
        match.Host.Seconds(29f);
        Assert.Single(heard);
        Assert.True(match.Host.RunUntil(() => heard.Count > 1, 2f), "the duel's clock never ran out");

        Assert.Equal(new[] { GameEvents.StartTimer, GameEvents.GameOver }, heard);
        Assert.False(bar.gameObject.activeSelf, "the bar stays up over the result");
    }

    [Fact]
    public void The_one_against_one_clock_starts_at_the_first_score_change_and_half_time_makes_the_rival_edible()
    {
        using var match = new SmallMatch(GameModes.PvP).Play();
        ParkRivals();
        var heard = Record(GameEvents.StartTimer, GameEvents.DoEatEnemies);
        var bar = LocalInformation.pvpPointsBar!;
        // Time alone must not start this clock: five seconds without a score change leave no
        // event, bar or timer text.
        match.Host.Seconds(5f);
        Assert.Empty(heard);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Null(LocalInformation.timeText);

        var boss = LocalInformation.enemies[0];
        LocalInformation.scores[match.Player] = 30;
        LocalInformation.scores[boss] = 10;
        GameControllerInstance.ResortScores(LocalInformation.scores);

        Assert.Equal(new[] { GameEvents.StartTimer }, heard);
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal("2:00", LocalInformation.timeText!.text);
        // The fill is not the player's plain share of the points, which would be 0.75 for 30
        // against 10 and 1 for 3 against 0.
        Assert.Equal(0.83f, bar.PlayerFill!.fillAmount, 4);
        LocalInformation.scores[match.Player] = 3;
        LocalInformation.scores[boss] = 0;
        GameControllerInstance.ResortScores(LocalInformation.scores);
        Assert.Equal(0.57425f, bar.PlayerFill.fillAmount, 4);
        Assert.Equal(1f - 0.57425f, bar.EnemyFill!.fillAmount, 4);

        // Half of the 2:00 clock is 60 seconds, so at 58 the rival is still not edible and the
        // change must fall within the next four.
        match.Host.Seconds(58f);
        Assert.False(match.Control.isEatEnemies);
        Assert.True(match.Host.RunUntil(() => match.Control.isEatEnemies, 4f), "half time never came");
        Assert.Equal("1:00", LocalInformation.timeText.text);
        Assert.True(boss.GetComponent<Enemy>()!.isEatEnemies);
        Assert.Equal(new[] { GameEvents.StartTimer, GameEvents.DoEatEnemies }, heard);
    }

    [Fact]
    public void A_classic_match_of_two_holes_never_duels()
    {
        // Two spawn points give two entries in enemiesKills from the start, the same count that
        // sets off the duel in the last-hole-standing mode, so only the mode can hold it back
        // here.
        using var match = new SmallMatch(GameModes.Classic, spawnPoints: 2).Play();
        var heard = Record(GameEvents.StartTimer);
        Assert.Equal(2, LocalInformation.enemiesKills.Count);

        LocalInformation.scores[match.Player] = 30;
        GameControllerInstance.ResortScores(LocalInformation.scores);
        match.Host.Seconds(2f);

        Assert.Empty(heard);
        // The bar is not just hidden, as it is before a duel in the other modes; there is none at
        // all.
        Assert.Null(LocalInformation.pvpPointsBar);
    }
}
