/*
 * Builds the energy gauge's objects in code and wires their components to one another; what the
 * gauge shows later is left to those components. Popup makes the whole popup, including a Bar of
 * its own, switches off the parts that belong to the open state and returns the
 * OpenEnergyPopupButton. A caller can hand that component to Bar to get a gauge whose plus opens
 * this popup, so Popup has to run before such a bar is built. No built object is kept in a static
 * field, so each call makes a fresh set.
 */
using System.Numerics;
using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Buttons;
using Pelmar.UI.Energy.Buttons.BuyEnergyButtons;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The energy gauge on screen: the bar (five units, the countdown to the next one and a "+" that opens the popup)
/// and the popup with its bar, its countdown, the refill for stars or coins and the units for an advertisement.
/// The popup sits on a canvas of its own above the screen's forms.
/// </summary>
public static class EnergyScreens
{
    /// <summary>
    /// PopupName goes to the stretched root, which stays active; the sheet that is shown and hidden
    /// is its child "Popup". A search by name for the visible panel must therefore go one level
    /// deeper.
    /// </summary>
    public const string PopupName = "EnergyPopup";
    public const string BarName = "EnergyBar";
    public const string OpenName = "Open";
    public const string CloseName = "Close";
    public const string StarsName = "Stars";
    public const string CoinsName = "Coins";
    public const string RewardName = "Reward";
    public const string ZenName = "ZenStart";

    public const int SortingOrder = 40;

