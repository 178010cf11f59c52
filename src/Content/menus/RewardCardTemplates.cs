using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The reward-card form ("Prefabs/rewardCard") and the coin card it shows. The form's fourth child holds the shown
/// card; its Collect button tells the card to grant itself and fades the form out.
/// </summary>
public static class RewardCardTemplates
{
    public const string CoinCardPath = FoundationAssets.PrefabsFolder + "rewardCoinCard";
    public const string CollectName = "Collect";
    public const string HolderName = "CardHolder";
    public const string FormName = "RewardCard";

    public static readonly Color CardColor = Color.FromHex("#3A2F6B");

    /// <summary>Where a card shown at the claim's place (105, 115) in the holder lands: the middle of the screen.</summary>
    private static readonly Vector2 HolderAt = new Vector2(0f, 40f) - ClaimTaskHoins.CardPosition;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        Resources.Register(FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.rewardCard), () => new Template(FormName, Form));
        Resources.Register(CoinCardPath, () => new Template("CoinCard", CoinCard));
    }

    private static GameObject Form()
    {
        var root = (RectTransform)GameObject.CreateUi(FormName).transform;
        root.Stretch();
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var shade = MatchFormKit.Shade("Fade", root, 0.7f);
        shade.raycastTarget = true;
        MatchFormKit.Caption("Title", root, Middle, new Vector2(0f, 330f), new Vector2(900f, 100f), "Rewards/Title", 72f, MatchFormKit.Gold);
        var collect = MatchFormKit.Button(CollectName, root, Middle, new Vector2(0f, -300f), new Vector2(340f, 120f), MatchFormKit.Green,
            "Rewards/Collect", Color.white, () => { });
        var holder = UiKit.Rect(HolderName, root, Middle, HolderAt, new Vector2(360f, 420f));
        var collector = collect.gameObject.AddComponent<CollectGlobalBonus>();
        collector.cardHolder = holder.gameObject;
        collector.canvasGroup = group;
        collector.isReward = false;
        collect.onClick.AddListener(collector.DoCollectBonus);
        _ = shade;
        return root.gameObject;
    }

    /// <summary>A card with a large coin and "x" and its count under it.</summary>
    private static GameObject CoinCard()
    {
        var card = UiKit.Box("CoinCard", null, Middle, Vector2.Zero, new Vector2(340f, 420f), CardColor, 36f);
        UiKit.Box("Rim", card.transform, Middle, new Vector2(0f, 50f), new Vector2(190f, 190f), Color.FromHex("#C9971E"), 95f);
        UiKit.Box("Coin", card.transform, Middle, new Vector2(0f, 50f), new Vector2(160f, 160f), MatchFormKit.Gold, 80f);
        var count = UiKit.Label("Count", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 90f), "", 72f);
        count.wrap = false;
        count.color = Color.white;
        var bonus = card.gameObject.AddComponent<BonusAddHoins>();
        bonus.countText = count;
        return card.gameObject;
    }
}
