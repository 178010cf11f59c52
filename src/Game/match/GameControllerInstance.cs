using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Match operations the holes and the match controller share: the match's set-up and music, ranking and the
/// leaderboard, the rivals' speed factor, kicks of the last place, smooth growth of a hole and of the camera, and
/// taking an eaten rival off the map and bringing it back.
/// </summary>
/// <remarks>
/// The growth and respawn operations are routines: the caller runs them on a component of its own and they stop
/// with it. The player's own respawn and the player's place by mode join this class with the match's end.
/// </remarks>
public static partial class GameControllerInstance
{
    private const float CameraSmoothTime = 0.5f;
    private const float HoleSmoothTime = 1f;
    private const float GrowthDone = 0.1f;

    /// <summary>Where a rival waits while it is off the map.</summary>
    private static readonly Vector3 ParkedRival = new(0f, 0f, -100_000_000f);

    public static GameController? controller;

    /// <summary>The match music, on the main camera's object.</summary>
    public static AudioSource? audioSource;

    /// <summary>Holes at set-up; after a re-sort with fewer holes than rows, the index of the last row blanked.</summary>
    public static int playersCount;

    public static bool isSounds;

    public static bool isMusic;

    /// <summary>The music's volume to come back to after a fade.</summary>
    public static float startMusicVolume;

    /// <summary>The player's scale kept while its hole waits to come back; 0 otherwise.</summary>
    public static float size;

    /// <summary>"IsNotFirstGame" as it was when the match scene started: 0 in the player's first match.</summary>
    public static int isNotFirstGame;

    public static GameObject? particle;

    public static PlayerControl? playerControl;

    /// <summary>Reading gives the current location's asset; writing sets the match's.</summary>
    public static GameController? Instance
    {
        get => ApplicationController.gameController;
        set => controller = value;
    }

    public static void Reset()
    {
        controller = null;
        audioSource = null;
        playersCount = 0;
        playerControl = null;
        size = 0f;
    }

    /// <summary>
    /// The match's rules for this scene: every booster's live flag off (a match left while boosters worked must not
    /// hand them to the next, with or without their buttons), the music source, the hole count.
    /// </summary>
    public static void Init()
    {
        if (Extentions.killerBoosterContainer is { } killer) killer.isKiller = false;
        if (Extentions.rewardBoosterContainer is { } reward) reward.isRewardUp = false;
        if (Extentions.immortalBoosterContainer is { } immortal) immortal.isImmortal = false;
        if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = false;
        var camera = Camera.main;
        audioSource = camera != null ? camera.GetComponent<AudioSource>() : null;
        var mode = controller?.modeContainer;
        if (audioSource != null)
        {
            audioSource.clip = mode?.backSound;
            audioSource.volume = 0.6f;
        }
        startMusicVolume = 0.6f;
        playersCount = (mode?.enemiesCount ?? 0) + 1;
        isNotFirstGame = PlayerPrefs.GetInt(PlayerPrefsController.IsNotFirstGame, 0);
    }

    // ---- music -----------------------------------------------------------------------------------------------

    public static void PlayBackMusic()
    {
        Extentions.PlaySound(ApplicationController.soundsController?.gameCameraMove, false, 0.5f);
        isMusic = PlayerPrefs.GetInt(PlayerPrefsController.Music, 0) == 1;
        if (audioSource is not { IsAlive: true } source) return;
        source.enabled = isMusic;
        if (isMusic && source.clip != null && !source.isPlaying)
        {
            source.loop = true;
            source.Play();
        }
    }

    public static void FadeBackMusic(bool lowVolume)
    {
        if (audioSource is not { IsAlive: true } source) return;
        startMusicVolume = source.volume;
        source.volume = lowVolume ? source.volume / 2f : 0f;
    }

    public static void UnFadeBackMusic()
    {
        if (audioSource is { IsAlive: true } source) source.volume = startMusicVolume;
    }

    // ---- ranking ---------------------------------------------------------------------------------------------

