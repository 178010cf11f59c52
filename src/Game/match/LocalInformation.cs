using Sinkhole.Engine;

/// <summary>
/// The live state of the match being played: the holes and their tables, the player's level, the share of the map
/// eaten, the match's coins and the scene's display objects. Every match component reads and writes it directly;
/// each match scene starts with <see cref="Reset"/>.
/// </summary>
/// <remarks>
/// <para>
/// Fields that <see cref="Reset"/> leaves alone keep pointing at the previous scene's objects until the next set-up
/// writes them; those objects are destroyed with their scene, so test them with <c>IsAlive</c>, never for null alone.
/// </para>
/// <para>
/// The score, kill and level tables rank holes with equal values in table order (the player first), and a rival
/// that is eaten leaves them and may come back, so they keep insertion order even across removals.
/// </para>
/// <para>
/// The references to the match's own components take their places here as those types come into being:
/// <c>gameManagerComp</c> after <see cref="ratingTexts"/>.
/// </para>
/// </remarks>
public static class LocalInformation
{
    /// <summary>The booster list asset of the scene. Kept across matches.</summary>
    public static BoostersContainer? boosters;

    public static GameObject? playerGO;

    public static GameObject? gameOver;

    /// <summary>The time-left display.</summary>
    public static GameObject? lastTime;

    /// <summary>The leaderboard: six rows of a name and a value label, then a column of place labels.</summary>
    public static GameObject? scoresParent;

    public static GameObject? scoresPlayerGO;

    /// <summary>Parent of the floating "+N" score labels.</summary>
    public static GameObject? addScoreParentGO;

    /// <summary>Parent of the spawn points, one child each.</summary>
    public static GameObject? spawnPoints;

    public static GameObject? mainCanvas;

    /// <summary>The holes-left and kills label of the last-hole-standing mode. Kept across matches.</summary>
    public static GameObject? royalBattleText;

    public static GameObject? UIbackButton;

    public static GameObject? UIreloadButton;

    /// <summary>The extra-time offer panel of the game-over form. Kept across matches.</summary>
    public static GameObject? rewardForm;

    /// <summary>The share-eaten display. Kept across matches.</summary>
    public static GameObject? percentGO;

    /// <summary>The panel of the extra coins and the dropped booster.</summary>
    public static GameObject? additionalHoins;

    public static GameObject? hoinIco;

    /// <summary>The effect shown while rivals can be eaten.</summary>
    public static GameObject? pvpEffect;

    public static GameObject? pauseForm;

    public static GameObject? startTimer;

    /// <summary>The root object of the map. Kept across matches.</summary>
    public static GameObject? locationGO;

    /// <summary>The match's task tracker, on the scene's controller object.</summary>
    public static GameTaskController? gameTaskController;

    /// <summary>The seasonal event's tasks while the event runs, counting the event objects the player eats.</summary>
    public static TimeEvents.EventTasksBase? gameEventTaskBase;

    /// <summary>The player's level-progress bar. Kept across matches.</summary>
    public static LevelProgressBarController? levelProgressBarController;

    /// <summary>The label naming the next hole to leave an elimination match.</summary>
    public static Label? nextKickText;

    /// <summary>The share-eaten label.</summary>
    public static Label? percentText;

    /// <summary>The share-eaten fill. Kept across matches.</summary>
    public static Image? percentFiller;

    /// <summary>The rival holes, in creation order.</summary>
    public static List<GameObject> enemies;

    /// <summary>Base speed of the rival with the same index.</summary>
    public static List<float> enemiesSpeed;

    public static int playerLevel;

    /// <summary>Objects being pulled into the player's hole right now.</summary>
    public static int eatingFoodInProcess;

    public static int roundTime;

    /// <summary>Sum of the points of every registered edible object.</summary>
    public static int totalLocationScores;

    /// <summary>Coins of this match.</summary>
    public static int localHoins;

    /// <summary>Share of the map eaten, in percent.</summary>
    public static float percent;

    /// <summary>Factor on every rival's speed.</summary>
    public static float enemiesSpeedKoef;

    /// <summary>Coins of this match already added to the wallet.</summary>
    public static int lastHoins;

