/*
 * Drives the exits from a match by pressing form buttons, calling the back button or broadcasting
 * events, then moving the host's clock by hand. Each test makes its MatchDisplayFixture first and
 * only then sets static state such as ApplicationController, LocalInformation or PlayerPrefs.
 * Tests that follow a replay or home to its end register the scenes involved, mostly through
 * LoadMapWithResultForm, and look just before and just after the fader's darkening time. The
 * others stop at the number of fades asked for, the saved preferences, or the pause state.
 */
using Sinkhole.Content;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The ways out of a match: replay, home and next from the result form, the exit and reload forms during play.
/// Every scene change goes through the fader: the request first, the load only once the screen is dark.
/// </summary>
public sealed class LeavingMatchTests
{
    private const int MapIndex = 40;
    private const string MapName = "TestMap";

    /// <summary>
    /// Counts runs of the map's scene builder, so 1 means the first load and 2 means a replay
    /// really rebuilt the map. It is static and outlives a test, so LoadMapWithResultForm sets it
    /// back to zero.
    /// </summary>
    private static int mapBuilds;

    /// <summary>A map scene with the result form shown, as the match's end leaves it; a menu map at 2, a zen one at 3.</summary>
    private static GameObject LoadMapWithResultForm(MatchDisplayFixture match)
    {
        mapBuilds = 0;
        GameObject? form = null;
        // The builder runs again on each load of the map, so a replay gets a new canvas and a new
        // form, and the local variable then points at the newest one.
        SceneManager.Register(new SceneDefinition(MapIndex, MapName, "Locations/" + MapName, () =>
        {
            mapBuilds++;
            LocalInformation.mainCanvas = Canvas.Create("Canvas").gameObject;
            form = EngineObject.Instantiate(match.Controller.prefabsContainer!.gameOverExample!, LocalInformation.mainCanvas.transform);
        }));
        SceneManager.Register(new SceneDefinition(LoadMenu.MenuMapScene, "Map", "Scenes/Map", () => { }));
        SceneManager.Register(new SceneDefinition(LoadMenu.ZenMenuMapScene, "ZenMap", "Scenes/ZenMap", () => { }));
        SceneManager.LoadScene(MapIndex);
        // The form is assigned inside the scene builder, so the load has to be carried out before
        // the next line uses it.
        match.Host.Frame();
        form!.SetActive(true);
        // With game time stopped, the second that follows can only bring the form in on real time,
        // and whatever the tests do next also has to work at a zero time scale.
        Time.timeScale = 0f;
        match.Host.Seconds(1f);
        return form;
    }

    private static Button Named(GameObject root, string name) => MatchDisplayFixture.ButtonNamed(root, name);

    [Fact]
    public void Replay_asks_the_fader_first_and_loads_the_same_map_again_once_the_screen_is_dark()
    {
        using var match = new MatchDisplayFixture();
        var form = LoadMapWithResultForm(match);
        EnergyPrefs.SaveIsEnable(true);

        // The second press comes while the fader is still darkening. It must neither ask for
        // another fade nor spend a second unit of energy, which the count of one fade and the
        // final maximum minus one both check.
        Named(form, ResultFormTemplates.ReplayName).Press();
        Named(form, ResultFormTemplates.ReplayName).Press();
        // Stops 0.1 seconds short of darkness, where the request is made but the map is still the
        // first build. The 0.3 seconds below then end 0.2 seconds past it.
        match.Host.Seconds(StandInFader.DarkeningSeconds - 0.1f);
        Assert.Equal(1, match.Fader.fades);
        Assert.Equal(1, mapBuilds);

        match.Host.Seconds(0.3f);
        Assert.Equal(2, mapBuilds);
        Assert.Equal(MapName, SceneManager.GetActiveScene().name);
        Assert.Equal(EnergyPrefs._MAX_ENERGY - 1, EnergyPrefs.LoadCount());
    }