    /// <summary>The holes by value, highest first; equal values keep table order, so the player wins ties.</summary>
    public static List<KeyValuePair<GameObject, int>> Ranked(OrderedDictionary<GameObject, int> table) =>
        table.OrderByDescending(e => e.Value).ToList();

    /// <summary>The leading hole (none in an empty table); names the new king outside the last-hole-standing mode.</summary>
    public static GameObject? GetFirstPlace(OrderedDictionary<GameObject, int> table)
    {
        if (table.Count == 0) return null;
        var leader = Ranked(table)[0].Key;
        if (Mode != GameModes.BattleRoyale) Messenger.Broadcast(GameEvents.ChangeKing, leader);
        return leader;
    }

    public static GameObject? GetSecondPlace(OrderedDictionary<GameObject, int> table) =>
        table.Count < 2 ? null : Ranked(table)[1].Key;

    /// <summary>How many holes rank before the player (0 when the player leads).</summary>
    public static int GetPlayerPlace(OrderedDictionary<GameObject, int> table)
    {
        var ranked = Ranked(table);
        var player = LocalInformation.playerGO;
        for (var i = 0; i < ranked.Count; i++)
            if (ReferenceEquals(ranked[i].Key, player)) return i;
        return ranked.Count;
    }

    /// <summary>
    /// Fills the leaderboard from a table after a score change, starts the duel when it is due (two holes left, or
    /// the one-against-one match's first change), fills the duel's points bar, then corrects the rivals' speed.
    /// </summary>
    public static void ResortScores(OrderedDictionary<GameObject, int> table)
    {
        if (LocalInformation.scoresParent is { IsAlive: true } && LocalInformation.ratingTexts is { } rows)
        {
            var ranked = Ranked(table);
            if (Mode == GameModes.Elimination && LocalInformation.nextKickText is { IsAlive: true } kick && ranked.Count > 0)
                kick.text = (controller?.nextKickText ?? "") + ranked[^1].Key.name;

            var player = LocalInformation.playerGO;
            var playerShown = false;
            var playerEntry = -1;
            for (var i = 0; i < ranked.Count; i++)
                if (ReferenceEquals(ranked[i].Key, player)) playerEntry = i;
            var shown = Math.Min(ranked.Count, 5);
            for (var i = 0; i < shown && i < rows.Count; i++)
            {
                var (name, value) = rows.GetAt(i);
                name.text = ranked[i].Key.name;
                value.text = ranked[i].Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (i == playerEntry) playerShown = true;
            }
            if (ranked.Count > 0 && Mode != GameModes.BattleRoyale) Messenger.Broadcast(GameEvents.ChangeKing, ranked[0].Key);
            if (rows.Count > 5)
            {
                var (name, value) = rows.GetAt(5);
                var place = LocalInformation.playerLastPlaceNumber;
                if (playerShown || playerEntry < 0)
                {
                    name.text = "";
                    value.text = "";
                    if (place is { IsAlive: true }) place.text = "";
                }
                else
                {
                    name.text = ranked[playerEntry].Key.name;
                    value.text = ranked[playerEntry].Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    if (place is { IsAlive: true }) place.text = (playerEntry + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";
                }
            }
            for (var i = ranked.Count; i < rows.Count; i++) SetDisactiveRatingPlace(i);
        }
        StartDuelWhenDue();
        if (LocalInformation.pvpPointsBar is { IsAlive: true } bar && bar.gameObject.activeSelf) bar.SetScores(table);
        SpeedCorrection(table);
    }

    /// <summary>
    /// The duel: the points bar shows, the match controller starts a run of the clock (30 s when two holes remain in
    /// the last-hole-standing mode, the whole match in the one-against-one mode) and the holes-left label goes.
    /// Not before the result form exists, so the one-against-one match's clock starts with its first score change.
    /// </summary>
    private static void StartDuelWhenDue()
    {
        if (LocalInformation.pvpPointsBar is not { IsAlive: true } bar || bar.gameObject.activeSelf) return;
        if (LocalInformation.enemiesKills.Count != 2 && Mode != GameModes.PvP) return;
        if (LocalInformation.gameOver is not { IsAlive: true } form || form.activeSelf) return;
        bar.gameObject.SetActive(true);
        Messenger.Broadcast(GameEvents.StartTimer);
        if (Mode == GameModes.BattleRoyale && LocalInformation.royalBattleText is { IsAlive: true } holesLeft) holesLeft.SetActive(false);
    }

    /// <summary>Blanks a leaderboard row and its place label.</summary>
    public static void SetDisactiveRatingPlace(int index)
    {
        if (LocalInformation.ratingTexts is not { } rows || index < 0 || index >= rows.Count) return;
        var (name, value) = rows.GetAt(index);
        name.text = "";
        value.text = "";
        if (LocalInformation.scoresParent is { IsAlive: true } board && board.transform.childCount > 6)
        {
            var places = board.transform.GetChild(6);
            if (index < places.childCount && places.GetChild(index).gameObject.GetComponent<Label>() is { } label) label.text = "";
        }
        playersCount = index;
    }

    /// <summary>
    /// The rubber band: rivals go up to 1.5 times faster while the player leads and down to 0.75 times while the
    /// player trails; frozen rivals take the Freeze booster's factor, and a first match always has slow rivals.
    /// </summary>
    public static void SpeedCorrection(OrderedDictionary<GameObject, int> table)
    {
        if (LocalInformation.isFreeze)
        {
            var koef = Extentions.freezeBoosterContainer?.koef ?? 1f;
            LocalInformation.enemiesSpeedKoef = koef != 0f ? 1f / koef : 1f;
            return;
        }
        var factor = 1f;
        var leader = GetFirstPlace(table);
        if (leader != null && table.Count >= 2)
        {
            var second = GetSecondPlace(table)!;
            var player = LocalInformation.playerGO;
            if (table[leader] >= 1 && table[second] >= 1 && player != null && table.TryGetValue(player, out var mine))
            {
                float other = ReferenceEquals(leader, player) ? table[second] : table[leader];
                factor = Math.Clamp(mine / other, 0.75f, 1.5f);
            }
        }
        LocalInformation.enemiesSpeedKoef = factor;
        if (isNotFirstGame == 0) LocalInformation.enemiesSpeedKoef = 0.75f;
    }

    /// <summary>The last place leaves the match: the player's loss, or a rival taken off for good.</summary>
    public static void KickLastPlace()
    {
        var ranked = Ranked(LocalInformation.scores);
        if (ranked.Count == 0) return;
        var last = ranked[^1].Key;
        if (ReferenceEquals(last, LocalInformation.playerGO)) Messenger.Broadcast(GameEvents.GameOver);
        else EngineObject.Destroy(last);
    }

    /// <summary>
    /// Kicks the last place every <paramref name="time"/> game seconds while more than one hole is left. The match
    /// clock, which elimination does not run down, counts the seconds to the next kick meanwhile.
    /// </summary>
    public static IEnumerator WaitKick(float time)
    {
        while (LocalInformation.scores.Count > 1)
        {
            // Each second's wait ends at its own mark of one deadline, so the kick does not drift from the interval.
            var due = Time.time + time;
            while (Time.time < due - 1e-4f)
            {
                var left = due - Time.time;
                var shown = MathF.Ceiling(left - 1e-4f);
                ShowKickClock(shown);
                yield return new WaitForSeconds(left - (shown - 1f));
            }
            ShowKickClock(0f);
            KickLastPlace();
            // A destroyed hole leaves the table at the end of the frame; the board drops it then, not at the next score.
            yield return null;
            ResortScores(LocalInformation.scores);
        }
        OutlastedEveryone();
    }

    private static void ShowKickClock(float seconds)
    {
        if (LocalInformation.timeText is not { IsAlive: true } label) return;
        var (minutes, rest) = GameManager.ClockParts(seconds);
        label.text = GameManager.ClockText(minutes, rest);
    }

    // ---- growth ----------------------------------------------------------------------------------------------

    /// <summary>Grows (or shrinks) a hole smoothly to a new scale, keeping it on the ground.</summary>
    public static IEnumerator LevelUpPlayer(GameObject hole, float scale, float targetSize)
    {
        var s = scale;
        var velocity = 0f;
        while (hole.IsAlive && MathF.Abs(s - targetSize) >= GrowthDone)
        {
            s = SmoothDamp(s, targetSize, ref velocity, HoleSmoothTime, Time.deltaTime);
            hole.transform.localScale = new Vector3(s);
            var p = hole.transform.localPosition;
            hole.transform.localPosition = p with { Y = 0f };
            yield return null;
        }
        if (!hole.IsAlive || Mode != GameModes.BattleRoyale) yield break;
        var rules = controller?.modeContainer;
        if (rules != null && LocalInformation.enemiesLevels.TryGetValue(hole, out var level) && level == rules.maxPlayerLevel
            && LocalInformation.enemiesKills.Count != 2)
            Messenger.Broadcast(ReferenceEquals(hole, LocalInformation.playerGO) ? GameEvents.Winner : GameEvents.GameOver);
    }

    /// <summary>Widens the main camera's view smoothly; the camera rises with it.</summary>
    public static IEnumerator LevelUpCamera(float targetSize)
    {
        var velocity = 0f;
        while (Camera.main is { } camera && MathF.Abs(camera.fieldOfView - targetSize) >= GrowthDone)
        {
            camera.fieldOfView = SmoothDamp(camera.fieldOfView, targetSize, ref velocity, CameraSmoothTime, Time.deltaTime);
            if (LocalInformation.joystick is { IsAlive: true } joystick) joystick.followOffset = new Vector3(0f, camera.fieldOfView, 0f);
            yield return null;
        }
    }

    /// <summary>
    /// A critically damped spring toward <paramref name="target"/>: fast at first, settling without overshoot in
    /// about <paramref name="smoothTime"/> seconds.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never pass the target.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    // ---- holes leaving and coming back -----------------------------------------------------------------------

    /// <summary>An eaten rival leaves the map and comes back at a free spawn point with its level's scale.</summary>
    public static IEnumerator WaitRespawnEnemy(GameObject rival)
    {
        rival.SetActive(false);
        rival.transform.SetParent(null, true);
        rival.transform.position = ParkedRival;
        yield return new WaitForSeconds(controller?.modeContainer?.timeToRespawnEnemy ?? 0);
        if (!rival.IsAlive) yield break;
        var level = LocalInformation.enemiesLevels.TryGetValue(rival, out var l) ? l : 0;
        var scale = RespawnSize(level) ?? rival.transform.localScale.X;
        var point = FreeSpawnPoint();
        if (point != null)
        {
            rival.transform.position = point.position;
            rival.transform.SetParent(point, true);
        }
        rival.transform.localScale = new Vector3(scale);
        if (controller?.prefabsContainer?.respawnEffect is { } effect)
        {
            var made = EngineObject.Instantiate(effect, null);
            made.transform.position = rival.transform.position;
            made.transform.localScale = new Vector3(scale);
        }
        rival.SetActive(true);
    }

    /// <summary>A spawn point no hole stands on, as rival creation picks them: at most 100 tries, the last taken anyway.</summary>
    public static Transform? FreeSpawnPoint()
    {
        if (LocalInformation.spawnPoints is not { IsAlive: true } points || points.transform.childCount == 0) return null;
        var parent = points.transform;
        Transform pick = parent.GetChild(0);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            pick = parent.GetChild(RandomSource.Range(0, parent.childCount));
            if (pick.childCount == 0) break;
        }
        return pick;
    }

    /// <summary>Gives the player's hole its spawn protection.</summary>
    public static void DoPlayerImmortal()
    {
        if (playerControl is not { IsAlive: true })
            playerControl = LocalInformation.playerGO is { IsAlive: true } player ? player.GetComponent<PlayerControl>() : null;
        playerControl?.DoPlayerImmortal();
    }

    private static GameModes? Mode => controller?.modeContainer?.mode;
}
