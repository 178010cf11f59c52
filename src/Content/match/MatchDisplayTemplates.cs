using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The match's displays as plain panels, registered under "Prefabs/" + the prefabs field they fill: the start
/// countdown, the clock, the time-left tag, the leaderboard, the share-eaten bar, the next-kick label, the
/// game-over form and the floating "+N". Each keeps the child layout the match reads from it.
/// </summary>
public static class MatchDisplayTemplates
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        Add(nameof(PrefabsContainer.startTimer), StartCountdown);
        Add(nameof(PrefabsContainer.timerExample), Clock);
        Add(nameof(PrefabsContainer.timeLastExample), TimeLeft);
        Add(nameof(PrefabsContainer.scoresExample), Leaderboard);
        Add(nameof(PrefabsContainer.percentGo), Percent);
        Add(nameof(PrefabsContainer.kickText), NextKick);
        Add(nameof(PrefabsContainer.gameOverExample), GameOverForm);
        Add(nameof(PrefabsContainer.scoreAddExample), ScoreAdd);
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    /// <summary>A big number over the middle of the screen, clear of the hole; the countdown writes its first child.</summary>
    private static GameObject StartCountdown()
    {
        var root = UiKit.Rect("StartTimer", null, Middle, Vector2.Zero, new Vector2(400, 400));
        UiKit.Label("Count", root, Middle, new Vector2(0, 250), new Vector2(400, 300), "", 220f).color = Color.FromHex("#FFE066");
        root.gameObject.AddComponent<StartTimer>();
        return root.gameObject;
    }

    /// <summary>The clock: a panel and, as the second child, its label; the root is a little small so its alarm pulse shows.</summary>
    private static GameObject Clock()
    {
        var root = UiKit.Rect("Clock", null, Top, new Vector2(0, -24), new Vector2(260, 110));
        root.localScale = new Vector3(0.9f, 0.9f, 1f);
        UiKit.Box("Back", root, Middle, Vector2.Zero, new Vector2(260, 110), UiKit.Panel, 28);
        UiKit.Fill("Time", root, "", 72f);
        return root.gameObject;
    }

    private static GameObject TimeLeft()
    {
        var root = UiKit.Rect("TimeLeft", null, Top, new Vector2(0, -126), new Vector2(260, 36));
        UiKit.Fill("Caption", root, "time left", 26f).color = UiKit.Text.WithAlpha(0.75f);
        return root.gameObject;
    }

    /// <summary>Six rows of a name and a value, then a column of the six place labels.</summary>
    private static GameObject Leaderboard()
    {
        const float rowHeight = 46f;
        var root = UiKit.Rect("Scores", null, TopLeft, new Vector2(24, -24), new Vector2(420, rowHeight * 6 + 24));
        var back = root.gameObject.AddComponent<Image>();
        back.color = UiKit.Panel;
        back.cornerRadius = 24;
        back.raycastTarget = false;
        for (var i = 0; i < 6; i++)
        {
            var row = UiKit.Rect("Row " + (i + 1), root, TopLeft, new Vector2(70, -12 - i * rowHeight), new Vector2(330, rowHeight));
            UiKit.Label("Name", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240, rowHeight), "", 32f, TextAnchor.MiddleLeft);
            UiKit.Label("Value", row, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90, rowHeight), "", 32f, TextAnchor.MiddleRight);
        }
        var places = UiKit.Rect("Places", root, TopLeft, new Vector2(12, -12), new Vector2(56, rowHeight * 6));
        for (var i = 0; i < 6; i++)
            UiKit.Label("Place " + (i + 1), places, TopLeft, new Vector2(0, -i * rowHeight), new Vector2(56, rowHeight),
                i < 5 ? (i + 1) + "." : "", 30f, TextAnchor.MiddleLeft);
        return root.gameObject;
    }

    /// <summary>A bar whose fill (child 0 of child 0) carries the percent label (its first child).</summary>
    private static GameObject Percent()
    {
        var root = UiKit.Rect("Percent", null, Top, new Vector2(0, -170), new Vector2(520, 54));
        var back = UiKit.Box("Bar", root, Middle, Vector2.Zero, new Vector2(520, 54), UiKit.Panel, 27);
        var fill = UiKit.Box("Fill", back.transform, Middle, Vector2.Zero, new Vector2(520, 54), Color.FromHex("#4CB944"), 27);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        UiKit.Label("Value", fill.transform, Middle, Vector2.Zero, new Vector2(520, 54), "0%", 34f);
        return root.gameObject;
    }

    private static GameObject NextKick()
    {
        var root = UiKit.Rect("NextKick", null, Top, new Vector2(0, -180), new Vector2(700, 50));
        UiKit.Fill("Text", root, "", 34f);
        return root.gameObject;
    }

    /// <summary>A darkened screen with a panel; the third child, the extra-time offer, waits hidden.</summary>
    private static GameObject GameOverForm()
    {
        var root = UiKit.Rect("GameOver", null, Middle, Vector2.Zero, new Vector2(1920, 1080));
        UiKit.Box("Fade", root, Middle, Vector2.Zero, new Vector2(4000, 4000), Color.black.WithAlpha(0.45f));
        var panel = UiKit.Box("Panel", root, Middle, Vector2.Zero, new Vector2(760, 300), UiKit.Panel, 40);
        UiKit.Fill("Title", panel.transform, "Match over", 72f);
        var offer = UiKit.Rect("Offer", root, Middle, new Vector2(0, -260), new Vector2(600, 120));
        offer.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>A world object whose first child is the "+N" label.</summary>
    private static GameObject ScoreAdd()
    {
        var root = new GameObject("ScoreAdd");
        var text = new GameObject("Text");
        text.transform.SetParent(root.transform, false);
        text.AddComponent<WorldLabel>().color = Color.white;
        root.AddComponent<ScoreAddLabel>();
        root.SetActive(false);
        return root;
    }
}
