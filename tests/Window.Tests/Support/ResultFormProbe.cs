using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where the result form of a lost Classic match on the Farm puts its panel, its place and points values and its
/// Home button in a 1280x720 window: the Farm played headless in the test's own process to its end.
/// </summary>
public static class ResultFormProbe
{
    public sealed record Layout(Rect panel, Rect place, Rect points, Vector2 home, Tasks tasks);

    /// <summary>
    /// The task panel of the first match (the tutorial's, so every task is finished and waits for its claim): each
    /// slot's star and claim button, and the reward card that the first claim shows (its coins) with its Collect button.
    /// </summary>
    public sealed record Tasks(Rect[] stars, Rect[] claims, Vector2 firstClaim, int firstReward, Rect card, Vector2 collect);

    public static Layout Measure() => OnTheResultForm(() =>
    {
        var form = LocalInformation.gameOver!.transform;
        Rect Of(string path) => ((RectTransform)form.Find(path)!).screenRect;
        var home = form.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.HomeName);
        var panel = form.GetComponentInChildren<PreAftergameUIConnector>()!;
        var stars = panel.starTaskIco.Select(s => ((RectTransform)s!.transform.GetChild(0)).screenRect).ToArray();
        var claims = panel.claimObject.Select(c => ((RectTransform)c!.transform).screenRect).ToArray();
        var firstClaim = ((RectTransform)panel.claimObject[0]!.transform).screenCenter;
        panel.claimObject[0]!.GetComponent<ClaimTaskHoins>()!.DoClaimHoins();
        Runtime.Current.RunFrame(1f / 60f);
        UiSystem.Current.Refresh();
        var card = ApplicationController.uiCanvas!.GetComponentInChildren<BonusAddHoins>()!;
        var collect = ApplicationController.uiCanvas.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == RewardFormTemplates.CollectName);
        var tasks = new Tasks(stars, claims, firstClaim, card.count, ((RectTransform)card.transform).screenRect, collect.rectTransform.screenCenter);
        return new Layout(Of(ResultFormTemplates.PanelName), Of("Panel/Rows/Place/Value"), Of("Panel/Rows/Points/Value"),
            home.rectTransform.screenCenter, tasks);
    });

    /// <summary>
    /// Reads the screen of a lost Classic match on the Farm once its result form is in place; with
    /// <paramref name="withAdvertisement"/> a rewarded advertisement is loaded first, so the extra-time offer shows.
    /// </summary>
    public static T OnTheResultForm<T>(Func<T> read, bool withAdvertisement = false)
    {
        using var folder = new TempFolder();
        using var host = HeadlessFarm.Play(folder);
        if (withAdvertisement)
        {
            TesmerGames.AppADS.GameADS.SetADSRating(30);
            host.RunUntil(TesmerGames.AppADS.GameADS.IsLoadRewarded, 10f);
        }
        Messenger.Broadcast(GameEvents.GameOver);
        host.Seconds(2f);
        UiSystem.Current.Refresh();
        return read();
    }

    /// <summary>The menu map's Play button: its colour and where its left end lies, clear of its caption.</summary>
    public static ((byte r, byte g, byte b) colour, Rect edge) MenuPlayButton()
    {
        using var folder = new TempFolder();
        using var host = HeadlessGame.Fresh(folder, MenuMapScene.Definition());
        host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        // The menu's buttons are out of the way while it warms its pregame form up.
        host.Seconds(1.1f);
        UiSystem.Current.Refresh();
        var play = GameObject.Find(MenuMapScene.PlayName)!.GetComponent<Image>()!;
        var r = play.rectTransform.screenRect;
        return (Pixels.Rgb(play.color), new Rect(r.xMin + 10f, r.center.Y - 15f, 25f, 30f));
    }
}
