using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Where the result screen's coin flights run in a 1280x720 window: from the extra-coin counter's coin to the
/// wallet's coin icon, and the displays beside that way whose own pixels change while coins fly (the wallet's
/// balance, the pulsing double offer, the counter's text). The Farm played headless in the test's own process.
/// </summary>
public static class CoinFlightProbe
{
    public sealed record Layout(Rect counterCoin, Rect walletIcon, IReadOnlyList<Rect> changing);

    public static Layout Measure()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(60, dataFolder: folder.File("data"));
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        SceneManager.Register(FarmScene.Definition());
        host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
        host.RunUntil(() => LocalInformation.startTimer is { IsAlive: false } && Time.timeScale > 0f, 10f);
        Messenger.Broadcast(GameEvents.GameOver);
        host.Seconds(2f);
        UiSystem.Current.Refresh();
        Rect Of(Transform t) => ((RectTransform)t).screenRect;
        var panel = LocalInformation.additionalHoins!.transform;
        var wallet = LocalInformation.hoinIco!.transform;
        var offer = LocalInformation.gameOver!.transform.Find(ResultRewardTemplates.DoubleName)!;
        return new Layout(Of(panel.Find("Hoin")!), Of(wallet), [Of(wallet.parent!), Of(offer), Of(panel)]);
    }
}
