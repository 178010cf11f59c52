using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>
/// The event's task list: a row per task with its claim button. At the full tree the list gives way to the tree
/// form for good.
/// </summary>
public sealed class TaskUiDisplay : MonoBehaviour
{
    public EventTasksBase? _base;

    public ItemsBox? _itemBox;

    public GameObject? _tasksForm;

    public GameObject? _treeForm;

    public GlobalProgress? _progress;

    public TaskUiButton[] _tasksButtons = [];

    /// <summary>Shows the decoration just won.</summary>
    public Image? getToyImage;

    protected override void OnEnable()
    {
        if (Stage() >= GlobalProgress.FullStage)
        {
            _treeForm?.SetActive(true);
            _tasksForm?.SetActive(false);
            return;
        }
        _base?.LoadData();
        DisplayAllTasks();
    }

    public void DisplayAllTasks()
    {
        if (_base == null) return;
        for (var i = 0; i < _tasksButtons.Length && i < _base.tasks.Length; i++)
            if (_base.tasks[i].levelParams.Length > 0) _tasksButtons[i].ActiveButton(_base.tasks[i]);
    }

    /// <summary>A claim button: the task moves to its next level (or is done), and an extended event's box gains a decoration.</summary>
    public void GetTaskReward(int taskId)
    {
        if (_base == null || taskId < 0 || taskId >= _base.tasks.Length) return;
        _base.LoadData();
        var task = _base.tasks[taskId];
        if (task.currentType != TaskStatus.complated || task.levelParams.Length == 0) return;
        if (getToyImage != null) getToyImage.sprite = task.GetLevelParams().toyIco;
        if (task.IsLastLevel)
        {
            task.currentType = TaskStatus.disabled;
        }
        else
        {
            task.currentType = TaskStatus.enabled;
            task.NextLevel();
        }
        if (_base.currentType == EventType.ExtendedEvent) _itemBox?.AddItemToBox();
        _base.SaveData();
        FindObjectOfType<OpenGameEventsMenuButton>()?.DisplayPreviewProgress();
        DisplayAllTasks();
    }

    private int Stage() => _progress != null ? _progress.GetStage() : GlobalProgress.StoredStage();
}
