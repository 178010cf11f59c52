using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where, in a 1280x720 window, the Farm match puts the buttons of the boosters a settings file holds in stock and
/// chosen: the match built headless in the test's own process on a copy of that file.
/// </summary>
public static class BoosterProbe
{
    /// <summary>A settings file with boosters in stock, chosen in this order, for a player past the first match.</summary>
    public static void WriteSettings(string dataFolder, params (Boosters booster, int stock)[] boosters)
    {
        var ints = boosters.ToDictionary(b => b.booster.ToString(), b => b.stock);
        ints["IsNotFirstGame"] = 1;
        var chosen = string.Join("_", boosters.Select(b => b.booster.ToString()));
        SavedSettings.Write(dataFolder, ints, new Dictionary<string, string> { ["ActiveBoosters"] = chosen });
    }

    /// <summary>The screen rectangles of the match's buttons for those boosters, in row order.</summary>
    public static IReadOnlyList<Rect> Buttons(params (Boosters booster, int stock)[] boosters)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        WriteSettings(data, boosters);
        using var host = new HeadlessHost(60, dataFolder: data);
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        // The chosen list is read once a process; this process may have read another run's.
        BoostersController.UnChooseAll();
        foreach (var (booster, _) in boosters) BoostersController.ChooseBooster(booster);
        SceneManager.Register(FarmScene.Definition());
        host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
        host.Seconds(1f);
        UiSystem.Current.Refresh();
        var row = LocalInformation.mainCanvas!.transform.Find("Boosters")!;
        return Enumerable.Range(0, row.childCount).Select(i => ((RectTransform)row.GetChild(i)).screenRect).ToList();
    }
}
