namespace Sinkhole.Engine;

/// <summary>Cuts the element's children to its rectangle without needing a graphic (scroll view viewports).</summary>
public sealed class RectMask2D : Behaviour
{
}
