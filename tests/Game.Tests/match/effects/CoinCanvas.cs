using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.Effects;

/// <summary>
/// The match canvas's coin displays alone: the extra-coin panel and the wallet, as the match scene makes them, in a
/// fresh run with the game's content, and a camera to play sounds from.
/// </summary>
public sealed class CoinCanvas : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public CoinCanvas(int wallet = 100)
    {
        LocalInformation.Reset();
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Canvas = Engine.Canvas.Create("Canvas").gameObject;
        LocalInformation.mainCanvas = Canvas;
        Panel = MatchCanvasRewards.ExtraCoinPanel(Canvas.transform);
        LocalInformation.additionalHoins = Panel;
        Wallet = MatchCanvasRewards.Wallet(Canvas.transform).gameObject;
        PlayerPrefs.SetInt(HoinsController.WalletKey, wallet);
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public GameObject Canvas { get; }

    public GameObject Panel { get; }

    public GameObject Wallet { get; }

    public Label Counter => Panel.transform.Find("Count")!.gameObject.GetComponent<Label>()!;

    public CollectAdditionalHoins Collector => Panel.transform.Find("Hoin")!.gameObject.GetComponent<CollectAdditionalHoins>()!;

    public int WalletCoins => PlayerPrefs.GetInt(HoinsController.WalletKey, 0);

    /// <summary>The wallet's text as its label shows it.</summary>
    public string Balance => Wallet.transform.Find(WalletDisplay.BalanceName)!.gameObject.GetComponent<Label>()!.text;

    public static int Flying() => EngineObject.FindObjectsOfType<MoveAdditionalHoin>().Count(f => f.gameObject.activeInHierarchy);

    public void Dispose() => game.Dispose();
}
