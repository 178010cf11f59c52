namespace Sinkhole.Engine;

/// <summary>Cuts the element's children to its rectangle, in painting and in presses.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the element's own graphic is painted (false: it only shapes the mask).</summary>
    public bool showMaskGraphic { get; set; } = true;
}
