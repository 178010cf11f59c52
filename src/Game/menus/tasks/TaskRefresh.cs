using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// The task refresh button: once enough tasks are completed, every task of every open map starts over, new tasks
/// are drawn for every level and every skin not bought with money drops back to its first level.
/// </summary>
/// <remarks>
/// The reset runs behind the dark screen of a scene change: the press arms it for the next "Faded" and takes the
/// player to the menu map through the fader, so the reset shows at once. A press while armed is ignored, or the
/// reset would run twice.
/// </remarks>
public sealed class TaskRefresh : MonoBehaviour
{
    public const int MenuMapScene = 2;

    public SkinsDataBase? _skinsData;

    /// <summary>The label's parameters; "$" is the goal.</summary>
    public LocalizedParameters? paramsManager;

    public Image? _button;
    public Image? _ico;
    public Label? _textLabel;

    private bool armed;

    private bool leaving;

    /// <summary>Leaves for the menu map through the fader; a test may stand in.</summary>
    public static Action<TaskRefresh> loadMenu = LoadMenuMap;

    public bool isArmed => armed;

    protected override void OnEnable()
    {
        var goal = ApplicationController.goalResetTasks;
        var completed = MapsDataBase.GetCompleteTaskCount();
        BaseAnalyticsController.SendCustom("TaskRefresh",
        [
            ("Action", "OpenMenu"),
            ("Status", goal == 0 ? 0 : completed / goal),
        ]);
        paramsManager?.SetParameterValue(TaskNameConnector.GoalParameter, goal);
        var open = completed >= goal;
        if (GetComponent<Button>() is { } button) button.interactable = open;
        if (_button != null) _button.alpha = open ? 1f : 0.4f;
        if (_ico != null) _ico.alpha = open ? 1f : 0.6f;
        if (_textLabel != null) _textLabel.alpha = open ? 1f : 0.6f;
    }

    /// <summary>Bound to the button: arms the reset for the next "Faded" and leaves for the menu map.</summary>
    public void RefreshTasksAndSkins()
    {
        if (armed) return;
        armed = true;
        Messenger.AddListener(GameEvents.Faded, StartReset);
        loadMenu(this);
    }

    /// <summary>On "Faded": the reset itself.</summary>
    public void StartReset()
    {
        ListenerGuard.Remove(GameEvents.Faded, StartReset);
        armed = false;
        BaseAnalyticsController.SendCustom("TaskRefresh", [("Action", "DoRefresh")]);
        Extentions.isRateGoodMoment = true;
        ResetTasks();
        MixTasks();
        ResetSkins();
        _skinsData?.SaveData();
    }

    /// <summary>Every task of every open map back to zero and unclaimed; the map rewards available again.</summary>
    public static void ResetTasks()
    {
        for (byte m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            if (!map.isOpen) continue;
            map.isRewardComplete = false;
            for (var l = 0; l < map.levelsCount; l++)
            {
                var level = map.GetLevel(l);
                for (var t = 0; t < level.tasks.Length; t++)
                {
                    level.tasks[t].currentScoreTask = 0;
                    level.tasks[t].isRewardGot = false;
                    PlayerPrefs.SetInt(MapsDataBase.CompletedKey + m + l + t, 0);
                }
            }
            MapsDataLoader.SaveChangedMap(m, true, true);
        }
    }

    /// <summary>New draws for the three slots of every level of every open map.</summary>
    public static void MixTasks()
    {
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            if (!map.isOpen) continue;
            for (byte l = 0; l < map.levelsCount; l++)
            {
                map.GetLevel(l).changeTaskList = [];
                map.ChangeTask(l, 0);
                map.ChangeTask(l, 1);
                map.ChangeTask(l, 2);
            }
        }
        MapsDataBase.SaveMaps(true, true);
    }

    /// <summary>Every skin whose own kind is not bought with money back to its first level.</summary>
    public void ResetSkins()
    {
        if (_skinsData == null) return;
        foreach (var skin in _skinsData.data)
            if (skin.defaultSkinType != SkinType.Iap) skin.level = 0;
    }

    private static void LoadMenuMap(TaskRefresh refresh)
    {
        if (refresh.leaving) return;
        refresh.leaving = true;
        Messenger.AddListener(GameEvents.Faded, refresh.LoadMenuMapScene);
        Messenger.Broadcast(GameEvents.Fade);
    }

    private void LoadMenuMapScene()
    {
        ListenerGuard.Remove(GameEvents.Faded, LoadMenuMapScene);
        SceneManager.LoadSceneAsync(MenuMapScene);
    }
}
