using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The extra-time offer as a player meets it: a new player's first Farm match, the hole left where it starts, is lost
/// at the end of its clock; the offer slides in beside the result, the pointer presses it, the stand-in advertisement
/// runs its time and rewards, and the match plays on with its clock running and the result form gone.
/// </summary>
public sealed class ExtraTimeWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(320);

    private sealed record Layout(Vector2 add, Rect offer, Rect panel, Rect clock);

    [PlayedWindowFact]
    public void A_lost_match_resumes_with_its_clock_running_after_the_offers_advertisement()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var (ageShot, offerShot, resumed, later) = (folder.File("age.png"), folder.File("offer.png"), folder.File("resumed.png"), folder.File("later.png"));
        var layout = Measure();
        var (entry, accept) = BootProbe.AgeFormPoints();
        using var app = RunningApp.StartInWindow(["--data", data, "--seed", "1", "--seconds", "300",
            "--screenshot", ageShot, "--at", "2", "--screenshot", offerShot, "--at", GameEvents.GameOver + "+1.5",
            "--screenshot", resumed, "--at", GameEvents.AddTime + "+2", "--screenshot", later, "--at", GameEvents.AddTime + "+4.5"]);
        Assert.True(app.WaitFor(() => File.Exists(ageShot), TimeSpan.FromSeconds(60)), $"the age question was never on screen: {app}");
        var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
        XDoTool.Click(window, entry);
        XDoTool.Type(window, "25");
        XDoTool.Click(window, accept);

        Assert.True(app.WaitFor(() => File.Exists(offerShot), Patience), $"the match never ended: {app}");
        var place = AnalyticsLog.Events(data).LastOrDefault(e => e.name == "mainInfo" && e.parameter == "place").value;
        Assert.True(place != null && place != "1", $"the hole left alone did not lose (place {place})");
        var offer = PngImage.Load(offerShot);
        var card = Pixels.Rgb(ResultFormTemplates.PanelColor);
        Assert.True(Pixels.Share(offer, p => Pixels.Near(p, card, 14), Strip(layout.offer)) > 0.8f, "the extra-time offer is not beside the result");

        XDoTool.Click(window, layout.add);
        Assert.True(app.WaitFor(() => AnalyticsLog.Events(data).Any(e => e.name == "BoostersInfo" && e.value == "AddTime"), TimeSpan.FromSeconds(10)),
            $"the press on the offer showed no advertisement: {app}");
        Assert.True(app.WaitFor(() => File.Exists(later), TimeSpan.FromSeconds(30)), $"the advertisement never gave the match its extra time: {app}");
        Thread.Sleep(150);

        var (first, second) = (PngImage.Load(resumed), PngImage.Load(later));
        foreach (var shot in new[] { first, second })
        {
            Assert.True(Pixels.Share(shot, p => Pixels.Near(p, card, 14), Strip(layout.panel)) < 0.3f, "the result form is still up after the extra time");
            Assert.True(Pixels.Share(shot, p => Pixels.Near(p, card, 14), Strip(layout.offer)) < 0.3f, "the offer is still up after the extra time");
        }
        var changed = Changed(first, second, layout.clock);
        Assert.True(changed > 40, $"the clock stands still after the extra time ({changed} pixels changed)");
    }

    /// <summary>The offer's button and card, the result panel and the clock, on a lost Farm match with an advertisement ready.</summary>
    private static Layout Measure() => ResultFormProbe.OnTheResultForm(() =>
    {
        var form = LocalInformation.gameOver!.transform;
        var card = (RectTransform)LocalInformation.rewardForm!.transform;
        var add = ((RectTransform)card.Find(ResultFormTemplates.OfferAddName)!).screenCenter;
        var panel = ((RectTransform)form.Find(ResultFormTemplates.PanelName)!).screenRect;
        var offer = card.screenRect;
        Messenger.Broadcast(GameEvents.AddTime);
        UiSystem.Current.Refresh();
        var clock = LocalInformation.timeText!.rectTransform.screenRect;
        return new Layout(add, offer, panel, clock);
    }, withAdvertisement: true);

    private static int Changed(PngImage a, PngImage b, Rect area)
    {
        var changed = 0;
        for (var y = (int)area.yMin; y < (int)area.yMax; y++)
        for (var x = (int)area.xMin; x < (int)area.xMax; x++)
            if (!Pixels.Near(a[x, y], b[x, y], 40)) changed++;
        return changed;
    }

    /// <summary>A strip down a card's left side, clear of what it holds.</summary>
    private static Rect Strip(Rect r) => new(r.xMin + 8f, r.center.Y - 30f, 12f, 60f);
}
