/*
 * Drives the fader through scene changes and checks how long the screen takes to darken, how long
 * it stays dark and which messages are sent along the way. Each test makes its own FaderRun, asks
 * for a scene or broadcasts a fade message, then advances the host by seconds or until a condition
 * holds. Results come from the messages the run heard with their times, the names listened for
 * after the fader's steps, and the fader's own image, icon and label. Moments are read from the
 * unscaled clock, so the time scale does not bend the measurements.
 */
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Foundation.Fader;

/// <summary>The fader over real scene loads: darkening, the wait for a map scene to be set up, and clearing.</summary>
public sealed class ScenesLoaderTests
{
    [Fact]
    public void Across_a_map_scene_load_the_screen_stays_dark_until_UnFade_and_UnFaded_comes_after_the_clearing()
    {
        using var run = new FaderRun();
        var asked = Time.unscaledTime;

        run.Request(FaderRun.Map);
        run.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == FaderRun.Map, 2f);
        var loaded = Time.unscaledTime;
        // The scene may change only once the 0.6 second darkening is over; the extra 0.05 leaves
        // room for whole frames.
        Assert.InRange(loaded - asked, 0.6f, 0.65f);

        // The messenger was cleared before the fader's own step, which then listened for the new scene's "UnFade":
        // the old scene's listeners are gone, the fader's is there.
        Assert.Equal([GameEvents.UnFade], run.namesAfterFaderStep[^1]);

        // A plain scene is clear again 1.5 seconds after its load, so a screen still dark at 1.9
        // seconds shows that a map scene waits for its signal.
        run.Host.Seconds(1.9f);
        Assert.Equal(1f, run.FadeAlpha);
        Assert.True(run.Fader.fade!.raycastTarget, "presses reach the scene under the dark screen");

        Assert.True(run.Host.RunUntil(() => run.heard.Any(h => h.name == GameEvents.UnFaded), 3f), "the screen never cleared");
        Assert.Equal([GameEvents.Faded, GameEvents.UnFade, GameEvents.UnFaded], run.heard.Select(h => h.name).ToList());
        // The clearing is timed from the signal and not from the load, so a slow setup lengthens
        // the dark wait but not the clearing.
        Assert.InRange(run.At(GameEvents.UnFaded) - run.At(GameEvents.UnFade), 1.49f, 1.55f);
        Assert.Equal(0f, run.FadeAlpha);
        Assert.False(run.Fader.fade!.raycastTarget);
    }

    [Fact]
    public void After_the_clearing_the_fader_answers_requests_again()
    {
        using var run = new FaderRun();
        run.Request(FaderRun.MenuMap);
        // The first change has to run to its end here, because the point is a request made after
        // UnFaded.
        Assert.True(run.Host.RunUntil(() => run.heard.Any(h => h.name == GameEvents.UnFaded), 5f));

        run.Request(FaderRun.Plain);
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == FaderRun.Plain, 1f),
            "the request after a change was not heard");
    }

    [Fact]
    public void A_plain_scene_is_cleared_without_a_signal_one_and_a_half_seconds_after_it_loads()
    {
        using var run = new FaderRun();
        // The count before the request is kept so that the next entry marks the moment of the new
        // load.
        var loads = run.namesAfterFaderStep.Count;
        run.Request(FaderRun.Plain);
        Assert.True(run.Host.RunUntil(() => run.namesAfterFaderStep.Count > loads, 1f));
        var loaded = Time.unscaledTime;

        // At 0.95 seconds nothing has cleared yet, so the alpha falls only in the last part of the
        // 1.5 seconds.
        run.Host.Seconds(0.95f);
        Assert.Equal(1f, run.FadeAlpha);
        Assert.True(run.Host.RunUntil(() => run.FadeAlpha == 0f, 1f));
        Assert.InRange(Time.unscaledTime - loaded, 1.49f, 1.55f);
        // UnFade is missing from the list: nobody signalled, and the fader cleared the screen by
        // itself.
        Assert.Equal([GameEvents.Faded, GameEvents.UnFaded], run.heard.Select(h => h.name).ToList());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Two_requests_in_a_row_darken_once_in_0_6_seconds_whatever_the_time_scale(float timeScale)
    {
        using var run = new FaderRun();
        // With a scale of 0 scaled time stands still, so the darkening can finish only if it runs
        // on unscaled time.
        Time.timeScale = timeScale;
        var asked = Time.unscaledTime;

        // Both requests come in the same frame; the second must neither restart the darkening nor
        // bring a second Faded.
        Messenger.Broadcast(GameEvents.Fade);
        Messenger.Broadcast(GameEvents.Fade);
        // The two waits, 0.55 and then 0.1 seconds, lie on either side of the 0.6 second mark.
        run.Host.Seconds(0.55f);
        Assert.DoesNotContain(run.heard, h => h.name == GameEvents.Faded);
        run.Host.Seconds(0.1f);

        Assert.Single(run.heard, h => h.name == GameEvents.Faded);
        Assert.InRange(run.At(GameEvents.Faded) - asked, 0.59f, 0.62f);
        Assert.Equal(1f, run.FadeAlpha);
        Assert.Equal(ScenesLoader.IconDarkAlpha, run.Fader.loadingIco!.color.a, 3);
    }

    [Fact]
    public void A_large_location_shows_the_loading_text_during_its_change_only()
    {
        using var run = new FaderRun();
        // The flag has to be set before the request, and the fader takes it back to false by the
        // end of the change.
        ApplicationController.isLargeLocation = true;

        run.Request(FaderRun.MenuMap);
        // 0.7 seconds is past the darkening, so the text has reached its full alpha.
        run.Host.Seconds(0.7f);
        var text = run.Fader.textLabel!;
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal(1f, text.color.a);

        Assert.True(run.Host.RunUntil(() => run.heard.Any(h => h.name == GameEvents.UnFaded), 5f));
        Assert.False(text.gameObject.activeSelf);
        Assert.False(ApplicationController.isLargeLocation);
    }

    [Fact]
    public void The_shorter_darkening_shows_no_text_and_answers_Faded_too()
    {
        using var run = new FaderRun();
        // The flag is set on purpose: the text must stay hidden here even for a large location.
        ApplicationController.isLargeLocation = true;
        var asked = Time.unscaledTime;

        Messenger.Broadcast(GameEvents.FadeWithLoader);
        Assert.True(run.Host.RunUntil(() => run.heard.Count > 0, 1f));

        // This darkening takes 0.4 seconds where the usual one takes 0.6.
        Assert.InRange(run.At(GameEvents.Faded) - asked, 0.39f, 0.42f);
        Assert.False(run.Fader.textLabel!.gameObject.activeSelf);
        Assert.Equal(1f, run.FadeAlpha);
    }

    [Fact]
    public void Each_load_is_reported_with_its_scene_path()
    {
        using var run = new FaderRun();
        var sent = new List<AnalyticsEvent>();
        Analytics.EventSent += sent.Add;

        run.Request(FaderRun.Map);
        run.Host.Seconds(1f);

        // The events are filtered by name, so others sent during the load do not disturb the
        // count.
        var e = Assert.Single(sent, e => e.name == "SceneLoaded");
        Assert.Equal(new KeyValuePair<string, object?>("SceneName", "Scenes/Locations/Farm"), e.values.Single());
    }
}
