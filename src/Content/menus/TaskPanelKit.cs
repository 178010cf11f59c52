using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The task panel of the pregame form, the pause form and the result form: three slots on a 700-unit strip, each
/// with its star (or the exchange button in its place), its number, its name over its progress bar, and on the
/// right its reward, its claim button or its claimed mark.
/// </summary>
/// <remarks>
/// A bar's fill is anchored at its left end, so the panel's width of 3.77 units per percent grows it rightwards
/// from where the bar starts; a full bar is as wide as its track.
/// </remarks>
public static class TaskPanelKit
{
    public const string TasksName = "Tasks";
    public const string SlotName = "Slot ";
    public const string ClaimName = "Claim";
    public const string ClaimedName = "Claimed";
    public const string RewardName = "Reward";
    public const string ChangeName = "Change";
    public const string StarName = "Star";
    public const string BarName = "Bar";

    public const float Width = 700f;
    public const float SlotHeight = 100f;
    public const float Height = SlotHeight * 3f;

    /// <summary>The track of a bar: as long as a full bar.</summary>
    public const float BarLength = 377f;

    public static readonly Color BarBlue = Color.FromHex("#3C7DDC");
    public static readonly Color BarGold = Color.FromHex("#F5C542");
    public static readonly Color BarDark = Color.FromHex("#3A4158");
    public static readonly Color SlotColor = Color.FromHex("#2E3F5E");
    public static readonly Color ClaimColor = MatchFormKit.Green;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    private static readonly Lazy<Sprite> Blue = new(() => Fill("taskBarBlue", BarBlue));
    private static readonly Lazy<Sprite> Gold = new(() => Fill("taskBarGold", BarGold));
    private static readonly Lazy<Sprite> Dark = new(() => Fill("taskBarDark", BarDark));
    private static readonly Lazy<Sprite> StarSprite = new(() => Star("taskStar", 64));

    /// <summary>
    /// The panel under <paramref name="parent"/>, its top edge at <paramref name="position"/> from the parent's top
    /// middle, in the role the flags give.
    /// </summary>
    public static PreAftergameUIConnector Build(Transform parent, Vector2 position, bool isPause, bool isPregame) =>
        Build(parent, Top, position, isPause, isPregame);

    /// <summary>The panel placed by the point <paramref name="anchor"/> of itself and of its parent.</summary>
    public static PreAftergameUIConnector Build(Transform parent, Vector2 anchor, Vector2 position, bool isPause, bool isPregame)
    {
        var root = UiKit.Rect(TasksName, parent, anchor, position, new Vector2(Width, Height));
        var panel = root.gameObject.AddComponent<PreAftergameUIConnector>();
        panel._isPause = isPause;
        panel._isPregame = isPregame;
        panel.blueProgressBar = Blue.Value;
        panel.goldProgressBar = Gold.Value;
        panel.darkProgressBar = Dark.Value;
        for (byte slot = 0; slot < 3; slot++) Slot(panel, root, slot);
        return panel;
    }

