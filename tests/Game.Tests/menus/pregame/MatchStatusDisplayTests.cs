/*
 * Tests the facts row without any menu scene: the row is built on a bare UI object, given a mode
 * and a 150-second round, and read back through the active state of each fact's two children.
 * Shown turns that state into 0 or 1 and fails when both or neither child is active. The wording
 * of a location's name is tested apart from the row.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus.Pregame;

/// <summary>The facts row: which face of each fact a mode shows, with the clock's length or the one life.</summary>
public sealed class MatchStatusDisplayTests
{
    /// <summary>
    /// A null time means the clock shows its first face. Those modes are still given a round time
    /// of 150, so the cases also prove that the mode decides, not the length.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Classic, "150s", 1, 0)]
    [InlineData(GameModes.Elimination, "150s", 1, 0)]
    [InlineData(GameModes.Solo, "150s", 1, 0)]
    [InlineData(GameModes.DeathMatch, "150s", 0, 0)]
    [InlineData(GameModes.PvP, "150s", 0, 0)]
    [InlineData(GameModes.BattleRoyale, null, 0, 1)]
    [InlineData(GameModes.Unlimited, null, 1, 0)]
    public void Each_mode_shows_its_own_faces(GameModes mode, string? time, int rivalsFace, int livesFace)
    {
        using var game = new GameTestHost();
        var row = (RectTransform)GameObject.CreateUi("Facts").transform;
        var display = PregameForm.FactsRow(row, 1f);

        display.UpdateMatchStatus(mode, new ModeContainer { mode = mode, roundTime = 150 });

        Assert.Equal(time == null ? 0 : 1, Shown(display.matchTime!));
        if (time != null) Assert.Equal(time, display.matchTime!.transform.GetChild(1).GetComponentInChildren<Label>()!.text);
        Assert.Equal(rivalsFace, Shown(display.pvpStatus!));
        Assert.Equal(livesFace, Shown(display.playerHealth!));
        if (livesFace == 1) Assert.Equal("1", display.playerHealth!.transform.GetChild(1).GetComponentInChildren<Label>()!.text);
    }

    /// <summary>
    /// FARM keeps its F and lowers the rest to Farm; the empty name must come back empty instead of
    /// failing on its missing first letter.
    /// </summary>
    [Theory]
    [InlineData("FARM", "Farm")]
    [InlineData("Farm", "Farm")]
    [InlineData("", "")]
    public void The_location_word_keeps_the_first_letter_and_lowers_the_rest(string name, string word) =>
        Assert.Equal(word, MatchStatusDisplay.LocationWord(name));

    /// <summary>Which face is shown; fails unless exactly one is.</summary>
    private static int Shown(GameObject fact)
    {
        var first = fact.transform.GetChild(0).gameObject.activeSelf;
        var second = fact.transform.GetChild(1).gameObject.activeSelf;
        Assert.NotEqual(first, second);
        return second ? 1 : 0;
    }
}
