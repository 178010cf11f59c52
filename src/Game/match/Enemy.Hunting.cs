using System.Collections;
using System.Globalization;
using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Engine;

/// <summary>
/// How a rival hunts: every frame it picks the nearest edible object it senses (or, sensing none, the nearest
/// one on the map it can eat), a weaker hole within reach in the modes that let holes be eaten, and, inside a
/// chase window, the player's hole; it steers there and eats what it reaches by distance. Its points, kills and
/// level follow every meal, and it grows with each level.
/// </summary>
/// <remarks>
/// <para>
/// A chase window opens when a rival that may chase finds the player's hole within three of its own sizes, lasts
/// 8 to 14 seconds and is always followed by a pause of 3 to 5 seconds in which the player's hole is left alone.
/// The player's spawn protection closes every window and starts every rival's pause.
/// </para>
/// <para>
/// Departures from a plain reading, each for a fault it would cause: a frozen match (time scale 0: the countdown,
/// the result form) is a frozen world, so rivals neither move nor eat then, and nothing changes under the result
/// form; a hole that is off the map (hidden while it waits to come back, or kicked out for good) is no target; a
/// rival taken off the map comes back with no chase window or pause half run, as their routines stopped with it;
/// rivals stay inside the map's walls like the player's hole; the listeners are on while the rival is on the map
/// and all four go with it, so a hole kicked out leaves none behind.
/// </para>
/// </remarks>
public sealed partial class Enemy
{
    /// <summary>The settings flag that the player's hole has not been reached by a rival this match.</summary>
    public const string IAmAliveKey = "IAmAlive";

    private const int WanderRange = 5000;
    private const float WanderHeight = 0.1f;
    private const int SensedCap = 50;
    private const float ReachInSizes = 3f;
    private const float FoodReachMinimum = 1.8f;
    private const float PlayerReachMinimum = 2f;
    private const float TurnRate = 5f;

    /// <summary>What the rival goes for this frame: its target, or the player's hole while chasing.</summary>
    public Transform? objToGet;

    /// <summary>The player's hole.</summary>
    public Transform? player;

    /// <summary>The chase window started last.</summary>
    public Routine? waitStopEatPlayer;

    /// <summary>The rival may chase and eat the player's hole: set at a level-up that takes it above the player.</summary>
    public bool eatPlayerDO;

    /// <summary>A chase window is open.</summary>
    public bool gettingPlayer;

    /// <summary>A pause in which the player's hole is left alone.</summary>
    public bool waitSavePlayer;

    /// <summary>Holes are edible for this rival since the one-against-one match's half time.</summary>
    public bool isEatEnemies;

    /// <summary>Best key of the current food search.</summary>
    public float distance = float.PositiveInfinity;

    /// <summary>Edible objects inside the sensing sphere.</summary>
    public List<GameObject> closestFood = new();

    /// <summary>The wander point.</summary>
    public Vector3 pos;

    public Quaternion rot;

    public Transform? _thisTransform;

    public GameObject? _thisObject;

    /// <summary>The name and level label, on the first child.</summary>
    public WorldLabel? enemyName;

    public Vector3 _thisScale;

    public Vector3 _objPosition;

    private Routine? growth;
    private GameManager? match;
    private MapArea? area;
    private bool listening;

    private ModeContainer? Mode => (controller ?? ApplicationController.gameController)?.modeContainer;

    /// <summary>Respawns of eaten holes run on the match controller, so they outlive the hole that did the eating.</summary>
    private MonoBehaviour Runner => match is { IsAlive: true } m ? m : this;

