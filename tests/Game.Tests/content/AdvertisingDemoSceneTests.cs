/*
 * Plays the advertising demo scene through its three endings: ad watched, ad closed early, and no
 * ad at all. Each test loads the scene, waits on Advertising.overlay to learn whether an ad is up,
 * and reads the outcome from the colour of the status image.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

public sealed class AdvertisingDemoSceneTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    private Image Status() => GameObject.Find("DemoCanvas/Status")!.GetComponent<Image>()!;

    [Fact]
    public void TheSceneShowsARewardedAdOverItselfAndTurnsGreenAfterTheReward()
    {
        game.Host.Runtime.LoadSceneNow(AdvertisingDemoScene.Name);
        Assert.True(game.Host.RunUntil(() => Advertising.overlay != null, 3f));
        Assert.Equal(AdvertisingDemo.WaitingColor, Status().color);

        // The wait is the ad's own length plus a second, so it must close by itself.
        Assert.True(game.Host.RunUntil(() => Advertising.overlay == null, Advertising.settings.showSeconds + 1f));
        // Gives the scene a few frames to react to the closing before its colour is read.
        game.Host.Seconds(0.2f);

        Assert.Equal(AdvertisingDemo.RewardedColor, Status().color);
    }

    [Fact]
    public void PressingCloseEndsTheAdWithoutTheReward()
    {
        game.Host.Runtime.LoadSceneNow(AdvertisingDemoScene.Name);
        Assert.True(game.Host.RunUntil(() => Advertising.overlay != null, 3f));
        game.Host.Seconds(1f);

        game.Host.Click((RectTransform)Advertising.overlay!.closeButton.transform);
        game.Host.Seconds(0.2f);

        Assert.Null(Advertising.overlay);
        Assert.Equal(AdvertisingDemo.UnrewardedColor, Status().color);
    }

    [Fact]
    public void WithTheFillSwitchedOffNoAdComesAndTheSceneStaysAsItWas()
    {
        // Only the host ends here: disposing the whole game would delete the data folder that the
        // next line writes to. The settings file has to exist before the second host starts on
        // that folder, and the messenger and content are then set up again for it.
        game.Host.Dispose();
        File.WriteAllText(Path.Combine(DataFolder.Path, AdvertisingSettings.FileName), "{ \"fill\": false }");
        using var host = new HeadlessHost(dataFolder: DataFolder.Path);
        Messenger.Initialize();
        ContentRegistry.RegisterAll();

        host.Runtime.LoadSceneNow(AdvertisingDemoScene.Name);
        // Ten times the 3 seconds in which the other tests expect an ad.
        host.Seconds(30f);

        Assert.False(Advertising.settings.fill);
        Assert.Null(Advertising.overlay);
        Assert.Equal(AdvertisingDemo.WaitingColor, Status().color);
    }
}
