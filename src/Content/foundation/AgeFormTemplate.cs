using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The first-launch age question: a canvas of its own that dims the boot screen, with a panel asking for the
/// player's age, a digits-only entry and an accept button that stays half transparent and idle until the entry
/// holds an age.
/// </summary>
public static class AgeFormTemplate
{
    public const string Name = "MeetForm";
    public const string EntryName = "AgeEntry";
    public const string AcceptName = "Accept";

    public const string QuestionTerm = "Meet/Question";
    public const string HintTerm = "Meet/Hint";
    public const string AcceptTerm = "Meet/Accept";

    /// <summary>Where the entry and the button sit on the reference canvas, from its centre.</summary>
    public static readonly Vector2 EntryPosition = new(0f, -10f);

    public static readonly Vector2 AcceptPosition = new(0f, -190f);

    /// <summary>How far the hint starts right of the typed text's start, clear of the caret there.</summary>
    public const float HintIndent = 22f;

    private const float FocusWidth = 8f;

    /// <summary>The colour of the frame round the entry while it has the keys.</summary>
    public static readonly Color FocusColour = FormKit.Primary;

    public static readonly Template Template = new(Name, () => Build().gameObject);

    public static MeetAccept Build()
    {
        // Awake waits until the whole form is made, so its components see their fields filled.
        using var build = Runtime.Current.BeginBuild();
        var root = GameObject.CreateUi(Name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        // The dimmed cover takes every press that misses the panel, so nothing under the form can be touched.
        FormKit.Cover("Dim", root.transform, Color.black.WithAlpha(0.6f));

        var panel = FormKit.Box("Panel", root.transform, new Vector2(0f, 20f), new Vector2(1000f, 620f), FormKit.Panel, 40f);
        FormKit.Text("Question", panel.transform, new Vector2(0f, 190f), new Vector2(880f, 120f), QuestionTerm, 64f, Color.white);

        // The frame round the entry shows while it has the keys.
        var frame = FormKit.Box("Focus", root.transform, EntryPosition, new Vector2(420f + 2f * FocusWidth, 130f + 2f * FocusWidth), FocusColour, 24f + FocusWidth);
        frame.raycastTarget = false;
        var entryBox = FormKit.Box(EntryName, root.transform, EntryPosition, new Vector2(420f, 130f), FormKit.Field, 24f);
        var entry = entryBox.gameObject.AddComponent<InputField>();
        entry.contentType = InputContentType.Pin;
        entry.characterLimit = 3;
        entry.targetGraphic = entryBox;
        // Text and hint start at the entry's left; the hint a little further in, so the caret blinks just before it.
        entry.textComponent = FormKit.Text("Text", entryBox.transform, new Vector2(0f, 0f), new Vector2(360f, 110f), "", 72f, FormKit.Ink, TextAnchor.MiddleLeft);
        var hint = FormKit.Text("Placeholder", entryBox.transform, new Vector2(HintIndent / 2f, 0f), new Vector2(360f - HintIndent, 110f), HintTerm, 48f,
            FormKit.Ink.WithAlpha(0.45f), TextAnchor.MiddleLeft);
        entry.placeholder = hint;
        var ageCheck = entryBox.gameObject.AddComponent<MeetAgeController>();
        var focus = entryBox.gameObject.AddComponent<FocusFrame>();
        focus.frame = frame.gameObject;

        var buttonBox = FormKit.Box(AcceptName, root.transform, AcceptPosition, new Vector2(420f, 130f), FormKit.Primary, 30f);
        var button = buttonBox.gameObject.AddComponent<Button>();
        button.targetGraphic = buttonBox;
        buttonBox.gameObject.AddComponent<ButtonEffect>();
        FormKit.Text("Label", buttonBox.transform, Vector2.Zero, new Vector2(380f, 110f), AcceptTerm, 60f, Color.white);
        // As the editor leaves it: nothing typed yet, so the button is idle.
        buttonBox.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        button.interactable = false;

        var accept = buttonBox.gameObject.AddComponent<MeetAccept>();
        accept.inputField = entry;
        accept.form = root;
        entry.onValueChanged.AddListener(_ => ageCheck.CheckAge());
        entry.onValueChanged.AddListener(_ => accept.ChangeStatus());
        entry.onSubmit.AddListener(_ => accept.DoSubmitEntry());
        button.onClick.AddListener(accept.DoAcceptMeet);
        return accept;
    }
}