    private static void Slot(PreAftergameUIConnector panel, RectTransform root, byte slot)
    {
        // Pivoted in its middle: the panel lifts a slot's name and number 24 units above it when the slot has a bar.
        var row = UiKit.Box(SlotName + (slot + 1), root, Top, new Vector2(0f, -(slot + 0.5f) * SlotHeight), new Vector2(Width, SlotHeight - 8f),
            SlotColor, 22f).rectTransform;
        row.pivot = Middle;

        var star = UiKit.Rect(StarName, row, Left, new Vector2(28f, 0f), new Vector2(64f, 64f));
        var starImage = UiKit.Box("Image", star, Middle, Vector2.Zero, new Vector2(64f, 64f), MatchFormKit.Gold);
        starImage.sprite = StarSprite.Value;
        panel.starTaskIco[slot] = star.gameObject;

        var change = MatchFormKit.Button(ChangeName, row, Left, new Vector2(8f, 0f), new Vector2(120f, 64f), MatchFormKit.Orange, "Tasks/Change",
            Color.white, () => { });
        var changeLabel = change.GetComponentInChildren<Label>()!;
        changeLabel.fontSize = 20f;
        changeLabel.maxSize = 20f;
        // Two words on two lines read larger than on one line shrunk to the button's width ("Другое задание").
        changeLabel.wrap = true;
        change.onClick.AddListener(() => panel.DoChangeTask(slot));
        change.gameObject.SetActive(false);
        panel.changeTaskButtons[slot] = change.gameObject;

        var number = UiKit.Label("Number", row, Left, new Vector2(134f, 0f), new Vector2(32f, 40f), (slot + 1) + ".", 28f, TextAnchor.MiddleLeft);
        number.wrap = false;
        panel.numTaskText[slot] = number;

        var name = UiKit.Label("Name", row, Left, new Vector2(168f, 0f), new Vector2(BarLength + 10f, 44f), "", 26f, TextAnchor.MiddleLeft);
        // One line above the bar, shrunk for the long names rather than cut short.
        name.wrap = false;
        name.bestFit = true;
        name.minSize = 14f;
        name.maxSize = 26f;
        name.gameObject.AddComponent<LocalizedLabel>();
        name.gameObject.AddComponent<LocalizedParameters>();
        panel.nameTask[slot] = name;

        var bar = UiKit.Box(BarName, row, Left, new Vector2(168f, -22f), new Vector2(BarLength, 26f), Color.black.WithAlpha(0.35f), 13f).rectTransform;
        var fill = UiKit.Box("Fill", bar, Left, Vector2.Zero, new Vector2(0f, 26f), Color.white);
        fill.type = ImageType.Sliced;
        fill.sprite = Blue.Value;
        var progress = UiKit.Label("Progress", bar, Middle, Vector2.Zero, new Vector2(BarLength, 26f), "", 20f);
        progress.wrap = false;
        panel.progressBar[slot] = bar.gameObject;
        panel.progressTextTask[slot] = progress;

        var reward = UiKit.Rect(RewardName, row, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(132f, 64f));
        UiKit.Box("Coin", reward, Left, new Vector2(4f, 0f), new Vector2(36f, 36f), MatchFormKit.Gold, 18f);
        var rewardLabel = UiKit.Label("Count", reward, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(86f, 40f), "", 28f, TextAnchor.MiddleRight);
        rewardLabel.wrap = false;
        rewardLabel.color = MatchFormKit.Gold;
        panel.rewardObject[slot] = reward.gameObject;
        panel.rewardTask[slot] = rewardLabel;

        var claim = UiKit.Box(ClaimName, row, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(140f, 76f), ClaimColor, 22f);
        claim.raycastTarget = true;
        var claimButton = claim.gameObject.AddComponent<Button>();
        claimButton.targetGraphic = claim;
        claim.gameObject.AddComponent<ButtonEffect>();
        MatchFormKit.Caption("Label", claim.transform, Top, new Vector2(0f, -4f), new Vector2(130f, 30f), "Tasks/Claim", 22f, Color.white);
        var claimCount = UiKit.Label("Count", claim.transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(130f, 38f), "", 30f);
        claimCount.wrap = false;
        var claimer = claim.gameObject.AddComponent<ClaimTaskHoins>();
        claimer.uiController = panel;
        claimer.taskId = slot;
        claimer.cardExam = RewardFormTemplates.CoinCard;
        claimButton.onClick.AddListener(claimer.DoClaimHoins);
        claim.gameObject.SetActive(false);
        panel.claimObject[slot] = claim.gameObject;
        panel.claimTask[slot] = claimCount;

        var claimed = UiKit.Box(ClaimedName, row, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(140f, 76f), BarDark, 22f).rectTransform;
        var claimedCount = UiKit.Label("Count", claimed, Middle, new Vector2(-14f, 0f), new Vector2(100f, 40f), "", 28f);
        claimedCount.wrap = false;
        claimedCount.color = MatchFormKit.Muted;
        var mark = UiKit.Box("Mark", claimed, new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(40f, 40f), MatchFormKit.Green, 20f);
        mark.sprite = null;
        claimed.gameObject.SetActive(false);
        panel.noneRewardObject[slot] = claimed.gameObject;
        panel.noneRewardTask[slot] = claimedCount;
    }

    /// <summary>A rounded bar in one colour whose ends keep their rounding at any length.</summary>
    private static Sprite Fill(string name, Color colour)
    {
        var shape = MatchFormKit.RoundedSprite(name, 32, 26, 12f);
        var pixels = (byte[])shape.pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.r * 255f);
            pixels[i + 1] = (byte)(colour.g * 255f);
            pixels[i + 2] = (byte)(colour.b * 255f);
        }
        return new Sprite(name, 32, 26, pixels) { border = new Vector4(13f, 0f, 13f, 0f) };
    }

    /// <summary>A five-pointed star, white on clear, tinted by the image that shows it.</summary>
    private static Sprite Star(string name, int size)
    {
        var pixels = new byte[size * size * 4];
        var c = size / 2f;
        var points = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            var angle = -MathF.PI / 2f + k * MathF.PI / 5f;
            var radius = k % 2 == 0 ? c * 0.96f : c * 0.42f;
            points[k] = new Vector2(c + MathF.Cos(angle) * radius, c + MathF.Sin(angle) * radius);
        }
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var hits = 0;
            for (var sx = 0; sx < 2; sx++)
            for (var sy = 0; sy < 2; sy++)
                if (Inside(points, new Vector2(x + 0.25f + sx * 0.5f, y + 0.25f + sy * 0.5f))) hits++;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(hits * 255 / 4);
        }
        return new Sprite(name, size, size, pixels);
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if (a.Y > p.Y != b.Y > p.Y && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
