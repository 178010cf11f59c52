using Sinkhole.Engine;

/// <summary>The rules of one mode on one location, at "Modes/" + location name + "/" + mode value name.</summary>
public sealed class ModeContainer : ScriptableObject
{
    public Locations location;

    public GameModes mode;

    /// <summary>Match length in seconds.</summary>
    public int roundTime;

    /// <summary>Number of rival holes; a short map may lower it for the rest of the run.</summary>
    public int enemiesCount;

    /// <summary>Holes may eat holes.</summary>
    public bool isEatEnemies;

    public bool isCountKills;

    public bool isCountScores;

    /// <summary>Ranking by the share of the map eaten.</summary>
    public bool isCountPersents;

    /// <summary>Eaten rivals come back.</summary>
    public bool isRespawnEnemies;

    /// <summary>Eaten objects come back.</summary>
    public bool isRespawnFood;

    public int timeToRespawnEnemy;

    public int timeToRespawnFood;

    /// <summary>Highest hole level in this mode.</summary>
    public int maxPlayerLevel;

    /// <summary>Seconds between two eliminations of the last place.</summary>
    public float kickTime;

    /// <summary>Factor of the coin reward.</summary>
    public float hoinsMultiplayer;

    /// <summary>Speed of the single rival of the one-against-one mode, and its skin.</summary>
    public float pvpEnemySpeed;

    public Template? pvpEnemySkin;

    /// <summary>The mode's match music; none plays silence.</summary>
    public AudioClip? backSound;
}
