using Sinkhole.Content;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Sinkhole.Game.Tests.Progression.Rewards;

/// <summary>
/// A menu-like scene for the reward screens: the content registered and published, an interface canvas, the
/// progress store loaded, the advertising layer started for an adult (so advertisements load), and the analytics
/// of the run recorded.
/// </summary>
public sealed class RewardFixture : IDisposable
{
    public const int BuildIndex = 61;

    public RewardFixture(bool startAds = true)
    {
        Game = new GameTestHost(registerContent: true);
        StandaloneMatch.EnsurePublished(Locations.Farm);
        MapsDataBase.EnsureInitialized();
        Analytics.EventSent += e => analytics.Add(e);
        Advertising.settings.loadSeconds = 0.5f;
        Advertising.settings.showSeconds = 2f;
        SceneManager.Register(new SceneDefinition(BuildIndex, "Rewards", "Scenes/Rewards", () =>
        {
            new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = Canvas.Create("UiCanvas");
            canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
            build?.Invoke(canvas.transform);
        }));
        if (startAds) GameADS.SetADSRating(30);
    }

    private Action<Transform>? build;

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public List<AnalyticsEvent> analytics { get; } = new();

    public int Wallet => PlayerPrefs.GetInt(HoinsController.WalletKey, 0);

    /// <summary>Loads the scene with what <paramref name="content"/> puts on its canvas, and runs a frame so it starts.</summary>
    public void Load(Action<Transform>? content = null)
    {
        build = content;
        Runtime.Current.LoadSceneNow(BuildIndex);
        Host.Frames(2);
    }

    public void WaitForAd() => Assert.True(Host.RunUntil(GameADS.IsLoadRewarded, 10f), "no advertisement loaded");

    public void RunUntilAdEnded() => Assert.True(Host.RunUntil(() => Advertising.shown == null, 15f), "the advertisement never ended");

    public int Count(string eventName) => analytics.Count(e => e.name == eventName);

    public object? Value(string eventName, string name) =>
        analytics.Last(e => e.name == eventName).values.First(v => v.Key == name).Value;

    public void Dispose() => Game.Dispose();
}
