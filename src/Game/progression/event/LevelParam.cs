using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>One level of an event task: the score so far, the target, the coins of a money event and the level's decoration.</summary>
public struct LevelParam
{
    public int currentScore;

    public int toFinishScore;

    public int reward;

    public Sprite? toyIco;
}
