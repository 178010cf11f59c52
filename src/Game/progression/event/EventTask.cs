using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>An event task: which kind of event object it counts, its levels and the level it is on.</summary>
public sealed class EventTask
{
    public TaskStatus currentType;

    public Sprite? ico;

    public EventGameObject.EventObjectType objType;

    /// <summary>The current level, from 0.</summary>
    public int level;

    public LevelParam[] levelParams;

    /// <summary>The task's text, a term below "ObjectsTasks/".</summary>
    public string translateTerm = "";

    public EventTask() => levelParams = [];

    /// <summary>A task of <paramref name="levelCount"/> zeroed levels.</summary>
    public EventTask(int levelCount) => levelParams = new LevelParam[Math.Max(0, levelCount)];

    public bool IsLastLevel => level >= levelParams.Length - 1;

    public ref LevelParam GetLevelParams() => ref levelParams[Math.Clamp(level, 0, levelParams.Length - 1)];

    /// <summary>The share of the current level done; a level without a target reads as none done.</summary>
    public float GetPercent()
    {
        ref var current = ref GetLevelParams();
        return current.toFinishScore > 0 ? (float)current.currentScore / current.toFinishScore : 0f;
    }

    public void NextLevel() => level = Math.Min(level + 1, levelParams.Length - 1);

    /// <summary>What is still to eat on the current level.</summary>
    public int Remainder()
    {
        ref var current = ref GetLevelParams();
        return current.toFinishScore - current.currentScore;
    }
}