    protected override void Awake()
    {
        _thisTransform = transform;
        _thisObject = gameObject;
        if (transform.childCount > 0) enemyName = transform.GetChild(0).gameObject.GetComponentInChildren<WorldLabel>(true);
        player = LocalInformation.playerGO is { IsAlive: true } hole ? hole.transform : null;
        match = FindObjectOfType<GameManager>();
        area = FindObjectOfType<MapArea>();
    }

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        Messenger.AddListener(GameEvents.StartFreeze, Freese);
        Messenger.AddListener(GameEvents.StopFreeze, StopFreese);
        Messenger.AddListener(GameEvents.StartImmortal, ForgetPlayer);
        Messenger.AddListener(GameEvents.DoEatEnemies, DoEatEnemies);
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            listening = false;
            ListenerGuard.Remove(GameEvents.StartFreeze, Freese);
            ListenerGuard.Remove(GameEvents.StopFreeze, StopFreese);
            ListenerGuard.Remove(GameEvents.StartImmortal, ForgetPlayer);
            ListenerGuard.Remove(GameEvents.DoEatEnemies, DoEatEnemies);
        }
        gettingPlayer = false;
        waitSavePlayer = false;
        objToGet = null;
        closestFood.Clear();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // The frame of the set-up starts at full speed and ends frozen by the countdown: nothing moves or eats in it.
        if (dt <= 0f || Time.timeScale == 0f) return;
        if (player is not { IsAlive: true } && LocalInformation.playerGO is { IsAlive: true } hole) player = hole.transform;

        FindClosestFood();
        if (closest is not { IsAlive: true } target || !target.activeInHierarchy)
        {
            closest = null;
            Wander(dt);
        }
        else
        {
            GoFor(target, dt);
            Chase();
        }
        area?.Keep(transform);
    }

    // ---- sensing -----------------------------------------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        if (!go.CompareTag(ObjScore.EdibleTag)) return;
        if (!LocalInformation.foodLevels.TryGetValue(go, out var foodLevel) || foodLevel > level) return;
        // A growing sphere meets again what it already holds.
        if (!closestFood.Contains(go)) closestFood.Add(go);
    }

    protected override void OnTriggerExit(Collider other) => closestFood.Remove(other.gameObject);

    // ---- choosing ----------------------------------------------------------------------------------------------

    /// <summary>
    /// The nearest sensed object by ground distance; sensing none and holding nothing, the nearest one on the map
    /// it can eat; then, where holes are edible, a weaker hole within reach.
    /// </summary>
    public void FindClosestFood()
    {
        var here = transform.position;
        for (var i = 0; i < closestFood.Count; i++)
        {
            var food = closestFood[i];
            if (!food.IsAlive || !food.CompareTag(ObjScore.EdibleTag)) continue;
            var key = GroundKey(food.transform.position, here);
            if (key < distance)
            {
                closest = food;
                distance = key;
            }
        }
        if (closest is not { IsAlive: true })
        {
            closest = null;
            if (closestFood.Count > SensedCap) closestFood.Clear();
            var best = float.PositiveInfinity;
            foreach (var (food, foodLevel) in LocalInformation.foodLevels)
            {
                if (foodLevel > level || !food.IsAlive) continue;
                var key = GroundKey(food.transform.position, here);
                if (key < best)
                {
                    best = key;
                    closest = food;
                }
            }
        }
        if (closest != null)
        {
            if (closest.GetComponent<ObjScore>() is { } obj) foodSize = obj.size;
            else if (Mode is { isEatEnemies: true } && closest.GetComponent<Enemy>() is { } rival) foodSize = rival.level;
        }
        if (Mode is { isEatEnemies: true } || isEatEnemies) FindClosestEnemy();
        distance = float.MaxValue;
    }

    /// <summary>A weaker hole within three of its own sizes becomes the target; the last one in the table wins.</summary>
    public void FindClosestEnemy()
    {
        var here = transform.position;
        var reach = ReachInSizes * transform.localScale.X;
        var playerHole = LocalInformation.playerGO;
        var protectedPlayer = Extentions.immortalBoosterContainer is { isImmortal: true } || waitSavePlayer
            || LocalInformation.playerLevel >= level;
        foreach (var (hole, holeLevel) in LocalInformation.enemiesLevels)
        {
            if (ReferenceEquals(hole, gameObject) || holeLevel >= level) continue;
            // The table keeps holes kicked out for good; they and holes waiting off the map are no target.
            if (!hole.IsAlive || !hole.activeInHierarchy) continue;
            if (ReferenceEquals(hole, playerHole) && protectedPlayer) continue;
            var p = hole.transform.position;
            var d = new Vector3(p.X - here.X, 2f * p.Y - here.Y, p.Z - here.Z).Length();
            if (d < reach) closest = hole;
        }
    }

    private static float GroundKey(Vector3 p, Vector3 from)
    {
        var dx = p.X - from.X;
        var dz = p.Z - from.Z;
        return dx * dx + dz * dz;
    }

    // ---- moving ------------------------------------------------------------------------------------------------

    /// <summary>Nothing to go for: a step toward a far point drawn anew every frame.</summary>
    private void Wander(float dt)
    {
        pos = new Vector3(RandomSource.Range(-WanderRange, WanderRange), WanderHeight, RandomSource.Range(-WanderRange, WanderRange));
        TurnToward(pos, MathF.Min(1f, TurnRate * dt), keepLevel: false);
        transform.position += transform.forward * speed * dt;
    }

    /// <summary>Eats the target when within reach, else turns toward its ground point and moves on.</summary>
    private void GoFor(GameObject target, float dt)
    {
        objToGet = target.transform;
        _objPosition = objToGet.position;
        _thisScale = transform.localScale;
        var radius = MathF.Max(_thisScale.X * 0.5f - foodSize * 0.5f, FoodReachMinimum);
        var ground = _objPosition with { Y = 0f };
        if (Vector3.Distance(transform.position, ground) <= radius)
        {
            EatObject(target);
            return;
        }
        if (gettingPlayer && player is { IsAlive: true } hole) objToGet = hole;
        var koef = LocalInformation.enemiesSpeedKoef;
        TurnToward(ground, MathF.Min(1f, TurnRate * dt * koef), keepLevel: true);
        transform.position += transform.forward * speed * koef * dt;
    }

    private void TurnToward(Vector3 point, float share, bool keepLevel)
    {
        var way = point - transform.position;
        if (way.LengthSquared() < 1e-8f) return;
        rot = Transform.LookRotation(way, Vector3.UnitY);
        var turned = Quaternion.Slerp(transform.rotation, rot, share);
        if (keepLevel) turned.X = 0f;
        transform.rotation = Quaternion.Normalize(turned);
    }

    /// <summary>
    /// The hunt for the player's hole: a window opens when it comes within three sizes; inside it the player's
    /// hole is eaten by distance alone, or let go once the player has caught up.
    /// </summary>
    private void Chase()
    {
        if (Extentions.immortalBoosterContainer is { isImmortal: true } || waitSavePlayer || !eatPlayerDO) return;
        if (player is not { IsAlive: true } hole) return;
        var scale = transform.localScale.X;
        var d = Vector3.Distance(transform.position, hole.position);
        if (!ReferenceEquals(objToGet, hole))
        {
            if (d >= ReachInSizes * scale) return;
            objToGet = hole;
            // An open window is not opened again: it ends when it was going to.
            if (!gettingPlayer) waitStopEatPlayer = StartRoutine(WaitStopEatPlayer());
            return;
        }
        var mine = LocalInformation.enemiesLevels.TryGetValue(gameObject, out var l) ? l : level;
        if (mine <= LocalInformation.playerLevel)
        {
            gettingPlayer = false;
            eatPlayerDO = false;
            objToGet = null;
            return;
        }
        var radius = MathF.Max(scale / 1.5f - foodSize / 1.5f, PlayerReachMinimum);
        if (d >= radius) return;
        EatObject(hole.gameObject);
        eatPlayerDO = false;
        gettingPlayer = false;
        objToGet = null;
    }

    public IEnumerator WaitStopEatPlayer()
    {
        gettingPlayer = true;
        var settings = ApplicationController.settingsContainer;
        yield return new WaitForSeconds(RandomSource.Range(settings?.waitStopEatPlayerMin ?? 8, settings?.waitStopEatPlayerMax ?? 15));
        gettingPlayer = false;
        objToGet = null;
        eatPlayerDO = false;
        StartRoutine(WaitSavePlayer());
    }

    public IEnumerator WaitSavePlayer()
    {
        waitSavePlayer = true;
        yield return new WaitForSeconds(RandomSource.Range(3, 6));
        waitSavePlayer = false;
    }

    // ---- eating ------------------------------------------------------------------------------------------------

    /// <summary>Eats food, a rival or the player's hole, by the object's tag; the target is let go in any case.</summary>
    public void EatObject(GameObject target)
    {
        if (target.CompareTag(PlayerControl.PlayerTag)) EatPlayer(target);
        else if (target.CompareTag(PlayerControl.EnemyTag)) EatRival(target);
        else if (target.CompareTag(ObjScore.EdibleTag)) EatFood(target);
        objToGet = null;
        closest = null;
    }

    private void EatPlayer(GameObject hole)
    {
        PlayerPrefs.SetInt(IAmAliveKey, 0);
        if (waitSavePlayer) return;
        var rules = Mode;
        if (rules is not { isRespawnEnemies: true })
        {
            ScoreAdd(LocalInformation.playerLevel, true);
            if (rules?.mode is GameModes.PvP or GameModes.BattleRoyale) RoyalBattleTexts();
            gettingPlayer = false;
            objToGet = null;
            eatPlayerDO = false;
            StartRoutine(WaitSavePlayer());
            Messenger.Broadcast(GameEvents.GameOver);
        }
        else if (hole.activeInHierarchy)
        {
            KillEffect(hole);
            GameControllerInstance.WaitRespawnPlayer();
        }
    }

    private void EatRival(GameObject eaten)
    {
        ScoreAdd(LocalInformation.enemiesLevels.TryGetValue(eaten, out var eatenLevel) ? eatenLevel : 0, true);
        KillEffect(eaten);
        var rules = Mode;
        if (rules is { isRespawnEnemies: true }) Runner.StartRoutine(GameControllerInstance.WaitRespawnEnemy(eaten));
        else
        {
            LocalInformation.enemiesKills.Remove(eaten);
            LocalInformation.enemiesLevels.Remove(eaten);
            eaten.GetComponent<Enemy>()?.ResetActiveFood();
            eaten.SetActive(false);
        }
        if (rules?.mode == GameModes.BattleRoyale) RoyalBattleTexts();
    }

    private void EatFood(GameObject food)
    {
        closestFood.Remove(food);
        if (food.GetComponent<ObjScore>() is { } obj) ScoreAdd(obj.FinishEatFood(transform, false), false);
    }

    private void KillEffect(GameObject hole)
    {
        if ((controller ?? ApplicationController.gameController)?.prefabsContainer?.killEffect is not { } effect) return;
        var made = Instantiate(effect, hole.transform.position, Quaternion.Identity);
        made.transform.localScale = hole.transform.localScale;
    }

    private static void RoyalBattleTexts()
    {
        var kills = LocalInformation.enemiesKills;
        Messenger.Broadcast(GameEvents.ChangeRoyalBattleEnemiesText, kills.Count - 1);
        var player = LocalInformation.playerGO;
        Messenger.Broadcast(GameEvents.ChangeRoyalBattleKillsText, player != null ? kills.GetValueOrDefault(player) : 0);
    }

    /// <summary>
    /// Points for a meal (three times the food points for a hole where eaten holes come back), a kill where kills
    /// count, the leaderboard, and a level once the points pass the level's threshold.
    /// </summary>
    public void ScoreAdd(int foodLevel, bool isEnemy)
    {
        var location = controller ?? ApplicationController.gameController;
        var rules = location?.modeContainer;
        var me = gameObject;
        var scores = LocalInformation.scores;
        var score = 0;
        if (scores.TryGetValue(me, out var current))
        {
            var gain = !isEnemy ? Table(location?.scoreEatFood, foodLevel)
                : rules is { isRespawnEnemies: true } ? 3 * Table(location?.scoreEatFood, foodLevel)
                : Table(location?.scoreEatEnemy, foodLevel);
            score = current + gain;
            scores[me] = score;
        }

        if (!isEnemy)
        {
            if (rules?.mode == GameModes.BattleRoyale || rules is { isCountScores: true }) GameControllerInstance.ResortScores(scores);
        }
        else if (rules is { isCountKills: true })
        {
            var kills = LocalInformation.enemiesKills;
            if (kills.TryGetValue(me, out var mine)) kills[me] = mine + 1;
            if (rules.mode != GameModes.BattleRoyale) GameControllerInstance.ResortScores(kills);
        }

        var levels = LocalInformation.enemiesLevels;
        var now = levels.TryGetValue(me, out var l) ? l : level;
        var thresholds = location?.scoreInLevel ?? [];
        if (location != null && rules != null && now < thresholds.Length && score > thresholds[now] && now < rules.maxPlayerLevel)
        {
            var next = now + 1;
            if (levels.ContainsKey(me)) levels[me] = next;
            if (enemyName != null) enemyName.text = me.name + "\n lvl " + (next + 1).ToString(CultureInfo.InvariantCulture);
            var limits = location.levelsLimits;
            if (next < limits.Length)
            {
                growth?.Stop();
                growth = StartRoutine(GameControllerInstance.LevelUpPlayer(me, transform.localScale.X, limits[next] * location.holeSizeUpKoef));
            }
            if (sphereCollider != null) sphereCollider.radius -= 1f;
            if (rules.isEatEnemies) eatPlayerDO = LocalInformation.playerLevel < next;
        }
        if (levels.TryGetValue(me, out var settled)) level = settled;
    }

    private static int Table(int[]? table, int index) => table != null && index >= 0 && index < table.Length ? table[index] : 0;

    // ---- reactions ---------------------------------------------------------------------------------------------

    /// <summary>The freeze's look; the slower pace itself comes from the common speed factor.</summary>
    public void Freese()
    {
        if ((controller ?? ApplicationController.gameController)?.prefabsContainer?.freezeEffect is { } effect) Instantiate(effect, transform);
    }

    public void StopFreese()
    {
    }

    /// <summary>The player's hole is protected: the chase ends and a pause begins.</summary>
    public void ForgetPlayer()
    {
        waitStopEatPlayer?.Stop();
        gettingPlayer = false;
        objToGet = null;
        eatPlayerDO = false;
        if (gameObject.activeInHierarchy) StartRoutine(WaitSavePlayer());
    }

    /// <summary>Half time of the one-against-one match: holes are edible from now on.</summary>
    public void DoEatEnemies()
    {
        if (ApplicationController.prefabs?.bossEffect is { } effect && LocalInformation.mainCanvas is { IsAlive: true } canvas)
            LocalInformation.pvpEffect = Instantiate(effect, canvas.transform);
        isEatEnemies = true;
    }
}
