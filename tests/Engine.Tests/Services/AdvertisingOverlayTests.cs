/*
 * Checks the screen overlay that accompanies a shown ad: that it covers the game and takes its
 * clicks, counts down to the reward, and disappears when the ad ends or is closed. The constructor
 * loads one rewarded ad for the tests, which then show it and step the host. Outcomes are read
 * from the event log, from Advertising.overlay and from the painted draw list.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class AdvertisingOverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RewardedAd ad = new("unit");
    private readonly List<string> log = new();

    public AdvertisingOverlayTests()
    {
        ad.OnUserEarnedReward += _ => log.Add("reward");
        ad.OnAdClosed += () => log.Add("closed");
        ad.LoadAd(new AdRequest());
        // Outlasts the default load time of 1 s, so each test starts with an ad ready to show. The
        // log is still empty then, since loading is not recorded.
        host.Seconds(1.5f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AShownAdCoversTheScreenAboveTheGameAndTakesItsPresses()
    {
        var game = Canvas.Create("Game", sortingOrder: 10);
        var button = GameObject.CreateUi("Play", game.transform).AddComponent<Image>().gameObject.AddComponent<Button>();
        ((RectTransform)button.transform).sizeDelta = new System.Numerics.Vector2(400, 200);
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        // Proves the button reacts when uncovered; otherwise the unchanged count after the second
        // click would show nothing.
        host.Click((RectTransform)button.transform);
        Assert.Equal(1, presses);

        ad.Show();
        host.Frame();
        var overlay = Advertising.overlay!;
        host.Click((RectTransform)button.transform);

        Assert.Equal(1, presses);
        Assert.Equal(new Rect(0, 0, 1280, 720), overlay.backdrop.rectTransform.screenRect);
        var painted = ScreenPainters.Collect(new ScreenDrawList()).Commands;
        var backdrop = painted.ToList().FindIndex(c => c.kind == ScreenDrawKind.Rect && c.color == AdvertisingOverlay.BackdropColor);
        var gameButton = painted.ToList().FindIndex(c => c.kind == ScreenDrawKind.Rect && c.color == Color.white);
        // Commands are listed in painting order, so the button must come before the backdrop. The
        // lower bound of 0 also fails the test if the button was not painted at all.
        Assert.InRange(gameButton, 0, backdrop - 1);
        Assert.Equal("Reward in 5", overlay.countdown.text);
        // From 5, just over 2.1 s leave slightly less than 2.9, shown as 3: the countdown rounds
        // up.
        host.Seconds(2.1f);
        Assert.Equal("Reward in 3", overlay.countdown.text);
    }

    [Fact]
    public void TheCloseButtonEndsTheAdEarlyWithoutRewardAndTheOverlayGoes()
    {
        ad.Show();
        host.Seconds(1f);
        // Kept in a local because Advertising.overlay becomes null on closing, while the old
        // object must still be asked whether it is alive.
        var overlay = Advertising.overlay!;

        host.Click((RectTransform)overlay.closeButton.transform);
        host.Frame();

        Assert.Equal(new[] { "closed" }, log);
        Assert.Null(Advertising.overlay);
        Assert.False(overlay.IsAlive);
    }

    [Fact]
    public void TheOverlayStaysThroughASceneLoadAndGoesWhenTheAdEnds()
    {
        SceneManager.Register(new SceneDefinition(0, "A", "Scenes/A", () => { }));
        SceneManager.Register(new SceneDefinition(1, "B", "Scenes/B", () => { }));
        host.Runtime.LoadSceneNow(0);
        ad.Show();

        SceneManager.LoadScene(1);
        host.Frames(2);
        Assert.NotNull(Advertising.overlay);
        Assert.True(Advertising.overlay!.IsAlive);

        // Some frames have already run since Show, so waiting the full show time again surely
        // passes the end.
        host.Seconds(Advertising.settings.showSeconds);
        Assert.Equal(new[] { "reward", "closed" }, log);
        Assert.Null(Advertising.overlay);
        Assert.Null(GameObject.Find(AdvertisingOverlay.ObjectName));
    }
}
