namespace Sinkhole.Content;

/// <summary>The rules of each mode a level can be played in, the same on every location.</summary>
/// <remarks>
/// The network modes get no asset: the game has no network play, and no level uses them.
/// Coins are the square root of a tenth of the points times <see cref="ModeContainer.hoinsMultiplayer"/>, doubled at
/// least by the skin; the factors aim at 30 to 50 coins for a good match of any mode, so a booster (100 coins) takes
/// about three matches.
/// </remarks>
internal static class ModeRules
{
    public static readonly GameModes[] Played =
    [
        GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo,
        GameModes.Unlimited, GameModes.PvP,
    ];

    public static ModeContainer Build(Locations location, GameModes mode)
    {
        var rules = new ModeContainer
        {
            name = MatchAssets.ModePath(location, mode),
            location = location,
            mode = mode,
            maxPlayerLevel = LocationTables.TopLevel,
        };
        switch (mode)
        {
            case GameModes.Classic:
                // Two and a half minutes against six rivals; eaten holes come back after 5 s, eaten objects after
                // about 25 s, so the map never runs dry for the leader.
                rules.roundTime = 150;
                rules.enemiesCount = 6;
                rules.isEatEnemies = true;
                rules.isCountScores = true;
                rules.isRespawnEnemies = true;
                rules.timeToRespawnEnemy = 5;
                rules.isRespawnFood = true;
                rules.timeToRespawnFood = 25;
                rules.hoinsMultiplayer = 5f;
                break;
            case GameModes.DeathMatch:
                // As long as the classic race, counted in holes eaten; a little more food comes back, sooner, as
                // growing is the way to the kills.
                rules.roundTime = 150;
                rules.enemiesCount = 6;
                rules.isEatEnemies = true;
                rules.isCountKills = true;
                rules.isRespawnEnemies = true;
                rules.timeToRespawnEnemy = 5;
                rules.isRespawnFood = true;
                rules.timeToRespawnFood = 20;
                rules.hoinsMultiplayer = 6f;
                break;
            case GameModes.BattleRoyale:
                // Seven rivals and no second life; the 30 s duel clock of the last two is the only clock, so the
                // panel shows it as the mode's time.
                rules.roundTime = 30;
                rules.enemiesCount = 7;
                rules.isEatEnemies = true;
                rules.isCountScores = true;
                rules.isRespawnFood = true;
                rules.timeToRespawnFood = 30;
                rules.hoinsMultiplayer = 6f;
                break;
            case GameModes.Elimination:
                // The last place leaves every 20 s: six rivals are gone after two minutes, which the panel shows as
                // the mode's time (the match itself runs on the kicks, not on a clock).
                rules.kickTime = 20f;
                rules.enemiesCount = 6;
                rules.roundTime = (int)rules.kickTime * rules.enemiesCount;
                rules.isEatEnemies = true;
                rules.isCountScores = true;
                rules.isRespawnFood = true;
                rules.timeToRespawnFood = 25;
                rules.hoinsMultiplayer = 5f;
                break;
            case GameModes.Solo:
                // Alone against the clock: the whole map is about 1,000 points and eaten objects stay eaten, so
                // clearing it in two and a half minutes is possible but tight. Coins scale with the share eaten.
                rules.roundTime = 150;
                rules.isCountPersents = true;
                rules.hoinsMultiplayer = 8f;
                break;
            case GameModes.Unlimited:
                // No time limit (the clock counts up), so fewer coins for the same points.
                rules.isCountPersents = true;
                rules.hoinsMultiplayer = 4f;
                break;
            case GameModes.PvP:
                // Two minutes against one boss that is fast from the start; holes become edible at half time.
                // This mode pays no match coins, only the extras found while eating.
                rules.roundTime = 120;
                rules.enemiesCount = 1;
                rules.isCountScores = true;
                rules.isRespawnFood = true;
                rules.timeToRespawnFood = 20;
                rules.pvpEnemySpeed = 8f;
                rules.hoinsMultiplayer = 1f;
                break;
        }
        return rules;
    }
}
