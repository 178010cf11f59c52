using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The player's place by mode, the player's row colour, the player's hole leaving the map when a rival eats it and
/// coming back after the respawn countdown, the win of an elimination match the player outlasts, and the parking
/// of network holes.
/// </summary>
/// <remarks>
/// A hole comes back at its level's size, the size a hole of that level has in play: at level 0 that is the
/// hole's starting size, the first limit times the growth factor, as every level's is; without the factor a hole
/// eaten at level 0 would come back a third smaller than it started and too small for some of its own food.
/// </remarks>
public static partial class GameControllerInstance
{
    /// <summary>Where the player's hole waits while it is off the map.</summary>
    private static readonly Vector3 ParkedPlayer = new(0f, 0f, -10_000f);

    /// <summary>The player's place in the match, 1 for the first; 20 in the modes without a ranking.</summary>
    public static int GetLocalPlayerPlace()
    {
        switch (Mode)
        {
            case GameModes.BattleRoyale:
            {
                var alive = LocalInformation.enemiesKills.Count;
                if (alive == 1) return 1;
                var player = LocalInformation.playerGO;
                if (PlayerPrefs.GetInt(Enemy.IAmAliveKey, 0) == 1 && player != null
                    && ReferenceEquals(LeaderOf(LocalInformation.scores), player)) return 1;
                return alive;
            }
            case GameModes.DeathMatch:
                return GetPlayerPlace(LocalInformation.enemiesKills) + 1;
            case GameModes.Classic:
                return GetPlayerPlace(LocalInformation.scores) + 1;
            default:
                return 20;
        }
    }

    /// <summary>The leader without naming a new king.</summary>
    private static GameObject? LeaderOf(OrderedDictionary<GameObject, int> table) => table.Count == 0 ? null : Ranked(table)[0].Key;

    /// <summary>Tints the player's leaderboard row: red on a loss, green on a win, white when play resumes.</summary>
    public static void SetPlayerColor(Color colour)
    {
        if (LocalInformation.ratingTexts is not { } rows || LocalInformation.playerGO is not { } player) return;
        var name = player.name;
        foreach (var (nameLabel, valueLabel) in rows)
        {
            if (!nameLabel.IsAlive || nameLabel.text != name) continue;
            nameLabel.color = colour;
            if (valueLabel.IsAlive) valueLabel.color = colour;
        }
    }

    /// <summary>An elimination match with only the player left after the kicks is the player's win.</summary>
    private static void OutlastedEveryone()
    {
        var scores = LocalInformation.scores;
        if (Mode == GameModes.Elimination && scores.Count == 1 && LocalInformation.playerGO is { } player && scores.ContainsKey(player))
            Messenger.Broadcast(GameEvents.Winner);
    }

    /// <summary>The scale of a hole of <paramref name="level"/>, or none when the location has no limits.</summary>
    public static float? RespawnSize(int level)
    {
        var limits = controller?.levelsLimits ?? [];
        if (limits.Length == 0) return null;
        return limits[Math.Clamp(level, 0, limits.Length - 1)] * controller!.holeSizeUpKoef;
    }

    // ---- the player's hole eaten and back ----------------------------------------------------------------------

