using TimeEvents;
using TaskStatus = TimeEvents.TaskStatus;
using Kind = TimeEvents.EventGameObject.EventObjectType;

namespace Sinkhole.Game.Tests.Progression.Event;

/// <summary>Small event assets for the tests: tasks made from their kinds and level targets.</summary>
internal static class EventFixtures
{
    public static EventTasksBase Tasks(EventType type, params (Kind kind, int[] targets)[] tasks) => new()
    {
        currentType = type,
        tasks = tasks.Select(t =>
        {
            var task = new EventTask(t.targets.Length) { objType = t.kind, translateTerm = t.kind.ToString() };
            for (var i = 0; i < t.targets.Length; i++) task.levelParams[i] = new LevelParam { toFinishScore = t.targets[i], reward = 10 * (i + 1) };
            return task;
        }).ToArray(),
    };

    /// <summary>Two tasks of two levels: Santas (3, 6) and snowmen (4, 8).</summary>
    public static EventTasksBase TwoTasks(EventType type = EventType.ExtendedEvent) =>
        Tasks(type, (Kind.santa, [3, 6]), (Kind.snowman, [4, 8]));

    public static EventGameObject Eaten(Kind kind)
    {
        var obj = new Sinkhole.Engine.GameObject(kind.ToString()).AddComponent<EventGameObject>();
        obj.currentType = kind;
        return obj;
    }

    /// <summary>Sets a task where a test needs it.</summary>
    public static void Put(EventTask task, TaskStatus status, int level, int score)
    {
        task.currentType = status;
        task.level = level;
        task.GetLevelParams().currentScore = score;
    }
}
