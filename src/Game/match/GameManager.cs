using System.Collections;
using System.Globalization;
using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

/// <summary>
/// The match controller of a map scene. Once the scene start-up has reset the match state, it sets the match up
/// for the location's mode (its length, the rivals' speeds, the player's hole, the mode's display, the rivals,
/// the game-over form and the start countdown), asks the fader to clear the screen, runs the match clock and
/// answers the end of the match.
/// </summary>
/// <remarks>
/// <para>
/// Two guards the original lacked: set-up never removes a listener it did not add (removing an unknown one
/// throws, which would stop the set-up halfway and leave the screen dark), and a new run of the clock stops the
/// run still alive (extra time after a loss the clock did not cause would otherwise count twice as fast).
/// </para>
/// <para>
/// The end of a match here stops play and shows the game-over form; counting the match, the coins, the tasks and
/// the extra-time offer join the two end handlers with the match's end.
/// </para>
/// </remarks>
public sealed partial class GameManager : MonoBehaviour
{
    private const float RivalLift = 0.1f;

    /// <summary>The skins catalogue, for the player's look.</summary>
    public SkinsDataBase? skinsBase;

    /// <summary>Names still free for rivals.</summary>
    public List<string> enemyName = new();

    public GameController? _controller;

    /// <summary>Length of the current run of the clock, seconds.</summary>
    public float _tempTime;

    public float _pauseTime;

    /// <summary>Seconds elapsed on the current run of the clock.</summary>
    public float _timeDeley;

    public float _timeScale;

    public bool _isFocused;

    public GameModes _gameMode;

    /// <summary>The count-up clock of the unlimited mode.</summary>
    public Routine? _unlimitedTimer;

    public GameObject? _levelProgressBarGO;

    /// <summary>The extra-time offer has been taken.</summary>
    public bool _isRewarded;

    /// <summary>The spawn point the player's hole started from (it left the pool).</summary>
    public Transform? playerSpawnPoint;

    /// <summary>The clock label's colour before the last-seconds alarm.</summary>
    public Color mainColor = Color.white;

    public Vector3 additionalBoosterStartPos;

    /// <summary>Pause object of the network modes; no scene of this game sets it.</summary>
    public GameObject? multiplayerPauser;

    public Routine? multiplayerTimer;

    public bool isMusic;

    /// <summary>The run of the clock now going, stopped before a new one starts.</summary>
    private Routine? timer;

    private PrefabsContainer? Prefabs => _controller?.prefabsContainer;

    private ModeContainer? Mode => _controller?.modeContainer;

    protected override void Awake()
    {
        skinsBase = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        var settings = ApplicationController.settingsContainer;
        if (settings != null) enemyName = settings.enemiesNames.Split(',').ToList();
        Extentions.FadeMusic();
    }

    protected override void Start()
    {
        Extentions.PlaySound(ApplicationController.soundsController?.startLevel, false, 0.3f);
        Messenger.AddListener(GameEvents.MusicStatus, PlayBackMusic);
        Messenger.AddListener(GameEvents.StartTimer, DoStartTimer);
        Init();
    }

    protected override void Update()
    {
#if DEBUG
        // A developer's key: shows the booster pickup effect on the hole.
        if (Input.GetKeyDown(KeyCode.Space) && Prefabs?.addBoosterEffect is { } effect && LocalInformation.playerGO is { IsAlive: true } player)
            Instantiate(effect, player.transform);
#endif
    }

