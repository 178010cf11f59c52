using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The match canvas's coin displays: the extra-coin panel on the left, with the counters of the extra coins and of
/// the dropped booster, and the wallet at the top right, under the back and reload buttons.
/// </summary>
/// <remarks>
/// The panel's children are in the order the match reads them: "Hoin" (the coin the extra coins land on; its first
/// child, hidden, is the coin each flight of the result screen copies), "Count", "Booster" (where the dropped
/// booster lands) and "BoostersCount". Flights land on an element's anchored position, and drops start from the
/// middle of the canvas, so the landing places are anchored at the panel's middle too.
/// </remarks>
public static class MatchCanvasRewards
{
    public const string PanelName = "AdditionalHoins";

    /// <summary>The wallet's place, from the canvas's top right corner: under the back and reload buttons.</summary>
    public static readonly Vector2 WalletPosition = new(-24f, -150f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static GameObject ExtraCoinPanel(Transform canvas)
    {
        var panel = UiKit.Rect(PanelName, canvas, new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(220, 140));
        var hoin = UiKit.Rect("Hoin", panel, Middle, new Vector2(-82f, 42f), new Vector2(RewardTemplates.IconSize, RewardTemplates.IconSize));
        var flight = RewardTemplates.Coin("Flight", hoin, Vector2.Zero, RewardTemplates.IconSize);
        flight.gameObject.SetActive(false);
        flight.gameObject.AddComponent<MoveAdditionalHoin>();
        RewardTemplates.Coin("Coin", hoin, Vector2.Zero, RewardTemplates.IconSize);
        hoin.gameObject.AddComponent<CollectAdditionalHoins>();
        var count = UiKit.Label("Count", panel, new Vector2(0f, 1f), new Vector2(64, 0), new Vector2(150, 56), "x 0", 34f, TextAnchor.MiddleLeft);
        count.wrap = false;
        var booster = UiKit.Box("Booster", panel, Middle, new Vector2(-82f, -42f), new Vector2(RewardTemplates.IconSize, RewardTemplates.IconSize),
            Color.FromHex("#5ED0E6").WithAlpha(0.35f), 14);
        booster.gameObject.SetActive(false);
        var boosters = UiKit.Label("BoostersCount", panel, new Vector2(0f, 0f), new Vector2(64, 0), new Vector2(150, 56), "", 34f, TextAnchor.MiddleLeft);
        boosters.wrap = false;
        return panel.gameObject;
    }

    public static RectTransform Wallet(Transform canvas) => WalletDisplay.Build(canvas, new Vector2(1f, 1f), WalletPosition, countUp: false);
}
