namespace Sinkhole.Engine;

/// <summary>A press began and ended on this element without turning into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