    public void Init()
    {
        if (multiplayerPauser != null)
        {
            // The pauser waits for network players; nothing here listened for them, so there is nothing to remove.
            Destroy(multiplayerPauser);
            multiplayerPauser = null;
        }
        ApplicationController.isWin = false;
        ApplicationController.isTie = false;
        _controller = ApplicationController.gameController;
        _gameMode = Mode?.mode ?? GameModes.Classic;

        _tempTime = _gameMode switch
        {
            GameModes.BattleRoyale => 30f,
            GameModes.Elimination => 0f,
            _ => BoostersController.Time * (Mode?.roundTime ?? 0),
        };
        _levelProgressBarGO = LocalInformation.levelProgressBarController is { IsAlive: true } bar ? bar.gameObject : null;

        var count = Mode?.enemiesCount ?? 0;
        var location = _controller?.location;
        float spread = location == Locations.Candy ? 10f : location == Locations.House ? 6f : 15f;
        float lowest = location == Locations.House ? 0.5f : 1f;
        for (var i = 0; i < count; i++) LocalInformation.enemiesSpeed.Add(spread / count * i + lowest);
        if (_gameMode == GameModes.PvP && LocalInformation.enemiesSpeed.Count > 0) LocalInformation.enemiesSpeed[0] = Mode!.pvpEnemySpeed;

        CreatePlayer();
        InitMainObjects();

        Messenger.AddListener(GameEvents.GameOver, GameOver);
        Messenger.AddListener(GameEvents.Winner, Winner);
        Messenger.Broadcast(GameEvents.UnFade);
    }

    // ---- the player's hole -----------------------------------------------------------------------------------

