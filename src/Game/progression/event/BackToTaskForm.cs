using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>The tree form's way back: to the task list, or out of the event menu once the tree is full.</summary>
public sealed class BackToTaskForm : MonoBehaviour
{
    public GameObject? _treeForm;

    public GameObject? _taskForm;

    public GameObject? _globalForm;

    public GlobalProgress? _progress;

    public void Back()
    {
        var stage = _progress != null ? _progress.GetStage() : GlobalProgress.StoredStage();
        if (stage >= GlobalProgress.FullStage)
        {
            _globalForm?.SetActive(false);
            return;
        }
        _taskForm?.SetActive(true);
        _treeForm?.SetActive(false);
    }
}
