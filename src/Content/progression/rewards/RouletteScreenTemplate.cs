/*
 * Assembles the roulette panel in code and returns it inactive, ready to be activated by whoever
 * opens it. One strip of cards is shared by the coin spin, the advertisement spin and both collect
 * buttons, so all of them work on the same cards. Build makes the strip, the marker, the back
 * button and the won panel before the spins, because the spins take references to them. On each
 * spin button the press lands on the outer object, while the spin component sits on its Face
 * child. Sibling order matters as well, since later children draw over earlier ones.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The bonus roulette, a panel over the menu: the row of what can be won, the strip under its marker, the free-or-
/// coins spin, the spin for an advertisement, the redraw, a back button and the won-card panel. Hidden until its
/// button opens it.
/// </summary>
public static class RouletteScreenTemplate
{
    public const string PanelName = "Roulette";
    public const string SpinName = "Spin";
    public const string AdSpinName = "AdSpin";
    public const string BackName = "Back";
    public const string WonName = "Won";
    public const string SpinTerm = "Roulette/Spin";
    public const string NewCardsTerm = "Roulette/NewCards";
    public const string BackTerm = "Menu/Back";

    public static readonly Vector2 SpinPosition = new(0f, -250f);
    /// <summary>The coin of the spin's price, from the price face's centre (which stands 18 above the button's).</summary>
    public static readonly Vector2 PriceCoinPosition = new(-90f, 0f);

    public static readonly Vector2 CollectPosition = new(-170f, -330f);

    /// <summary>Where the won card stands in the panel, and how much larger than in the strip.</summary>
    public static readonly Vector2 WonCardPosition = new(0f, 100f);

    public static readonly Color Backdrop = Color.FromHex("#1B2440");
    public static readonly Color Marker = Color.FromHex("#F5C542");

    /// <summary>Builds the panel under the canvas; the screen's own scene is reloaded by the redraw.</summary>
    public static GameObject Build(Transform canvas, int sceneToReload)
    {
        var root = (RectTransform)GameObject.CreateUi(PanelName, canvas).transform;
        root.Stretch();
        FormKit.Cover("Backdrop", root, Backdrop);

        var preview = FormKit.Rect("Variants", root, new Vector2(0f, 400f), new Vector2(1100f, 170f));
        var window = FormKit.Box("Window", root, new Vector2(0f, 60f), new Vector2(1560f, 340f), FormKit.Panel, 30f);
        // Clips the strip to the window's 1560 by 340, so cards that run past its edges are not
        // drawn.
        window.gameObject.AddComponent<RectMask2D>();
        // At rest the fourth card stands under the marker, so the strip fills the window on both sides.
        var strip = FormKit.Rect("Cards", window.transform, new Vector2(-3f * RouletteStrip.CardStep, 0f), new Vector2(10f, 10f));
        // The marker is a child of the root and not of the window, because the mask would cut it:
        // at 360 high on the same centre as the 340 window, it stands out 10 above and 10 below.
        var center = FormKit.Box("Center", root, new Vector2(0f, 60f), new Vector2(10f, 360f), Marker, 5f);
        center.raycastTarget = false;

        var back = FormButtons.Text(BackName, root, new Vector2(-760f, 440f), new Vector2(240f, 100f), FormKit.Panel, BackTerm, 44f);
        // Back only deactivates the panel. Nothing is destroyed, so the next opening shows the
        // same objects in the state they were left in.
        back.onClick.AddListener(() => root.gameObject.SetActive(false));

        // Comes before both spin buttons, which store this panel in their fade field.
        var won = WonPanel(root, strip);
        var spin = SpinButton(root, strip, preview, center.transform, won, back);
        AdSpinButton(root, strip, center.transform, won, back);
        Redraw(root, sceneToReload);
        spin.transform.SetAsLastSibling();
        // The won panel must be the root's last child, or the strip and the buttons would draw
        // over its shade.
        won.transform.SetAsLastSibling();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Builds the main spin. The caption, price and timer hang from the Face, while the info line
    /// hangs from the root below the button; the returned component is the one on the Face, so its
    /// transform is the Face's and not the button's.
    /// </summary>
    private static BonusSpin SpinButton(RectTransform root, RectTransform strip, RectTransform preview, Transform center, GameObject won, Button back)
    {
        var button = FormKit.Box(SpinName, root, SpinPosition, new Vector2(420f, 150f), FormButtons.Green, 45f);
        var press = button.gameObject.AddComponent<Button>();
        button.gameObject.AddComponent<CanvasGroup>();
        button.gameObject.AddComponent<ButtonEffect>();
        var face = FormKit.Box("Face", button.transform, Vector2.Zero, new Vector2(420f, 150f), FormButtons.Green, 45f);
        // The caption and the price share one spot, 18 above the face's centre, and both are
        // active once built, so they overlap unless one of them is hidden.
        var free = FormKit.Text("Free", face.transform, new Vector2(0f, 18f), new Vector2(380f, 80f), SpinTerm, 60f, Color.white);
        var priced = FormKit.Rect("Price", face.transform, new Vector2(0f, 18f), new Vector2(380f, 90f));
        CardLook.CoinEmblem(priced, PriceCoinPosition, 64f);
        // Centred at 40 and 200 wide, the amount spans -60 to 140, which keeps it to the right of
        // the coin centred at -90. It starts blank and is passed to the spin as its price field.
        var price = FormKit.Text("Amount", priced, new Vector2(40f, 0f), new Vector2(200f, 90f), "", 60f, Color.white);
        // An empty child of no size that holds index 2 among the face's children, after Free and
        // Price, so Timer comes at index 3.
        FormKit.Rect("Spare", face.transform, Vector2.Zero, Vector2.Zero);
        var timer = FormKit.Rect("Timer", face.transform, new Vector2(0f, -42f), new Vector2(380f, 50f));
        var countdown = FormKit.Text("Time", timer, Vector2.Zero, new Vector2(380f, 50f), "", 36f, Color.white);
        var time = countdown.gameObject.AddComponent<BonusTimeToSpin>();
        time.bouceGO = face.transform;
        // The button's lower edge is at -250 - 75 = -325 and this text's upper edge at -360 + 30 =
        // -330, so just 5 units part them; a taller button would run into it.
        var info = FormKit.Text("Info", root, new Vector2(0f, -360f), new Vector2(600f, 60f), BonusTimeToSpin.FreeTerm, 40f, Marker);
        var spin = face.gameObject.AddComponent<BonusSpin>();
        // Both fields take the same strip, here and in the advertisement spin; replacing the strip
        // means setting both.
        spin.cardGroup = strip;
        spin.cardsGroup = strip;
        spin.variantsGroup = preview;
        spin.center = center;
        spin.fade = won;
        spin.info = info.gameObject;
        spin.price = price;
        // Despite its name, this field receives the back button.
        spin.hoins = back;
        spin.chick = Resources.Load<AudioClip>(GameSounds.Tick);
        _ = free;
        press.onClick.AddListener(spin.DoSpin);
        return spin;
    }

    /// <summary>
    /// Works on the same strip, marker, won panel and back button as the main spin, but is given no
    /// preview, info line, price or tick sound. Its left edge is at 420 - 150 = 270 and the main
    /// spin's right edge at 210, which leaves a gap of 60.
    /// </summary>
    private static void AdSpinButton(RectTransform root, RectTransform strip, Transform center, GameObject won, Button back)
    {
        var button = FormKit.Box(AdSpinName, root, new Vector2(420f, -250f), new Vector2(300f, 130f), FormKit.Primary, 40f);
        var press = button.gameObject.AddComponent<Button>();
        button.gameObject.AddComponent<CanvasGroup>();
        button.gameObject.AddComponent<ButtonEffect>();
        var face = FormKit.Rect("Face", button.transform, Vector2.Zero, new Vector2(300f, 130f));
        FormKit.Text("Label", face, new Vector2(30f, 0f), new Vector2(200f, 100f), SpinTerm, 50f, Color.white);
        FormKit.Rect("Spare", face, Vector2.Zero, Vector2.Zero);
        VideoIcon.Build(face, new Vector2(-100f, 0f), Color.white);
        var spin = face.gameObject.AddComponent<BonusSpinReward>();
        spin.cardGroup = strip;
        spin.cardsGroup = strip;
        spin.center = center;
        spin.fade = won;
        spin.hoins = back;
        press.onClick.AddListener(spin.DoSpin);
    }

    /// <summary>
    /// Places the redraw button as the mirror of the advertisement spin, at -420 against 420. A
    /// press calls DoChange alone; StartGame is set up on the same object with the scene to reload
    /// but is not itself attached to the click.
    /// </summary>
    private static void Redraw(RectTransform root, int sceneToReload)
    {
        var button = FormButtons.Text("NewCards", root, new Vector2(-420f, -250f), new Vector2(300f, 130f), FormKit.Primary, NewCardsTerm, 44f);
        button.gameObject.AddComponent<CanvasGroup>();
        var reload = button.gameObject.AddComponent<StartGame>();
        reload.Scene = true;
        reload.sceneIndex = sceneToReload;
        var redraw = button.gameObject.AddComponent<GetNewVariantsRoulette>();
        button.onClick.AddListener(redraw.DoChange);
    }

    /// <summary>The won-card panel: seven children of its own (the won card comes eighth), two of them the buttons.</summary>
    private static GameObject WonPanel(RectTransform root, RectTransform strip)
    {
        var panel = (RectTransform)GameObject.CreateUi(WonName, root).transform;
        panel.Stretch();
        FormKit.Cover("Shade", panel, Color.black.WithAlpha(0.7f));
        // Centred on the same point as WonCardPosition, but written out as numbers, so moving the
        // card means moving the glow too.
        FormKit.Box("Glow", panel, new Vector2(0f, 100f), new Vector2(460f, 560f), Marker.WithAlpha(0.25f), 40f).raycastTarget = false;
        FormKit.Text("Title", panel, new Vector2(0f, 430f), new Vector2(800f, 100f), RewardFormTemplates.TitleTerm, 64f, Color.white);
        // The two empty children hold indices 3 and 4, after Shade, Glow and Title. Collect and
        // Double then come at 5 and 6, and a card added later at 7.
        FormKit.Rect("Spare1", panel, Vector2.Zero, Vector2.Zero);
        FormKit.Rect("Spare2", panel, Vector2.Zero, Vector2.Zero);
        var collect = FormButtons.Text(RewardFormTemplates.CollectName, panel, CollectPosition, new Vector2(300f, 120f), FormButtons.Green,
            RewardFormTemplates.CollectTerm);
        var twice = FormButtons.Text(RewardFormTemplates.DoubleName, panel, new Vector2(170f, -330f), new Vector2(300f, 120f), FormKit.Primary,
            RewardFormTemplates.DoubleTerm);
        var collectBonus = collect.gameObject.AddComponent<CollectBonus>();
        var doubleBonus = twice.gameObject.AddComponent<CollectBonus>();
        doubleBonus.isReward = true;
        // Needs both components in place, since each pass links one button to the other; the strip
        // and the sound are the same for both.
        foreach (var (button, other) in new[] { (collectBonus, doubleBonus), (doubleBonus, collectBonus) })
        {
            button.otherButton = other;
            button.cardsGroup = strip;
            button.collectSound = Resources.Load<AudioClip>(GameSounds.Coin);
        }
        collect.onClick.AddListener(collectBonus.DoCollectBonus);
        twice.onClick.AddListener(doubleBonus.DoCollectBonus);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