    private void CreatePlayer()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.IsNotFirstGame, 1);
        var at = Vector3.Zero;
        if (LocalInformation.spawnPoints is { IsAlive: true } points && points.transform.childCount > 0)
        {
            playerSpawnPoint = points.transform.GetChild(RandomSource.Range(0, points.transform.childCount));
            at = playerSpawnPoint.position;
            playerSpawnPoint.SetParent(null, true);
            Destroy(playerSpawnPoint.gameObject);
        }
        if (Prefabs?.playerExample is not { } template) return;
        var player = Instantiate(template, at, Quaternion.Identity);
        LocalInformation.playerGO = player;
        var currentSkin = ApplicationController.currentSkin;
        var tried = currentSkin != null && PlayerPrefs.GetInt(currentSkin + "Once", 0) == 1 ? currentSkin : null;
        CreatePlayerSkin(player, tried);
        if (tried != null)
        {
            // A skin lent for one match goes back after it, to the skin the player owns and selected.
            PlayerPrefs.SetInt(tried + "Once", 0);
            var selected = SelectedSkin()?.name ?? "";
            ApplicationController.currentSkin = selected;
            PlayerPrefs.SetString(PlayerPrefsController.CurrentSkin, selected);
        }
        player.name = Extentions.GetPlayerName();
        LocalInformation.scores.Add(player, 0);
        LocalInformation.enemiesKills.Add(player, 0);
        LocalInformation.enemiesLevels.Add(player, 0);
        LocalInformation.enemiesImmortal.Add(player, false);
        if (LocalInformation.joystick is { IsAlive: true } joystick) joystick.target = player.transform;
    }

    /// <summary>The look under the hole: the tried skin's first level for a one-match trial, else the selected skin's current level.</summary>
    private void CreatePlayerSkin(GameObject player, string? tried)
    {
        var lent = tried == null ? null : skinsBase?.data.FirstOrDefault(s => s.name == tried);
        var skin = lent ?? SelectedSkin();
        if (skin == null) return;
        var level = lent != null ? 0 : skin.level;
        if (level < 0 || level >= skin.levelData.Length || skin.levelData[level].prefab is not { } look) return;
        Instantiate(look, player.transform);
    }

    private BaseSkin? SelectedSkin() =>
        skinsBase != null && skinsBase.selectedSkin >= 0 && skinsBase.selectedSkin < skinsBase.data.Count
            ? skinsBase.data[skinsBase.selectedSkin]
            : null;

    // ---- the mode's objects ----------------------------------------------------------------------------------

    private void InitMainObjects()
    {
        if (Camera.main is { } camera && camera.transform.childCount > 0) camera.transform.GetChild(0).gameObject.SetActive(true);
        switch (_gameMode)
        {
            case GameModes.Classic:
            case GameModes.DeathMatch:
                InitTimeObject();
                InitLastTimeObject();
                InitScoresParentObject();
                InitScoresTextsObjects();
                StartClock();
                CreateEnemyes();
                break;
            case GameModes.BattleRoyale:
                InitScoresParentObject();
                InitScoresTextsObjects();
                HideLeaderboard();
                InitRoyalBattleText();
                CreateEnemyes();
                InitPvpScoresObject();
                break;
            case GameModes.Elimination:
                InitTimeObject();
                InitLastTimeObject();
                InitScoresParentObject();
                InitScoresTextsObjects();
                InitNextKickObject();
                CreateEnemyes();
                StartClock();
                StartRoutine(GameControllerInstance.WaitKick(Mode?.kickTime ?? 0f));
                break;
            case GameModes.Solo:
                InitTimeObject();
                InitLastTimeObject();
                InitPercentObject();
                StartClock();
                if (LocalInformation.additionalHoins?.transform is RectTransform coins)
                    coins.anchoredPosition = coins.anchoredPosition with { Y = -84f };
                break;
            case GameModes.Unlimited:
                InitTimeObject();
                InitLastTimeObject();
                InitPercentObject();
                _unlimitedTimer = StartRoutine(UnlimitedTimer());
                break;
            case GameModes.PvP:
                InitScoresParentObject();
                InitScoresTextsObjects();
                HideLeaderboard();
                InitPvpScoresObject();
                CreateEnemyes();
                if (_levelProgressBarGO is { IsAlive: true } progress)
                    progress.transform.localPosition = progress.transform.localPosition with { Y = 1000f };
                break;
        }
        InitGameOverObject();
        if (LocalInformation.additionalHoins?.transform is RectTransform panel)
            additionalBoosterStartPos = new Vector3(panel.anchoredPosition, 0f);
        if (Prefabs?.startTimer is { } countdown) LocalInformation.startTimer = Instantiate(countdown);
    }

    private GameObject? OnCanvas(Template? template)
    {
        if (template == null) return null;
        var parent = LocalInformation.mainCanvas is { IsAlive: true } canvas ? canvas.transform : null;
        return Instantiate(template, parent);
    }

    private void InitTimeObject()
    {
        var clock = OnCanvas(Prefabs?.timerExample);
        if (clock == null) return;
        if (_gameMode == GameModes.MultiplayerPvp && clock.transform is RectTransform rect)
            rect.anchoredPosition = rect.anchoredPosition with { X = -160f };
        LocalInformation.timeText = clock.transform.childCount > 1 ? clock.transform.GetChild(1).gameObject.GetComponent<Label>() : null;
    }

    private void InitLastTimeObject() => LocalInformation.lastTime = OnCanvas(Prefabs?.timeLastExample);

    private void InitScoresParentObject() => LocalInformation.scoresParent = OnCanvas(Prefabs?.scoresExample);

    private void InitScoresTextsObjects()
    {
        if (LocalInformation.scoresParent is not { IsAlive: true } board || LocalInformation.ratingTexts is not { } rows) return;
        var t = board.transform;
        if (t.childCount > 6 && t.GetChild(6).childCount > 5)
            LocalInformation.playerLastPlaceNumber = t.GetChild(6).GetChild(5).gameObject.GetComponent<Label>();
        for (var i = 0; i < t.childCount - 1; i++)
        {
            var row = t.GetChild(i);
            if (row.childCount < 2) continue;
            var name = row.GetChild(0).gameObject.GetComponent<Label>();
            var value = row.GetChild(1).gameObject.GetComponent<Label>();
            if (name != null && value != null) rows[name] = value;
        }
    }

    /// <summary>The leaderboard waits out of sight; the match's end brings it back.</summary>
    private static void HideLeaderboard()
    {
        if (LocalInformation.scoresParent is { IsAlive: true } board) board.transform.position = new Vector3(-5_000_000f, 0f, 0f);
    }

    private void InitRoyalBattleText() => LocalInformation.royalBattleText = OnCanvas(Prefabs?.royalBattleText);

    private void InitPvpScoresObject()
    {
        var bar = OnCanvas(Prefabs?.pvpPointsBarExample);
        LocalInformation.pvpPointsBar = bar?.GetComponent<PvpPointsBarController>();
        if (bar != null && _gameMode is GameModes.PvP or GameModes.BattleRoyale) bar.SetActive(false);
    }

    private void InitNextKickObject()
    {
        var kick = OnCanvas(Prefabs?.kickText);
        LocalInformation.nextKickText = kick?.GetComponentInChildren<Label>(true);
    }

    private void InitPercentObject()
    {
        var percent = OnCanvas(Prefabs?.percentGo);
        LocalInformation.percentGO = percent;
        if (percent == null) return;
        var t = percent.transform;
        if (t.childCount == 0 || t.GetChild(0).childCount == 0) return;
        var inner = t.GetChild(0).GetChild(0);
        LocalInformation.percentFiller = inner.gameObject.GetComponent<Image>();
        if (inner.childCount > 0) LocalInformation.percentText = inner.GetChild(0).gameObject.GetComponent<Label>();
    }

    private void InitGameOverObject()
    {
        var template = ApplicationController.isDzen ? Prefabs?.gameOverDzen
            : _gameMode == GameModes.MultiplayerPvp ? Prefabs?.gameOverPvpExample
            : Prefabs?.gameOverExample;
        var form = OnCanvas(template);
        LocalInformation.gameOver = form;
        if (form == null) return;
        form.transform.SetSiblingIndex(1);
        form.SetActive(false);
    }

    // ---- rivals ----------------------------------------------------------------------------------------------

    private void CreateEnemyes()
    {
        var rules = Mode;
        if (rules == null || Prefabs?.enemyExample is not { } template) return;
        var points = LocalInformation.spawnPoints is { IsAlive: true } sp ? sp.transform : null;
        var pointCount = points?.childCount ?? 0;
        // The shared mode asset keeps the lowered count for the rest of the run.
        if (pointCount < rules.enemiesCount) rules.enemiesCount = pointCount;

        for (var i = 0; i < rules.enemiesCount && points != null; i++)
        {
            var point = points.GetChild(0);
            for (var attempt = 0; attempt < 100; attempt++)
            {
                point = points.GetChild(RandomSource.Range(0, pointCount));
                if (point.childCount == 0) break;
            }
            var rival = Instantiate(template, point.position + Vector3.UnitY * RivalLift, Quaternion.Identity, point);
            var look = _gameMode == GameModes.PvP ? rules.pvpEnemySkin
                : _controller!.enemiesSkins.Length > 0 ? _controller.enemiesSkins[RandomSource.Range(0, _controller.enemiesSkins.Length)] : null;
            if (look != null)
            {
                var skin = Instantiate(look, rival.transform);
                skin.transform.localPosition = new Vector3(0f, RandomSource.Range(0.005f, 0.007f), 0f);
            }
            LocalInformation.enemies.Add(rival);
            LocalInformation.scores.Add(rival, 0);
            LocalInformation.enemiesLevels.Add(rival, 0);
            LocalInformation.enemiesKills.Add(rival, 0);
            LocalInformation.enemiesImmortal.Add(rival, false);
            if (enemyName.Count > 0)
            {
                var name = enemyName[RandomSource.Range(0, enemyName.Count)];
                rival.name = name;
                enemyName.Remove(name);
            }
            else rival.name = "Hole " + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (GameControllerInstance.isNotFirstGame != 0 && LocalInformation.enemies.Count > 0 && LocalInformation.playerGO is { IsAlive: true } player)
        {
            // From the second match on, one rival starts close by, so there is company from the first second.
            var near = LocalInformation.enemies[RandomSource.Range(0, LocalInformation.enemies.Count)];
            var p = player.transform.position;
            near.transform.position = new Vector3(RandomSource.Range(p.X - 10f, p.X + 10f), near.transform.position.Y,
                RandomSource.Range(p.Z - 10f, p.Z + 10f));
        }
        GameControllerInstance.ResortScores(LocalInformation.scores);
    }

    // ---- the clock -------------------------------------------------------------------------------------------

    /// <summary>Starts a run of the clock, stopping the one still alive.</summary>
    public void StartClock()
    {
        timer?.Stop();
        timer = StartRoutine(Timer());
    }

    private IEnumerator Timer()
    {
        var alarm = false;
        var half = (_tempTime - _timeDeley) * 0.5f;
        var eatEnemiesSent = false;
        while (true)
        {
            var left = _tempTime - _timeDeley;
            if (_gameMode == GameModes.PvP && left <= half && !eatEnemiesSent)
            {
                eatEnemiesSent = true;
                Messenger.Broadcast(GameEvents.DoEatEnemies);
            }
            var (minutes, seconds) = ClockParts(left);
            if (LocalInformation.timeText is { IsAlive: true } label) label.text = ClockText(minutes, seconds);
            if (left <= 0f)
            {
                Log.Info("EndGameElimination");
                EndGameElimination();
                yield break;
            }
            if (!alarm && minutes == 0 && seconds < (ApplicationController.settingsContainer?.timeLastToPlaySoundTicks ?? 10))
            {
                alarm = true;
                SoundTheAlarm();
            }
            yield return new WaitForSeconds(1f);
            _timeDeley += 1f;
        }
    }

    /// <summary>Whole minutes and seconds of what is left of a run.</summary>
    public static (int minutes, int seconds) ClockParts(float remaining) => ((int)remaining / 60, (int)(remaining % 60f));

    /// <summary>"m:ss", for example 1:05 or 0:09.</summary>
    public static string ClockText(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds < 10 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);

    private void SoundTheAlarm()
    {
        Extentions.PlaySound(ApplicationController.soundsController?.lessTime, true, 0.5f);
        GameControllerInstance.FadeBackMusic(true);
        if (LocalInformation.timeText is not { IsAlive: true } label) return;
        label.transform.parent?.TweenScale(Vector3.One, 0.3f).SetLoops(100, LoopType.Yoyo);
        mainColor = label.color;
        label.TweenColor(new Color(1f, 0f, 0f, 1f), 0.3f);
    }

    private IEnumerator UnlimitedTimer()
    {
        var t = 0f;
        while (true)
        {
            if (LocalInformation.timeText is { IsAlive: true } label) label.text = ClockText((int)t / 60, (int)(t % 60f));
            yield return new WaitForSeconds(1f);
            t += 1f;
        }
    }

    /// <summary>A duel's clock, or the one-against-one match's: a new clock label, the level bar out of the way, a new run.</summary>
    public void DoStartTimer()
    {
        InitTimeObject();
        if (_levelProgressBarGO is { IsAlive: true } bar) bar.transform.TweenLocalMoveY(1000f, 0.1f);
        StartClock();
    }

    // ---- music -----------------------------------------------------------------------------------------------

    public void PlayBackMusic()
    {
        isMusic = PlayerPrefs.GetInt(PlayerPrefsController.Music, 0) == 1;
        if (GetComponent<AudioSource>() is { } source) source.enabled = isMusic;
    }

    // ---- the end ---------------------------------------------------------------------------------------------

    /// <summary>The clock ran out: the mode's ranking decides, except in elimination, where the last place leaves.</summary>
    public void EndGameElimination()
    {
        switch (_gameMode)
        {
            case GameModes.Elimination:
                GameControllerInstance.KickLastPlace();
                return;
            case GameModes.DeathMatch:
                Decide(LocalInformation.enemiesKills);
                return;
            default:
                Decide(LocalInformation.scores);
                return;
        }
    }

    private void Decide(OrderedDictionary<GameObject, int> table)
    {
        if (ReferenceEquals(GameControllerInstance.GetFirstPlace(table), LocalInformation.playerGO))
        {
            CheckEndGameTie(table);
            Messenger.Broadcast(GameEvents.Winner);
        }
        else
        {
            Log.Info("GameOver();");
            ApplicationController.isTie = false;
            Messenger.Broadcast(GameEvents.GameOver);
        }
    }

    /// <summary>A tie when every hole has the player's value (so always when the player is alone).</summary>
    public static void CheckEndGameTie(OrderedDictionary<GameObject, int> table)
    {
        var player = LocalInformation.playerGO;
        var mine = player != null && table.TryGetValue(player, out var v) ? v : 0;
        ApplicationController.isTie = table.Values.All(value => value == mine);
    }
}
