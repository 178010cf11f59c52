namespace Sinkhole.Engine;

/// <summary>A press began that may become a drag of this element (a scroll view stops coasting here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
