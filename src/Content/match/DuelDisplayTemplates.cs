using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The displays of the modes with duels and second lives, registered under "Prefabs/" + their prefabs field: the
/// two-sided points bar, the two counters of the last-hole-standing mode and the respawn countdown shown while the
/// player's hole waits to come back after a rival ate it.
/// </summary>
public static class DuelDisplayTemplates
{
    public const float BarWidth = 600f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static readonly Color PlayerSide = Color.FromHex("#4CB944");
    public static readonly Color RivalSide = Color.FromHex("#E2483D");

    public static void Register()
    {
        Add(nameof(PrefabsContainer.pvpPointsBarExample), () => PointsBar("PvpPointsBar", null, new Vector2(0f, -200f)).gameObject);
        Add(nameof(PrefabsContainer.royalBattleText), RoyalBattleText);
        Add(nameof(PrefabsContainer.deathmatchTimer), RespawnCountdown);
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    /// <summary>
    /// The two-sided bar: the player's green share from the left, the rival's red one from the right, the names and
    /// levels above and below each end, and the crown that the result form puts over the winner.
    /// </summary>
    public static PvpPointsBarController PointsBar(string name, Transform? parent, Vector2 position)
    {
        var root = UiKit.Rect(name, parent, Top, position, new Vector2(BarWidth + 120f, 150f));
        if (parent != null)
        {
            root.anchorMin = root.anchorMax = root.pivot = Middle;
            root.anchoredPosition = position;
        }
        UiKit.Box("Back", root, Middle, Vector2.Zero, new Vector2(BarWidth, 44f), Color.black.WithAlpha(0.4f), 22f);
        var mine = UiKit.Box("PlayerFill", root, Middle, Vector2.Zero, new Vector2(BarWidth, 44f), PlayerSide, 22f);
        mine.type = ImageType.Filled;
        mine.fillOrigin = 0;
        mine.fillAmount = 0.5f;
        var theirs = UiKit.Box("EnemyFill", root, Middle, Vector2.Zero, new Vector2(BarWidth, 44f), RivalSide, 22f);
        theirs.type = ImageType.Filled;
        theirs.fillOrigin = 1;
        theirs.fillAmount = 0.5f;
        UiKit.Box("Middle", root, Middle, Vector2.Zero, new Vector2(4f, 56f), Color.white.WithAlpha(0.8f), 2f);

        var bar = root.gameObject.AddComponent<PvpPointsBarController>();
        bar.PlayerFill = mine;
        bar.EnemyFill = theirs;
        bar.PlayerNameText = Side("PlayerName", root, new Vector2(-BarWidth / 4f, 50f), 32f, TextAnchor.MiddleLeft);
        bar.PlayerLevelText = Side("PlayerLevel", root, new Vector2(-BarWidth / 4f, -50f), 26f, TextAnchor.MiddleLeft);
        bar.EnemyNameText = Side("EnemyName", root, new Vector2(BarWidth / 4f, 50f), 32f, TextAnchor.MiddleRight);
        bar.EnemyLevelText = Side("EnemyLevel", root, new Vector2(BarWidth / 4f, -50f), 26f, TextAnchor.MiddleRight);
        var crown = UiKit.Box("Crown", root, Middle, new Vector2(0f, 58f), new Vector2(64f, 40f), MatchFormKit.Gold, 8f);
        crown.gameObject.SetActive(false);
        bar.WinnerCrown = crown;
        return bar;
    }

    private static Label Side(string name, RectTransform root, Vector2 position, float size, TextAnchor alignment)
    {
        var label = UiKit.Label(name, root, Middle, position, new Vector2(BarWidth / 2f, 44f), "", size, alignment);
        label.wrap = false;
        return label;
    }

    /// <summary>
    /// Kills and holes left, one above the other in the top left corner, where the other modes show the leaderboard
    /// (this mode's waits out of sight); the top middle stays free for the duel's clock.
    /// </summary>
    private static GameObject RoyalBattleText()
    {
        var root = UiKit.Box("RoyalBattleText", null, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(360f, 130f), UiKit.Panel, 24f);
        Counter("Kills", root.rectTransform, new Vector2(0f, 30f), GameEvents.ChangeRoyalBattleKillsText, "Match/Kills");
        Counter("Holes", root.rectTransform, new Vector2(0f, -30f), GameEvents.ChangeRoyalBattleEnemiesText, "Match/HolesLeft");
        return root.gameObject;
    }

    private static void Counter(string name, RectTransform root, Vector2 position, string eventName, string term)
    {
        var label = UiKit.Label(name, root, Middle, position, new Vector2(320f, 56f), "", 40f, TextAnchor.MiddleLeft);
        label.wrap = false;
        var counter = label.gameObject.AddComponent<SetRoyalBattleKills>();
        counter.eventName = eventName;
        counter.prefixTerm = term;
    }

    /// <summary>
    /// "Back in" and the seconds, one line on a panel of its own in the middle while the player's hole waits to come
    /// back, so it reads the same over any ground. The number, the label the countdown writes, is the first child.
    /// </summary>
    private static GameObject RespawnCountdown()
    {
        var root = UiKit.Box("DeathmatchTimer", null, Middle, Vector2.Zero, new Vector2(560f, 150f), UiKit.Panel, 40f).rectTransform;
        var count = UiKit.Label("Count", root, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(130f, 140f), "", 110f);
        count.color = MatchFormKit.Gold;
        count.wrap = false;
        var caption = MatchFormKit.Caption("Caption", root, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(360f, 80f), "Match/BackIn", 52f,
            MatchFormKit.White, TextAnchor.MiddleRight);
        caption.bestFit = true;
        caption.minSize = 24f;
        caption.maxSize = 52f;
        root.gameObject.AddComponent<DeathmatchTimer>();
        return root.gameObject;
    }
}
