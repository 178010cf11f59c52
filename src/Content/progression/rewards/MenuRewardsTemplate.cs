/*
 * Assembles the reward corner on the menu's canvas and wires its parts to the components that run
 * it. Build makes the roulette screen first, because the button's click handler holds on to that
 * object, then adds the gift and an InstaController on an object of its own. The countdown and
 * gift logic live in BonusTimeToSpin and GiftController; here they are given the texts, badges and
 * buttons they work with.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The menu's reward corner: the roulette's button (with its own countdown to the free spin) and the timed gift.</summary>
public static class MenuRewardsTemplate
{
    public const string RouletteButtonName = "RouletteButton";
    public const string GiftName = "Gift";
    public const string GiftReadyTerm = "Gift/Ready";

    /// <summary>
    /// Both boxes are 150 high and their centres 200 apart, which leaves a gap of 50 between them.
    /// </summary>
    public static readonly Vector2 RouletteButtonPosition = new(-800f, 380f);
    public static readonly Vector2 GiftPosition = new(-800f, 180f);

    public static void Build(Transform canvas, int menuScene)
    {
        var roulette = RouletteScreenTemplate.Build(canvas, menuScene);
        RouletteButton(canvas, roulette);
        Gift(canvas);
        new GameObject("Insta").AddComponent<InstaController>();
        // The balance stays in view over the roulette, so its coins are seen landing.
        canvas.Find(WalletDisplay.Name)?.SetAsLastSibling();
    }

    private static void RouletteButton(Transform canvas, GameObject roulette)
    {
        var button = FormButtons.Text(RouletteButtonName, canvas, RouletteButtonPosition, new Vector2(240f, 150f), RouletteScreenTemplate.Backdrop,
            RouletteScreenTemplate.SpinTerm, 46f);
        // The click shows the screen made in Build, so opening it again reuses the same object and
        // its state.
        button.onClick.AddListener(() =>
        {
            roulette.SetActive(true);
            roulette.transform.SetAsLastSibling();
        });
        // Relies on FormButtons.Text making the label the button's first child. It moves up 22 to
        // make room for the countdown at -40.
        var label = button.transform.GetChild(0);
        ((RectTransform)label).anchoredPosition = new Vector2(0f, 22f);
        var countdown = FormKit.Text("Time", button.transform, new Vector2(0f, -40f), new Vector2(220f, 50f), "", 34f, RouletteScreenTemplate.Marker);
        var time = countdown.gameObject.AddComponent<BonusTimeToSpin>();
        var warn = FormKit.Box("Warn", button.transform, new Vector2(105f, 60f), new Vector2(36f, 36f), Color.FromHex("#E2483D"), 18f);
        warn.raycastTarget = false;
        // These references are set after AddComponent returns, so code that runs while the
        // component is being added can't read them yet.
        time.warningIco = warn.gameObject;
        time.bouceGO = countdown.transform;
    }

    private static void Gift(Transform canvas)
    {
        var box = FormKit.Box(GiftName, canvas, GiftPosition, new Vector2(240f, 150f), FormKit.Primary, 40f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        // The group sits on the box itself, so it covers the icon, both texts and the badge
        // together.
        var group = box.gameObject.AddComponent<CanvasGroup>();
        var video = VideoIcon.Build(box.transform, new Vector2(-80f, 30f), Color.white);
        var time = FormKit.Text("Time", box.transform, new Vector2(0f, -30f), new Vector2(220f, 60f), "", 40f, Color.white);
        // Shares the height of the time text and overlaps it. Nothing here hides either one; both
        // are handed to the GiftController below.
        var ready = FormKit.Text("Ready", box.transform, new Vector2(20f, -30f), new Vector2(200f, 60f), GiftReadyTerm, 44f, Color.white);
        var warn = FormKit.Box("Warn", box.transform, new Vector2(105f, 60f), new Vector2(36f, 36f), Color.FromHex("#E2483D"), 18f);
        // The badge overhangs the box's corner and takes no pointer hits, so it doesn't block the
        // button beneath it.
        warn.raycastTarget = false;
        var gift = box.gameObject.AddComponent<GiftController>();
        gift.buttonEffect = box.gameObject.AddComponent<ButtonEffect>();
        gift.cardExam = RewardFormTemplates.CoinCard;
        gift.warnIco = warn.gameObject;
        gift.videoIco = video.gameObject;
        gift.time = time;
        gift.text = ready;
        gift.getButton = button;
        gift.group = group;
        // Added last, when the controller already has its references.
        button.onClick.AddListener(gift.DoGetGift);
    }
}
