namespace Sinkhole.Engine;

/// <summary>An on/off control: a click flips it (unless its group forbids switching the last one off), its
/// check graphic shows while it is on, and its handlers hear every change.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private ToggleGroup? toggleGroup;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic { get; set; }

    public UiEvent<bool> onValueChanged { get; private set; } = new();

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.Remove(this);
            toggleGroup = value;
            if (value != null)
            {
                value.Add(this);
                if (on) value.TurnedOn(this);
            }
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (on && toggleGroup is { allowSwitchOff: false }) return;
        isOn = !on;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        toggleGroup?.Add(this);
        ShowGraphic();
    }

    protected internal override void OnDestroy() => toggleGroup?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            ShowGraphic();
            return;
        }
        on = value;
        if (on) toggleGroup?.TurnedOn(this);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (graphic is { IsAlive: true } g) g.enabled = on;
    }
}
