using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where, in a 1280x720 window, the menu map's Play, the pregame form's panel, the Speed card's info button, chosen
/// mark and free try, the form's Play and, in the Farm match, the Speed button lie: each screen built headless in
/// the test's own process, as a new player meets it.
/// </summary>
public static class PregameProbe
{
    public sealed record Layout(Vector2 menuPlay, Rect panel, Vector2 speedInfo, Rect speedCheck, Rect freezeCheck, Vector2 tryFree,
        Vector2 formPlay, Rect speedButton);

    public static Layout Measure()
    {
        using var folder = new TempFolder();
        using var host = HeadlessGame.Fresh(folder, MenuMapScene.Definition(), FarmScene.Definition());
        host.Runtime.LoadSceneNow(MenuMapScene.BuildIndex);
        // The menu warms its pregame form up first; it is shut again once that is over.
        host.Seconds(1.1f);
        UiSystem.Current.Refresh();
        var menuPlay = GameObject.Find(MenuMapScene.PlayName)!.GetComponent<Button>()!.rectTransform.screenCenter;

        EngineObject.FindObjectOfType<MenuMapPlay>()!.GoPregame();
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var form = GameObject.Find(PregameForm.FormName)!.transform;
        RectTransform At(string path) => (RectTransform)form.Find(path)!;
        var cards = PregameForm.PanelName + "/" + PregameForm.BoostersName + "/";
        var speedInfo = At(cards + "Speed/Info").screenCenter;
        var speedCheck = At(cards + "Speed/Check").screenRect;
        var freezeCheck = At(cards + "Freeze/Check").screenRect;
        var formPlay = At(PregameForm.PanelName + "/" + PregameForm.PlayName).screenCenter;
        var panel = At(PregameForm.PanelName).screenRect;
        form.Find(cards + "Speed")!.GetComponent<ChooseBooster>()!.ShowInfo();
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var tryFree = At(PregameForm.InfoCanvasName).GetChild(0).Find(InfoBoosterTemplate.TryName)!.GetComponent<Button>()!.rectTransform.screenCenter;
        form.Find(PregameForm.InfoCanvasName)!.GetChild(0).Find(InfoBoosterTemplate.TryName)!.GetComponent<Button>()!.Press();
        host.Seconds(1f);

        form.Find(PregameForm.PanelName + "/" + PregameForm.PlayName)!.GetComponent<StartGame>()!.GoStartGame();
        if (!host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == FarmScene.BuildIndex, 10f))
            throw new InvalidOperationException($"the pregame Play did not reach the Farm (scene {SceneManager.GetActiveScene().buildIndex}, "
                + $"selected {PlayerPrefs.GetInt("SelectedPlayerMap", -1)}/{PlayerPrefs.GetInt("SelectedPlayerLevel", -1)}, energy {PlayerPrefs.GetInt("CountEnergy", -1)})");
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var speedButton = ((RectTransform)LocalInformation.mainCanvas!.transform.Find("Boosters")!.GetChild(0)).screenRect;
        return new Layout(menuPlay, panel, speedInfo, speedCheck, freezeCheck, tryFree, formPlay, speedButton);
    }
}
