/// <summary>
/// The colour group of a skin card. A card's picture is the entry of <see cref="SkinsContainer.skinsCards"/> named
/// after its group's value name.
/// </summary>
public enum SkinsGroup
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Violet = 3,
    Gold = 4,
}
