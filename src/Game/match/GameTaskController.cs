using System.Collections;
using GameSkins;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// The match's task tracker, on the scene's controller object: the level's tasks advance as the player eats, a
/// short message announces each task finished, and the tasks that depend on the outcome are judged at the end.
/// Every record is read and changed through <see cref="MapsDataBase"/>, which also grants the stars.
/// </summary>
/// <remarks>
/// <para>
/// The tracker starts at the first object the player eats, or at the end when nothing was eaten. It reads the
/// played map and level once, then; the level labels change when the result screen's Next is pressed, and a
/// second end after extra time must still judge the level that was played.
/// </para>
/// <para>
/// A kill task counts on from the progress it had when the tracker started, kept in a field: the first end resets
/// the stored keys, and counting from them after extra time would drop the kills of earlier matches. The "alive"
/// and "boss" flags are set when the tracker is created, so a second end judges the whole match.
/// </para>
/// </remarks>
public sealed class GameTaskController : MonoBehaviour
{
    public const string LastPlayerMapKey = "LastPlayerMap";
    public const string LastPlayerLevelKey = "LastPlayerLevel";
    public const string LastEnemyKillsKey = "LastEnemyKills_";
    public const string LastDataEnemyKey = "LastDataEnemy";
    public const string AftergameKey = "AFTERGAME";
    public const string IsFinalLevelKey = "IsFinalLevel";
    public const string BossKilledKey = "BossKilled";

    /// <summary>The level whose win counts as a first place: the map's boss fight.</summary>
    public const byte FinalLevel = 5;

    /// <summary>The hole level (counted from 0) that finishes a hole-level task.</summary>
    public const int TopHoleLevel = 7;

    /// <summary>The share eaten that counts as everything.</summary>
    public const float AllEaten = 99f;

    /// <summary>The task slots of every level.</summary>
    public const int Slots = 3;

    /// <summary>Boosters pressed in this match; the booster buttons append to it.</summary>
    public List<Boosters> usableBustersOnGame = new();

    private SkinsDataBase? _skinsBase;

    private GameObject? _finalMessage;

    private bool[] _taskCheck = [];

    private bool _isShowMessage;

    private GameObject? player;

    private bool _isTimerActive;

    private int _timer;

    private bool _isStarted;

    private byte _mapId;

    private byte _levelId;

    /// <summary>Each kill task's progress when the tracker started.</summary>
    private readonly ushort[] _killsBase = new ushort[Slots];

    /// <summary>Whole real seconds since the tracker started.</summary>
    public int timer => _timer;

    public bool isStarted => _isStarted;

    /// <summary>The task message on screen, when there is one.</summary>
    public GameObject? finalMessage => _finalMessage is { IsAlive: true } message ? message : null;

    protected override void Awake()
    {
        PlayerPrefs.SetInt(Enemy.IAmAliveKey, 1);
        PlayerPrefs.SetInt(BossKilledKey, 0);
    }

    /// <summary>The player ate an object of this kind: the per-object rules of every slot.</summary>
    public void RefreshProgressTasks(ObjectType? thisType)
    {
        if (!_isStarted) StartLevel();
        if (!_isStarted) return;
        for (byte slot = 0; slot < _taskCheck.Length; slot++)
        {
            var task = MapsDataBase.GetTask(slot);
            if (_taskCheck[slot] && task.IsFinishedTask) continue;
            if (!ApplyObjectRule(slot, task, thisType)) continue;
            if (!_taskCheck[slot] && MapsDataBase.GetTask(slot).IsFinishedTask) ShowFinalMessage(slot);
        }
    }

    /// <summary>The match ended: the outcome rules of the unfinished slots, then the level's tasks are stored.</summary>
    public void RefreshComplateTasks()
    {
        if (!_isStarted) StartLevel();
        if (_skinsBase == null || ApplicationController.isDzen) return;
        if (!_isStarted) return;

        if (PlayerPrefs.GetInt(AftergameKey, 0) == 0)
        {
            // The tutorial's match gives every task; stored, or a restart would show them open again.
            for (byte slot = 0; slot < _taskCheck.Length; slot++) MapsDataBase.FinishTask(slot);
            MapsDataBase.SaveCurrentTasks();
            return;
        }

        _isTimerActive = false;
        PlayerPrefs.SetInt(IsFinalLevelKey, _levelId == FinalLevel ? 1 : 0);
        for (byte slot = 0; slot < _taskCheck.Length; slot++)
        {
            var task = MapsDataBase.GetTask(slot);
            if (task.IsFinishedTask) continue;
            ApplyEndRule(slot, task);
        }
        usableBustersOnGame = new List<Boosters>();
        MapsDataBase.SaveCurrentTasks();
        for (var slot = 0; slot < Slots; slot++) PlayerPrefs.SetInt(LastEnemyKillsKey + slot, 0);
    }

