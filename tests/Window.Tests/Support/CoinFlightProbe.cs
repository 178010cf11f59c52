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

    public static Layout Measure() => ResultFormProbe.OnTheResultForm(() =>
    {
        Rect Of(Transform t) => ((RectTransform)t).screenRect;
        var panel = LocalInformation.additionalHoins!.transform;
        var wallet = LocalInformation.hoinIco!.transform;
        var offer = LocalInformation.gameOver!.transform.Find(ResultRewardTemplates.DoubleName)!;
        return new Layout(Of(panel.Find("Hoin")!), Of(wallet), [Of(wallet.parent!), Of(offer), Of(panel)]);
    });
}
