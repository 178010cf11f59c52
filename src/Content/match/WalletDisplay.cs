using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The wallet on a screen: a slim panel with the coin icon, where coins fly to and are paid in, and the balance.
/// The panel is the balance label's parent, so it is what pulses when coins are short.
/// </summary>
public static class WalletDisplay
{
    public const string Name = "Wallet";
    public const string IconName = "HoinIco";
    public const string BalanceName = "Balance";

    public static readonly Vector2 Size = new(240f, 64f);

    public static RectTransform Build(Transform parent, Vector2 anchor, Vector2 position, bool countUp)
    {
        var wallet = UiKit.Box(Name, parent, anchor, position, Size, UiKit.Panel, Size.Y / 2f).rectTransform;
        var icon = RewardTemplates.Coin(IconName, wallet, new Vector2(-Size.X / 2f + 36f, 0f), 48f);
        icon.gameObject.AddComponent<SetHoinsIco>();
        var balance = UiKit.Label(BalanceName, wallet, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(Size.X - 90f, Size.Y), "0", 36f,
            TextAnchor.MiddleRight);
        balance.wrap = false;
        balance.color = MatchFormKit.Gold;
        var shown = balance.gameObject.AddComponent<ShowHoins>();
        shown.textComp = balance;
        shown.isCountHoinsAnim = countUp;
        return wallet;
    }
}