    /// <summary>
    /// Zen with no energy still replays and leaves the count at 0. Outside zen, no energy means no
    /// fade and a count of 0, while 3 units give one fade and leave 2.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Replay_spends_energy_outside_the_zen_mode_and_goes_nowhere_without_it(bool zen, bool hasEnergy)
    {
        using var match = new MatchDisplayFixture();
        ApplicationController.isDzen = zen;
        EnergyPrefs.SaveIsEnable(true);
        var before = hasEnergy ? 3 : 0;
        EnergyPrefs.SaveCount(before);
        var form = match.MakeResultForm();
        form.SetActive(true);
        Named(form, ResultFormTemplates.ReplayName).Press();

        Assert.Equal(zen || !hasEnergy ? before : before - 1, EnergyPrefs.LoadCount());
        Assert.Equal(zen || hasEnergy ? 1 : 0, match.Fader.fades);
    }

    /// <summary>
    /// The location comes from the current prices mode, and the press on replay has to turn it into
    /// the large-location flag: true for City and Necro, false for Farm.
    /// </summary>
    [Theory]
    [InlineData(Locations.City, true)]
    [InlineData(Locations.Necro, true)]
    [InlineData(Locations.Farm, false)]
    public void A_replay_of_a_large_map_asks_the_fader_for_its_loading_text(Locations location, bool large)
    {
        using var match = new MatchDisplayFixture();
        ApplicationController.pricesModes = new PricesModesContainer { location = location };
        var form = match.MakeResultForm();
        form.SetActive(true);

        Named(form, ResultFormTemplates.ReplayName).Press();

        Assert.Equal(large, ApplicationController.isLargeLocation);
    }

