/*
 * Fills the static tables of LocalInformation with bare holes and asks GameControllerInstance for
 * the order, the place, the speed factor or the row colour; no match is run. The constructor
 * clears the shared state before each test, Play puts in a controller that knows only its mode,
 * and Holes enters scores and kills. The calls under test read these statics, so the tables have
 * to be filled first.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// Ranking, the player's place by mode and the rivals' speed factor, on plain holes in the match state: the
/// player's hole is entered first, as the set-up does, and the rivals after it in creation order.
/// </summary>
public sealed class RankingTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    /// <summary>
    /// xUnit builds a new instance for each test, so the resets keep one test's holes out of the
    /// next. The flag is set after them, which keeps the first-match rule out of the way unless a
    /// test asks for it.
    /// </summary>
    public RankingTests()
    {
        LocalInformation.Reset();
        GameControllerInstance.Reset();
        GameControllerInstance.isNotFirstGame = 1;
    }

    public void Dispose() => game.Dispose();

    /// <summary>The player's hole and one rival per further value, entered in order into the table's values.</summary>
    private static List<GameObject> Holes(int[] scores, int[]? kills = null)
    {
        var holes = new List<GameObject>();
        for (var i = 0; i < scores.Length; i++)
        {
            var hole = new GameObject(i == 0 ? "Me" : "Rival " + i);
            holes.Add(hole);
            LocalInformation.scores.Add(hole, scores[i]);
            // Without a kills table the hole gets 0; a table that is given must be at least as
            // long as scores, or the index fails.
            LocalInformation.enemiesKills.Add(hole, kills?[i] ?? 0);
            LocalInformation.enemiesLevels.Add(hole, 0);
        }
        LocalInformation.playerGO = holes[0];
        return holes;
    }

    private static void Play(GameModes mode) =>
        GameControllerInstance.controller = new GameController { modeContainer = new ModeContainer { mode = mode } };

    // Values by hole (the player first) and the expected order of holes, highest first.
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 5, 5, 3 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 3, 5, 5 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 5, 7, 5, 7 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { 9, 12, 9, 9 }, new[] { 1, 0, 2, 3 })]
    public void Holes_rank_highest_first_and_the_player_comes_first_among_equals(int[] scores, int[] expected)
    {
        Play(GameModes.Classic);
        var holes = Holes(scores);

        // Turns the ranking back into creation numbers, 0 being the player. For 5, 7, 5, 7 the
        // rivals 1 and 3 lead in the order they were entered, then the player goes before rival 2
        // with the same 5 points.
        var order = GameControllerInstance.Ranked(LocalInformation.scores).Select(e => holes.IndexOf(e.Key)).ToArray();

        Assert.Equal(expected, order);
        Assert.Same(holes[expected[0]], GameControllerInstance.GetFirstPlace(LocalInformation.scores));
        Assert.Same(holes[expected[1]], GameControllerInstance.GetSecondPlace(LocalInformation.scores));
        // Counted from 0 here, while GetLocalPlayerPlace counts from 1: with 3, 5, 5 the player is
        // at 2.
        Assert.Equal(Array.IndexOf(expected, 0), GameControllerInstance.GetPlayerPlace(LocalInformation.scores));
    }

    [Fact]
    public void The_leader_is_named_king_except_in_the_last_hole_standing_mode()
    {
        var kings = new List<GameObject>();
        Messenger.AddListener<GameObject>(GameEvents.ChangeKing, kings.Add);
        var holes = Holes([4, 6]);

        Play(GameModes.Classic);
        GameControllerInstance.GetFirstPlace(LocalInformation.scores);
        Play(GameModes.BattleRoyale);
        GameControllerInstance.GetFirstPlace(LocalInformation.scores);

        // Asking for the first place is what names the king: the Classic call names the rival with
        // 6 points, and the BattleRoyale call adds nothing.
        Assert.Equal(new[] { holes[1] }, kings);
    }

    // The place that the task tracker reads, 1 for the first.
    [Theory]
    [InlineData(GameModes.Classic, new[] { 10, 20, 10 }, new[] { 0, 0, 0 }, false, 2)]
    [InlineData(GameModes.Classic, new[] { 20, 20, 10 }, new[] { 0, 0, 0 }, false, 1)]
    [InlineData(GameModes.DeathMatch, new[] { 90, 10, 10 }, new[] { 1, 3, 2 }, false, 3)]
    [InlineData(GameModes.DeathMatch, new[] { 0, 0, 0 }, new[] { 2, 2, 0 }, false, 1)]
    [InlineData(GameModes.BattleRoyale, new[] { 30 }, new[] { 0 }, false, 1)]
    [InlineData(GameModes.BattleRoyale, new[] { 30, 10, 5 }, new[] { 0, 0, 0 }, true, 1)]
    [InlineData(GameModes.BattleRoyale, new[] { 30, 10, 5 }, new[] { 0, 0, 0 }, false, 3)]
    [InlineData(GameModes.BattleRoyale, new[] { 5, 10, 30 }, new[] { 0, 0, 0 }, true, 3)]
    [InlineData(GameModes.Elimination, new[] { 30, 10 }, new[] { 0, 0 }, false, 20)]
    [InlineData(GameModes.Solo, new[] { 30 }, new[] { 0 }, false, 20)]
    public void The_players_place_follows_the_modes_own_table(GameModes mode, int[] scores, int[] kills, bool alive, int place)
    {
        Play(mode);
        Holes(scores, kills);
        // Decides the BattleRoyale rows: with 30, 10, 5 the player is first while alive and third
        // once not. DeathMatch goes by kills, so 90 points with 1 kill against 3 and 2 come third;
        // Elimination and Solo give 20.
        PlayerPrefs.SetInt(Enemy.IAmAliveKey, alive ? 1 : 0);

        Assert.Equal(place, GameControllerInstance.GetLocalPlayerPlace());
    }

    // The player's points, the others' points, a first match or not, and the rivals' speed factor.
    [Theory]
    [InlineData(120, new[] { 60, 10 }, false, 1.5f)]
    [InlineData(30, new[] { 120, 10 }, false, 0.75f)]
    [InlineData(90, new[] { 100, 10 }, false, 0.9f)]
    [InlineData(100, new[] { 100 }, false, 1f)]
    [InlineData(40, new[] { 0 }, false, 1f)]
    [InlineData(0, new[] { 50, 30 }, false, 0.75f)]
    [InlineData(120, new[] { 60 }, true, 0.75f)]
    public void Rivals_speed_up_while_the_player_leads_and_slow_down_while_the_player_trails(int mine, int[] others, bool firstMatch, float factor)
    {
        Play(GameModes.Classic);
        Holes([mine, .. others]);
        GameControllerInstance.isNotFirstGame = firstMatch ? 0 : 1;

        GameControllerInstance.SpeedCorrection(LocalInformation.scores);

        // The factors fit the player's points over the best rival's, kept between 0.75 and 1.5: 90
        // to 100 gives 0.9, while 120 to 60 would be 2 and stops at 1.5. A best rival at 0 gives
        // 1, and a first match gives 0.75 even when the player leads.
        Assert.Equal(factor, LocalInformation.enemiesSpeedKoef, 4);
    }

    [Fact]
    public void Frozen_rivals_take_the_freeze_boosters_factor_whatever_the_scores()
    {
        Play(GameModes.Classic);
        // Unfrozen, these scores would give 1.5, so a pass shows that the freeze goes before the
        // scores.
        Holes([120, 60]);
        LocalInformation.isFreeze = true;
        var koef = Extentions.freezeBoosterContainer!.koef;

        GameControllerInstance.SpeedCorrection(LocalInformation.scores);

        Assert.True(koef > 0f);
        Assert.Equal(1f / koef, LocalInformation.enemiesSpeedKoef, 4);
    }

    [Fact]
    public void The_players_row_takes_the_colour_and_the_rows_of_others_keep_theirs()
    {
        var holes = Holes([10, 20]);
        var rows = LocalInformation.ratingTexts!;
        // The closing ToList matters: Select is lazy, and without it rows would still be empty
        // when the colour is set.
        var labels = holes.Select(h =>
        {
            var name = new GameObject(h.name + " name").AddComponent<Label>();
            // The hole's name is the only tie set up here between a row and its hole.
            name.text = h.name;
            var value = new GameObject(h.name + " value").AddComponent<Label>();
            rows[name] = value;
            return (name, value);
        }).ToList();
        var red = new Color(1f, 0f, 0f, 1f);

        GameControllerInstance.SetPlayerColor(red);

        Assert.Equal((red, red), (labels[0].name.color, labels[0].value.color));
        Assert.NotEqual(red, labels[1].name.color);
        Assert.NotEqual(red, labels[1].value.color);
    }
}
