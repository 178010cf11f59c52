/*
 * Assembles the settings screen under a given canvas and returns references to its main objects.
 * Build makes the opening button and a page whose panel holds two sibling areas of equal size,
 * main and languages, so that one can take the other's place. Toggle, Face and NameField fill in
 * the rows of main. The behaviour sits in components such as OpenSettings and SetLanguage, which
 * get their object references here before their handlers are attached to the buttons. The class
 * itself keeps only names, sizes and colours, not the objects it builds.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu's settings: a Settings button in the top left corner and the page it opens (hidden until then) with the
/// sound, music, vibration and joystick toggles, the language page ("en", "ru"), the player's name, the privacy
/// link, the rate button and Close.
/// </summary>
public static class SettingsPanelTemplate
{
    public const string OpenName = "Settings";
    public const string PageName = "SettingsPage";
    public const string MainName = "Main";
    public const string LanguagesName = "Languages";
    public const string CloseName = "Close";

    /// <summary>
    /// Each code becomes the object name of a button on the language page, in this order from the
    /// top. A code added here also needs its own caption in Build, where anything but "ru" is
    /// captioned English.
    /// </summary>
    public static readonly string[] LanguageCodes = ["en", "ru"];

    /// <summary>
    /// Measured from the canvas's top left corner, where Build puts the button's anchors: 420 units
    /// right and 70 down.
    /// </summary>
    public static readonly Vector2 OpenPosition = new(420f, -70f);
    public static readonly Vector2 PanelSize = new(1100f, 960f);

    private static readonly Color On = FormButtons.Green;
    private static readonly Color Off = Color.FromHex("#7A8292");
    private static readonly Color PrivacyColour = Color.FromHex("#3E5A86");

    /// <summary>What a test or the menu needs of the built page.</summary>
    public sealed record Parts(Button open, GameObject page, GameObject main, GameObject languages, Button close);

    public static Parts Build(Transform canvas)
    {
        var openButton = FormButtons.Text(OpenName, canvas, Vector2.Zero, new Vector2(260f, 100f), FormKit.Panel, "Settings/Title", 44f);
        var openRect = (RectTransform)openButton.transform;
        // The anchors are set before the position, which is measured from them and replaces the
        // zero passed above.
        openRect.anchorMin = openRect.anchorMax = new Vector2(0f, 1f);
        openRect.anchoredPosition = OpenPosition;
        openButton.gameObject.AddComponent<SettingsButtonsActivator>();

        var page = FormKit.Cover(PageName, canvas, FormKit.Backdrop.WithAlpha(0.85f)).gameObject;
        var panel = FormKit.Box("Panel", page.transform, Vector2.Zero, PanelSize, FormKit.Panel, 40f);
        FormKit.Text("Title", panel.transform, new Vector2(0f, 400f), new Vector2(900f, 100f), "Settings/Title", 68f, Color.white);
        var main = FormKit.Rect(MainName, panel.transform, Vector2.Zero, PanelSize).gameObject;
        var languages = FormKit.Rect(LanguagesName, panel.transform, Vector2.Zero, PanelSize).gameObject;

        // Rows step down by 110 units, from 280 to -50 and then -160 for the name; being 90 tall,
        // they leave 20 between them.
        Toggle<SettingsSounds>(main.transform, "Sound", 280f, "Settings/Sound", s => s.DoSounds);
        Toggle<SettingsMusic>(main.transform, "Music", 170f, "Settings/Music", s => s.DoMusic);
        Toggle<SettingsVibro>(main.transform, "Vibration", 60f, "Settings/Vibration", s => s.DoVibro);
        Toggle<SettingsJoystick>(main.transform, "Joystick", -50f, "Settings/Joystick", s => s.DoJoystick);
        NameField(main.transform, -160f);

        var language = FormButtons.Text("Language", main.transform, new Vector2(-270f, -280f), new Vector2(440f, 96f), FormKit.Primary, "Settings/Language", 44f);
        var openLanguages = language.gameObject.AddComponent<OpenLanguages>();
        openLanguages.open = true;
        openLanguages.main = main;
        openLanguages.languages = languages;
        language.onClick.AddListener(openLanguages.DoOpenLanguages);

        var rate = FormButtons.Text("Rate", main.transform, new Vector2(270f, -280f), new Vector2(440f, 96f), FormKit.Primary, "Settings/Rate", 44f);
        var rateUs = rate.gameObject.AddComponent<SettingsRateUs>();
        rateUs.showForm = true;
        rate.onClick.AddListener(rateUs.DoRateUs);

        var privacy = FormButtons.Text("Privacy", main.transform, new Vector2(-270f, -390f), new Vector2(440f, 86f), PrivacyColour, "Settings/Privacy", 40f);
        var link = privacy.gameObject.AddComponent<OpenPrivacyPolicyLink>();
        privacy.onClick.AddListener(link.OpenLink);

        // Parented to the panel and not to main, so it stays within reach while the language page
        // is shown instead of main. It shares the bottom line with Privacy, at x 270 against -270.
        var close = FormButtons.Text(CloseName, panel.transform, new Vector2(270f, -390f), new Vector2(440f, 86f), FormKit.Primary, "Settings/Close", 44f);
        var closer = close.gameObject.AddComponent<OpenSettings>();
        closer.settings = page;
        closer.main = main;
        closer.languages = languages;
        close.onClick.AddListener(closer.DoOpenSettings);

        var y = 220f;
        foreach (var code in LanguageCodes)
        {
            // The button's object name carries the code, as SetLanguage below receives just the
            // two areas. With a height of 110 and a step of 150, "en" sits at y 220 and "ru" at
            // 70, 40 units apart.
            var choice = FormButtons.Text(code, languages.transform, new Vector2(0f, y), new Vector2(440f, 110f), FormKit.Primary, "", 52f);
            // Written directly and not through a term, so each language is named in its own
            // script.
            choice.GetComponentInChildren<Label>()!.text = code == "ru" ? "Русский" : "English";
            // Sits beside the button: the button ends at x 220 and the mark spans 230 to 270.
            var mark = FormKit.Box("ON", choice.transform, new Vector2(250f, 0f), new Vector2(40f, 40f), On, 20f);
            mark.raycastTarget = false;
            var set = choice.gameObject.AddComponent<SetLanguage>();
            set.main = main;
            set.languages = languages;
            choice.onClick.AddListener(set.DoSetLanguage);
            y -= 150f;
        }
        // Hidden only after the loop, which looks up each caption with GetComponentInChildren
        // while the objects are still active.
        languages.SetActive(false);

        // Lives on the button outside the page, so hiding the page does not take the way to open
        // it along.
        var opener = openButton.gameObject.AddComponent<OpenSettings>();
        opener.open = true;
        opener.settings = page;
        opener.main = main;
        opener.languages = languages;
        openButton.onClick.AddListener(opener.DoOpenSettings);
        page.SetActive(false);
        return new Parts(openButton, page, main, languages, close);
    }

    /// <summary>A row: the setting's name on the left, a switch on the right whose "on" and "off" faces swap.</summary>
    private static void Toggle<T>(Transform parent, string name, float y, string term, Func<T, Action> press) where T : SettingsToggle, new()
    {
        FormKit.Text(name + "Label", parent, new Vector2(-200f, y), new Vector2(520f, 90f), term, 52f, Color.white, TextAnchor.MiddleLeft);
        var box = FormKit.Box(name, parent, new Vector2(300f, y), new Vector2(200f, 90f), Off, 45f);
        // Clear, overriding the grey passed above, so that only the faces are seen; the box
        // remains the button's target graphic.
        box.color = Color.white.WithAlpha(0f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        var on = Face("On", box.transform, On, 55f);
        var off = Face("Off", box.transform, Off, -55f);
        var toggle = box.gameObject.AddComponent<T>();
        toggle.OnGo = on;
        toggle.OffGo = off;
        button.onClick.AddListener(press(toggle));
    }

    /// <summary>
    /// One state of a switch, as large as the switch itself. A knob 74 wide centred at 55 ends at
    /// 92 of the 100 units from centre to edge, leaving 8, the same gap as above and below it.
    /// Neither part takes raycasts, so presses are left to the box behind.
    /// </summary>
    private static GameObject Face(string name, Transform parent, Color colour, float knobX)
    {
        var face = FormKit.Box(name, parent, Vector2.Zero, new Vector2(200f, 90f), colour, 45f);
        face.raycastTarget = false;
        FormKit.Box("Knob", face.transform, new Vector2(knobX, 0f), new Vector2(74f, 74f), Color.white, 37f).raycastTarget = false;
        return face.gameObject;
    }

    private static void NameField(Transform parent, float y)
    {
        FormKit.Text("NameLabel", parent, new Vector2(-330f, y), new Vector2(260f, 90f), "Settings/Name", 52f, Color.white, TextAnchor.MiddleLeft);
        var box = FormKit.Box("PlayerName", parent, new Vector2(140f, y), new Vector2(620f, 90f), FormKit.Field, 24f);
        // Inactive while the field and the saver are added and wired, and switched on at the end,
        // so they do not go live before the text component, limit and listener are in place.
        box.gameObject.SetActive(false);
        var field = box.gameObject.AddComponent<InputField>();
        field.characterLimit = 16;
        field.targetGraphic = box;
        field.textComponent = FormKit.Text("Text", box.transform, Vector2.Zero, new Vector2(580f, 80f), "", 48f, FormKit.Ink, TextAnchor.MiddleLeft);
        var saver = box.gameObject.AddComponent<SavePlayerName>();
        // The edited text passed in is ignored; the saver is called without it, first OnSaveName
        // and then OnSave.
        field.onEndEdit.AddListener(_ =>
        {
            saver.OnSaveName();
            saver.OnSave();
        });
        box.gameObject.SetActive(true);
    }
}