    /// <summary>The player's hole leaves the map, the stick goes dead and the respawn countdown starts.</summary>
    public static void WaitRespawnPlayer()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } hole) return;
        // Two rivals reaching the hole in one frame send it off once.
        if (size > 0f || !hole.activeSelf) return;
        hole.transform.SetParent(null, true);
        hole.SetActive(false);
        var level = LocalInformation.enemiesLevels.TryGetValue(hole, out var l) ? l : LocalInformation.playerLevel;
        size = RespawnSize(level) ?? hole.transform.localScale.X;
        if (LocalInformation.joystick is { IsAlive: true } joystick) joystick.enabled = false;
        hole.transform.position = ParkedPlayer;
        if (controller?.prefabsContainer?.deathmatchTimer is { } countdown) EngineObject.Instantiate(countdown);
        Extentions.PlaySound(controller?.soundsContainer?.killPers);
        ListenerGuard.AddOnce(GameEvents.RespawnPlayer, DoRespawnPlayer);
    }

    /// <summary>The countdown is over: the hole is back at a spawn point, protected for its first seconds.</summary>
    public static void DoRespawnPlayer()
    {
        ListenerGuard.Remove(GameEvents.RespawnPlayer, DoRespawnPlayer);
        if (LocalInformation.playerGO is not { IsAlive: true } hole)
        {
            size = 0f;
            return;
        }
        var point = LocalInformation.spawnPoints is { IsAlive: true } points && points.transform.childCount > 0
            ? points.transform.GetChild(RandomSource.Range(0, points.transform.childCount))
            : null;
        var at = point != null ? new Vector3(point.position.X, 0f, point.position.Z) : Vector3.Zero;
        // What was already falling into the pit when the hole was eaten still counts, and may have raised its level
        // while it was away; it comes back at the level it has now, and the view widens to that level.
        var level = LocalInformation.enemiesLevels.TryGetValue(hole, out var l) ? l : LocalInformation.playerLevel;
        var scale = RespawnSize(level) ?? (size > 0f ? size : hole.transform.localScale.X);
        if (controller?.prefabsContainer?.respawnEffect is { } effect)
        {
            var made = EngineObject.Instantiate(effect, at, Quaternion.Identity);
            made.transform.localScale = new Vector3(scale);
        }
        Extentions.PlaySound(controller?.soundsContainer?.respawn);
        hole.SetActive(true);
        DoPlayerImmortal();
        if (LocalInformation.joystick is { IsAlive: true } joystick) joystick.enabled = true;
        hole.transform.localScale = new Vector3(scale);
        hole.transform.position = at;
        if (point != null) hole.transform.SetParent(point, true);
        size = 0f;
        // The hole reappears elsewhere, so the view may jump with it rather than race a growth of its own.
        var limits = controller?.levelsLimits ?? [];
        if (level > 0 && level < limits.Length && controller != null && Camera.main is { } camera)
        {
            camera.fieldOfView = limits[level] * controller.holeSizeUpKoef * controller.cameraSizeUpKoef;
            if (LocalInformation.joystick is { IsAlive: true } stick) stick.followOffset = new Vector3(0f, camera.fieldOfView, 0f);
        }
    }

    // ---- network holes (no mode of this game has them) ---------------------------------------------------------

    public static void KillMultiplayerEnemy(GameObject hole, bool waitForRespawn)
    {
        hole.SetActive(false);
        hole.transform.SetParent(null, true);
        hole.transform.position = ParkedPlayer;
        if (waitForRespawn) Messenger.AddListener<GameObject, int>(GameEvents.NetworkHoleRespawn, DoRespawnMultiplayerEnemy);
    }

    public static void DoRespawnMultiplayerEnemy(GameObject hole, int spawnPointIndex)
    {
        ListenerGuard.Remove<GameObject, int>(GameEvents.NetworkHoleRespawn, DoRespawnMultiplayerEnemy);
        if (!hole.IsAlive || LocalInformation.spawnPoints is not { IsAlive: true } points) return;
        if (spawnPointIndex < 0 || spawnPointIndex >= points.transform.childCount) return;
        var point = points.transform.GetChild(spawnPointIndex);
        var level = LocalInformation.enemiesLevels.TryGetValue(hole, out var l) ? l : 0;
        var scale = RespawnSize(level) ?? hole.transform.localScale.X;
        hole.transform.position = point.position;
        hole.transform.localScale = new Vector3(scale);
        hole.transform.SetParent(point, true);
        if (controller?.prefabsContainer?.respawnEffect is { } effect)
        {
            var made = EngineObject.Instantiate(effect, point.position, Quaternion.Identity);
            made.transform.localScale = new Vector3(scale);
        }
        hole.SetActive(true);
    }
}
