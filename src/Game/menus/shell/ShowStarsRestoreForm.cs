using Sinkhole.Engine;

/// <summary>The task-reset form's progress: completed tasks of the goal, as "7/10".</summary>
public sealed class ShowStarsRestoreForm : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Label>() is { } label) label.text = $"{MapsDataBase.GetCompleteTaskCount()}/{ApplicationController.goalResetTasks}";
    }
}
