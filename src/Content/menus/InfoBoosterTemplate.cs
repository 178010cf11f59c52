using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The booster information card ("Prefabs/infoBooster"): the booster's name (first child), its description
/// (second) and the free try button (third), hanging from the top edge of where it is made. It starts out of
/// sight above that edge and slides down into view; a fourth child closes it after a while.
/// </summary>
public static class InfoBoosterTemplate
{
    public const string TryName = "Try";
    public static readonly Vector2 Size = new(760f, 300f);

    /// <summary>Where the card waits above the edge before it slides in.</summary>
    public const float OutOfSightY = 340f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        const string field = nameof(PrefabsContainer.infoBooster);
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, Build));
    }

    private static GameObject Build()
    {
        var card = UiKit.Box("InfoBooster", null, Top, new Vector2(0f, OutOfSightY), Size, MatchFormKit.White, 36f);
        card.raycastTarget = true;
        var rect = card.rectTransform;
        var title = UiKit.Label("Name", rect, Top, new Vector2(0f, -24f), new Vector2(Size.X - 60f, 70f), "", 50f);
        title.color = MatchFormKit.Ink;
        title.gameObject.AddComponent<LocalizedLabel>();
        var text = UiKit.Label("Description", rect, Top, new Vector2(0f, -96f), new Vector2(Size.X - 60f, 90f), "", 34f);
        text.color = MatchFormKit.Ink;
        text.wrap = true;
        text.gameObject.AddComponent<LocalizedLabel>();
        TryBooster? tryBooster = null;
        var button = MatchFormKit.Button(TryName, rect, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(380f, 90f), MatchFormKit.Green,
            "Pregame/Try", MatchFormKit.White, () => tryBooster?.DoTryBooster());
        tryBooster = button.gameObject.AddComponent<TryBooster>();
        UiKit.Rect("Closer", rect, Middle, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<CloseInfoView>();
        return card.gameObject;
    }
}
