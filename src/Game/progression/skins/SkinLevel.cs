using Sinkhole.Engine;

namespace GameSkins;

/// <summary>One level of a skin: its look and its bonuses in percent.</summary>
public sealed class SkinLevel
{
    /// <summary>The skin's model at this level: shown in the preview and attached to the player's hole.</summary>
    public Template? prefab;

    /// <summary>Coins for the step from this level to the next.</summary>
    public int hoinsToNextLevel;

    public float speed;

    public float size;

    public float reward;

    public float time;
}
