using GameTasks.ObjectTypes;

namespace GameTasks;

/// <summary>A task as the older, editor-filled map list holds it; read only to build the current records.</summary>
public sealed class TaskData
{
    public int taskType = 2;

    public int moneyReward = 3500;

    public int currentScoreTask;

    public int toFinishScoreTask = 37;

    public bool isRewardGot;

    public int skinDataId;

    public ObjectType typeObject = new();

    public Boosters unavailableBooster;
}
