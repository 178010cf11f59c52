/*
 * Builds a small scene with a camera, two audio sources, a stick image and the settings panel,
 * then checks what the panel's switches and language buttons do to stored flags, analytics, audio
 * and labels. A test that needs a stored flag writes it before calling Open, which loads the scene
 * and presses the panel's own opening button. The scene callback inside Open fills the page,
 * source and stick fields, so nothing may read them earlier. xUnit makes a new instance for each
 * test case, so the host and the event list start fresh.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

/// <summary>The menu's settings page: the switches over the stored flags, what follows them, and the language page.</summary>
public sealed class SettingsPageTests : IDisposable
{
    /// <summary>
    /// Ties the registration in Open to the load that follows it; both must use the same number.
    /// </summary>
    private const int BuildIndex = 62;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor subscribes to analytics.
    /// </summary>
    private readonly GameTestHost game = new(registerContent: true);
    /// <summary>
    /// Holds events of all kinds from construction on, those sent while the page opens included, so
    /// the tests filter by name.
    /// </summary>
    private readonly List<AnalyticsEvent> sent = new();
    private SettingsPanelTemplate.Parts page = null!;
    private AudioSource effects = null!;
    private AudioSource music = null!;
    private Image stick = null!;

    public SettingsPageTests() => Analytics.EventSent += sent.Add;

    /// <summary>
    /// The second sent.Add is a new delegate, but it equals the first in target and method, so the
    /// removal works. Without it the list would stay subscribed after the test.
    /// </summary>
    public void Dispose()
    {
        Analytics.EventSent -= sent.Add;
        game.Dispose();
    }

    /// <summary>
    /// Returns with the page showing: frames run after the load and again after the press, so the
    /// components can react to both.
    /// </summary>
    private void Open()
    {
        SceneManager.Register(new SceneDefinition(BuildIndex, "SettingsTest", "Scenes/SettingsTest", () =>
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            effects = camera.AddComponent<AudioSource>();
            camera.AddComponent<SoundController>();
            music = new GameObject("Music").AddComponent<AudioSource>();
            // Hands the source over through a static field; the tests expect its mute to follow
            // the music switch.
            ApplicationController.backMusic = music;
            var canvas = Canvas.Create("UiCanvas");
            canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
            stick = GameObject.CreateUi("Stick", canvas.transform).AddComponent<Image>();
            stick.gameObject.AddComponent<PlayerSpeedUp>();
            page = SettingsPanelTemplate.Build(canvas.transform);
        }));
        Runtime.Current.LoadSceneNow(BuildIndex);
        game.Host.Frames(2);
        page.open.Press();
        game.Host.Frames(2);
    }

    /// <summary>
    /// Looks a switch up by its component type; a missing one shows up as a null reference in the
    /// caller.
    /// </summary>
    private T Toggle<T>() where T : SettingsToggle => page.page.GetComponentInChildren<T>()!;

    /// <summary>
    /// On needs both pictures to agree, so false also covers both being shown or both hidden.
    /// </summary>
    private static bool IsOn(SettingsToggle toggle) => toggle.OnGo!.activeSelf && !toggle.OffGo!.activeSelf;

    /// <summary>
    /// A missing flag counts as on and is written as 1. A stored 2 counts as off and is normalised
    /// to 0, so it is not treated as "non-zero means on".
    /// </summary>
    [Theory]
    [InlineData(null, true, 1, "Enable")]
    [InlineData(1, true, 1, "Enable")]
    [InlineData(0, false, 0, "Disable")]
    [InlineData(2, false, 0, "Disable")]
    public void A_switch_shows_the_stored_flag_writes_it_back_and_reports_it(int? stored, bool on, int written, string action)
    {
        // The pattern fails on null, so the first row leaves the key absent instead of storing a
        // number.
        if (stored is { } value) PlayerPrefs.SetInt(PlayerPrefsController.Sounds, value);
        Open();

        var sounds = Toggle<SettingsSounds>();
        Assert.Equal(on, IsOn(sounds));
        // The default of -1 tells a missing key from a written 0; no switch was pressed, so
        // opening the page did the writing.
        Assert.Equal(written, PlayerPrefs.GetInt(PlayerPrefsController.Sounds, -1));
        Assert.Equal(action, sent.Single(e => e.name == "SettingsSounds").values.Single(v => v.Key == "Action").Value);
        Assert.Equal(!on, effects.mute);
    }

    [Fact]
    public void With_nothing_stored_sound_music_and_vibration_are_on_and_the_joystick_off()
    {
        Open();

        Assert.True(IsOn(Toggle<SettingsSounds>()) && IsOn(Toggle<SettingsMusic>()) && IsOn(Toggle<SettingsVibro>()));
        Assert.False(IsOn(Toggle<SettingsJoystick>()));
        // Sorting makes the check independent of the order in which the switches report, while a
        // fifth event with the Settings prefix would still fail it.
        var actions = sent.Where(e => e.name.StartsWith("Settings", StringComparison.Ordinal))
            .Select(e => e.name + ":" + e.values.Single(v => v.Key == "Action").Value).OrderBy(s => s);
        Assert.Equal(new[] { "SettingsJoystick:Disable", "SettingsMusic:Enable", "SettingsSounds:Enable", "SettingsVibro:Enable" }, actions);
    }

    [Fact]
    public void Each_press_broadcasts_and_the_sources_and_the_stick_follow_it()
    {
        Open();
        // The listeners join after Open, so broadcasts made while the page came up are not
        // counted.
        var heard = new List<string>();
        Messenger.AddListener(GameEvents.SoundsStatus, () => heard.Add("sounds"));
        Messenger.AddListener(GameEvents.MusicStatus, () => heard.Add("music"));

        for (var press = 1; press <= 2; press++)
        {
            // Sounds and music start on and the joystick starts off. Press 1 therefore mutes both
            // sources, stores 0 and gives the stick alpha 1; press 2 reverses all of it.
            var off = press % 2 == 1;
            Toggle<SettingsSounds>().GetComponent<Button>()!.Press();
            Toggle<SettingsMusic>().GetComponent<Button>()!.Press();
            Toggle<SettingsJoystick>().GetComponent<Button>()!.Press();
            game.Host.Frame();

            Assert.Equal(off, effects.mute);
            Assert.Equal(off, music.mute);
            Assert.Equal(off ? 1f : 0f, stick.color.a);
            Assert.Equal(off ? 0 : 1, PlayerPrefs.GetInt(PlayerPrefsController.Sounds, -1));
        }
        Assert.Equal(new[] { "sounds", "music", "sounds", "music" }, heard);
    }

    [Fact]
    public void Choosing_Russian_turns_every_label_of_the_scene_and_goes_back_to_the_page()
    {
        Open();
        page.main.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Language").Press();
        game.Host.Frame();
        Assert.True(page.languages.activeSelf);
        Assert.False(page.main.activeSelf);

        page.languages.GetComponentsInChildren<SetLanguage>().Single(l => l.gameObject.name == "ru").GetComponent<Button>()!.Press();
        game.Host.Frames(2);

        Assert.Equal("ru", Localization.currentLanguage);
        Assert.True(page.main.activeSelf);
        Assert.False(page.languages.activeSelf);
        foreach (var label in EngineObject.FindObjectsOfType<LocalizedLabel>().Where(l => l.term.Length > 0))
        {
            // Checked first so that a missing term fails with its name instead of as a text
            // mismatch.
            Assert.True(Localization.HasTerm(label.term), $"no text for {label.term}");
            Assert.Equal(Localization.GetIn("ru", label.term), label.GetComponent<Label>()!.text);
        }
        // A literal, because the loop above takes its expected texts from the same localization
        // table as the labels.
        Assert.Equal("Настройки", page.page.transform.Find("Panel/Title")!.GetComponent<Label>()!.text);
    }

    [Fact]
    public void Choosing_the_current_language_leaves_the_language_page_open()
    {
        Open();
        page.main.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Language").Press();
        game.Host.Frame();

        // English is already current here without having been chosen, so the press changes nothing
        // and does not lead back to the main page.
        page.languages.GetComponentsInChildren<SetLanguage>().Single(l => l.gameObject.name == "en").GetComponent<Button>()!.Press();
        game.Host.Frames(2);

        Assert.True(page.languages.activeSelf);
        Assert.Equal("en", Localization.currentLanguage);
    }

    [Fact]
    public void Every_term_of_the_page_has_both_languages()
    {
        Open();
        var terms = EngineObject.FindObjectsOfType<LocalizedLabel>(true).Select(l => l.term).Where(t => t.Length > 0).Distinct().ToList();
        // Keeps the loop below from passing on an empty list.
        Assert.Contains("Settings/Privacy", terms);
        foreach (var term in terms)
        {
            // A lookup that hands back the term itself counts as a missing translation.
            Assert.NotEqual(term, Localization.GetIn("en", term));
            Assert.NotEqual(term, Localization.GetIn("ru", term));
        }
    }
}
