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
    public sealed record Layout(Rect panel, Rect place, Rect points, Vector2 home);

    public static Layout Measure() => OnTheResultForm(() =>
    {
        var form = LocalInformation.gameOver!.transform;
        Rect Of(string path) => ((RectTransform)form.Find(path)!).screenRect;
        var home = form.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.HomeName);
        return new Layout(Of(ResultFormTemplates.PanelName), Of("Panel/Rows/Place/Value"), Of("Panel/Rows/Points/Value"),
            home.rectTransform.screenCenter);
    });

    /// <summary>Reads the screen of a lost Classic match on the Farm once its result form is in place.</summary>
    public static T OnTheResultForm<T>(Func<T> read)
    {
        using var folder = new TempFolder();
        using var host = HeadlessFarm.Play(folder);
        Messenger.Broadcast(GameEvents.GameOver);
        host.Seconds(2f);
        UiSystem.Current.Refresh();
        return read();
    }

    /// <summary>The menu map's Play button: its colour and where its left end lies, clear of its caption.</summary>
    public static ((byte r, byte g, byte b) colour, Rect edge) MenuPlayButton()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(60, dataFolder: folder.File("data"));
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        SceneManager.Register(MenuMapScene.Definition());
        host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        // The menu's buttons are out of the way while it warms its pregame form up.
        host.Seconds(1.1f);
        UiSystem.Current.Refresh();
        var play = GameObject.Find(MenuMapScene.PlayName)!.GetComponent<Image>()!;
        var r = play.rectTransform.screenRect;
        return (Pixels.Rgb(play.color), new Rect(r.xMin + 10f, r.center.Y - 15f, 25f, 30f));
    }
}