    public static int lastXP;

    /// <summary>Points per hole, the player's included.</summary>
    public static OrderedDictionary<GameObject, int> scores;

    /// <summary>Holes eaten per hole. Where eaten holes do not come back, its size is the number of holes alive.</summary>
    public static OrderedDictionary<GameObject, int> enemiesKills;

    /// <summary>Level per hole.</summary>
    public static OrderedDictionary<GameObject, int> enemiesLevels;

    /// <summary>Holes protected from being eaten.</summary>
    public static Dictionary<GameObject, bool> enemiesImmortal;

    /// <summary>The edible objects that can be eaten now, with their food levels.</summary>
    public static Dictionary<GameObject, int> foodLevels;

    public static Dictionary<GameObject, Label> enemiesScoreTexts;

    /// <summary>
    /// The leaderboard's rows in row order, each row's name label to its value label. It exists from the first
    /// reset on, as every match fills it after its reset.
    /// </summary>
    public static OrderedDictionary<Label, Label>? ratingTexts;

    public static Label? addScoreText;

    /// <summary>The match clock's label.</summary>
    public static Label? timeText;

    /// <summary>The place label of the leaderboard's last row, the player's own.</summary>
    public static Label? playerLastPlaceNumber;

    /// <summary>The two-sided points bar of the duels; it shows once a duel starts.</summary>
    public static PvpPointsBarController? pvpPointsBar;

    /// <summary>The stick that steers the player's hole.</summary>
    public static VirtualJoystick? joystick;

    /// <summary>A booster has dropped in this match; at most one does.</summary>
    public static bool isGotBooster;

    /// <summary>The rivals are frozen.</summary>
    public static bool isFreeze;

    /// <summary>Extra coins collected in this match.</summary>
    public static int additionalHoinsCount;

    static LocalInformation()
    {
        enemies = new List<GameObject>();
        enemiesSpeed = new List<float>();
        scores = new OrderedDictionary<GameObject, int>();
        enemiesKills = new OrderedDictionary<GameObject, int>();
        enemiesLevels = new OrderedDictionary<GameObject, int>();
        enemiesImmortal = new Dictionary<GameObject, bool>();
        foodLevels = new Dictionary<GameObject, int>();
        enemiesScoreTexts = new Dictionary<GameObject, Label>();
        enemiesSpeedKoef = 1f;
    }

    /// <summary>
    /// Starts a match: clears what belongs to one match and leaves the references the next set-up writes anyway.
    /// </summary>
    public static void Reset()
    {
        playerGO = null;
        gameOver = null;
        rewardForm = null;
        lastTime = null;
        scoresParent = null;
        scoresPlayerGO = null;
        addScoreParentGO = null;
        spawnPoints = null;
        mainCanvas = null;
        UIbackButton = null;
        UIreloadButton = null;
        additionalHoins = null;
        hoinIco = null;
        pvpEffect = null;
        pauseForm = null;
        startTimer = null;
        nextKickText = null;
        percentText = null;
        addScoreText = null;
        timeText = null;
        playerLastPlaceNumber = null;
        pvpPointsBar = null;
        joystick = null;
        gameTaskController = null;
        gameEventTaskBase = null;

        enemies = new List<GameObject>();
        enemiesSpeed = new List<float>();
        playerLevel = 0;
        eatingFoodInProcess = 0;
        roundTime = 0;
        totalLocationScores = 0;
        localHoins = 0;
        percent = 0f;
        enemiesSpeedKoef = 1f;
        lastHoins = 0;
        scores = new OrderedDictionary<GameObject, int>();
        enemiesKills = new OrderedDictionary<GameObject, int>();
        enemiesLevels = new OrderedDictionary<GameObject, int>();
        enemiesImmortal = new Dictionary<GameObject, bool>();
        foodLevels = new Dictionary<GameObject, int>();
        enemiesScoreTexts = new Dictionary<GameObject, Label>();
        ratingTexts = new OrderedDictionary<Label, Label>();
        isGotBooster = false;
        isFreeze = false;
        additionalHoinsCount = 0;
    }
}
