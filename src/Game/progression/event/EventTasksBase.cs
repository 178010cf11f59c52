using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>
/// The seasonal event's asset: its kind and its tasks. The player's progress on the tasks is one XML text in the
/// settings store; the asset holds it in memory between a load and a save.
/// </summary>
/// <remarks>
/// A stored text that does not parse, holds a value out of range or counts other tasks than the asset is
/// rebuilt from the asset as if it were missing: a damaged save never stops the event or breaks the menu.
/// </remarks>
public sealed class EventTasksBase : ScriptableObject
{
    public const string _prefKey = "GameNewYearEvent_SaveData";
    public const string _oldPrefKey = "GameEvent_SaveData";
    public const string _rootXElement = "root";
    public const string _taskXElement = "t_";
    public const string _taskLevelXAtribute = "lvl";
    public const string _taskIsFinishedXAtribute = "fin";
    public const string _taskCurrentXAtribute = "cur";

    public EventType currentType;

    public EventTask[] tasks = [];

    public void LoadData()
    {
        if (!PlayerPrefs.HasKey(_prefKey) || !TryRead(PlayerPrefs.GetString(_prefKey)))
        {
            if (PlayerPrefs.HasKey(_oldPrefKey)) PlayerPrefs.DeleteKey(_oldPrefKey);
            SaveData();
        }
    }

    public void SaveData() => PlayerPrefs.SetString(_prefKey, StateText());

    /// <summary>The stored form of the tasks' state, as indented XML.</summary>
    public string StateText()
    {
        var root = new XElement(_rootXElement);
        for (var i = 0; i < tasks.Length; i++)
        {
            var task = tasks[i];
            root.Add(new XElement(_taskXElement + i.ToString(CultureInfo.InvariantCulture),
                new XAttribute(_taskIsFinishedXAtribute, (int)task.currentType),
                new XAttribute(_taskLevelXAtribute, task.level),
                new XAttribute(_taskCurrentXAtribute, task.levelParams.Length > 0 ? task.GetLevelParams().currentScore : 0)));
        }
        var text = new StringBuilder();
        var settings = new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" };
        using (var writer = XmlWriter.Create(text, settings)) root.WriteTo(writer);
        return text.ToString();
    }

    /// <summary>The leader task: the first one waiting to be claimed, else the one nearest its target.</summary>
    public int GetLeaderTask()
    {
        LoadData();
        for (var i = 0; i < tasks.Length; i++)
            if (tasks[i].currentType == TaskStatus.complated) return i;
        var leader = 0;
        var smallest = 0;
        for (var i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].currentType != TaskStatus.enabled || tasks[i].levelParams.Length == 0) continue;
            var remainder = tasks[i].Remainder();
            if (smallest == 0 || remainder < smallest)
            {
                leader = i;
                smallest = remainder;
            }
        }
        return leader;
    }

    public float GetLeaderPercent() => Leader()?.GetPercent() ?? 0f;

    public int GetLeaderTaskProgress() => Leader() is { levelParams.Length: > 0 } task ? task.GetLevelParams().currentScore : 0;

    public int GetLeaderTaskMaxProgress() => Leader() is { levelParams.Length: > 0 } task ? task.GetLevelParams().toFinishScore : 0;

    public Sprite? GetLeaderTaskSprite() => Leader()?.ico;

    public bool GetLeaderTaskRewarded() => Leader() is { } task && task.currentType is TaskStatus.complated or TaskStatus.disabled;

    /// <summary>An event object was eaten: the first task in progress that counts its kind gains one.</summary>
    public void CheckTasks(EventGameObject objType)
    {
        LoadData();
        foreach (var task in tasks)
        {
            if (task.currentType != TaskStatus.enabled || task.objType != objType.currentType || task.levelParams.Length == 0) continue;
            ref var current = ref task.GetLevelParams();
            current.currentScore++;
            if (current.currentScore >= current.toFinishScore)
            {
                current.currentScore = current.toFinishScore;
                task.currentType = TaskStatus.complated;
            }
            break;
        }
        SaveData();
    }

    private EventTask? Leader()
    {
        var id = GetLeaderTask();
        return id < tasks.Length ? tasks[id] : null;
    }

    /// <summary>Applies a stored text; false, with nothing changed, when it is not a state of these tasks.</summary>
    private bool TryRead(string text)
    {
        XElement root;
        try
        {
            root = XElement.Parse(text);
        }
        catch (XmlException)
        {
            return false;
        }
        if (root.Name != _rootXElement || root.Elements().Count() != tasks.Length) return false;
        var read = new (TaskStatus status, int level, int score)[tasks.Length];
        for (var i = 0; i < tasks.Length; i++)
        {
            var element = root.Element(_taskXElement + i.ToString(CultureInfo.InvariantCulture));
            if (element == null
                || !Number(element, _taskIsFinishedXAtribute, out var status) || !Enum.IsDefined((TaskStatus)status)
                || !Number(element, _taskLevelXAtribute, out var level) || level < 0 || level >= Math.Max(1, tasks[i].levelParams.Length)
                || !Number(element, _taskCurrentXAtribute, out var score) || score < 0)
                return false;
            read[i] = ((TaskStatus)status, level, score);
        }
        for (var i = 0; i < tasks.Length; i++)
        {
            var task = tasks[i];
            task.currentType = read[i].status;
            task.level = read[i].level;
            if (task.levelParams.Length > 0) task.GetLevelParams().currentScore = read[i].score;
        }
        return true;
    }

    private static bool Number(XElement element, string attribute, out int value)
    {
        value = 0;
        return element.Attribute(attribute) is { } found
            && int.TryParse(found.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
