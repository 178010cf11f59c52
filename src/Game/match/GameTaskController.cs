using GameTasks.ObjectTypes;
using Sinkhole.Engine;

/// <summary>
/// The match's task tracker, on the scene's controller object: the level's tasks advance as objects are eaten
/// and are judged when the match ends.
/// </summary>
/// <remarks>
/// The tracker's two steps are still empty: the level's tasks join them with the in-match task tracker. Its
/// callers already call it at the moments the tasks need.
/// </remarks>
public sealed class GameTaskController : MonoBehaviour
{
    /// <summary>The boosters pressed in this match, refused presses too; made at the first press.</summary>
    public List<Boosters>? usableBustersOnGame;

    /// <summary>The player ate an object of this kind.</summary>
    public void RefreshProgressTasks(ObjectType? type)
    {
    }

    /// <summary>The match ended: judge the level's tasks and store them.</summary>
    public void RefreshComplateTasks()
    {
    }
}
