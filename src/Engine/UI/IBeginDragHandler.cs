namespace Sinkhole.Engine;

/// <summary>A press moved far enough to become a drag of this element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
