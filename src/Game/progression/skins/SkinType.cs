namespace GameSkins;

/// <summary>How a skin stands for the player. Stored as an int in the settings store.</summary>
public enum SkinType
{
    /// <summary>Owned: can be selected and levelled up.</summary>
    Opened = 0,

    /// <summary>For sale for coins.</summary>
    Buy = 1,

    /// <summary>Bound to a map; becomes <see cref="Buy"/> when that map is finished.</summary>
    Location = 2,

    /// <summary>Owned from the start; loading turns it into <see cref="Opened"/>.</summary>
    Iap = 3,

    /// <summary>Shown on its card, not obtainable.</summary>
    Closed = 4,
}
