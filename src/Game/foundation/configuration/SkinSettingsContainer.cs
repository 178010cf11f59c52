using Sinkhole.Engine;

/// <summary>One skin card's settings, at "Skins/" + the skin's name: its look, how it is obtained and its bonuses.</summary>
public sealed class SkinSettingsContainer : ScriptableObject
{
    public SkinsGroup group;

    /// <summary>Tint of the card.</summary>
    public Color maskColor;

    /// <summary>Text style of the card.</summary>
    public Material? textPreset;

    /// <summary>
    /// The skin's name, which is also its settings key. It is the asset's own name, so the two can never disagree.
    /// </summary>
    public new string name
    {
        get => base.name;
        set => base.name = value;
    }

    /// <summary>Shown as coming soon.</summary>
    public bool isSoon;

    /// <summary>Opened by experience level.</summary>
    public bool isExp;

    /// <summary>Owned from the start.</summary>
    public bool isIap;

    /// <summary>Bought for coins.</summary>
    public bool isHoins;

    /// <summary>Opened by a rewarded advertisement.</summary>
    public bool isReward;

    public int price;

    public int expLevel;

    public int speed;

    public int size;

    public int time;

    public int reward;

    public int extraLive;
}
