using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>Where the menu map's pieces are on a 1280×720 window, and the colours of its first two map previews, measured headless.</summary>
public static class MenuMapProbe
{
    public sealed record Layout(Rect preview, (byte r, byte g, byte b) firstPreview, (byte r, byte g, byte b) secondPreview, Vector2 dragFrom,
        Vector2 dragTo, Vector2 left, Vector2 firstLevel, Rect panel, Rect[] formSlots, Vector2 formPlay);

    /// <summary>The result form of a Farm match: its task slots' claim buttons, its Next, and its level strip's buttons.</summary>
    public sealed record Result(Rect[] claims, Vector2 next, Rect[] strip);

    public static Layout Measure()
    {
        using var folder = new TempFolder();
        using var host = OpenMenu(folder);
        var scroll = EngineObject.FindObjectOfType<ScrollController>()!;
        Image Preview(int page) => scroll.locations[page].transform.Find(MapPageTemplate.PreviewName)!.GetComponent<Image>()!;
        var preview = Preview(0).rectTransform.screenRect;
        var view = ((RectTransform)scroll.transform).screenRect;
        var scale = view.width / ScrollController.PageWidth;
        // A drag along the strip's lower edge, clear of the level buttons, a little over the turning distance.
        var from = new Vector2(view.center.X + 150f * scale, view.yMax - 20f * scale);
        var to = from - new Vector2((ScrollController.TurnDistance + 120f) * scale, 0f);
        var left = ((RectTransform)GameObject.Find(MenuMapScene.LeftName)!.transform).screenCenter;
        var button = scroll.locations[0].transform.Find(MapPageTemplate.LevelsName + "/Level1")!;
        // A new player's first level is open, or current when the stored position points at it.
        var level = button.Find("Open") is { gameObject.activeSelf: true } open ? open : button.Find("Current")!;
        var firstLevel = ((RectTransform)level).screenCenter;

        level.GetComponent<Button>()!.Press();
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var form = GameObject.Find(PregameForm.FormName)!.transform;
        var panel = ((RectTransform)form.Find(PregameForm.PanelName)!).screenRect;
        var slots = form.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.name.StartsWith(TaskPanelKit.SlotName, StringComparison.Ordinal))
            .Select(r => r.screenRect).ToArray();
        var formPlay = ((RectTransform)form.Find(PregameForm.PanelName + "/" + PregameForm.PlayName)!).screenCenter;
        return new Layout(preview, Pixels.Rgb(Preview(0).color), Pixels.Rgb(Preview(1).color), from, to, left, firstLevel, panel, slots, formPlay);
    }

    /// <summary>A player past the tutorial on the menu map, built headless in this process, laid out on a 1280×720 screen.</summary>
    public static HeadlessHost OpenMenu(TempFolder folder)
    {
        var host = HeadlessGame.Fresh(folder, MenuMapScene.Definition(), FarmScene.Definition());
        host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        host.Seconds(1.2f);
        UiSystem.Current.Refresh();
        return host;
    }

    public static Result MeasureResult() => ResultFormProbe.OnTheResultForm(() =>
    {
        var form = LocalInformation.gameOver!.transform;
        var tasks = form.GetComponentInChildren<PreAftergameUIConnector>()!;
        var claims = tasks.claimObject.Select(c => ((RectTransform)c!.transform).screenRect).ToArray();
        var next = form.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == ResultFormTemplates.NextName).rectTransform.screenCenter;
        var levels = form.Find(AftergameLevelStrip.Name + "/" + AftergameLevelStrip.LevelsName)!;
        var strip = Enumerable.Range(0, levels.childCount).Select(i => ((RectTransform)levels.GetChild(i)).screenRect).ToArray();
        return new Result(claims, next, strip);
    });
}
