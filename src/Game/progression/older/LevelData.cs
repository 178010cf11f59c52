namespace GameTasks;

/// <summary>A level as the older, editor-filled map list holds it; read only to build the current records.</summary>
public sealed class LevelData
{
    public bool isOpen;

    public GameModes gameModes = GameModes.Solo;

    public TaskData[] levelTasks = [];

    public int[] playerLevelId = [];

    public List<int> changeTaskList = new();

    /// <summary>How many of the player's slots hold a finished task.</summary>
    public int StarsCount()
    {
        var stars = 0;
        foreach (var position in playerLevelId)
        {
            var task = levelTasks[position];
            if (task.currentScoreTask >= task.toFinishScoreTask) stars++;
        }
        return stars;
    }
}
