using Sinkhole.Engine;

/// <summary>The booster records, the mode records and the location records.</summary>
public sealed class BoostersContainer : ScriptableObject
{
    public List<BoosterContainer> boosters = new();

    public List<ModeContainer> modeSettings = new();

    public List<GameController> gameSettings = new();
}
