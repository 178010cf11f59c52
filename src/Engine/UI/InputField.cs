/*
 * Edits a string held in one private field and mirrors it to a label and a placeholder. Every text
 * change goes through Set, which applies the limit, stores the text, refreshes the display through
 * Show and optionally notifies. Focus starts in Focus and ends in DeactivateInputField, which a
 * click elsewhere, a disable, Return or Escape all lead to. While focused, Update turns the
 * frame's input into Append, Backspace and Submit calls.
 */
namespace Sinkhole.Engine;

/// <summary>
/// A one-line text box. A press on it focuses it; while focused it takes the characters typed (those its
/// content type allows, up to <see cref="characterLimit"/>), Backspace removes the last one, and Return,
/// Escape or a press elsewhere ends the editing and runs the end-edit handlers with the text. The placeholder
/// shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string value = "";
    private bool focused;
    /// <summary>
    /// Seconds of unscaled time since focus began, used only for the caret's phase.
    /// </summary>
    private float blink;

    public Label? textComponent { get; set; }

    public Graphic? placeholder { get; set; }

    public InputContentType contentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>
    /// Stops the field from taking focus; code can still set the text.
    /// </summary>
    public bool readOnly { get; set; }

    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate { get; set; } = 1.7f;

    /// <summary>
    /// Runs only when the stored text really changes, and not for SetTextWithoutNotify.
    /// </summary>
    public UiEvent<string> onValueChanged { get; private set; } = new();

    public UiEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>Return was pressed (after the end-edit handlers).</summary>
    public UiEvent<string> onSubmit { get; private set; } = new();

    public bool isFocused => focused;

    public string text
    {
        get => value;
        // Here value is the setter's argument, which hides the field of the same name. The content
        // type is not checked for text set by code.
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string newText) => Set(newText, notify: false);

    /// <summary>Focuses the field for typing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly) return;
        UiSystem.Current.SetSelected(gameObject);
        // Does nothing if selecting the object has already focused the field through OnSelect.
        Focus();
    }

    /// <summary>Ends the editing (running the end-edit handlers) if the field is focused.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        // Cleared before the handlers and the deselection, so a call that comes back here through
        // OnDeselect returns at the guard and the end-edit handlers run once.
        focused = false;
        Show();
        onEndEdit.Invoke(value);
        if (UiSystem.Current.selected == gameObject) UiSystem.Current.SetSelected(null);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnSelect()
    {
        if (IsInteractable() && !readOnly) Focus();
    }

    public void OnDeselect() => DeactivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the label and placeholder in line with text set before the field was enabled.
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.inputString;
        foreach (var c in typed)
        {
            // Leaving on a line break drops the characters after it and keeps the Return key check
            // below from submitting a second time.
            if (c == '\b') Backspace();
            else if (c is '\n' or '\r') { Submit(); return; }
            else Append(c);
        }
        // Covers a Backspace press that put no '\b' in the typed text; testing for it keeps one
        // press from deleting twice.
        if (Input.GetKeyDown(KeyCode.Backspace) && !typed.Contains('\b')) Backspace();
        if (Input.GetKeyDown(KeyCode.Return)) { Submit(); return; }
        if (Input.GetKeyDown(KeyCode.Escape)) { DeactivateInputField(); return; }
        blink += Time.unscaledDeltaTime;
        Show();
    }

    private void Focus()
    {
        if (focused) return;
        focused = true;
        blink = 0f;
        Show();
    }

    private void Submit()
    {
        // Copied first because an end-edit handler may change the text, and submit handlers should
        // get what was entered.
        var submitted = value;
        DeactivateInputField();
        onSubmit.Invoke(submitted);
    }

    private void Backspace()
    {
        if (value.Length == 0) return;
        var cut = value.Length - 1;
        // Removes both halves of a surrogate pair, so a letter followed by an emoji (length 3) is
        // cut to length 1 and no lone half is left.
        if (cut > 0 && char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1])) cut--;
        Set(value[..cut], notify: true);
    }

    private void Append(char c)
    {
        if (char.IsControl(c) || !Allowed(c, value)) return;
        if (characterLimit > 0 && value.Length >= characterLimit) return;
        Set(value + c, notify: true);
    }

    /// <summary>
    /// Judges one character against the text before it, so unfinished entries such as "-" or "."
    /// can be the final text. For a decimal, "-1.5" is accepted and a second point refused.
    /// </summary>
    private bool Allowed(char c, string before) => contentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0) || (c == '.' && !before.Contains('.')),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        InputContentType.Name => char.IsLetter(c) || c is ' ' or '-' or '\'',
        InputContentType.Pin => char.IsAsciiDigit(c),
        _ => true,
    };

    private void Set(string newText, bool notify)
    {
        newText ??= "";
        if (characterLimit > 0 && newText.Length > characterLimit) newText = newText[..characterLimit];
        // Equal text still refreshes the display but raises no event.
        if (newText == value)
        {
            Show();
            return;
        }
        // Stored before the handlers run, so they read the new text.
        value = newText;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (textComponent is { IsAlive: true } label)
        {
            label.text = value;
            // Each on or off phase lasts half a blink: at 1.7 per second about 0.29 s, so the
            // caret shows at 0.2 s and hides at 0.4 s. A rate of zero or less keeps it steady.
            label.showCaret = focused && caretBlinkRate <= 0f || focused && (int)(blink * caretBlinkRate * 2f) % 2 == 0;
        }
        if (placeholder is { IsAlive: true } p) p.enabled = value.Length == 0;
    }
}
