using Sinkhole.Engine;

/// <summary>
/// One booster's settings, at "Boosters/" + its value name. The four flags are the booster's live state in the
/// running match, set and cleared on this shared asset while the booster works.
/// </summary>
public sealed class BoosterContainer : ScriptableObject
{
    public Boosters booster;

    /// <summary>Strength factor of the booster's effect.</summary>
    public float koef;

    /// <summary>Seconds before the booster can be used again.</summary>
    public float reloadTime;

    /// <summary>Seconds the effect lasts.</summary>
    public float workTime;

    /// <summary>Weight of the booster in random drops.</summary>
    public float randomWeight;

    /// <summary>Name shown on the booster's info card.</summary>
    public string boosterName = "";

    public string description = "";

    public bool isRewardUp;

    public bool isImmortal;

    public bool isKiller;

    public bool isAutoplay;
}