    public static readonly Color Cyan = Color.FromHex("#3FC8E8");

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the popup on a canvas of its own. <paramref name="startButton"/> is hidden while it is open;
    /// <paramref name="zenStart"/>, when given, is a start without energy offered with it.
    /// </summary>
    public static OpenEnergyPopupButton Popup(GameObject? startButton, Action? zenStart)
    {
        var canvas = Canvas.Create("EnergyCanvas", SortingOrder);
        var root = UiKit.Rect(PopupName, canvas.transform, Middle, Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();

        // The shade is the root's first child, so the balance, the panel and the zen button are
        // drawn over it. As a raycast target it also catches presses beside the panel, which would
        // otherwise reach the screen below.
        var fade = MatchFormKit.Shade("Fade", root, 0.65f);
        fade.raycastTarget = true;
        fade.gameObject.SetActive(false);
        var money = MoneyLabel(root);
        money.SetActive(false);

        var panelObject = UiKit.Box("Popup", root, Middle, Vector2.Zero, new Vector2(900f, 640f), MatchFormKit.Sheet, 40f);
        panelObject.raycastTarget = true;
        var panel = panelObject.rectTransform;
        MatchFormKit.Caption("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 90f), "Energy/Title", 60f, MatchFormKit.White);
        // No opener is passed, so this bar hides its plus: the popup is already open when the bar
        // is seen, and the opener component does not exist yet at this point.
        var bar = Bar(panel, new Vector2(0.5f, 1f), new Vector2(0f, -135f), open: null);
        var timerLabel = UiKit.Label("Timer", panel, new Vector2(0.5f, 1f), new Vector2(0f, -258f), new Vector2(400f, 70f), "", 52f);
        timerLabel.color = Cyan;
        // The popup has two countdowns: this large one, tied to the panel component further down,
        // and the small one inside the bar, tied to the bar's controller.
        var timer = timerLabel.gameObject.AddComponent<EnergyTimer>();
        timer._timer = timerLabel;

        // Both refill buttons are built at the same place and start inactive, so whatever shows
        // them must pick one of the two.
        var stars = BuyButton(StarsName, panel, isCoins: false, out var starsIcon);
        var coins = BuyButton(CoinsName, panel, isCoins: true, out var coinsIcon);
        var reward = RewardButton(panel);

        var popup = panelObject.gameObject.AddComponent<EnergyPopupPanel>();
        popup._buttons = [stars, coins, reward];
        // Just the popup's own bar is listed. A bar built elsewhere through Bar is not known to
        // this panel unless it is added here.
        popup._energyControllers = [bar];
        popup._timer = timer;
        popup._smallTimer = bar._timer;
        popup.starsButton = stars.gameObject;
        popup.coinsButton = coins.gameObject;
        popup.starsLabel = starsIcon;
        popup.coinsLabel = coinsIcon;
        timer.energyPopupPanel = popup;

        // Stays null without a zenStart action, and the open and close components then both
        // receive null for their zen button.
        GameObject? zen = null;
        if (zenStart != null)
        {
            zen = MatchFormKit.Button(ZenName, root, Middle, new Vector2(0f, -400f), new Vector2(460f, 110f), MatchFormKit.White,
                "Energy/Zen", MatchFormKit.Ink, zenStart).gameObject;
            zen.SetActive(false);
        }

        // A radius of 45 on a 90 by 90 box, half its side, makes the box a full disc.
        var closeBox = UiKit.Box(CloseName, panel, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(90f, 90f), MatchFormKit.White, 45f);
        closeBox.raycastTarget = true;
        Cross(closeBox.rectTransform);
        // This component holds the objects that closing deals with; the press itself comes from
        // the separate Button added below, whose click calls ClosePopup.
        var close = closeBox.gameObject.AddComponent<CloseEnergyPopupButton>();
        close._fadeObject = fade.gameObject;
        close._energyPopupPanel = panelObject.gameObject;
        close._moneyLabel = money;
        close._zenStartButton = zen;
        close._startButton = startButton;
        var closeButton = closeBox.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeBox;
        closeButton.onClick.AddListener(close.ClosePopup);

        panelObject.gameObject.SetActive(false);
        // The opener sits on the root and not on the panel, because the panel is inactive while
        // the popup is closed.
        var open = root.gameObject.AddComponent<OpenEnergyPopupButton>();
        open._energyPopupPanel = popup;
        open._fadeObject = fade.gameObject;
        open._energyPopupPanelObject = panelObject.gameObject;
        open._moneyLabel = money;
        open._zenStartButton = zen;
        open._startButton = startButton;
        // Panel, opener and closer refer to one another, so these last links can be set only once
        // all three exist.
        popup._openEnergyPopupButton = open;
        popup._closeEnergyPopupButton = close;
        return open;
    }

    /// <summary>
    /// A bar of the gauge: a bolt, the five units, the countdown under it, and a "+" that opens the popup when
    /// <paramref name="open"/> is given. It hides itself while the gauge is off.
    /// </summary>
    public static EnergyController Bar(Transform parent, Vector2 anchor, Vector2 position, OpenEnergyPopupButton? open)
    {
        var holder = UiKit.Rect(BarName, parent, anchor, position, new Vector2(430f, 110f));
        holder.gameObject.AddComponent<EnergyDisabler>();
        UiKit.Box("Bolt", holder, new Vector2(0f, 0.5f), new Vector2(0f, 12f), new Vector2(64f, 64f), Cyan, 32f);
        // The units and the countdown share one column 250 wide. Heights of 40 at offsets 12 and
        // -34 span -8 to 32 and -54 to -14, which leaves a gap of 6 and stays within the holder's
        // 110.
        var back = UiKit.Box("Units", holder, new Vector2(0f, 0.5f), new Vector2(76f, 12f), new Vector2(250f, 40f), MatchFormKit.Deep, 20f);
        var fill = (RectTransform)GameObject.CreateUi("Fill", back.transform).transform;
        fill.Stretch();
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = Cyan;
        fillImage.cornerRadius = 20f;
        fillImage.raycastTarget = false;
        // The slider is a display, not a control: it takes no input and moves in whole units. Each
        // of the five units covers a fifth of the width, so a value of 3 fills 150 of 250.
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;
        slider.wholeNumbers = true;
        // The maximum is set before the value, so that 5 already lies within the range when it is
        // assigned. The bar looks full until its controller writes another value.
        slider.maxValue = 5f;
        slider.value = 5f;

        var timerLabel = UiKit.Label("Timer", holder, new Vector2(0f, 0.5f), new Vector2(76f, -34f), new Vector2(250f, 40f), "", 32f);
        var timer = timerLabel.gameObject.AddComponent<EnergyTimer>();
        timer._timer = timerLabel;
        timerLabel.gameObject.SetActive(false);

        // The plus is built even when there is no opener, because the controller's _buttonImage
        // refers to it either way; it is then merely inactive and has no Button.
        var plus = UiKit.Box(OpenName, holder, new Vector2(1f, 0.5f), new Vector2(0f, 12f), new Vector2(76f, 76f), MatchFormKit.Green, 38f);
        UiKit.Label("Plus", plus.rectTransform, Middle, Vector2.Zero, new Vector2(76f, 76f), "+", 60f);
        if (open != null)
        {
            plus.raycastTarget = true;
            var button = plus.gameObject.AddComponent<Button>();
            button.targetGraphic = plus;
            button.onClick.AddListener(open.EnablePopup);
        }
        else
        {
            plus.gameObject.SetActive(false);
        }

        // The controller comes last, since it needs the slider, the timer and the plus. The timer
        // gets a reference back, so the two can reach each other.
        var bar = holder.gameObject.AddComponent<EnergyController>();
        bar._slider = slider;
        bar._timer = timer;
        bar._buttonImage = plus;
        timer._energyController = bar;
        return bar;
    }

    /// <summary>
    /// Makes one refill button, for coins or for stars, and returns it inactive. The price is left
    /// empty for the component to fill, and the currency icon is handed out separately, because the
    /// popup's panel switches it on its own.
    /// </summary>
    private static EnergyBuyButton BuyButton(string name, RectTransform panel, bool isCoins, out GameObject icon)
    {
        var box = UiKit.Box(name, panel, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(560f, 110f), MatchFormKit.Orange, 33f);
        box.raycastTarget = true;
        box.gameObject.AddComponent<CanvasGroup>();
        MatchFormKit.Caption("Label", box.rectTransform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(300f, 90f), "Energy/Refill",
            46f, MatchFormKit.White, TextAnchor.MiddleLeft);
        var price = UiKit.Label("Price", box.rectTransform, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(140f, 90f), "", 46f,
            TextAnchor.MiddleRight);
        var iconBox = Currency(isCoins, box.rectTransform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        icon = iconBox.gameObject;
        icon.SetActive(false);
        var buy = box.gameObject.AddComponent<EnergyBuyButton>();
        buy.isCoins = isCoins;
        buy._priceText = price;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        // The flag chooses the handler as well as the icon and buy.isCoins. All three must agree,
        // or the button would show one currency and charge the other.
        button.onClick.AddListener(isCoins ? buy.BuyEnergyCoins : buy.BuyEnergyStars);
        box.gameObject.SetActive(false);
        return buy;
    }

    /// <summary>
    /// Unlike the refill buttons, this one is left active, so it appears together with the panel
    /// unless another component hides it.
    /// </summary>
    private static EnergyGetRewardButton RewardButton(RectTransform panel)
    {
        var box = UiKit.Box(RewardName, panel, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(560f, 110f), MatchFormKit.Green, 33f);
        box.raycastTarget = true;
        box.gameObject.AddComponent<CanvasGroup>();
        var caption = MatchFormKit.Caption("Label", box.rectTransform, Middle, Vector2.Zero, new Vector2(520f, 90f), "Energy/Ad", 46f,
            MatchFormKit.White);
        // The count is read once, while the popup is built, and is 0 when there are no settings
        // yet. Settings that arrive or change later do not reach this caption from here.
        caption.GetComponent<LocalizedLabel>()!.SetParameter("$", GameEnergy.getSettings?.GetEnergyCountForReward() ?? 0);
        var reward = box.gameObject.AddComponent<EnergyGetRewardButton>();
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        button.onClick.AddListener(reward.PlayReward);
        return reward;
    }

    /// <summary>The balance the refill is paid from, shown while the popup is open.</summary>
    private static GameObject MoneyLabel(RectTransform root)
    {
        // Where the menu's wallet stands, and as large: while the popup is open the balance it pays from takes its place.
        var box = UiKit.Box("Money", root, new Vector2(1f, 1f), MenuMapScene.WalletPosition, WalletDisplay.Size, MatchFormKit.Deep, WalletDisplay.Size.Y / 2f);
        // Both icons are built at one place and given to the balance component, so it can show the
        // one that matches the currency. The star's offset is larger because the star is narrower:
        // 12 + 24 and 18 + 18 both put the centre at 36.
        var balance = box.gameObject.AddComponent<EnergyBalanceLabel>();
        balance.coinIcon = Currency(isCoins: true, box.rectTransform, new Vector2(0f, 0.5f), new Vector2(12f, 0f)).gameObject;
        balance.starIcon = Currency(isCoins: false, box.rectTransform, new Vector2(0f, 0.5f), new Vector2(18f, 0f)).gameObject;
        // The label is 90 narrower than the box, which leaves room for the icon on the left and
        // the margin of 20 on the right.
        var label = UiKit.Label("Count", box.rectTransform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(WalletDisplay.Size.X - 90f, WalletDisplay.Size.Y), "", 36f,
            TextAnchor.MiddleRight);
        label.wrap = false;
        balance.label = label;
        return box.gameObject;
    }

    /// <summary>A coin (a gold disc) or a star (a gold diamond).</summary>
    private static Image Currency(bool isCoins, RectTransform parent, Vector2 anchor, Vector2 position)
    {
        // The radius makes the shape: 24 is half of 48 and gives a disc, while 5 just softens the
        // star's corners. Turned by 45 degrees, the 36 wide square measures about 51 from tip to
        // tip, close to the coin's 48.
        var icon = UiKit.Box(isCoins ? "Hoin" : "Star", parent, anchor, position, new Vector2(isCoins ? 48f : 36f, isCoins ? 48f : 36f),
            MatchFormKit.Gold, isCoins ? 24f : 5f);
        if (!isCoins) icon.rectTransform.localEulerAngles = new Vector3(0f, 0f, 45f);
        return icon;
    }

    /// <summary>
    /// Draws the closing X from two rounded strips laid over each other at 45 and -45 degrees. Each
    /// is 56 long, so the X spans roughly 40 to 48 and fits well inside the disc of 90.
    /// </summary>
    private static void Cross(RectTransform parent)
    {
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = UiKit.Box("Bar", parent, Middle, Vector2.Zero, new Vector2(56f, 12f), MatchFormKit.Ink, 6f);
            bar.rectTransform.localEulerAngles = new Vector3(0f, 0f, angle);
        }
    }
}
