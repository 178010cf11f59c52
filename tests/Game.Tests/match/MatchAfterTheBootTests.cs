/*
 * Runs the whole way from launch to play: the boot loads the Farm, the countdown releases time,
 * and the autoplay then steers for twenty seconds. The final checks tie the running match to the
 * controller the boot published and to that controller's rival count.
 */
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Foundation.Startup;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The Farm's match as the game reaches it: through the boot, on the location and mode the boot published.</summary>
public sealed class MatchAfterTheBootTests
{
    [Fact]
    public void A_first_game_goes_from_the_boot_into_a_farm_match_that_plays()
    {
        using var run = new BootRun();
        run.Seed(() => PlayerPrefs.SetInt(PlayerPrefsController.MeetAccepted, 1));
        run.Launch();

        Assert.True(run.RunUntilScene(BootRun.FarmScene, 10f), "the boot never loaded the Farm");
        // Kept before the match starts, so that Assert.Same below can prove the match uses this
        // very object and not an equal one.
        var published = ApplicationController.gameController;
        // A time scale of 1 marks the end of the countdown, which holds play frozen.
        Assert.True(run.Host.RunUntil(() => Time.timeScale == 1f, 10f), "the match never started");
        var eaten = 0;
        Messenger.AddListener<GameObject>(GameEvents.LocalHoleEatsFood, _ => eaten++);
        var until = Time.time + 20f;
        while (Time.time < until)
        {
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            run.Host.Frame();
        }

        Assert.Equal(Locations.Farm, published!.location);
        Assert.Same(published, GameControllerInstance.controller);
        Assert.Equal(published.modeContainer!.enemiesCount, LocalInformation.enemies.Count);
        Assert.True(eaten >= 5, $"only {eaten} objects eaten in 20 seconds");
        Assert.DoesNotContain(run.log, l => l.level == LogLevel.Error);
    }
}
