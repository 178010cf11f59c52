using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>Turns the tree's preview about the vertical as the pointer drags across it.</summary>
public sealed class PreviewObjectView : MonoBehaviour, IPointerDownHandler, IDragHandler
{
    public Transform? previewPrefab;

    public float _rotationSpeedMultiply = 0.5f;

    /// <summary>The pointer's x at the last press or drag.</summary>
    public float _pointPosition;

    public void OnPointerDown(PointerEventData eventData) => _pointPosition = eventData.position.X;

    public void OnDrag(PointerEventData eventData)
    {
        var x = eventData.position.X;
        if (previewPrefab != null)
        {
            var angles = previewPrefab.localEulerAngles;
            previewPrefab.localEulerAngles = angles with { Y = angles.Y - (x - _pointPosition) * _rotationSpeedMultiply };
        }
        _pointPosition = x;
    }
}
