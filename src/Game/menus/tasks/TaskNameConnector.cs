using GameSkins;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// Gives a label the name of a task: its term by the task's rule, the goal as the "$" parameter where the name
/// shows it, and for the tasks about a booster or a skin that booster's or skin's name after it.
/// </summary>
public static class TaskNameConnector
{
    public const string GoalParameter = "$";

    /// <summary>The rules whose names show the goal.</summary>
    public static readonly TaskType[] WithGoal =
    [
        TaskType.AbsorbObjects, TaskType.AbsorbEnemies, TaskType.LocationPercent, TaskType.CompleteOnRating,
        TaskType.LocationPercent_WithoutBoosters, TaskType.LocationPercent_WithoutBooster, TaskType.LocationPercent_UseSkin,
        TaskType.AbsorbAll_InTheTime, TaskType.AbsorbAll_InTheTime_WithoutBoosters, TaskType.AbsorbAll_InTheTime_WithoutBooster,
        TaskType.AbsorbAll_InTheTime_UseSkin,
    ];

    private static string _tempText = "";

    private static SkinsDataBase? _skinsDataBase;

    /// <summary>The goal into <paramref name="parameters"/> (or the label's own) where the name shows it, then the term.</summary>
    public static void ChangeTaskName(TaskData task, LocalizedLabel label, LocalizedParameters? parameters)
    {
        if (Array.IndexOf(WithGoal, task.taskType) >= 0)
        {
            if (parameters != null) parameters.SetParameterValue(GoalParameter, task.toFinishScoreTask, refresh: false);
            else label.SetParameter(GoalParameter, task.toFinishScoreTask);
        }
        ChangeTaskName(task, label);
    }

    /// <summary>Sets the label's term from the task's rule; a rule without a name leaves it as it is.</summary>
    public static void ChangeTaskName(TaskData task, LocalizedLabel label)
    {
        var term = Term(task);
        if (term == null) return;
        switch (task.taskType)
        {
            case TaskType.WithoutBooster or TaskType.FirstPlace_WithoutBooster or TaskType.LocationPercent_WithoutBooster
                or TaskType.AbsorbAll_InTheTime_WithoutBooster or TaskType.AbsorbAll_WithoutBooster:
                TwoTaskTextConnect(label, term, "Boosters/" + task.unavailableBooster + "Name");
                break;
            case TaskType.FirstPlace_UseSkin or TaskType.LocationPercent_UseSkin or TaskType.AbsorbAll_InTheTime_UseSkin
                or TaskType.AbsorbAll_UseSkin:
                TwoTaskTextConnect(label, term, "Skins/" + SkinName(task.skinDataId));
                break;
            default:
                label.term = term;
                break;
        }
    }

    /// <summary>The label shows the task term's text, a blank and the parameter term's text.</summary>
    public static void TwoTaskTextConnect(LocalizedLabel label, string taskTerm, string parameterTerm)
    {
        label.term = parameterTerm;
        _tempText = label.translation;
        label.term = taskTerm;
        if (label.GetComponent<Label>() is { } text) text.text = label.translation + " " + _tempText;
    }

    /// <summary>The term of the task's name, or null for a rule that has none.</summary>
    public static string? Term(TaskData task) => task.taskType switch
    {
        TaskType.AbsorbObjects => CollectTerm(task.typeObject),
        TaskType.AbsorbEnemies => "ObjectsTasks/Main/EatEnemies",
        TaskType.LocationPercent => "ObjectsTasks/Main/LocationPercent",
        TaskType.UniqueObject => "ObjectsTasks/Find_" + task.typeObject.baseType,
        TaskType.CompleteOnRating => "ObjectsTasks/Main/TakePlace",
        TaskType.FirstPlace => "ObjectsTasks/Main/GetWin",
        TaskType.WithoutBooster => "ObjectsTasks/Main/NoBooster",
        TaskType.WithoutBoosters => "ObjectsTasks/Main/NoBoosters",
        TaskType.MaximumHoleLevel => "ObjectsTasks/Main/GetMaxLevel",
        TaskType.YouCannotBeAbsorbed => "ObjectsTasks/Main/DontDie",
        TaskType.FirstPlace_WithoutBoosters => "ObjectsTasks/Main/WinNoBoosters",
        TaskType.FirstPlace_WithoutBooster => "ObjectsTasks/Main/WinNoBooster",
        TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies => "ObjectsTasks/Main/MaxLevelNoEnemies",
        TaskType.MaximumHoleLevel_WithoutBoosters => "ObjectsTasks/Main/MaxLevelNoBoosters",
        TaskType.FirstPlace_UseSkin => "ObjectsTasks/Main/WinWithSkin",
        TaskType.LocationPercent_WithoutBoosters => "ObjectsTasks/Main/LocationPercentNoBoosters",
        TaskType.LocationPercent_WithoutBooster => "ObjectsTasks/Main/LocationPercentNoBooster",
        TaskType.LocationPercent_UseSkin => "ObjectsTasks/Main/LocationPercentSkin",
        TaskType.OneVsOneWinOnPoints => "ObjectsTasks/Main/WinRoyalPvpByPoints",
        TaskType.AbsorbAll_InTheTime => "ObjectsTasks/Main/CollectByTime",
        TaskType.AbsorbAll_InTheTime_WithoutBoosters => "ObjectsTasks/Main/CollectByTimeNoBoosters",
        TaskType.AbsorbAll_InTheTime_WithoutBooster => "ObjectsTasks/Main/CollectByTimeNoBooster",
        TaskType.AbsorbAll_WithoutBoosters => "ObjectsTasks/Main/CollectAllNoBoosters",
        TaskType.AbsorbAll_WithoutBooster => "ObjectsTasks/Main/CollectAllNoBooster",
        TaskType.AbsorbAll_InTheTime_UseSkin => "ObjectsTasks/Main/CollectByTimeWithSkin",
        TaskType.AbsorbAll_UseSkin => "ObjectsTasks/Main/CollectAllSkin",
        TaskType.WinningOnPoints => "ObjectsTasks/Main/WinBossByPoints",
        TaskType.AbsorbBoss => "ObjectsTasks/Main/WinBossByCollecting",
        _ => null,
    };

    /// <summary>"ObjectsTasks/Collect" with the group, the colour and the kind that are set, in that order.</summary>
    public static string CollectTerm(ObjectType type)
    {
        var term = "ObjectsTasks/Collect";
        if (type.baseGroup != ObjectGroup.NULL) term += "_" + type.baseGroup;
        if (type.baseColor != ObjectColor.NULL) term += "_" + type.baseColor;
        if (type.baseType != BaseTypeEnum.NULL) term += "_" + type.baseType;
        return term;
    }

    private static string SkinName(byte skinId)
    {
        _skinsDataBase = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        var skins = _skinsDataBase?.data;
        return skins != null && skinId < skins.Count ? skins[skinId].name : "";
    }
}
