using System.Collections;
using System.Globalization;
using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Engine;

/// <summary>
/// The player's hole: it starts eating what its trigger meets and is small enough, eats weaker rival holes it
/// reaches, scores, climbs a level at a time (growing, widening the camera's view), keeps the share of the map
/// eaten, carries the vampire effect and the spawn protection, and steers itself while the Autoplay booster is on
/// and the player leaves the stick alone. The stick moves the hole otherwise; the hole stays inside the map.
/// </summary>
/// <remarks>
/// <para>
/// A new level's growth replaces the growth still under way, so two level-ups close together end at the newer
/// size rather than pulling the hole and the camera between two sizes.
/// </para>
/// <para>
/// The autoplay also goes back for what the hole has touched but not yet swallowed (<see cref="inPull"/>): an
/// object loosened at the rim falls only once the mouth is over it, and with nothing else in reach the autoplay
/// would otherwise stand beside it for ever.
/// </para>
/// </remarks>
public sealed class PlayerControl : MonoBehaviour
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "enemy";
    public const string IndicatorTag = "unlimIndicator";

    private const float ProtectionSeconds = 7f;
    private const int StuckToggleFrames = 29;
    private const int StuckLowerFrame = 61;

    private static readonly Color FoodTextColor = new(1f, 1f, 1f, 1f);
    private static readonly Color EnemyTextColor = new(1f, 0f, 0f, 1f);
    private static readonly Color VampireTextColor = new(0f, 1f, 0f, 1f);

    public GameController? controller;

    public Camera? cameraMain;

    /// <summary>The rival hole being examined or eaten in this pass.</summary>
    public GameObject? tempEnemy;

    public int tempEnemyScorelevel;

    /// <summary>Frames spent on the same autoplay food target.</summary>
    public int tempAttempsCounter;

    public Routine? findVampireEnemy;

    /// <summary>Eaten rivals score double in the last-hole-standing mode.</summary>
    public float royalBattleKoef = 1f;

    /// <summary>Set at half time of the one-against-one match; never cleared.</summary>
    public bool isEatEnemies;

    /// <summary>The markers of the last objects of the map have been placed.</summary>
    public bool isUnlimIndicators;

    public Vector3 objToGet;

    public GameObject? closest;

    public GameObject? GOclosest;

    public GameObject? tempGOclosest;

    public float distance = float.PositiveInfinity;

    public float foodSize;

    public Vector3 pos;

    public Quaternion rot;

    /// <summary>The name and level label, on the hole's third child.</summary>
    public WorldLabel? playerName;

    /// <summary>Objects the hole has loosened and is pulling, not yet swallowed.</summary>
    public readonly HashSet<GameObject> inPull = new();

    private Routine? holeGrowth;
    private Routine? cameraGrowth;
    private MapArea? area;
    private GameManager? match;

    private ModeContainer? Mode => controller?.modeContainer;

    /// <summary>Rival holes can be eaten: by the mode, after the half-time event, or with the Killer booster.</summary>
    public bool IsEatEnemy => Mode is { isEatEnemies: true } || isEatEnemies || Extentions.killerBoosterContainer is { isKiller: true };

    /// <summary>The Autoplay booster steers while the player leaves the stick and the keys alone.</summary>
    public bool IsAutoplay
    {
        get
        {
            if (Extentions.autoplayBoosterContainer is not { isAutoplay: true }) return false;
            var stick = LocalInformation.joystick;
            return stick is not { IsAlive: true } || (!stick.isPressed && stick.direction == Vector2.Zero);
        }
    }

    protected override void Start()
    {
        if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = false;
        controller = ApplicationController.gameController;
        cameraMain = Camera.main;
        if (transform.childCount > 2) playerName = transform.GetChild(2).gameObject.GetComponentInChildren<WorldLabel>(true);
        Messenger.AddListener<int>(GameEvents.PlayerScoreAdd, ScoreAddFood);
        Messenger.AddListener(GameEvents.StartVampire, FindVampireEnemy);
        Messenger.AddListener(GameEvents.StopVampire, StopFindVampireEnemy);
        Messenger.AddListener(GameEvents.DoEatEnemies, DoEatEnemies);
        if (Mode?.mode == GameModes.BattleRoyale) royalBattleKoef = 2f;
        area = FindObjectOfType<MapArea>();
        match = FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (IsEatEnemy) CheckEnemies();
        if (IsAutoplay)
        {
            AutoFindClosestFood();
            AutoFindController();
        }
        else ResetAutoObjects();
    }

    // After every move of the frame, the stick's included, so the hole is never drawn past the walls.
    protected override void LateUpdate() => area?.Keep(transform);

    protected override void OnDisable()
    {
        closest = null;
        GOclosest = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag(IndicatorTag))
        {
            go.SetActive(false);
            return;
        }
        if (!go.CompareTag(ObjScore.EdibleTag) || go.GetComponent<ObjScore>() is not { } food) return;
        if (food.foodLevel > LocalInformation.playerLevel) return;
        food.StartEatFood();
        closest = null;
        GOclosest = null;
    }

    // ---- rival holes -----------------------------------------------------------------------------------------

    private void CheckEnemies()
    {
        var enemies = LocalInformation.enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            var rival = enemies[i];
            if (!rival.IsAlive || !rival.activeInHierarchy) continue;
            if (LocalInformation.enemiesImmortal.TryGetValue(rival, out var immortal) && immortal) continue;
            var reach = MathF.Max(transform.localScale.X / 1.5f - rival.transform.localScale.X / 1.5f, 1.9f);
            if (Vector3.Distance(transform.position, rival.transform.position) >= reach) continue;
            if (!LocalInformation.enemiesLevels.TryGetValue(rival, out var level) || level >= LocalInformation.playerLevel) continue;
            tempEnemy = rival;
            tempEnemyScorelevel = level;
            EatEnemy();
        }
    }

    public void EatEnemy()
    {
        if (tempEnemy is not { IsAlive: true } rival) return;
        Extentions.PlaySound(controller?.soundsContainer?.kill);
        ScoreAddEnemy(tempEnemyScorelevel);
        KillEffect();
        if (Mode is { isRespawnEnemies: true })
        {
            var runner = match is { IsAlive: true } m ? (MonoBehaviour)m : this;
            runner.StartRoutine(GameControllerInstance.WaitRespawnEnemy(rival));
        }
        else
        {
            LocalInformation.enemiesKills.Remove(rival);
            LocalInformation.enemiesLevels.Remove(rival);
            rival.GetComponent<Enemy>()?.ResetActiveFood();
            rival.SetActive(false);
            if (Mode?.mode == GameModes.PvP)
            {
                PlayerPrefs.SetInt("BossKilled", 1);
                Messenger.Broadcast(GameEvents.Winner);
            }
            if (LocalInformation.enemiesLevels.Count == 1 && Mode?.mode == GameModes.BattleRoyale) Messenger.Broadcast(GameEvents.Winner);
        }
        Messenger.Broadcast(GameEvents.LocalHoleEatsNetworkHole, rival);
    }

    public void KillEffect()
    {
        if (controller?.prefabsContainer?.killEffect is not { } effect || tempEnemy is not { IsAlive: true } rival) return;
        var made = Instantiate(effect, rival.transform.position, Quaternion.Identity);
        made.transform.localScale = rival.transform.localScale;
    }

    /// <summary>A weaker rival within reach replaces the autoplay target; the nearest wins.</summary>
    public void FindClosestEnemy() => AutoFindClosestEnemy();

    // ---- scores and levels -----------------------------------------------------------------------------------

    public void ScoreAddFood(int level)
    {
        var points = Table(controller?.scoreEatFood, level);
        AddToScore(points);
        StartRoutine(WaitScoreAddText(points, FoodTextColor));
        ScoreAddReaction();
    }

    public void ScoreAddEnemy(int level)
    {
        var player = gameObject;
        if (IsEatEnemy && Mode is { isCountKills: true } && LocalInformation.enemiesKills.ContainsKey(player))
            LocalInformation.enemiesKills[player]++;
        var points = (int)(royalBattleKoef * Table(controller?.scoreEatEnemy, level));
        AddToScore(points);
        StartRoutine(WaitScoreAddText(points, EnemyTextColor));
        if (Mode?.mode == GameModes.BattleRoyale)
        {
            Messenger.Broadcast(GameEvents.ChangeRoyalBattleEnemiesText, LocalInformation.enemiesKills.Count - 1);
            Messenger.Broadcast(GameEvents.ChangeRoyalBattleKillsText, LocalInformation.enemiesKills.GetValueOrDefault(player));
        }
        ScoreAddReaction();
    }

    /// <summary>Everything that follows a change of the player's score.</summary>
    public void ScoreAddReaction()
    {
        var mode = Mode;
        var kind = mode?.mode;
        if (mode is { isCountScores: true } && kind is not (GameModes.Solo or GameModes.Unlimited))
            GameControllerInstance.ResortScores(LocalInformation.scores);
        else if (mode is { isEatEnemies: true, isCountKills: true } && kind != GameModes.BattleRoyale)
            GameControllerInstance.ResortScores(LocalInformation.enemiesKills);
        else if (kind == GameModes.BattleRoyale)
            GameControllerInstance.ResortScores(LocalInformation.scores);

        if (kind == GameModes.Unlimited)
        {
            AddPercent();
            if (LocalInformation.percent >= (controller?.unlimitedPercent ?? 100f)) Messenger.Broadcast(GameEvents.Winner);
        }
        else if (kind == GameModes.Solo)
        {
            AddPercent();
            if (LocalInformation.percent >= 100f) Messenger.Broadcast(GameEvents.Winner);
        }

        var score = LocalInformation.scores.GetValueOrDefault(gameObject);
        var level = LocalInformation.playerLevel;
        var thresholds = controller?.scoreInLevel ?? [];
        if (level < thresholds.Length && score >= thresholds[level] && level < (mode?.maxPlayerLevel ?? 0)) LevelUp();

        LocalInformation.levelProgressBarController?.AddScore();
    }

    private void LevelUp()
    {
        var level = ++LocalInformation.playerLevel;
        if (LocalInformation.enemiesLevels.ContainsKey(gameObject)) LocalInformation.enemiesLevels[gameObject]++;
        if (playerName != null) playerName.text = gameObject.name + "\n lvl " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (level > 4 && cameraMain is { IsAlive: true } cam && cam.GetComponent<CameraRay>() is { } ray) Destroy(ray);
        Extentions.PlaySound(controller?.soundsContainer?.levelUp);
        var limits = controller?.levelsLimits ?? [];
        if (level < limits.Length && controller != null)
        {
            cameraGrowth?.Stop();
            cameraGrowth = StartRoutine(GameControllerInstance.LevelUpCamera(limits[level] * controller.holeSizeUpKoef * controller.cameraSizeUpKoef));
            holeGrowth?.Stop();
            holeGrowth = StartRoutine(GameControllerInstance.LevelUpPlayer(gameObject, transform.localScale.X,
                limits[level] * (controller.holeSizeUpKoef * BoostersController.SizeKoef)));
        }
        Messenger.Broadcast(GameEvents.PlayerLevelUp);
    }

    /// <summary>The share of the map's points the player has eaten, to a tenth of a percent.</summary>
    public void AddPercent()
    {
        var total = LocalInformation.totalLocationScores;
        // A map with nothing to eat has no share to speak of; it stays at 0.
        if (total <= 0) return;
        var score = LocalInformation.scores.GetValueOrDefault(gameObject);
        LocalInformation.percent = MathF.Round(score * 1000f / total, MidpointRounding.ToEven) / 10f;
        if (LocalInformation.percent >= 97f && !isUnlimIndicators)
        {
            isUnlimIndicators = true;
            if (controller?.prefabsContainer?.objIndicatorUnlimitedMode is { } marker)
            {
                foreach (var food in LocalInformation.foodLevels.Keys.ToList())
                {
                    if (!food.IsAlive || food.GetComponent<ObjScore>() is not { } obj || obj.size >= 10f || food.transform.position.Y >= 10f) continue;
                    var made = Instantiate(marker, food.transform.position, Quaternion.Identity, food.transform);
                    made.transform.localScale = new Vector3(obj.size);
                }
            }
            Log.Info("Points still missing: " + (total - score).ToString(CultureInfo.InvariantCulture));
        }
        if (LocalInformation.percentText is { IsAlive: true } text)
            text.text = LocalInformation.percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (LocalInformation.percentFiller is { IsAlive: true } fill) fill.fillAmount = LocalInformation.percent / 100f;
    }

    private void AddToScore(int points)
    {
        var scores = LocalInformation.scores;
        scores[gameObject] = scores.GetValueOrDefault(gameObject) + points;
    }

    private static int Table(int[]? table, int level) => table != null && level >= 0 && level < table.Length ? table[level] : 0;

    /// <summary>A "+N" that floats up over the hole for a moment.</summary>
    public IEnumerator WaitScoreAddText(int score, Color color)
    {
        if (controller?.prefabsContainer?.scoreAddExample is not { } template || LocalInformation.addScoreParentGO is not { IsAlive: true } parent)
            yield break;
        var s = transform.localScale.X;
        var p = transform.position;
        var at = new Vector3(RandomSource.Range(p.X - s, p.X + s), RandomSource.Range(45f, 55f), parent.transform.position.Z);
        yield return new WaitForSeconds(RandomSource.Range(0f, 0.2f));
        if (!parent.IsAlive) yield break;
        var text = Instantiate(template, at, Quaternion.Identity, parent.transform);
        if (text.transform.childCount > 0 && text.transform.GetChild(0).gameObject.GetComponent<WorldLabel>() is { } label)
        {
            label.text = "+" + score.ToString(CultureInfo.InvariantCulture);
            label.color = color;
        }
        text.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        Destroy(text);
    }

    // ---- boosters and protection -----------------------------------------------------------------------------

    public void DoEatEnemies() => isEatEnemies = true;

    public void FindVampireEnemy()
    {
        StopFindVampireEnemy();
        findVampireEnemy = StartRoutine(IFindVampireEnemy());
    }

    public void StopFindVampireEnemy()
    {
        findVampireEnemy?.Stop();
        findVampireEnemy = null;
    }

    private IEnumerator IFindVampireEnemy()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            foreach (var rival in LocalInformation.enemies.ToList())
            {
                if (!rival.IsAlive) continue;
                if (Vector3.Distance(rival.transform.position, transform.position) >= 3f * transform.localScale.X) continue;
                var points = (int)(Extentions.vampireBoosterContainer?.koef ?? 0f);
                AddToScore(points);
                StartRoutine(WaitScoreAddText(points, VampireTextColor));
                ScoreAddReaction();
                if (rival.transform.Find("VampireEffect") == null && controller?.prefabsContainer?.vampireEffect is { } effect)
                {
                    var made = Instantiate(effect, rival.transform.position + Vector3.UnitY * 0.1f, Quaternion.Identity, rival.transform);
                    made.transform.localScale = new Vector3(7f / rival.transform.localScale.X);
                    made.name = "VampireEffect";
                    made.SetActive(true);
                }
            }
        }
    }

    /// <summary>Seven seconds in which no rival goes for the player's hole.</summary>
    public void DoPlayerImmortal() => StartRoutine(WaitFirstImmortalEffect());

    private IEnumerator WaitFirstImmortalEffect()
    {
        Messenger.Broadcast(GameEvents.StartImmortal);
        var immortal = Extentions.immortalBoosterContainer;
        if (immortal != null) immortal.isImmortal = true;
        var effect = controller?.prefabsContainer?.immortalEffect is { } template ? Instantiate(template, transform) : null;
        yield return new WaitForSeconds(ProtectionSeconds);
        Messenger.Broadcast(GameEvents.StopImmortal);
        if (immortal != null) immortal.isImmortal = false;
        if (effect != null) Destroy(effect);
    }

    // ---- autoplay --------------------------------------------------------------------------------------------

    /// <summary>The nearest thing it can eat, lower ones first; a target once chosen is kept until it is dropped.</summary>
    public void AutoFindClosestFood()
    {
        if (closest == null)
        {
            var best = float.PositiveInfinity;
            var here = transform.position;
            var level = LocalInformation.playerLevel;
            void Consider(GameObject food)
            {
                var p = food.transform.position;
                var dx = p.X - here.X;
                var dz = p.Z - here.Z;
                var key = dx * dx + 4f * p.Y * p.Y + dz * dz;
                if (key < best)
                {
                    best = key;
                    closest = food;
                }
            }
            foreach (var (food, registered) in LocalInformation.foodLevels)
                if (registered <= level && food.IsAlive) Consider(food);
            foreach (var food in inPull)
                if (food.IsAlive && food.transform.position.Y > -0.5f) Consider(food);
        }
        if (closest is { IsAlive: true } target)
        {
            if (target.GetComponent<ObjScore>() is { } food) foodSize = food.size;
            else if (IsEatEnemy && target.CompareTag(EnemyTag)) foodSize = LocalInformation.enemiesLevels.GetValueOrDefault(target);
        }
        distance = float.PositiveInfinity;
        if (IsEatEnemy) AutoFindClosestEnemy();
    }

    /// <summary>A weaker rival close by, within twice the hole's size, is worth more than food.</summary>
    public void AutoFindClosestEnemy()
    {
        var here = transform.position;
        var reach = 2f * transform.localScale.X;
        foreach (var (hole, level) in LocalInformation.enemiesLevels)
        {
            // A hole taken off the map for good stays in the table; it is no target.
            if (ReferenceEquals(hole, gameObject) || !hole.IsAlive || !hole.activeInHierarchy || level >= LocalInformation.playerLevel) continue;
            var p = hole.transform.position;
            var d = new Vector3(p.X - here.X, 2f * p.Y - here.Y, p.Z - here.Z).Length();
            if (d < reach && d < distance)
            {
                distance = d;
                closest = hole;
            }
        }
    }

    /// <summary>Steers toward the held target and drops a target that is gone, fell away or is no longer weaker.</summary>
    public void AutoFindController()
    {
        if (closest is not { IsAlive: true } target)
        {
            closest = null;
            return;
        }
        GOclosest = target;
        var isRival = target.CompareTag(EnemyTag);
        objToGet = isRival || target.GetComponent<BoxCollider>() is not { } box ? target.transform.position : box.bounds.center;
        pos = objToGet with { Y = 0f };
        var scale = transform.localScale.X;
        var reach = scale / 6f - foodSize / 6f;
        var here = transform.position;
        if (Vector3.Distance(here, pos) <= reach)
        {
            CheckDistanceLoop();
            closest = GOclosest = null;
            return;
        }
        if (reach < 0.2f) CheckDistanceLoop();
        MovePers();
        // Also dropped: food that is no longer there to eat (eaten, or waiting out of sight to come back), which
        // would otherwise keep the hole circling the spot where it was.
        var stale = objToGet.Y < -2f || !target.activeInHierarchy
            || (isRival && LocalInformation.enemiesLevels.TryGetValue(target, out var level) && level >= LocalInformation.playerLevel)
            || (!isRival && !target.CompareTag(ObjScore.EdibleTag) && !inPull.Contains(target));
        if (stale)
        {
            CheckDistanceLoop();
            closest = GOclosest = null;
        }
    }

    public void MovePers()
    {
        var way = pos - transform.position;
        way.Y = 0f;
        if (way.LengthSquared() > 1e-8f)
        {
            rot = Transform.LookRotation(way, Vector3.UnitY);
            var turned = Quaternion.Slerp(transform.rotation, rot, MathF.Min(1f, 10f * Time.deltaTime));
            turned.X = 0f;
            transform.rotation = Quaternion.Normalize(turned);
        }
        var speed = LocalInformation.joystick is { IsAlive: true } stick ? stick.speed : 0f;
        transform.position += transform.forward * speed * Time.deltaTime;
    }

    /// <summary>
    /// The stuck counter of a food target: in its first frames the target's collider is switched off and on so the
    /// trigger meets it afresh; after a second on the same target its listed level is lowered one step.
    /// </summary>
    public void CheckDistanceLoop()
    {
        if (GOclosest != null && GOclosest.CompareTag(EnemyTag)) return;
        if (!ReferenceEquals(GOclosest, tempGOclosest))
        {
            tempGOclosest = GOclosest;
            tempAttempsCounter = 0;
            return;
        }
        tempAttempsCounter++;
        if (tempGOclosest is not { IsAlive: true } target) return;
        if (tempAttempsCounter <= StuckToggleFrames)
        {
            if (target.GetComponent<BoxCollider>() is { } box && box.enabled)
            {
                box.enabled = false;
                box.enabled = true;
            }
        }
        else if (tempAttempsCounter >= StuckLowerFrame)
        {
            if (target.GetComponent<ObjScore>() is { foodLevel: >= 1 } && LocalInformation.foodLevels.TryGetValue(target, out var registered))
                LocalInformation.foodLevels[target] = registered - 1;
            tempAttempsCounter = 0;
        }
    }

    public void ResetAutoObjects()
    {
        CheckDistanceLoop();
        closest = null;
        GOclosest = null;
    }
}
