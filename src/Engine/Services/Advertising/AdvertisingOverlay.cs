using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// What the advertising stand-in puts on the screen while an advertisement shows: a backdrop over everything that
/// takes every press, a panel saying what runs and how long it has left, and a close button that ends it early
/// (a rewarded one then grants nothing). It lives across scene loads and goes when the advertisement closes.
/// </summary>
public sealed class AdvertisingOverlay : Behaviour
{
    public const string ObjectName = "AdvertisementCanvas";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    public static readonly Color BackdropColor = Color.FromHex("#141A2E");
    public static readonly Color PanelColor = Color.FromHex("#F2B33D");
    public static readonly Color CloseColor = Color.FromHex("#E2483D");

    /// <summary>
    /// Set by Build and cleared by Hide; while it is null ShowTimeLeft returns at once.
    /// </summary>
    private Advertisement? ad;

    public Image backdrop { get; private set; } = null!;

    public Image panel { get; private set; } = null!;

    public Label title { get; private set; } = null!;

    public Label countdown { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    internal static AdvertisingOverlay Show(Advertisement ad)
    {
        var canvas = Canvas.Create(ObjectName, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var overlay = canvas.gameObject.AddComponent<AdvertisingOverlay>();
        overlay.Build(ad);
        return overlay;
    }

    internal void Hide()
    {
        // Cleared before the destroy call, so an Update that still reached this component would
        // leave the countdown alone.
        ad = null;
        EngineObject.Destroy(gameObject);
    }

    protected internal override void Update() => ShowTimeLeft();

    private void Build(Advertisement shown)
    {
        ad = shown;
        var root = transform;
        backdrop = Box("Backdrop", root, Vector2.Zero, Vector2.Zero, BackdropColor, 0f);
        backdrop.rectTransform.Stretch();

        panel = Box("Panel", root, Vector2.Zero, new Vector2(1100, 560), PanelColor, 36f);
        // The panel and its labels take no presses, so a press on them is left to the backdrop.
        panel.raycastTarget = false;
        title = Text("Title", panel.transform, new Vector2(0, 120), new Vector2(1000, 120), "Advertisement", 72);
        countdown = Text("Countdown", panel.transform, new Vector2(0, -60), new Vector2(1000, 100), "", 52);

        var close = Box("Close", root, new Vector2(800, 420), new Vector2(220, 110), CloseColor, 24f);
        closeButton = close.gameObject.AddComponent<Button>();
        closeButton.onClick.AddListener(() => Advertising.CloseShown());
        Text("Label", close.transform, Vector2.Zero, new Vector2(200, 100), "Close", 48).color = Color.white;
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        if (ad == null || countdown == null) return;
        // Rounded up and held at zero: with showSeconds 5 and 3.2 seconds gone, 1.8 remain and the
        // text says 2. The figure comes from showSeconds even for a show scripted to close early,
        // so that one goes with seconds still on display.
        var left = (int)MathF.Ceiling(MathF.Max(0f, Advertising.settings.showSeconds - Advertising.shownSeconds));
        countdown.text = ad.format == AdFormat.Rewarded ? $"Reward in {left}" : $"Ends in {left}";
    }

    private static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color colour, float radius)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        return image;
    }

    private static Label Text(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        var label = rt.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.FromHex("#141A2E");
        label.raycastTarget = false;
        return label;
    }
}
