/*
 * Builds the skin selection row under a canvas and leaves it inactive; Open later shows it. Build
 * takes the names from SkinCatalogue.Looks, makes a Card for each and adds the arrows and the OK
 * button. Card assembles the visible face, has UnlockButton make three unlock buttons, and hands
 * the pieces to a SkinCardController. Open activates the row first and broadcasts to the cards
 * after a short delay, so the two steps must keep that order.
 */
using System.Numerics;
using GameSkins;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The skin card row: a card per skin (and the "Soon" card last) with its picture, bonus lines and unlock buttons —
/// buy for coins, the level it is reached at, a one-match trial — and the OK button that folds the row away.
/// Hidden until opened; opening it tells the cards to show their buttons.
/// </summary>
public static class SkinRowTemplate
{
    public const string PanelName = "SkinRow";
    public const string CardsName = "Cards";
    public const string OkName = "Ok";
    public const string HoinsName = "Hoins";
    public const string ExpName = "Exp";
    public const string RewardName = "Reward";

    public static readonly Vector2 CardSize = new(300f, 440f);
    /// <summary>
    /// From centre to centre: cards 300 wide are left 20 apart.
    /// </summary>
    public const float CardStep = 320f;
    public const float LinesScale = 0.8f;
    public static readonly Vector2 OkPosition = new(0f, -450f);

    public static GameObject Build(Transform canvas)
    {
        var root = (RectTransform)GameObject.CreateUi(PanelName, canvas).transform;
        root.Stretch();
        FormKit.Cover("Backdrop", root, SkinScreenTemplate.Backdrop.WithAlpha(0.96f));
        var content = FormKit.Rect("Content", root, Vector2.Zero, new Vector2(1920f, 1080f));
        FormKit.Rect("Holder", content, Vector2.Zero, Vector2.Zero);
        var cards = FormKit.Rect(CardsName, content, new Vector2(0f, 40f), new Vector2(1900f, 460f));
        var container = Resources.Load<SkinsContainer>(FoundationAssets.SkinsPath);
        var looks = SkinCatalogue.Looks.ToList();
        // The "Soon" card goes after the catalogue's looks, so its index equals looks.Count; that
        // is how the loop tells it apart and gives it a grey rim in place of a look's own.
        var names = looks.Select(l => l.name).Append(SkinCardSettings.SoonCard).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var rim = i < looks.Count ? looks[i].rim : SkinScreenTemplate.Grey;
            // Centres the first five cards on the row: index 0 lands at (0 - 2) * 320 = -640,
            // index 2 at 0 and index 4 at 640. Later cards continue to the right, where the arrows
            // bring them in.
            Card(cards, container, names[i], rim, new Vector2((i - (CardsPerPage - 1) / 2f) * CardStep, 0f));
        }

        Pager(root, cards, names.Count);
        var ok = FormButtons.Text(OkName, root, OkPosition, new Vector2(300f, 120f), FormButtons.Green, "Skins/Ok", 56f);
        var close = ok.gameObject.AddComponent<OKSkins>();
        close.okButton = ok.gameObject;
        close.cardsParent = cards.gameObject;
        close.thisContent = content.gameObject;
        close.currentCardPos = new Vector2(0f, 0f);
        close.leftCardPos = new Vector2(-40f, 0f);
        close.rightCardPos = new Vector2(40f, 0f);
        ok.onClick.AddListener(close.DoOkSkinsButtonReaction);
        // The root goes inactive 0.35 seconds after closed is raised. It may have been destroyed
        // in the meantime, hence the IsAlive check.
        close.closed += () => Tweens.Delay(0.35f, () =>
        {
            if (root.IsAlive) root.gameObject.SetActive(false);
        });
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Both the number of cards centred at the start and the number one arrow press moves by.
    /// </summary>
    public const int CardsPerPage = 5;

    /// <summary>Two arrows that slide the row a page of cards to either side.</summary>
    private static void Pager(RectTransform root, RectTransform cards, int count)
    {
        // The row's resting place, read once at build time; it is the furthest right the row may
        // slide.
        var first = cards.anchoredPosition.X;
        var last = first - Math.Max(0, count - CardsPerPage - 1) * CardStep;
        // The row moves against the arrow: Left has step 1 and pushes the cards right, bringing
        // earlier ones into view, while Right has -1.
        foreach (var (name, text, x, step) in new[] { ("Left", "<", -880f, 1f), ("Right", ">", 880f, -1f) })
        {
            var arrow = FormKit.Box(name, root, new Vector2(x, 40f), new Vector2(120f, 160f), FormKit.Primary, 30f);
            var press = arrow.gameObject.AddComponent<Button>();
            press.targetGraphic = arrow;
            FormKit.Text("Label", arrow.transform, Vector2.Zero, new Vector2(100f, 140f), "", 90f, Color.white).text = text;
            press.onClick.AddListener(() =>
            {
                // A press asks for 5 * 320 = 1600 units, cut to the allowed range. Math.Clamp
                // throws if its minimum exceeds its maximum; the Math.Max above keeps last from
                // exceeding first, even with few cards.
                var to = Math.Clamp(cards.anchoredPosition.X + step * CardsPerPage * CardStep, last, first);
                Tweens.To(() => cards.anchoredPosition.X, v => cards.anchoredPosition = new Vector2(v, cards.anchoredPosition.Y), to, 0.3f)
                    .SetEase(Ease.OutCubic);
            });
        }
    }

