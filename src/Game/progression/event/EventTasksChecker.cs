using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>Holds the event's tasks for a scene; it does nothing of its own.</summary>
public sealed class EventTasksChecker : MonoBehaviour
{
    public EventTasksBase? _base;
}
