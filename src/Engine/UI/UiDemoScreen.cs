/*
 * Assembles a panel of working controls in code and exposes them as properties. Build creates the
 * canvas and calls Fill, which adds the parts from parent to child, with Box and Text making the
 * objects and BuildPages the scroll view. Listeners then carry button presses and slider values
 * into their labels. Wording comes from the localization tables when they hold the term, else from
 * a fallback; it is looked up once during building, except for the press count, which is looked up
 * at each press.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A small screen that shows the user interface at work, for the demo and the window test: a rounded panel with a
/// title, a button that counts its presses, a slider with its value, a sound toggle, a paging scroll view of three
/// coloured pages and a label in Russian. Everything is laid out on the 1920x1080 reference canvas.
/// </summary>
public sealed class UiDemoScreen
{
    public static readonly Color PanelColor = Color.FromHex("#24324A");
    public static readonly Color ButtonColor = Color.FromHex("#F39C2B");
    /// <summary>
    /// One page is built for each entry, so adding a colour adds a page.
    /// </summary>
    public static readonly Color[] PageColors = { Color.FromHex("#4CB944"), Color.FromHex("#3C7DDC"), Color.FromHex("#E2483D") };

    /// <summary>
    /// Private because the properties marked null! hold nothing until Fill has run; Build does both
    /// steps before handing the screen out.
    /// </summary>
    private UiDemoScreen(Canvas canvas) => this.canvas = canvas;

    public Canvas canvas { get; }
    public Image panel { get; private set; } = null!;
    public Label title { get; private set; } = null!;
    public Button button { get; private set; } = null!;
    public Label pressesLabel { get; private set; } = null!;
    public Slider slider { get; private set; } = null!;
    public Label sliderLabel { get; private set; } = null!;
    public Toggle toggle { get; private set; } = null!;
    public ScrollRect scroll { get; private set; } = null!;
    public Label russianLabel { get; private set; } = null!;
    public int presses { get; private set; }

    /// <summary>
    /// Builds the screen on a new canvas. The Russian text is the "Demo/Greeting" term in Russian when the tables
    /// hold it, else <paramref name="russianFallback"/>.
    /// </summary>
    public static UiDemoScreen Build(string russianFallback = "Привет, дыра!")
    {
        var screen = new UiDemoScreen(Canvas.Create("DemoCanvas"));
        screen.Fill(russianFallback);
        return screen;
    }

    private void Fill(string russianFallback)
    {
        var root = canvas.transform;
        panel = Box("Panel", root, Vector2.Zero, new Vector2(1200, 820), PanelColor, 40);

        title = Text("Title", panel.transform, new Vector2(0, 340), new Vector2(1000, 90), Term("Demo/Title", "Sinkhole"), 64, TextAnchor.MiddleCenter);

        var buttonImage = Box("Button", panel.transform, new Vector2(-300, 200), new Vector2(420, 120), ButtonColor, 30);
        button = buttonImage.gameObject.AddComponent<Button>();
        // Created empty and filled by ShowPresses, so the starting zero and later counts share one
        // wording. As a child of the button it takes part in the punch scale.
        pressesLabel = Text("Presses", buttonImage.transform, Vector2.Zero, new Vector2(400, 100), "", 44, TextAnchor.MiddleCenter);
        ShowPresses();
        // The count must rise before the label is refreshed, or the label would lag one press
        // behind. The punch leaves z at 0, so only the flat size changes.
        button.onClick.AddListener(() =>
        {
            presses++;
            ShowPresses();
            button.transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0f), 0.25f, vibrato: 4).SetRealTime();
        });

        var bar = Box("Slider", panel.transform, new Vector2(-300, 40), new Vector2(420, 36), Color.FromHex("#0F1726"), 18);
        slider = bar.gameObject.AddComponent<Slider>();
        var fill = (RectTransform)GameObject.CreateUi("Fill", bar.transform).transform;
        // Slider writes only the anchors of this rectangle, so any offsets left here would remain
        // as a margin at every value.
        fill.Stretch();
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = Color.FromHex("#4CB944");
        fillImage.cornerRadius = 18;
        // The fill and the handle lie over the bar; with both ignoring the pointer, presses reach
        // the bar, which carries the Slider.
        fillImage.raycastTarget = false;
        var handle = Box("Handle", bar.transform, Vector2.Zero, new Vector2(56, 56), Color.white, 28);
        handle.raycastTarget = false;
        // Both rectangles are children of the bar, so the slider measures the pointer along the
        // bar. Assigning them draws nothing yet; setting the value below does.
        slider.fillRect = fill;
        slider.handleRect = handle.rectTransform;
        sliderLabel = Text("SliderValue", panel.transform, new Vector2(-300, -20), new Vector2(420, 60), "", 36, TextAnchor.MiddleCenter);
        // Added before the value is set, so that assigning 0.4 also writes "40%"; in the other
        // order the label would stay empty until the first change. Multiplying by 100 gives a
        // percentage because the slider keeps its default range of 0 to 1.
        slider.onValueChanged.AddListener(v => sliderLabel.text = $"{MathF.Round(v * 100f)}%");
        slider.value = 0.4f;

        var toggleBox = Box("Toggle", panel.transform, new Vector2(-460, -110), new Vector2(80, 80), Color.white, 16);
        toggle = toggleBox.gameObject.AddComponent<Toggle>();
        var check = Box("Check", toggleBox.transform, Vector2.Zero, new Vector2(50, 50), Color.FromHex("#4CB944"), 10);
        check.raycastTarget = false;
        // Assigned before isOn, since setting isOn immediately shows or hides whatever graphic the
        // toggle has at that moment.
        toggle.graphic = check;
        toggle.isOn = true;
        // Belongs to the panel and ignores the pointer, so a click on the words does not flip the
        // toggle; only the box does.
        Text("ToggleLabel", panel.transform, new Vector2(-250, -110), new Vector2(300, 80), Term("Demo/Sound", "Sound"), 40, TextAnchor.MiddleLeft);

        scroll = BuildPages(panel.transform);

        // Asks for Russian by its code, so this label does not depend on the language used for the
        // other texts.
        russianLabel = Text("Russian", panel.transform, new Vector2(0, -330), new Vector2(1100, 90),
            Localization.HasTerm("Demo/Greeting") ? Localization.GetIn("ru", "Demo/Greeting") : russianFallback, 56, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Builds a clipped window with a row of pages inside it. Window and pages are both 480 by 360,
    /// so one page fills the view at a time.
    /// </summary>
    private ScrollRect BuildPages(Transform parent)
    {
        var view = Box("Pages", parent, new Vector2(270, 80), new Vector2(480, 360), Color.FromHex("#0F1726"), 0);
        view.gameObject.AddComponent<RectMask2D>();
        var scrollRect = view.gameObject.AddComponent<ScrollRect>();
        var content = (RectTransform)GameObject.CreateUi("Content", view.transform).transform;
        // Anchor and pivot both sit at the middle of the left edge, so when the fitter widens the
        // row it grows to the right and the first page stays in place.
        content.anchorMin = content.anchorMax = new Vector2(0, 0.5f);
        content.pivot = new Vector2(0, 0.5f);
        content.sizeDelta = new Vector2(480, 360);
        content.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The width comes from the layout group's preferred size, replacing the 480 set above, so
        // the row follows the number of pages. Only the horizontal fit is set here.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < PageColors.Length; i++)
        {
            var page = Box("Page" + (i + 1), content, Vector2.Zero, new Vector2(480, 360), PageColors[i], 0);
            // Pages are numbered from 1 in names and labels, while the colours are indexed from 0.
            Text("PageLabel", page.transform, Vector2.Zero, new Vector2(440, 120),
                Localization.HasTerm("Demo/Page") ? Localization.Get("Demo/Page", ("N", i + 1)) : $"Page {i + 1}", 56, TextAnchor.MiddleCenter);
        }
        scrollRect.content = content;
        scrollRect.vertical = false;
        scrollRect.paging = true;
        return scrollRect;
    }

    /// <summary>
    /// Looks the term up on every call and passes the count as an argument, so the tables decide
    /// the wording around the number.
    /// </summary>
    private void ShowPresses() =>
        pressesLabel.text = Localization.HasTerm("Demo/Presses") ? Localization.Get("Demo/Presses", ("COUNT", presses)) : $"Presses: {presses}";

    private static string Term(string term, string fallback) => Localization.HasTerm(term) ? Localization.Get(term) : fallback;

    /// <summary>
    /// Creates a child object with a coloured Image. Callers add controls to its gameObject, so the
    /// image also serves as the control's graphic and pointer area; a radius of 0 leaves square
    /// corners.
    /// </summary>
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

    /// <summary>
    /// Creates a white label that ignores the pointer, so a press on a button's text reaches the
    /// button beneath.
    /// </summary>
    private static Label Text(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize, TextAnchor alignment)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        var label = rt.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.white;
        label.raycastTarget = false;
        // The largest size equals the requested one, so fitting can only shrink a long
        // translation, down to 12, and never enlarges a short one.
        label.bestFit = true;
        label.minSize = 12;
        label.maxSize = fontSize;
        return label;
    }
}
