using Sinkhole.Engine;

/// <summary>The skin cards: a picture per colour group and the settings of every card, the gold and the level cards.</summary>
public sealed class SkinsContainer : ScriptableObject
{
    /// <summary>Card pictures, each named after a <see cref="SkinsGroup"/> value.</summary>
    public List<Sprite> skinsCards = new();

    public List<SkinSettingsContainer> cardsSettings = new();

    public List<SkinSettingsContainer> goldCards = new();

    public List<SkinSettingsContainer> expCards = new();
}
