using Sinkhole.Engine;

/// <summary>The marker on the task-reset button: lit once the completed tasks reach the goal (it is never put out here).</summary>
public sealed class ResetShowWarningIco : MonoBehaviour
{
    /// <summary>The form's refresh button, laid out beside the marker; the marker reads the counts itself.</summary>
    public TaskRefresh? taskRefresh;

    protected override void OnEnable()
    {
        if (MapsDataBase.GetCompleteTaskCount() >= ApplicationController.goalResetTasks && GetComponent<Image>() is { } image) image.enabled = true;
    }
}