    /// <summary>Shows the row and, once its cards have started, lets them show their buttons.</summary>
    public static void Open(GameObject row)
    {
        row.SetActive(true);
        // The last sibling is drawn on top, so the row covers the rest of the menu. The wallet is
        // then moved after it to stay visible over the backdrop; without a parent or a wallet that
        // step does nothing.
        row.transform.SetAsLastSibling();
        row.transform.parent?.Find(WalletDisplay.Name)?.SetAsLastSibling();
        ApplicationController.isOpenCards = true;
        Tweens.Delay(0.05f, () => Messenger.Broadcast("ShowSkinsCardButtons"));
    }

    /// <summary>
    /// The skin's name is both the card's object name and the key to its settings. The select
    /// button and the unlock buttons are siblings under the card, the unlock buttons later and so
    /// in front.
    /// </summary>
    private static void Card(Transform parent, SkinsContainer? container, string name, Color rim, Vector2 at)
    {
        var card = FormKit.Rect(name, parent, at, CardSize);
        var picture = FormKit.Box("Card", card, Vector2.Zero, CardSize, FormKit.Panel, 30f);
        var press = picture.gameObject.AddComponent<Button>();
        press.targetGraphic = picture;
        var selected = FormKit.Box("Selected", picture.transform, new Vector2(0f, 200f), new Vector2(200f, 40f), FormButtons.Green, 20f);
        selected.raycastTarget = false;
        FormKit.Text("Label", selected.transform, Vector2.Zero, new Vector2(190f, 36f), "Skins/Selected", 26f, Color.white);
        // Hidden by a zero scale while the object stays active.
        selected.transform.localScale = new Vector3(0f, 0f, 1f);
        var title = FormKit.Text("Name", picture.transform, new Vector2(0f, 140f), new Vector2(280f, 60f), "", 40f, Color.white);
        title.gameObject.AddComponent<LocalizedLabel>();
        // A corner radius of half the side makes each box a disc; the 88-unit one over the
        // 120-unit one leaves a ring 16 units thick.
        var ring = FormKit.Box("Rim", picture.transform, new Vector2(0f, 40f), new Vector2(120f, 120f), rim, 60f);
        ring.raycastTarget = false;
        FormKit.Box("Hole", ring.transform, Vector2.Zero, new Vector2(88f, 88f), SkinScreenTemplate.Disc, 44f).raycastTarget = false;
        var lines = FormKit.Rect("Lines", picture.transform, new Vector2(0f, -70f), new Vector2(300f, 100f));
        // The bonus lines lay themselves out for a wider card: shrunk, two of them fit side by side on this one.
        lines.localScale = new Vector3(LinesScale, LinesScale, 1f);
        var line = FormKit.Text("Line", lines, Vector2.Zero, new Vector2(160f, 50f), "", 26f, Color.white);
        line.gameObject.AddComponent<LocalizedLabel>();
        line.gameObject.SetActive(false);
        var select = picture.gameObject.AddComponent<SelectSkin>();
        press.onClick.AddListener(select.DoIsButton);

        var buttons = FormKit.Rect("Buttons", card, new Vector2(0f, -170f), new Vector2(300f, 80f));
        var settings = Extentions.GetSkinContainer(name);
        // The coin and level buttons share one spot, so showing both would overlap them. The trial
        // button beside them starts at x 5, where theirs end at 0.
        var hoins = UnlockButton(HoinsName, buttons, new Vector2(-70f, 0f), FormButtons.Green, SkinCard.ButtonType.hoins, settings, "");
        var exp = UnlockButton(ExpName, buttons, new Vector2(-70f, 0f), SkinScreenTemplate.Grey, SkinCard.ButtonType.exp, settings, "");
        var reward = UnlockButton(RewardName, buttons, new Vector2(75f, 0f), FormKit.Primary, SkinCard.ButtonType.reward, settings, "Skins/Try");
        // These two refer to each other, so both must exist before they are linked; the level
        // button gets no partner.
        hoins.GetComponent<SkinCard>()!.friendlyButton = reward;
        reward.GetComponent<SkinCard>()!.friendlyButton = hoins;

        var face = card.gameObject.AddComponent<SkinCardController>();
        face.settingsContainer = container;
        // Here name is the controller's title label, not the object's name.
        face.name = title;
        // Relies on UnlockButton adding the label as the box's first child, ahead of "Spare".
        face.priceText = hoins.transform.GetChild(0).GetComponent<Label>();
        face.destription = line;
        face.card = picture;
        face.hoinsButton = hoins;
        face.expButton = exp;
        face.rewardButton = reward;
    }

    /// <summary>
    /// Makes a button that starts inactive and at zero scale. All three kinds run the same
    /// DoBuySkin handler, so buttonType is what tells them apart. The settings may be null and are
    /// passed on as they are.
    /// </summary>
    private static GameObject UnlockButton(string name, Transform parent, Vector2 at, Color colour, SkinCard.ButtonType type,
        SkinSettingsContainer? settings, string term)
    {
        var box = FormKit.Box(name, parent, at, new Vector2(140f, 70f), colour, 22f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        var label = FormKit.Text("Label", box.transform, Vector2.Zero, new Vector2(130f, 60f), term, 30f, Color.white);
        // Only a label made without a term gets the component here, ready for text to be given
        // later.
        if (term.Length == 0) label.gameObject.AddComponent<LocalizedLabel>();
        FormKit.Rect("Spare", box.transform, Vector2.Zero, Vector2.Zero);
        var unlock = box.gameObject.AddComponent<SkinCard>();
        unlock.buttonType = type;
        unlock.settings = settings;
        // Full size is recorded separately because the box's own scale is set to zero on the next
        // line.
        unlock.buttonGOscale = Vector3.One;
        box.transform.localScale = new Vector3(0f, 0f, 1f);
        button.onClick.AddListener(() => unlock.DoBuySkin(true));
        box.gameObject.SetActive(false);
        return box.gameObject;
    }
}