    /// <summary>Starts the tracker: the played level, the timer, the slots' flags and the kill tasks' bases.</summary>
    public void StartLevel()
    {
        if (player is not { IsAlive: true }) player = LocalInformation.playerGO;
        _skinsBase ??= Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        if (player is not { IsAlive: true } || _skinsBase == null) return;

        _mapId = (byte)PlayerPrefs.GetInt(LastPlayerMapKey, 0);
        _levelId = (byte)PlayerPrefs.GetInt(LastPlayerLevelKey, 0);
        MapsDataBase.currentLevel = _levelId;
        MapsDataBase.currentMap = _mapId;

        _timer = 0;
        _isTimerActive = true;
        StartRoutine(GameTimerStart());

        var slots = Math.Min(Slots, (int)MapsDataBase.GetMap(_mapId).TasksOnLevel(_levelId));
        _taskCheck = new bool[slots];
        PlayerPrefs.DeleteKey(LastDataEnemyKey);
        for (byte slot = 0; slot < slots; slot++)
        {
            var task = MapsDataBase.GetTask(slot);
            if (task.taskType == TaskType.AbsorbEnemies)
            {
                PlayerPrefs.SetInt(LastEnemyKillsKey + slot, task.currentScoreTask);
                _killsBase[slot] = task.currentScoreTask;
            }
            _taskCheck[slot] = task.IsFinishedTask;
        }
        _isShowMessage = false;
        _isStarted = true;
    }

