using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The coin parts of the result forms: under the panel, the offer to double the match's coins for an advertisement
/// and, in its place once taken, the word that they are doubled; on the zen form, the match's coins beside the
/// wallet, where the zen mode's extra coins fly.
/// </summary>
public static class ResultRewardTemplates
{
    public const string DoubleName = "DoubleReward";
    public const string DoubleButtonName = "Double";
    public const string DoubledName = "Doubled";
    public const string ZenCoinsName = "ZenCoins";

    /// <summary>
    /// Where the double offer sits, from the middle of the screen: left of the panel (which reaches down to the screen's
    /// foot), under the extra coins it doubles, clear of the extra-time offer.
    /// </summary>
    public static readonly Vector2 DoublePosition = new(-706f, -430f);

    public static readonly Vector2 DoubleSize = new(460f, 96f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void DoubleReward(RectTransform form)
    {
        var holder = UiKit.Rect(DoubleName, form, Middle, DoublePosition, DoubleSize);
        var button = MatchFormKit.Button(DoubleButtonName, holder, Middle, Vector2.Zero, DoubleSize, MatchFormKit.Green, "Results/Double",
            Color.white, () => { });
        button.GetComponent<ButtonEffect>()!.bounce = true;
        button.GetComponent<ButtonEffect>()!.bounceKoef = 1.05f;
        RewardTemplates.Coin("Coin", button.transform, new Vector2(-DoubleSize.X / 2f + 52f, 0f), 52f);
        // The caption keeps right of the coin.
        var caption = button.GetComponentInChildren<Label>()!.rectTransform;
        caption.anchoredPosition += new Vector2(44f, 0f);
        caption.sizeDelta -= new Vector2(88f, 0f);
        var doubled = UiKit.Box(DoubledName, form, Middle, DoublePosition, DoubleSize, UiKit.Panel, DoubleSize.Y / 2f);
        MatchFormKit.Caption("Text", doubled.transform, Middle, Vector2.Zero, DoubleSize - new Vector2(24f, 12f), "Results/Doubled", 40f,
            MatchFormKit.Gold);
        doubled.gameObject.SetActive(false);
        var reward = button.gameObject.AddComponent<DoubleReward>();
        reward.panel = doubled.gameObject;
        button.onClick.AddListener(reward.DoDoubleReward);
    }

    /// <summary>The zen form's coin counter, under the match canvas's wallet.</summary>
    public static void ZenCoins(RectTransform form)
    {
        var counter = UiKit.Box(ZenCoinsName, form, new Vector2(1f, 1f), new Vector2(-24f, -230f), WalletDisplay.Size, UiKit.Panel,
            WalletDisplay.Size.Y / 2f);
        var icon = RewardTemplates.Coin("HoinIco", counter.transform, new Vector2(-WalletDisplay.Size.X / 2f + 36f, 0f), 48f);
        var text = UiKit.Label("Count", counter.transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f),
            new Vector2(WalletDisplay.Size.X - 90f, WalletDisplay.Size.Y), "0", 36f, TextAnchor.MiddleRight);
        text.wrap = false;
        text.color = MatchFormKit.Gold;
        var shown = counter.gameObject.AddComponent<ShowLocalHoins>();
        shown.hoinIco = icon.gameObject;
        shown.textLabel = text;
    }
}
