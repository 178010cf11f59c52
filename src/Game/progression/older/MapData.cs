namespace GameTasks;

/// <summary>A map as the older, editor-filled map list holds it; read only to build the current records.</summary>
public sealed class MapData
{
    public bool isOpen;

    public string sceneLocalizeName = "";

    public int sceneId;

    public int rewardLevelId;

    public int mapReward;

    public LevelData[] levels = [];

    public bool isOpenSkin;

    public int openedSkin;

    public bool isRewardComplate;

    public GameController? gameController;

    /// <summary>
    /// The map's coin value: its reward plus, per level, the rewards of the first pool positions (one per slot,
    /// whatever the slots show now), and with <paramref name="isUserCount"/> false every replacement's reward too.
    /// </summary>
    public int GetLocationCost(bool isUserCount)
    {
        var cost = mapReward;
        foreach (var level in levels)
        {
            var slots = level.playerLevelId.Length;
            for (var t = 0; t < slots && t < level.levelTasks.Length; t++) cost += level.levelTasks[t].moneyReward;
            if (isUserCount) continue;
            for (var t = 3; t < level.levelTasks.Length; t++) cost += level.levelTasks[t].moneyReward;
        }
        return cost;
    }
}
