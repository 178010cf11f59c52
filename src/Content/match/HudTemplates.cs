using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The head-up display of a match, registered under "Prefabs/" + the prefabs field it fills: the start countdown,
/// the clock with its caption, the leaderboard, the share eaten and the next-kick label. Each keeps the child layout
/// the match reads from it.
/// </summary>
public static class HudTemplates
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public const float LeaderboardRowHeight = 46f;

    /// <summary>Where the start countdown's block begins, from the top: below the level bar and its labels.</summary>
    public const float CountdownTop = 212f;

    /// <summary>The leaderboard's height: six rows and a margin.</summary>
    public const float LeaderboardHeight = LeaderboardRowHeight * 6 + 24f;

    public static void Register()
    {
        Add(nameof(PrefabsContainer.startTimer), StartCountdown);
        Add(nameof(PrefabsContainer.timerExample), Clock);
        Add(nameof(PrefabsContainer.timeLastExample), TimeLeft);
        Add(nameof(PrefabsContainer.scoresExample), Leaderboard);
        Add(nameof(PrefabsContainer.percentGo), Percent);
        Add(nameof(PrefabsContainer.kickText), NextKick);
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    /// <summary>
    /// The number and "Get ready!" under it, one block just below the clock and the level bar, where it stays clear
    /// of them and of the hole in the middle the player is about to steer, in wide windows too; the number pops at
    /// each second. Its first child is the number the countdown writes (the countdown puts its own object over the
    /// whole canvas).
    /// </summary>
    private static GameObject StartCountdown()
    {
        var root = UiKit.Rect("StartTimer", null, Middle, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var count = UiKit.Label("Count", root, Top, new Vector2(0f, -CountdownTop), new Vector2(400f, 150f), "", 124f);
        count.rectTransform.pivot = Top;
        count.color = MatchFormKit.Gold;
        count.wrap = false;
        count.gameObject.AddComponent<PopOnChange>();
        var caption = MatchFormKit.Caption("Caption", root, Top, new Vector2(0f, -CountdownTop - 148f), new Vector2(700f, 56f), "Match/GetReady", 44f, MatchFormKit.White);
        caption.rectTransform.pivot = Top;
        root.gameObject.AddComponent<StartTimer>();
        return root.gameObject;
    }

    /// <summary>The clock: a panel and, as the second child, its label; the root is a little small so its alarm pulse shows.</summary>
    private static GameObject Clock()
    {
        var root = UiKit.Rect("Clock", null, Top, new Vector2(0f, -20f), new Vector2(240f, 104f));
        root.localScale = new Vector3(0.9f, 0.9f, 1f);
        UiKit.Box("Back", root, Middle, Vector2.Zero, new Vector2(240f, 104f), UiKit.Panel, 30f);
        var time = UiKit.Fill("Time", root, "", 72f);
        time.wrap = false;
        return root.gameObject;
    }

    /// <summary>"time left" under the clock, on a slim panel of its own so it reads over any ground; it goes and comes back with the clock.</summary>
    private static GameObject TimeLeft()
    {
        var root = UiKit.Rect("TimeLeft", null, Top, new Vector2(0f, -118f), new Vector2(260f, 40f));
        var back = UiKit.Box("Back", root, Middle, Vector2.Zero, new Vector2(260f, 40f), UiKit.Panel, 20f);
        var caption = MatchFormKit.Caption("Caption", back.transform, Middle, Vector2.Zero, new Vector2(240f, 36f), "Match/TimeLeft", 26f, UiKit.Text);
        caption.bestFit = true;
        caption.minSize = 14f;
        caption.maxSize = 26f;
        root.gameObject.AddComponent<ShownWithClock>().shown = back.gameObject;
        return root.gameObject;
    }

    /// <summary>Six rows of a name and a value, then a column of the six place labels; the leader's place in gold.</summary>
    private static GameObject Leaderboard()
    {
        const float rowHeight = LeaderboardRowHeight;
        var root = UiKit.Rect("Scores", null, TopLeft, new Vector2(24f, -24f), new Vector2(420f, LeaderboardHeight));
        var back = root.gameObject.AddComponent<Image>();
        back.color = UiKit.Panel;
        back.cornerRadius = 24f;
        back.raycastTarget = false;
        for (var i = 0; i < 6; i++)
        {
            var row = UiKit.Rect("Row " + (i + 1), root, TopLeft, new Vector2(70f, -12f - i * rowHeight), new Vector2(330f, rowHeight));
            var name = UiKit.Label("Name", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, rowHeight), "", 32f, TextAnchor.MiddleLeft);
            name.wrap = false;
            var value = UiKit.Label("Value", row, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90f, rowHeight), "", 32f, TextAnchor.MiddleRight);
            value.wrap = false;
        }
        var places = UiKit.Rect("Places", root, TopLeft, new Vector2(12f, -12f), new Vector2(56f, rowHeight * 6));
        for (var i = 0; i < 6; i++)
        {
            var place = UiKit.Label("Place " + (i + 1), places, TopLeft, new Vector2(0f, -i * rowHeight), new Vector2(56f, rowHeight),
                i < 5 ? (i + 1) + "." : "", 30f, TextAnchor.MiddleLeft);
            if (i == 0) place.color = MatchFormKit.Gold;
        }
        return root.gameObject;
    }

    /// <summary>
    /// The share eaten, in the top left corner (the modes that show it have no leaderboard): a panel with the
    /// caption and a bar whose fill (child 0 of child 0) carries the percent label (its first child).
    /// </summary>
    private static GameObject Percent()
    {
        var root = UiKit.Box("Percent", null, TopLeft, new Vector2(24f, -24f), new Vector2(470f, 78f), UiKit.Panel, 24f).rectTransform;
        var back = UiKit.Box("Bar", root, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(280f, 46f), Color.black.WithAlpha(0.35f), 23f);
        var fill = UiKit.Box("Fill", back.transform, Middle, Vector2.Zero, new Vector2(280f, 46f), MatchFormKit.Green, 23f);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var value = UiKit.Label("Value", fill.transform, Middle, Vector2.Zero, new Vector2(280f, 46f), "0%", 32f);
        value.wrap = false;
        var caption = MatchFormKit.Caption("Caption", root, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(150f, 66f), "Results/Percent", 30f,
            UiKit.Text, TextAnchor.MiddleLeft);
        caption.bestFit = true;
        caption.minSize = 16f;
        caption.maxSize = 30f;
        return root.gameObject;
    }

    /// <summary>The hole to leave next in an elimination match, on a slim panel under the leaderboard it is read against.</summary>
    private static GameObject NextKick()
    {
        var root = UiKit.Box("NextKick", null, TopLeft, new Vector2(24f, -24f - LeaderboardHeight - 12f), new Vector2(420f, 56f), UiKit.Panel, 28f);
        var text = UiKit.Fill("Text", root.transform, "", 30f);
        text.wrap = false;
        text.bestFit = true;
        text.minSize = 16f;
        text.maxSize = 30f;
        return root.gameObject;
    }
}
