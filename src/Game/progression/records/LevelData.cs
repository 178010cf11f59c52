namespace GameTasks.Refactored;

/// <summary>
/// One level of a map: whether it may be played, its mode, its pool of tasks, which pool positions the player's
/// slots show and which positions have been drawn as replacements.
/// </summary>
public sealed class LevelData
{
    public bool isOpen;

    public GameModes gameModes;

    /// <summary>The pool, addressed by position; positions 3 and up are the replacements the exchange draws from.</summary>
    public TaskData[] tasks = [];

    /// <summary>For each of the player's slots, the pool position of the task it shows.</summary>
    public byte[] playerLevelId = [];

    /// <summary>Pool positions drawn as replacements on this level, in draw order.</summary>
    public byte[] changeTaskList = [];

    public LevelData()
    {
    }

    public LevelData(TaskData[] tasks, bool isOpen, GameModes gameModes, byte[] playerLevelId, byte[] changeTaskList)
    {
        this.tasks = tasks;
        this.isOpen = isOpen;
        this.gameModes = gameModes;
        this.playerLevelId = playerLevelId;
        this.changeTaskList = changeTaskList;
    }

    /// <summary>Converts an older record; slot positions and drawn positions keep their low byte.</summary>
    public LevelData(GameTasks.LevelData old)
    {
        isOpen = old.isOpen;
        gameModes = old.gameModes;
        tasks = new TaskData[old.levelTasks.Length];
        for (var t = 0; t < tasks.Length; t++) tasks[t] = new TaskData(old.levelTasks[t]);
        playerLevelId = Extensions.ArrayDataConverter.ToByteArray(old.playerLevelId);
        changeTaskList = Extensions.ArrayDataConverter.ToByteArray(old.changeTaskList);
    }

    /// <summary>Stars of the level: how many of the player's slots show a finished task (tasks elsewhere in the pool give none).</summary>
    public byte StarsCount()
    {
        byte stars = 0;
        foreach (var position in playerLevelId)
            if (tasks[position].IsFinishedTask) stars++;
        return stars;
    }

    /// <summary>Coins of the pool task at <paramref name="taskId"/>, a pool position rather than a slot.</summary>
    public ushort GetMoneyReward(byte taskId) => tasks[taskId].moneyReward;

    /// <summary>Some task of the pool is finished and its coins are still to be taken.</summary>
    public bool AlarmReward()
    {
        foreach (var task in tasks)
            if (task.IsFinishedTask && !task.isRewardGot) return true;
        return false;
    }

    /// <summary>Some task of the pool has been started.</summary>
    public bool CheckLevelStart()
    {
        foreach (var task in tasks)
            if (task.IsStarted()) return true;
        return false;
    }
}
