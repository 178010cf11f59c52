using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Fills the roulette screen from the published pools: the eight cards of the preview row (the kinds, last first, at
/// half size) and one strip card per entry of the full list.
/// </summary>
public static class RouletteScreen
{
    public const int PreviewCards = 8;

    public const float PreviewStep = 128f;

    public static void Build(Transform strip, Transform preview)
    {
        if (ApplicationController.bonusTypes.Count < PreviewCards || ApplicationController.bonusFullList.Count < RouletteStrip.MinimumCards)
            RouletteController.GetBonusInfo();
        var kinds = ApplicationController.bonusTypes;
        var shown = Math.Min(PreviewCards, kinds.Count);
        for (var i = shown - 1; i >= 0; i--)
        {
            var card = EngineObject.Instantiate(kinds[i], preview);
            card.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            // Half-size cards side by side, centred on the row.
            if (card.transform is RectTransform rect) rect.anchoredPosition = new Vector2((shown - 1 - i - (shown - 1) / 2f) * PreviewStep, 0f);
        }
        var full = ApplicationController.bonusFullList;
        if (full.Count == 0) return;
        // With too few cards left to win, the strip goes round the list again so it can still scroll to a stop.
        var count = Math.Max(full.Count, RouletteStrip.MinimumCards);
        for (var i = 0; i < count; i++) EngineObject.Instantiate(full[i % full.Count], strip);
        RouletteStrip.Layout(strip);
    }

    /// <summary>A spin button's own countdown: the first child of its fourth child.</summary>
    public static BonusTimeToSpin? CountdownOf(Component spin) =>
        spin.transform.childCount > 3 && spin.transform.GetChild(3).childCount > 0
            ? spin.transform.GetChild(3).GetChild(0).GetComponent<BonusTimeToSpin>()
            : null;
}
