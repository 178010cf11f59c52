using System.Numerics;
using Sinkhole.Engine;
using TimeEvents;
using Kind = TimeEvents.EventGameObject.EventObjectType;

namespace Sinkhole.Content;

/// <summary>
/// The winter event: three tasks that count Santas, snowmen and Santa hats, four levels each, every claimed level a
/// bauble for the tree (twelve fill it), and the three small objects the maps show while the event runs.
/// </summary>
public static class EventAssets
{
    public const string TasksPath = "Events/ExtendedEvent";
    public const string ObjectsPath = "Events/WinterObjects";

    /// <summary>The targets of a task's four levels.</summary>
    public static readonly int[] Targets = [5, 15, 30, 60];

    /// <summary>Coins of a level, should the event be made a money event.</summary>
    public static readonly int[] Rewards = [100, 200, 350, 500];

    /// <summary>The objects' size across, below the smallest hole's reach.</summary>
    public const float ObjectSize = 2f;

    public static void Register()
    {
        Resources.Register(TasksPath, Tasks);
        Resources.Register(ObjectsPath, Objects);
    }

    public static EventTasksBase? LoadTasks() => Resources.Load<EventTasksBase>(TasksPath);

    private static EventTasksBase Tasks() => new()
    {
        name = "ExtendedEvent",
        currentType = EventType.ExtendedEvent,
        tasks =
        [
            Task(Kind.santa, "EatSanta", EventSprites.SantaRed),
            Task(Kind.snowman, "EatSnowman", EventSprites.Snow),
            Task(Kind.santa_hat, "EatSantaHat", EventSprites.Ice),
        ],
    };

    private static EventTask Task(Kind kind, string term, Color colour)
    {
        var task = new EventTask(Targets.Length)
        {
            objType = kind,
            translateTerm = term,
            ico = EventSprites.Disc("EventTask" + term, colour),
        };
        for (var level = 0; level < Targets.Length; level++)
            task.levelParams[level] = new LevelParam { toFinishScore = Targets[level], reward = Rewards[level], toyIco = EventSprites.Toy(level) };
        return task;
    }

    private static ObjectsBase Objects() => new()
    {
        name = "WinterObjects",
        _objects =
        [
            new EventObject(Template("Santa", EventObjectModels.Santa, Kind.santa), 2),
            new EventObject(Template("Snowman", EventObjectModels.Snowman, Kind.snowman), 3),
            new EventObject(Template("SantaHat", EventObjectModels.SantaHat, Kind.santa_hat), 5),
        ],
    };

    private static readonly Material Props = new(Color.white) { name = "EventProps" };

    private static Template Template(string name, Func<Mesh> model, Kind kind)
    {
        var mesh = new Lazy<Mesh>(model);
        return new Template(name, () =>
        {
            var obj = new GameObject(name);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.mesh = mesh.Value;
            renderer.material = Props;
            obj.transform.localScale = Vector3.One * (ObjectSize / MapSceneryBuilder.Footprint(mesh.Value));
            MatchScene.Edible(obj, new PropPlacement(name, "NULL", "NULL", "NULL", Vector3.Zero, 0f, ObjectSize, 0, true), 0);
            obj.AddComponent<EventGameObject>().currentType = kind;
            return obj;
        });
    }
}