    private IEnumerator GameTimerStart()
    {
        while (_isTimerActive)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (_isTimerActive) _timer++;
        }
    }

    /// <summary>One slot's rule after an eaten object; false when the slot sits this object out, message included.</summary>
    private bool ApplyObjectRule(byte slot, TaskData task, ObjectType? eaten)
    {
        var percent = LocalInformation.percent;
        var level = LocalInformation.playerLevel;
        switch (task.taskType)
        {
            case TaskType.AbsorbObjects:
                if (eaten != null && Matches(eaten, task.typeObject))
                {
                    MapsDataBase.NextStage(slot);
                    if (MapsDataBase.GetTask(slot).IsFinishedTask) MapsDataBase.FinishTask(slot);
                }
                break;
            case TaskType.AbsorbEnemies:
            {
                var kills = _killsBase[slot] + PlayerKills();
                if (kills >= task.toFinishScoreTask) MapsDataBase.FinishTask(slot);
                MapsDataBase.SetCurrentScore(slot, (ushort)Math.Min(task.toFinishScoreTask, kills));
                break;
            }
            case TaskType.LocationPercent:
                MapsDataBase.SetCurrentScore(slot, Whole(percent));
                if (percent >= task.toFinishScoreTask) MapsDataBase.FinishTask(slot);
                break;
            case TaskType.UniqueObject:
                if (eaten != null && eaten.baseType == task.typeObject.baseType) MapsDataBase.FinishTask(slot);
                break;
            case TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies when PlayerKills() > 0:
                return false;
            case TaskType.MaximumHoleLevel:
            case TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies:
                if (level >= TopHoleLevel) MapsDataBase.FinishTask(slot);
                MapsDataBase.SetCurrentScore(slot, (ushort)(level + 1));
                break;
            case TaskType.MaximumHoleLevel_WithoutBoosters:
                if (level >= TopHoleLevel && !AnyBoosterUsed()) MapsDataBase.FinishTask(slot);
                if (!AnyBoosterUsed()) MapsDataBase.SetCurrentScore(slot, (ushort)(level + 1));
                break;
            case TaskType.LocationPercent_WithoutBoosters:
                if (!AnyBoosterUsed())
                {
                    if (percent >= task.toFinishScoreTask) MapsDataBase.FinishTask(slot);
                    MapsDataBase.SetCurrentScore(slot, Whole(percent));
                }
                break;
            case TaskType.LocationPercent_WithoutBooster:
                if (!BoosterUsed(task)) PercentProgress(slot, task, percent);
                break;
            case TaskType.LocationPercent_UseSkin:
                if (SkinWorn(task)) PercentProgress(slot, task, percent);
                break;
        }
        return true;
    }

    private static void PercentProgress(byte slot, TaskData task, float percent)
    {
        MapsDataBase.SetCurrentScore(slot, Whole(percent));
        if (percent >= task.toFinishScoreTask) MapsDataBase.FinishTask(slot);
    }

    private void ApplyEndRule(byte slot, TaskData task)
    {
        var place = GameControllerInstance.GetLocalPlayerPlace();
        var first = place == 1 || ApplicationController.isWin && _levelId == FinalLevel;
        var allEaten = LocalInformation.percent >= AllEaten;
        var inTime = _timer <= task.toFinishScoreTask;
        var noBoosters = !AnyBoosterUsed();
        var boosterFree = !BoosterUsed(task);
        var skin = SkinWorn(task);
        var bossKilled = PlayerPrefs.GetInt(BossKilledKey, 0) == 1;
        var finished = task.taskType switch
        {
            TaskType.LocationPercent => LocationPercentAtEnd(slot, task),
            TaskType.CompleteOnRating => place <= task.toFinishScoreTask,
            TaskType.FirstPlace => first,
            TaskType.WithoutBooster => boosterFree,
            TaskType.WithoutBoosters => noBoosters,
            TaskType.YouCannotBeAbsorbed => PlayerPrefs.GetInt(Enemy.IAmAliveKey, 1) == 1,
            TaskType.FirstPlace_WithoutBoosters => first && noBoosters,
            TaskType.FirstPlace_WithoutBooster => first && boosterFree,
            TaskType.FirstPlace_UseSkin => first && skin,
            TaskType.OneVsOneWinOnPoints => LocalInformation.enemiesKills.Count == 2,
            TaskType.AbsorbAll_InTheTime => inTime && allEaten,
            TaskType.AbsorbAll_InTheTime_WithoutBoosters => inTime && noBoosters && allEaten,
            TaskType.AbsorbAll_InTheTime_WithoutBooster => inTime && boosterFree && allEaten,
            TaskType.AbsorbAll_WithoutBoosters => noBoosters && allEaten,
            TaskType.AbsorbAll_WithoutBooster => boosterFree && allEaten,
            TaskType.AbsorbAll_InTheTime_UseSkin => inTime && allEaten && skin,
            TaskType.AbsorbAll_UseSkin => allEaten && skin,
            TaskType.WinningOnPoints => ApplicationController.isWin && !bossKilled,
            TaskType.AbsorbBoss => ApplicationController.isWin && bossKilled,
            _ => false,
        };
        if (finished) MapsDataBase.FinishTask(slot);
    }

    private static bool LocationPercentAtEnd(byte slot, TaskData task)
    {
        if (LocalInformation.percent >= task.toFinishScoreTask) return true;
        MapsDataBase.SetCurrentScore(slot, Whole(LocalInformation.percent));
        return false;
    }

    /// <summary>Announces a finished task, unless a message is on screen: then a later object announces it.</summary>
    private void ShowFinalMessage(byte slot)
    {
        if (_isShowMessage) return;
        _taskCheck[slot] = true;
        _isShowMessage = true;
        var template = ApplicationController.prefabs?.taskMessageGame;
        var parent = LocalInformation.mainCanvas?.transform.Find("UI") ?? ApplicationController.mainCanvas?.transform.Find("UI");
        if (template == null || parent == null)
        {
            _isShowMessage = false;
            return;
        }
        var message = Instantiate(template, parent);
        message.SetActive(true);
        _finalMessage = message;
        if (message.transform.childCount > 0 && message.transform.GetChild(0).GetComponent<LocalizedLabel>() is { } label)
            TaskNameConnector.ChangeTaskName(MapsDataBase.GetTask(slot), label, label.GetComponent<LocalizedParameters>());
        var length = 0f;
        if (message.GetComponent<Animation>() is { } animation)
        {
            animation.Play();
            length = animation.clip?.length ?? 0f;
        }
        StartRoutine(DisableMessage(message, length));
    }

    private IEnumerator DisableMessage(GameObject message, float length)
    {
        yield return new WaitForSecondsRealtime(length);
        if (message.IsAlive) Destroy(message);
        _isShowMessage = false;
    }

    /// <summary>The eaten object counts for the task: its group, colour or kind, where set, is the task's.</summary>
    public static bool Matches(ObjectType eaten, ObjectType wanted) =>
        eaten.baseGroup != ObjectGroup.NULL && eaten.baseGroup == wanted.baseGroup
        || eaten.baseColor != ObjectColor.NULL && eaten.baseColor == wanted.baseColor
        || eaten.baseType != BaseTypeEnum.NULL && eaten.baseType == wanted.baseType;

    private int PlayerKills() => player != null ? LocalInformation.enemiesKills.GetValueOrDefault(player) : 0;

    private bool AnyBoosterUsed() => usableBustersOnGame.Count > 0;

    private bool BoosterUsed(TaskData task) => usableBustersOnGame.Contains(task.unavailableBooster);

    private bool SkinWorn(TaskData task) => _skinsBase != null && _skinsBase.selectedSkin == task.skinDataId;

    private static ushort Whole(float percent) => (ushort)Math.Clamp((int)percent, 0, ushort.MaxValue);
}
