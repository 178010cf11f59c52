using GameTasks.ObjectTypes;

namespace GameTasks.Refactored;

/// <summary>
/// One task of a level's pool: its rule, what it counts, its target, the progress so far and its coin reward.
/// </summary>
/// <remarks>
/// Records are shared objects: the store hands them out by reference, and <see cref="Clone"/> gives the copy that
/// callers who must not touch the store's record work on. <see cref="typeObject"/> stays shared between copies.
/// </remarks>
public sealed class TaskData
{
    public TaskType taskType;

    public ObjectType typeObject = new();

    public Boosters unavailableBooster;

    public ushort moneyReward;

    public ushort currentScoreTask;

    public ushort toFinishScoreTask;

    public byte skinDataId;

    public bool isRewardGot;

    public TaskData()
    {
    }

    /// <summary>Converts an older record: every number keeps its low bits, the object kind is shared.</summary>
    public TaskData(GameTasks.TaskData old)
    {
        taskType = (TaskType)(byte)old.taskType;
        typeObject = old.typeObject ?? new ObjectType();
        unavailableBooster = old.unavailableBooster;
        moneyReward = (ushort)old.moneyReward;
        currentScoreTask = (ushort)old.currentScoreTask;
        toFinishScoreTask = (ushort)old.toFinishScoreTask;
        skinDataId = (byte)old.skinDataId;
        isRewardGot = old.isRewardGot;
    }

    public bool IsFinishedTask => currentScoreTask >= toFinishScoreTask;

    public bool IsStarted() => currentScoreTask != 0;

    public void NextStage()
    {
        if (currentScoreTask < toFinishScoreTask) currentScoreTask++;
    }

    public void FinishTask() => currentScoreTask = toFinishScoreTask;

    /// <summary>
    /// Progress in percent. Progress past the target is first set back to the target, in this record. A task
    /// without a target counts as done, rather than handing the progress bars a division by zero.
    /// </summary>
    public float GetProgressTask()
    {
        if (currentScoreTask > toFinishScoreTask) currentScoreTask = toFinishScoreTask;
        if (toFinishScoreTask == 0) return 100f;
        return currentScoreTask / (toFinishScoreTask / 100f);
    }

    public TaskData Clone() => (TaskData)MemberwiseClone();
}
