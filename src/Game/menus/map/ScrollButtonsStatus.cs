/// <summary>Where the map strip's arrows are: at rest, fading out while the strip is dragged, or fading back in.</summary>
public enum ScrollButtonsStatus
{
    isStay = 0,
    isDisabling = 1,
    isEnabling = 2,
}
