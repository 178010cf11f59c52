namespace Sinkhole.Engine;

/// <summary>The drag of this element ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
