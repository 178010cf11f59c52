namespace GameTasks.Refactored;

/// <summary>
/// One map of the campaign: its location, whether it is open, its completion reward, its configuration asset and
/// its levels in play order.
/// </summary>
public sealed class MapData
{
    /// <summary>The location's text key ("TOWN", "PARK"): the map's name for lookups, achievements and labels.</summary>
    public string sceneLocalizeName = "";

    public bool isOpen;

    /// <summary>Carried from the editor data and stored; nothing reads it.</summary>
    public bool isOpenSkin;

    /// <summary>The map's completion reward has been taken.</summary>
    public bool isRewardComplete;

    /// <summary>The map's position in the editor's map list before the remote order was applied; picks its pictures.</summary>
    public byte sceneOldIndex;

    /// <summary>Build index of the map's scene.</summary>
    public byte sceneId;

    /// <summary>The level that carries the map's reward marker.</summary>
    public byte rewardLevelId;

    /// <summary>Carried from the editor data and stored; nothing reads it.</summary>
    public byte openedSkin;

    public ushort mapReward;

    /// <summary>The location's configuration asset, stored by its resource path.</summary>
    public GameController? gameController;

    private LevelData[] _levels = [];

    /// <summary>Where the exchange's draws come from; tests count and steer them.</summary>
    internal static Func<int, int, int> drawRange = Sinkhole.Engine.RandomSource.Range;

    public MapData()
    {
    }

    /// <summary>Converts an older record; numbers keep their low bits, the asset is shared.</summary>
    public MapData(GameTasks.MapData old, byte sceneOldIndex)
    {
        var levels = new LevelData[old.levels.Length];
        for (var l = 0; l < levels.Length; l++) levels[l] = new LevelData(old.levels[l]);
        _levels = levels;
        sceneLocalizeName = old.sceneLocalizeName ?? "";
        isOpen = old.isOpen;
        isOpenSkin = old.isOpenSkin;
        sceneId = (byte)old.sceneId;
        rewardLevelId = (byte)old.rewardLevelId;
        openedSkin = (byte)old.openedSkin;
        mapReward = (ushort)old.mapReward;
        gameController = old.gameController;
        isRewardComplete = old.isRewardComplate;
        this.sceneOldIndex = sceneOldIndex;
    }

    public int levelsCount => _levels.Length;

    /// <summary>The level record itself: changes made through it are changes of the map.</summary>
    public LevelData GetLevel(int levelId) => _levels[levelId];

    public void SetLevels(LevelData[] newLevels) => _levels = newLevels;

    /// <summary>The level array itself, for the loader that fills it.</summary>
    internal LevelData[] levels => _levels;

    internal void SetLevel(int levelId, LevelData level) => _levels[levelId] = level;

    /// <summary>How many task slots the player has on the level.</summary>
    public byte TasksOnLevel(byte levelId) => (byte)_levels[levelId].playerLevelId.Length;

    /// <summary>Stars of all levels, summed in a byte as the menus show them.</summary>
    public byte GetCompleteTaskCount()
    {
        byte stars = 0;
        foreach (var level in _levels) stars = unchecked((byte)(stars + level.StarsCount()));
        return stars;
    }

    /// <summary>The replacements an exchange draws from: pool positions 3 to 7.</summary>
    public const byte FirstReplacement = 3;
    public const byte ReplacementCount = 5;

    /// <summary>
    /// The level allows two exchanges per slot, while a replacement not drawn yet is left: a sixth draw could only
    /// repeat one, and two slots would show the same task (and count its star twice).
    /// </summary>
    public bool PossibilityChangeTask(byte levelId)
    {
        var level = _levels[levelId];
        if (level.changeTaskList.Length >= 2 * TasksOnLevel(levelId)) return false;
        for (var p = FirstReplacement; p < FirstReplacement + ReplacementCount; p++)
            if (Array.IndexOf(level.changeTaskList, p) < 0) return true;
        return false;
    }

    /// <summary>
    /// Draws a replacement position from 3 to 7 not drawn before, giving up after 200 draws and keeping the last
    /// (so once all five are used the draw repeats one), and appends it to the level's drawn positions.
    /// </summary>
    public byte GetNewTaskId(byte levelId)
    {
        var level = _levels[levelId];
        byte drawn = 0;
        for (var tries = 0; tries < 200; tries++)
        {
            drawn = (byte)drawRange(FirstReplacement, FirstReplacement + ReplacementCount);
            if (Array.IndexOf(level.changeTaskList, drawn) < 0) break;
        }
        var list = new byte[level.changeTaskList.Length + 1];
        level.changeTaskList.CopyTo(list, 0);
        list[^1] = drawn;
        level.changeTaskList = list;
        return drawn;
    }

    /// <summary>Shows a newly drawn replacement in slot <paramref name="taskId"/>, while the level allows exchanges.</summary>
    public void ChangeTask(byte levelId, byte taskId)
    {
        if (!PossibilityChangeTask(levelId)) return;
        _levels[levelId].playerLevelId[taskId] = GetNewTaskId(levelId);
    }

    /// <summary>
    /// The map's coin value: its reward plus, per level, the rewards of the first pool positions (one per slot,
    /// whatever the slots show now), and with <paramref name="isUserCount"/> false every replacement's reward too.
    /// </summary>
    public int GetLocationCost(bool isUserCount)
    {
        int cost = mapReward;
        foreach (var level in _levels)
        {
            var slots = level.playerLevelId.Length;
            for (var t = 0; t < slots && t < level.tasks.Length; t++) cost += level.tasks[t].moneyReward;
            if (isUserCount) continue;
            for (var t = 3; t < level.tasks.Length; t++) cost += level.tasks[t].moneyReward;
        }
        return cost;
    }
}