    [Fact]
    public void Without_the_remote_replay_flag_the_form_has_no_replay_button()
    {
        using var match = new MatchDisplayFixture();
        // The flag is changed in the full set of defaults, so the other remote keys keep their
        // values, and this happens before the form is made and shown.
        var defaults = RSController.SetRSFirebaseDefaults();
        defaults[RemoteKeysContainer.isReplayButton] = false;
        RemoteConfig.SetDefaultsAsync(defaults);
        var form = match.MakeResultForm();
        form.SetActive(true);

        Assert.False(Named(form, ResultFormTemplates.ReplayName).gameObject.activeSelf);
        // The home button is checked too, so that a form with all its buttons hidden would not
        // pass.
        Assert.True(Named(form, ResultFormTemplates.HomeName).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, LoadMenu.MenuMapScene)]
    [InlineData(true, LoadMenu.ZenMenuMapScene)]
    public void Home_loads_the_menu_map_through_the_fader_and_remembers_the_first_home(bool zen, int menu)
    {
        using var match = new MatchDisplayFixture();
        var form = LoadMapWithResultForm(match);
        // The mode is set after the form has been built and shown, so the menu map has to be
        // chosen no earlier than the press on home.
        ApplicationController.isDzen = zen;
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsController.IsHomeClicked, 0));

        Named(form, ResultFormTemplates.HomeName).Press();
        match.Host.Seconds(StandInFader.DarkeningSeconds - 0.1f);
        Assert.Equal(MapName, SceneManager.GetActiveScene().name);
        Assert.Equal(1, match.Fader.fades);

        match.Host.Seconds(0.3f);
        Assert.Equal(menu, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsHomeClicked, 0));
    }

    [Fact]
    public void A_later_home_leaves_the_first_home_mark_as_it_is()
    {
        using var match = new MatchDisplayFixture();
        // Seven is neither the unset 0 nor the 1 written by a first home, so both overwriting and
        // counting up would show.
        PlayerPrefs.SetInt(PlayerPrefsController.IsHomeClicked, 7);
        var form = match.MakeResultForm();
        form.SetActive(true);

        Named(form, ResultFormTemplates.HomeName).Press();

        Assert.Equal(7, PlayerPrefs.GetInt(PlayerPrefsController.IsHomeClicked, 0));
    }

    [Fact]
    public void The_exit_form_freezes_play_and_silences_the_music_until_continue()
    {
        using var match = new MatchDisplayFixture();
        var music = match.Camera.AddComponent<AudioSource>();
        // A volume below full tells giving back the earlier value apart from simply turning the
        // music up to 1.
        music.volume = 0.6f;
        GameControllerInstance.audioSource = music;
        var back = GameObject.CreateUi("BackButton", match.Canvas.transform).AddComponent<BackButton>();
        Time.timeScale = 1f;
        match.Host.Frame();

        // The second call finds the form already open and must not stack another, hence the single
        // CloseExitForm below.
        back.DoBackButton();
        back.DoBackButton();
        Assert.Single(match.Canvas.GetComponentsInChildren<CloseExitForm>());
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0f, music.volume);
        Assert.Equal(SystemButtonStatus.Exit, ApplicationController.backButtonStatus);

        Named(LocalInformation.pauseForm!, ResultFormTemplates.ContinueName).Press();
        // The form's removal is checked only after a frame has passed, and the reference in
        // pauseForm is still there to ask.
        match.Host.Frame();
        Assert.False(LocalInformation.pauseForm!.IsAlive);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.6f, music.volume);
        Assert.Equal(SystemButtonStatus.Game, ApplicationController.backButtonStatus);
    }

    [Fact]
    public void Closing_the_exit_form_by_its_event_works_as_continue_and_opening_it_by_its_event_as_back()
    {
        using var match = new MatchDisplayFixture();
        GameObject.CreateUi("BackButton", match.Canvas.transform).AddComponent<BackButton>();
        Time.timeScale = 1f;
        match.Host.Frame();

        // Neither the back button nor continue is touched here: the BackButton component has to
        // answer the open event, and the form it made has to answer the close event.
        Messenger.Broadcast(GameEvents.OpenExitForm);
        Assert.True(LocalInformation.pauseForm is { IsAlive: true });
        Messenger.Broadcast(GameEvents.CloseExitForm);
        match.Host.Frame();

        Assert.False(LocalInformation.pauseForm!.IsAlive);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Home_on_the_exit_form_leaves_for_the_menu_map()
    {
        using var match = new MatchDisplayFixture();
        SceneManager.Register(new SceneDefinition(LoadMenu.MenuMapScene, "Map", "Scenes/Map", () => { }));
        var back = GameObject.CreateUi("BackButton", match.Canvas.transform).AddComponent<BackButton>();
        match.Host.Frame();
        back.DoBackButton();

        Named(LocalInformation.pauseForm!, ResultFormTemplates.HomeName).Press();
        // Runs 0.2 seconds past the darkening time, so the load that waits for the dark screen has
        // happened.
        match.Host.Seconds(StandInFader.DarkeningSeconds + 0.2f);

        Assert.Equal(LoadMenu.MenuMapScene, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void The_reload_form_asks_first_and_no_lets_the_match_run_again()
    {
        using var match = new MatchDisplayFixture();
        var reload = GameObject.CreateUi("ReloadButton", match.Canvas.transform).AddComponent<BackButton>();
        // The same component serves both buttons; this flag marks the one that asks about a
        // reload.
        reload.isReload = true;
        Time.timeScale = 1f;
        match.Host.Frame();

        reload.DoReloadButton();
        // CloseExitForm sits on a child of the form, so the form's root is one step up. The root
        // is what must be gone after the answer.
        var form = match.Canvas.GetComponentInChildren<CloseExitForm>()!.transform.parent!.gameObject;
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(SystemButtonStatus.Reload, ApplicationController.backButtonStatus);

        Named(form, ResultFormTemplates.NoName).Press();
        match.Host.Frame();
        Assert.False(form.IsAlive);
        Assert.Equal(1f, Time.timeScale);
        // No goes back to the same match, so no scene change may have been asked for.
        Assert.Equal(0, match.Fader.fades);
    }

    [Fact]
    public void Yes_on_the_reload_form_replays_through_the_fader()
    {
        using var match = new MatchDisplayFixture();
        // Gives a registered and loaded map that can be replayed, with mapBuilds at 1. The reload
        // button then goes on that scene's own canvas, not on the fixture's.
        LoadMapWithResultForm(match);
        var reload = GameObject.CreateUi("ReloadButton", LocalInformation.mainCanvas!.transform).AddComponent<BackButton>();
        match.Host.Frame();
        reload.DoReloadButton();
        var form = LocalInformation.mainCanvas.GetComponentInChildren<CloseExitForm>()!.transform.parent!.gameObject;

        Named(form, ResultFormTemplates.YesName).Press();
        match.Host.Seconds(StandInFader.DarkeningSeconds + 0.2f);

        Assert.Equal(1, match.Fader.fades);
        Assert.Equal(2, mapBuilds);
    }
}
