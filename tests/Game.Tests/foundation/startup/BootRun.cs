using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Startup;

/// <summary>
/// The game launched headless as the program launches it, on a temporary data folder with no remote values (no
/// network): the content, the boot scene, the menu map and the first map's match, the Farm.
/// <see cref="Launch"/> quits and launches again on the same folder, so only what reached the disk carries over.
/// </summary>
internal sealed class BootRun : IDisposable
{
    public const int FarmScene = Sinkhole.Content.FarmScene.BuildIndex;

    private readonly string dataFolder = TestFolders.New("sinkhole-boot-tests");
    private readonly Action<MainSettings>? tune;
    private HeadlessHost? host;

    /// <param name="tune">Changes the start-up component's editor fields before it starts.</param>
    public BootRun(Action<MainSettings>? tune = null)
    {
        this.tune = tune;
        Directory.CreateDirectory(dataFolder);
    }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("not launched");

    public string DataFolder => dataFolder;

    /// <summary>Every log line of the current launch, in order.</summary>
    public List<(LogLevel level, string text)> log { get; } = new();

    /// <summary>The analytics events of the current launch, name and values.</summary>
    public List<AnalyticsEvent> analytics { get; } = new();

    public MainSettings? settings { get; private set; }

    public int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    /// <summary>Writes settings before the next launch, as an earlier run of the game would have left them.</summary>
    public void Seed(Action write)
    {
        using (new HeadlessHost(dataFolder: dataFolder))
        {
            write();
            PlayerPrefs.Save();
        }
    }

    /// <summary>A player who answered and played the first match, launching again.</summary>
    public static BootRun Returning(Action<MainSettings>? tune = null)
    {
        var run = new BootRun(tune);
        run.Launch();
        run.Host.Frame();
        run.Answer("30");
        Assert.True(run.RunUntilScene(FarmScene, 10f));
        run.Host.Frame();
        run.Launch();
        return run;
    }

    /// <summary>Starts the game (again): the boot scene is loaded, its objects made, nothing started yet.</summary>
    public void Launch()
    {
        host?.Dispose();
        log.Clear();
        analytics.Clear();
        host = new HeadlessHost(dataFolder: dataFolder);
        ApplicationController.Reset();
        MapsDataBase.Reset();
        BoostersController.StartRun();
        Messenger.Initialize();
        Log.MessageLogged += (level, text) => log.Add((level, text));
        Analytics.EventSent += e => analytics.Add(e);
        ContentRegistry.RegisterAll();
        SceneManager.Register(BootScene.Definition());
        SceneManager.Register(MenuMapScene.Definition());
        SceneManager.Register(Sinkhole.Content.FarmScene.Definition());
        host.Runtime.LoadSceneNow(BootScene.BuildIndex);
        settings = EngineObject.FindObjectOfType<MainSettings>();
        if (settings != null) tune?.Invoke(settings);
    }

    /// <summary>The age form's accept button while the question is shown, else null.</summary>
    public MeetAccept? Question =>
        EngineObject.FindObjectOfType<MeetAccept>() is { } accept && accept.form is { activeInHierarchy: true } ? accept : null;

    /// <summary>Types the age into the entry and presses the accept button, as a player would.</summary>
    public void Answer(string age)
    {
        var accept = Question ?? throw new InvalidOperationException("the age question is not shown");
        Host.Click(accept.inputField!.rectTransform);
        Host.TypeText(age);
        Host.Click((RectTransform)accept.transform);
    }

    public bool RunUntilScene(int buildIndex, float maxSeconds) => Host.RunUntil(() => ActiveScene == buildIndex, maxSeconds);

    public void Dispose()
    {
        host?.Dispose();
        MapsDataBase.Reset();
        ApplicationController.Reset();
        TestFolders.Remove(dataFolder);
    }
}
