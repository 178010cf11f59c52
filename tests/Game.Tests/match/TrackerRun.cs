using GameSkins;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The task tracker on its own: a campaign of two ten-level maps, a player's hole, a skins catalogue, a match
/// canvas with its "UI" child and a task message that lasts one second, and the tracker on a controller object.
/// The played pair is map 0, level <see cref="Level"/>; tests set that level's three slot tasks.
/// </summary>
internal sealed class TrackerRun : IDisposable
{
    public const float MessageSeconds = 1f;

    public readonly ProgressRun Progress = new(registerContent: false);

    public TrackerRun(byte level = 2, bool tutorial = false)
    {
        Level = level;
        ProgressFixtures.RegisterOldBase(2, levels: 10);
        MapsDataBase.EnsureInitialized();
        LocalInformation.Reset();
        GameControllerInstance.Reset();
        Skins = new SkinsDataBase { data = [new BaseSkin { name = "Black" }, new BaseSkin { name = "Acid" }, new BaseSkin { name = "Fire" }] };
        Resources.Register(MapsDataBase.GlobalSkinsPath, Skins);
        if (!tutorial) PlayerPrefs.SetInt(GameTaskController.AftergameKey, 100);
        PlayerPrefs.SetInt(MapsDataBase.StarsKey, 0);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerMapKey, 0);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerLevelKey, level);
        Mode(GameModes.Classic);
        for (var s = 0; s < 3; s++) Park(s);

        Player = new GameObject("Player");
        Rival = new GameObject("Rival");
        LocalInformation.playerGO = Player;
        LocalInformation.scores[Player] = 0;
        LocalInformation.scores[Rival] = 0;
        LocalInformation.enemiesKills[Player] = 0;
        LocalInformation.enemiesKills[Rival] = 0;

        var canvas = Canvas.Create("Canvas");
        Ui = GameObject.CreateUi("UI", canvas.transform);
        LocalInformation.mainCanvas = canvas.gameObject;
        ApplicationController.prefabs = new PrefabsContainer { taskMessageGame = new Template("Message", Message) };
        Tracker = new GameObject("Controller").AddComponent<GameTaskController>();
    }

    public byte Level { get; }

    public SkinsDataBase Skins { get; }

    public GameObject Player { get; }

    public GameObject Rival { get; }

    public GameObject Ui { get; }

    public GameTaskController Tracker { get; }

    public HeadlessHost Host => Progress.Host;

    public LevelData Played => MapsDataBase.GetMap(0).GetLevel(Level);

    /// <summary>The record in a slot of the played level.</summary>
    public TaskData Slot(int slot) => Played.tasks[Played.playerLevelId[slot]];

    /// <summary>Puts a task into a slot; slots not set keep a finished first-place task, which no rule looks at again.</summary>
    public TaskData Set(int slot, TaskType type, ushort progress, ushort goal, ObjectType? kind = null,
        Boosters booster = Boosters.Speed, byte skin = 0)
    {
        var task = Slot(slot);
        task.taskType = type;
        task.currentScoreTask = progress;
        task.toFinishScoreTask = goal;
        task.typeObject = kind ?? new ObjectType();
        task.unavailableBooster = booster;
        task.skinDataId = skin;
        return task;
    }

    private void Park(int slot)
    {
        var task = Slot(slot);
        task.taskType = TaskType.FirstPlace;
        task.toFinishScoreTask = 1;
        task.currentScoreTask = 1;
    }

    /// <summary>Stores the whole campaign as it stands, so tasks a test set read back after a restart.</summary>
    public void Persist() => MapsDataBase.SaveMaps(true, true);

    public void Mode(GameModes mode) =>
        GameControllerInstance.controller = new GameController { modeContainer = new ModeContainer { mode = mode } };

    public void Eat(ObjectType? kind = null) => Tracker.RefreshProgressTasks(kind ?? new ObjectType());

    public void End() => Tracker.RefreshComplateTasks();

    public int Messages => Ui.transform.childCount;

    public void Dispose() => Progress.Dispose();

    private static GameObject Message()
    {
        var root = GameObject.CreateUi("Message");
        var label = GameObject.CreateUi("Name", root.transform);
        label.AddComponent<Label>();
        label.AddComponent<LocalizedLabel>();
        label.AddComponent<LocalizedParameters>();
        var clip = new AnimationClip("Done", MessageSeconds);
        var animation = root.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.clip = clip;
        animation.playAutomatically = false;
        return root;
    }
}
