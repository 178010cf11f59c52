using Sinkhole.Engine;

/// <summary>
/// The match's task tracker, on the scene's controller object: the level's tasks advance as objects are eaten
/// and are judged when the match ends.
/// </summary>
/// <remarks>
/// Until the progress store and the tasks exist, the tracker's two steps do nothing; its callers already call
/// it at the moments the tasks need.
/// </remarks>
public sealed class GameTaskController : MonoBehaviour
{
    /// <summary>An object of some kind was eaten by the player.</summary>
    public void RefreshProgressTasks()
    {
    }

    /// <summary>The match ended: judge the level's tasks and store them.</summary>
    public void RefreshComplateTasks()
    {
    }
}
