namespace Sinkhole.Engine;

/// <summary>A control that runs its press handlers when clicked (pressed and released on it) while it takes input.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Runs the press handlers, as a click would, when the button takes input.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
