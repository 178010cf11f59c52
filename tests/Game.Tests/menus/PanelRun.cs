using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression;

namespace Sinkhole.Game.Tests.Menus;

/// <summary>
/// The task panel over the real campaign: the Farm's assets published, a canvas for the forms and the effects
/// canvas the reward card goes to. <see cref="ResultForm"/> shows the result form for a level, as a match's end
/// leaves it; <see cref="PauseForm"/> the exit form.
/// </summary>
internal sealed class PanelRun : IDisposable
{
    public readonly ProgressRun Progress = new(registerContent: true);

    public PanelRun()
    {
        StandaloneMatch.EnsurePublished(Locations.Farm);
        MapsDataBase.EnsureInitialized();
        LocalInformation.Reset();
        Canvas = Engine.Canvas.Create("Canvas").gameObject;
        LocalInformation.mainCanvas = Canvas;
        ApplicationController.uiCanvas = Engine.Canvas.Create("UICanvas", sortingOrder: 10).gameObject;
    }

    public GameObject Canvas { get; }

    public HeadlessHost Host => Progress.Host;

    public PreAftergameUIConnector? Panel { get; private set; }

    public GameObject? Form { get; private set; }

    public static LevelData Level(int map, int level) => MapsDataBase.GetMap(map).GetLevel(level);

    /// <summary>The record in a slot of a level.</summary>
    public static TaskData Slot(int map, int level, int slot) => Level(map, level).tasks[Level(map, level).playerLevelId[slot]];

    /// <summary>Sets a slot's type and progress; other fields stay the campaign's.</summary>
    public static TaskData Set(int map, int level, int slot, TaskType type, ushort progress, ushort goal, bool claimed = false)
    {
        var task = Slot(map, level, slot);
        task.taskType = type;
        task.currentScoreTask = progress;
        task.toFinishScoreTask = goal;
        task.isRewardGot = claimed;
        return task;
    }

    /// <summary>Finishes the first <paramref name="count"/> slots of a level.</summary>
    public static void Finish(int map, int level, int count)
    {
        for (var s = 0; s < 3; s++)
        {
            var task = Slot(map, level, s);
            task.currentScoreTask = s < count ? task.toFinishScoreTask : (ushort)0;
        }
    }

    public PreAftergameUIConnector ResultForm(int map, int level) => Show(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.gameOverExample), map, level);

    public PreAftergameUIConnector PauseForm(int map, int level) => Show(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.exitForm), map, level);

    /// <summary>Makes a form for the selected pair, shows it and lets the panel draw.</summary>
    private PreAftergameUIConnector Show(string path, int map, int level)
    {
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerMapKey, map);
        PlayerPrefs.SetInt(PreAftergameUIConnector.SelectedPlayerLevelKey, level);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerMapKey, map);
        PlayerPrefs.SetInt(GameTaskController.LastPlayerLevelKey, level);
        var form = EngineObject.Instantiate(Resources.Load<Template>(path)!, Canvas.transform);
        form.SetActive(true);
        Host.Frames(3);
        Form = form;
        Panel = form.GetComponentInChildren<PreAftergameUIConnector>(true)!;
        return Panel;
    }

    public Button Button(string name) => Match.MatchDisplayFixture.ButtonNamed(Form!, name);

    public void Dispose() => Progress.Dispose();
}
