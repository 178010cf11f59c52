namespace Sinkhole.Game.Tests.Match;

/// <summary>The leaderboard of an elimination match on the Farm as kicks take holes off it.</summary>
public sealed class EliminationBoardTests
{
    [Fact]
    public void Each_kicked_hole_leaves_the_board_at_once_down_to_the_player_alone()
    {
        const float interval = 2f;
        using var match = new FarmMatch(GameModes.Elimination, beforeLoad: () => ApplicationController.gameController!.modeContainer!.kickTime = interval);
        match.SkipCountdown();
        match.Host.Frame();
        var rivals = LocalInformation.enemies.Where(e => e.IsAlive).ToList();
        Assert.True(rivals.Count >= 2);
        // Scores far above what a few seconds of eating bring, so the order of the kicks is known.
        LocalInformation.scores[match.Player] = 100000;
        for (var i = 0; i < rivals.Count; i++) LocalInformation.scores[rivals[i]] = (i + 1) * 1000;
        GameControllerInstance.ResortScores(LocalInformation.scores);
        var names = rivals.Select(r => r.name).ToList();

        for (var kicked = 0; kicked < rivals.Count; kicked++)
        {
            var next = rivals[kicked];
            Assert.True(match.Host.RunUntil(() => !next.IsAlive, interval + 1f), $"{names[kicked]} was never kicked");
            match.Host.Frames(2);

            var board = Board();
            Assert.Empty(board.Intersect(names.Take(kicked + 1)));
            Assert.Equal(match.Player.name, board[0]);
            Assert.Equal(Math.Min(LocalInformation.scores.Count, 5), board.Count);
        }
        Assert.Equal([match.Player.name], Board());
    }

    /// <summary>The names the board shows, top row first, blank rows left out.</summary>
    private static List<string> Board() =>
        LocalInformation.ratingTexts!.Keys.Select(name => name.text).Where(t => t.Length > 0).ToList();
}
