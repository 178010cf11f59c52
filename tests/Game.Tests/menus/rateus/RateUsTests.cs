/*
 * Plays the rate-us prompt in a small scene with a camera, a UI canvas and a RateUsController. The
 * constructor listens to analytics and to the log, replaces the link opener and registers the
 * scene. OpenMenu then writes the time of the last showing and the good-moment flag and loads the
 * scene, so whatever else the controller should find must be set before that call. The tests
 * choose stars, submit or close, and read the outcome from links, events, warnings and
 * PlayerPrefs. Dispose removes both listeners, since the events are static and would outlive the
 * test.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Menus;

/// <summary>The rate-us prompt: when the menu offers it, the stars, and where each route sends the player.</summary>
public sealed class RateUsTests : IDisposable
{
    private const int BuildIndex = 63;
    private const string StoreRefused = "market://details?id=";

    /// <summary>
    /// The test framework makes a new instance for each case, so host, events and warnings start
    /// afresh every time.
    /// </summary>
    private readonly GameTestHost game = new(registerContent: true);
    private readonly List<AnalyticsEvent> sent = new();
    private readonly List<string> warnings = new();

    public RateUsTests()
    {
        Analytics.EventSent += sent.Add;
        Log.MessageLogged += OnLog;
        // Reports each link as opened without leaving the test; the mail test reads the address
        // back from Links.opened.
        Links.Opener = _ => true;
        RemoteConfig.SetDefaultsAsync(RSController.SetRSFirebaseDefaults());
        ApplicationController.bonusContainer = new BonusContainer { rateUsLevels = [5, 12] };
        SceneManager.Register(new SceneDefinition(BuildIndex, "RateUsTest", "Scenes/RateUsTest", () =>
        {
            new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = Canvas.Create("UiCanvas");
            canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
            new GameObject("RateUs").AddComponent<RateUsController>();
        }));
    }

    public void Dispose()
    {
        Analytics.EventSent -= sent.Add;
        Log.MessageLogged -= OnLog;
        game.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    /// <summary>
    /// An attempt to open the store page is recognised by a logged warning that contains its
    /// address with the application's identifier, not by a link that opened.
    /// </summary>
    private bool StoreTried => warnings.Any(w => w.Contains(StoreRefused + Application.identifier, StringComparison.Ordinal));

    /// <summary>
    /// The last showing is written as a moment before the current clock, so sinceShown is the age
    /// the controller sees at load, give or take the time that passes meanwhile.
    /// </summary>
    private void OpenMenu(TimeSpan sinceShown, bool goodMoment = true)
    {
        PlayerPrefs.SetString(PlayerPrefsController.RateUsShowDate, DateText.Write(Clock.Now - sinceShown));
        Extentions.isRateGoodMoment = goodMoment;
        Runtime.Current.LoadSceneNow(BuildIndex);
        game.Host.Seconds(0.5f);
    }

    /// <summary>
    /// The form is found through its RateUsMove component, whose parent is the form itself. The
    /// IsAlive filter skips one that has been destroyed, so a closed form gives null.
    /// </summary>
    private static GameObject? Form() => EngineObject.FindObjectsOfType<RateUsMove>().FirstOrDefault(m => m.IsAlive)?.transform.parent?.gameObject;

    /// <summary>
    /// A star is picked by its starCount, so the order in which the search returns them does not
    /// matter.
    /// </summary>
    private static void Star(int n) =>
        EngineObject.FindObjectsOfType<RateUsStarControl>().Single(s => s.starCount == n).GetComponent<Button>()!.Press();

    private static void Submit() => EngineObject.FindObjectOfType<RateUsForm>()!.GetComponent<Button>()!.Press();

    /// <summary>
    /// At 1810 seconds the form is still held back and at 1860 it is offered, so the interval ends
    /// between the two. The last two cases keep 1860 and spoil one other condition each.
    /// </summary>
    [Theory]
    [InlineData(30 * 60 + 10, true, false, false)]
    [InlineData(31 * 60, true, false, true)]
    [InlineData(31 * 60, false, false, false)]
    [InlineData(31 * 60, true, true, false)]
    public void The_menu_offers_the_form_at_a_good_moment_once_the_interval_has_passed_unless_rated(int secondsAgo, bool goodMoment, bool rated, bool offered)
    {
        if (rated) PlayerPrefs.SetInt(PlayerPrefsController.IsRated, 1);
        // Marks the prompt of level 12 as due. An offer raises the 1 to 2, used; without one it
        // must stay 1, so that the prompt is not lost.
        PlayerPrefs.SetInt(PlayerPrefsController.RateUsStatus + 12, 1);
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;

        OpenMenu(TimeSpan.FromSeconds(secondsAgo), goodMoment);

        Assert.Equal(offered, Form() != null);
        Assert.Equal(offered, ApplicationController.rateForm != null);
        Assert.Equal(offered ? 2 : 1, PlayerPrefs.GetInt(PlayerPrefsController.RateUsStatus + 12, 0));
        if (!offered) return;
        Assert.Equal(SystemButtonStatus.RateUs, ApplicationController.backButtonStatus);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsRateUsShowed, 0));
        // The offer uses up the good moment, so another load does not find the flag still set.
        Assert.False(Extentions.isRateGoodMoment);
    }

    [Fact]
    public void Five_stars_then_two_light_two_and_the_submit_mails_support_with_the_subject_in_percent_encoding()
    {
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;
        OpenMenu(TimeSpan.FromHours(2));
        var stars = EngineObject.FindObjectsOfType<RateUsStarControl>().OrderBy(s => s.starCount).ToList();
        // The submit button is hidden until a star is chosen, hence the search that includes
        // inactive objects.
        Assert.False(EngineObject.FindObjectsOfType<RateUsForm>(true).Single().gameObject.activeSelf);

        Star(5);
        Star(2);
        // The later choice replaces the earlier: five stars, then two, leaves the first two lit.
        // Child 0 of a star is its lit picture, and the list was sorted by count beforehand.
        Assert.Equal(new[] { true, true, false, false, false }, stars.Select(s => s.transform.GetChild(0).gameObject.activeSelf));
        Submit();
        game.Host.Frame();

        // Single also proves that a low rating opens nothing besides the mail. The space in the
        // subject has to be written as %20.
        Assert.Equal("mailto:support@sinkhole.example?subject=SKYREL%20Review&body=", Assert.Single(Links.opened));
        var clicked = sent.Single(e => e.name == "RateUsClicked");
        Assert.Equal(new[] { "Scene", "Type", "Result" }, clicked.values.Select(v => v.Key));
        Assert.Equal(("RateUsForm", "Bad"), ((string)clicked.values[1].Value!, (string)clicked.values[2].Value!));
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsRated, 0));
        Assert.Null(Form());
        Assert.Equal(SystemButtonStatus.Start, ApplicationController.backButtonStatus);
    }

    [Theory]
    [InlineData("success", false)]
    [InlineData("refused", true)]
    [InlineData("pending", true)]
    [InlineData("launch fails", true)]
    public void Four_stars_go_to_the_review_and_to_the_store_page_when_it_cannot_run(string review, bool store)
    {
        // Both switches are set before the back button component exists, so a review request made
        // from its start on already meets them.
        if (review == "refused") ReviewClient.available = false;
        if (review == "launch fails") ReviewClient.launchSucceeds = false;
        new GameObject("DontDestroy").AddComponent<SystemBackButton>();
        game.Host.Frame();
        if (review != "pending") game.Host.Seconds(1f);
        OpenMenu(TimeSpan.FromHours(2));
        // Put in place after the menu has loaded, because the waiting done there could complete
        // the request. It is still unfinished when the form is submitted, and the player goes to
        // the store page.
        if (review == "pending") ApplicationController.requestFlowOperation = new ReviewClient().RequestReviewFlow();

        Star(4);
        Submit();
        game.Host.Seconds(0.5f);

        Assert.Equal(store, StoreTried);
        Assert.Equal("Good", sent.Single(e => e.name == "RateUsClicked").values.Single(v => v.Key == "Result").Value);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsController.IsRated, 0));
        Assert.Null(Form());
        // A new request is made for the next time.
        Assert.NotNull(ApplicationController.requestFlowOperation);
    }

    [Fact]
    public void Closing_changes_nothing_but_the_showing_and_gives_the_back_action_back()
    {
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;
        OpenMenu(TimeSpan.FromHours(2));

        EngineObject.FindObjectOfType<RateUsClose>()!.GetComponent<Button>()!.Press();
        game.Host.Frame();

        Assert.Null(Form());
        Assert.Null(ApplicationController.rateForm);
        Assert.Equal(SystemButtonStatus.Start, ApplicationController.backButtonStatus);
        // The player is still unrated after closing, so the form can be offered again once its
        // other conditions are met.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsController.IsRated, 0));
    }
}
