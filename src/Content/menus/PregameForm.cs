/*
 * Builds the pregame form's object tree in code and wires its buttons to the components that act
 * on them. Build lays down the root, backdrop, panel and information layer, then calls one helper
 * per section; the mode and booster helpers each centre a row of cards, taken from Modes and from
 * the Boosters enum. Nothing is remembered between calls: the pieces the menu needs later travel
 * back in Parts. Creation order matters throughout, because later siblings draw over earlier ones
 * and the booster card's buy button has a fixed child position.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The pregame form over the menu map: a header with the level and its facts, the mode cards of the location, the
/// booster cards, the place of the level's tasks, Play and Close. It is built hidden; the menu opens it.
/// </summary>
/// <remarks>
/// Children of the form: the dark backdrop first, then the panel (which pops in when the form opens), then the
/// place where booster information cards hang from the top edge. The panel's "TaskPanel" in its bottom left corner
/// shows the level's tasks; the header names the location and the level in the location's colour.
/// </remarks>
public static class PregameForm
{
    /// <summary>
    /// MenuSettingsTemplate finds the form under the canvas by this name to raise it over the
    /// menu's buttons, so the form has to be built before that lookup; otherwise the lookup finds
    /// nothing and the raise is skipped.
    /// </summary>
    public const string FormName = "PregameForm";
    public const string PanelName = "Panel";
    public const string TaskPanelName = "TaskPanel";
    public const string PlayName = "Play";
    public const string CloseName = "Close";
    public const string InfoCanvasName = "InfoCanvas";
    public const string ModesName = "Modes";
    public const string BoostersName = "Boosters";

    /// <summary>Play's own scene index: above 4, so a large location's start shows the loading text.</summary>
    public const int PlaySceneIndex = 5;

    public static readonly Color PanelColour = MatchFormKit.Sheet;

    /// <summary>The chosen look of a card: its rim and its check.</summary>
    public static readonly Color ChosenColour = MatchFormKit.Green;

    public static readonly Vector2 PanelSize = new(1760f, 960f);
    public static readonly Vector2 ModeCardSize = new(220f, 170f);
    public static readonly Vector2 BoosterCardSize = new(190f, 250f);
    /// <summary>
    /// Row centres, measured down from the panel's top edge. With the card heights, the modes span
    /// -145 to -315 and the boosters -395 to -645, which leaves 315 of the panel's 960 units below
    /// for the tasks and Play. Changing a card height moves these bounds.
    /// </summary>
    public const float ModeRowY = -230f;
    public const float BoosterRowY = -520f;

    /// <summary>The mode cards, in order; the duel is still to come.</summary>
    public static readonly GameModes[] Modes =
    [
        GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo,
        GameModes.Unlimited, GameModes.PvP,
    ];

    /// <summary>
    /// Modes whose cards stay closed without a price. Of these, PvP is the one that also stands in
    /// Modes, so it is the one soon card this form builds.
    /// </summary>
    public static readonly GameModes[] SoonModes = [GameModes.PvP, GameModes.MultiplayerDeathmatch, GameModes.MultiplayerPvp];

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>What the menu needs of a built form.</summary>
    public sealed record Parts(GameObject form, RectTransform panel, Label title, MatchStatusDisplay facts, StartGame play,
        RectTransform taskPanel, PreAftergameUIConnector tasks);

    /// <summary>
    /// Each call makes a new, separate form under the canvas and returns it hidden. Close hides
    /// that same object again rather than destroying it, so the returned references stay usable
    /// between openings.
    /// </summary>
    public static Parts Build(Transform canvas)
    {
        var root = UiKit.Rect(FormName, canvas, Middle, Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();
        var backdrop = MatchFormKit.Shade("Backdrop", root, 0.6f);
        backdrop.raycastTarget = true;
        var panelBox = UiKit.Box(PanelName, root, Middle, Vector2.Zero, PanelSize, PanelColour, 44f);
        panelBox.raycastTarget = true;
        var panel = panelBox.rectTransform;
        // Created after the panel, so the information cards placed in it draw over the panel
        // instead of behind it.
        var info = UiKit.Rect(InfoCanvasName, root, Middle, Vector2.Zero, new Vector2(1920f, 1080f));
        info.Stretch();

        var (title, facts) = Header(panel);
        Close(panel, root.gameObject);
        ModeCards(panel);
        BoosterCards(panel, info.gameObject);
        var tasks = TaskPanelKit.Build(panel, new Vector2(0f, 0f), new Vector2(40f, 14f), isPause: false, isPregame: true);
        // The kit builds the task panel, and the name is set afterwards so that it can be found
        // under TaskPanelName.
        tasks.gameObject.name = TaskPanelName;
        var play = Play(panel);
        var header = root.gameObject.AddComponent<PregameHeaderControl>();
        header.preAftergameConnect = tasks;
        // The header component and Parts.title share one label, so whatever either side writes
        // there replaces the other's text.
        header.locationName = title;

        // Hidden last, once the sections are built and their references set; a caller has to
        // activate the root to show the form.
        root.gameObject.SetActive(false);
        return new Parts(root.gameObject, panel, title, facts, play, (RectTransform)tasks.transform, tasks);
    }

    private static (Label title, MatchStatusDisplay facts) Header(RectTransform panel)
    {
        var title = UiKit.Label("Title", panel, TopLeft, new Vector2(50f, -30f), new Vector2(900f, 100f), "", 64f, TextAnchor.MiddleLeft);
        title.color = MatchFormKit.White;
        title.gameObject.AddComponent<LocalizedLabel>();
        var row = UiKit.Rect("Facts", panel, Top, new Vector2(260f, -40f), new Vector2(420f, 80f));
        // At scale 1.4 a fact is 89.6 wide and the step is 103.6, so the three take 296.8 of the
        // row's 420 units.
        return (title, FactsRow(row, 1.4f));
    }

    private static void Close(RectTransform panel, GameObject form)
    {
        var box = UiKit.Box(CloseName, panel, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(96f, 96f), MatchFormKit.White, 48f);
        box.raycastTarget = true;
        // Two equal bars turned 45 degrees either way around the same centre cross into an X.
        foreach (var angle in new[] { 45f, -45f })
            UiKit.Box("Bar", box.rectTransform, Middle, Vector2.Zero, new Vector2(60f, 12f), MatchFormKit.Ink, 6f).rectTransform.localEulerAngles =
                new Vector3(0f, 0f, angle);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        button.onClick.AddListener(() => form.SetActive(false));
    }

    private static StartGame Play(RectTransform panel)
    {
        // The button needs its click handler before the StartGame component can be added to it.
        // The handler captures the variable, not its value at that moment, so it sees the
        // component assigned below; until then a click does nothing.
        StartGame? start = null;
        var button = MatchFormKit.Button(PlayName, panel, new Vector2(1f, 0f), new Vector2(-60f, 55f), new Vector2(460f, 150f), MatchFormKit.Green,
            "UI/Play", MatchFormKit.White, () => start?.GoStartGame());
        start = button.gameObject.AddComponent<StartGame>();
        start.sceneIndex = PlaySceneIndex;
        return start;
    }

    // ---- mode cards ------------------------------------------------------------------------------------------

    private static void ModeCards(RectTransform panel)
    {
        var row = UiKit.Rect(ModesName, panel, Top, new Vector2(0f, ModeRowY + ModeCardSize.Y / 2f), new Vector2(PanelSize.X - 80f, ModeCardSize.Y));
        var step = ModeCardSize.X + 15f;
        // Centres the row on zero. Seven cards with a step of 235 run from -705 to 705, 1630 units
        // edge to edge in a row of 1680; an eighth would need 1865 and stick out of the panel.
        var first = -(Modes.Length - 1) * step / 2f;
        for (var i = 0; i < Modes.Length; i++) ModeCard(row, Modes[i], new Vector2(first + i * step, 0f));
    }

    /// <summary>
    /// A card is two stacked looks of the same size, Open and Closed, with IsOpenedMode on their
    /// shared root. Exactly one look is left active here: Closed for a soon mode, Open for the
    /// others.
    /// </summary>
    private static void ModeCard(RectTransform row, GameModes mode, Vector2 position)
    {
        var root = UiKit.Rect(mode.ToString(), row, Middle, position, ModeCardSize);
        var card = root.gameObject.AddComponent<IsOpenedMode>();
        card.mode = mode;
        card.isSoon = Array.IndexOf(SoonModes, mode) >= 0;
        // The enum member's name is part of the localisation key, so Classic reads
        // "Modes/Classic"; renaming a member changes the key as well as the card object's name.
        var caption = "Modes/" + mode;

        var open = UiKit.Box("Open", root, Middle, Vector2.Zero, ModeCardSize, MatchFormKit.Deep, 24f);
        open.raycastTarget = true;
        // The mark fills the whole card, and Inner, 14 units smaller and drawn over it, leaves 7
        // units visible on each side as a rim. Creating Inner first would let the mark cover it.
        var mark = UiKit.Box("Mark", open.rectTransform, Middle, Vector2.Zero, ModeCardSize, MatchFormKit.Green, 24f);
        mark.gameObject.SetActive(false);
        UiKit.Box("Inner", open.rectTransform, Middle, Vector2.Zero, ModeCardSize - new Vector2(14f, 14f), MatchFormKit.Deep, 20f);
        Fit(MatchFormKit.Caption("Name", open.rectTransform, Top, new Vector2(0f, -12f), new Vector2(ModeCardSize.X - 20f, 60f), caption, 34f,
            MatchFormKit.White));
        var facts = UiKit.Rect("Facts", open.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(ModeCardSize.X - 20f, 56f));
        var display = FactsRow(facts, 1f);
        // Ties this row to the card's own mode. The header's row gets no mode here and is handed
        // out through Parts instead.
        display.gameMode = mode;
        var choose = open.gameObject.AddComponent<ChooseMode>();
        choose.ico = mark.gameObject;
        choose.mode = mode;
        var press = open.gameObject.AddComponent<Button>();
        press.targetGraphic = open;
        press.onClick.AddListener(() => choose.DoChooseMode(true));

        var closed = UiKit.Box("Closed", root, Middle, Vector2.Zero, ModeCardSize, MatchFormKit.Deep.WithAlpha(0.7f), 24f);
        Fit(MatchFormKit.Caption("Name", closed.rectTransform, Top, new Vector2(0f, -12f), new Vector2(ModeCardSize.X - 20f, 60f), caption, 34f,
            MatchFormKit.Muted));
        // A soon mode keeps its closed look with the "Pregame/Soon" caption and returns before the
        // lock and the prices are made, so its card has no buy button.
        if (card.isSoon)
        {
            MatchFormKit.Caption("Soon", closed.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(ModeCardSize.X - 30f, 60f),
                "Pregame/Soon", 36f, MatchFormKit.Gold);
            open.gameObject.SetActive(false);
            return;
        }
        UiKit.Box("Lock", closed.rectTransform, Middle, new Vector2(0f, 4f), LockIcon.Size(36f), MatchFormKit.Muted, 0f).sprite = LockIcon.Sprite;
        // Both price looks sit in the same place with their own BuyMode, and both start hidden.
        // They differ in colour alone, muted for Short and gold for Afford, so showing both at
        // once would overlap them.
        PriceLook("Short", closed.rectTransform, mode, MatchFormKit.Muted.WithAlpha(0.5f), MatchFormKit.Muted);
        PriceLook("Afford", closed.rectTransform, mode, MatchFormKit.Gold, MatchFormKit.Ink);
        closed.gameObject.SetActive(false);
    }

    /// <summary>A price look of a closed mode card, holding the buy button whose first child shows the price.</summary>
    private static void PriceLook(string name, RectTransform closed, GameModes mode, Color face, Color ink)
    {
        var look = UiKit.Rect(name, closed, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(170f, 56f));
        var box = UiKit.Box("Buy", look, Middle, Vector2.Zero, new Vector2(170f, 56f), face, 28f);
        box.raycastTarget = true;
        var price = UiKit.Label("Price", box.rectTransform, Middle, Vector2.Zero, new Vector2(160f, 50f), "", 36f);
        price.color = ink;
        var buy = box.gameObject.AddComponent<BuyMode>();
        buy.mode = mode;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        button.onClick.AddListener(() => buy.DoBuyMode(false));
        look.gameObject.SetActive(false);
    }

    /// <summary>
    /// A facts row: the clock (none, or its length), rival holes (fighting, or calm) and lives (respawns, or one),
    /// each fact with its two faces.
    /// </summary>
    public static MatchStatusDisplay FactsRow(RectTransform row, float scale)
    {
        // Size and gap grow together with the scale: at 1 a fact is 64 by 44 and neighbours are 74
        // apart, centre to centre.
        var size = new Vector2(64f, 44f) * scale;
        var step = size.X + 10f * scale;
        var display = row.gameObject.AddComponent<MatchStatusDisplay>();
        display.matchTime = Fact("Time", row, new Vector2(-step, 0f), size, (MatchFormKit.Muted, "--"), (EnergyScreens.Cyan, ""));
        display.pvpStatus = Fact("Rivals", row, Vector2.Zero, size, (Color.FromHex("#E2483D"), "!"), (MatchFormKit.Green, "~"));
        display.playerHealth = Fact("Lives", row, new Vector2(step, 0f), size, (MatchFormKit.Green, "+"), (Color.FromHex("#E2483D"), ""));
        return display;
    }

    private static GameObject Fact(string name, RectTransform row, Vector2 position, Vector2 size, (Color colour, string text) first,
        (Color colour, string text) second)
    {
        var fact = UiKit.Rect(name, row, Middle, position, size);
        // The order of the pair decides which face shows at first: index 0 becomes "First" and
        // stays active, index 1 becomes "Second" and is hidden. Callers therefore pass the
        // starting face first.
        foreach (var (face, index) in new[] { (first, 0), (second, 1) })
        {
            var box = UiKit.Box(index == 0 ? "First" : "Second", fact, Middle, Vector2.Zero, size, face.colour, size.Y / 2f);
            var label = UiKit.Label("Text", box.rectTransform, Middle, Vector2.Zero, size, face.text, size.Y * 0.6f);
            label.color = MatchFormKit.Ink;
            box.gameObject.SetActive(index == 0);
        }
        return fact.gameObject;
    }

    /// <summary>A caption on one line, shrunk to fit the card.</summary>
    private static void Fit(Label label)
    {
        label.wrap = false;
        label.bestFit = true;
        label.minSize = 14f;
        // The upper limit is the label's own font size, so a caption can shrink to 14 but does not
        // grow. The font size must be set before this call.
        label.maxSize = label.fontSize;
    }

    // ---- booster cards ---------------------------------------------------------------------------------------

    private static void BoosterCards(RectTransform panel, GameObject infoCanvas)
    {
        // Cards follow the enum's values, so a new member gets a card without a change here, but
        // it also needs a colour and glyph in BoosterLook and a "Boosters/...Name" text.
        var boosters = Enum.GetValues<Boosters>();
        var row = UiKit.Rect(BoostersName, panel, Top, new Vector2(0f, BoosterRowY + BoosterCardSize.Y / 2f),
            new Vector2(PanelSize.X - 80f, BoosterCardSize.Y));
        var step = BoosterCardSize.X + 15f;
        // Centred like the modes, with a step of 205. Eight cards take 1625 of the row's 1680
        // units; nine would take 1830 and overflow.
        var first = -(boosters.Length - 1) * step / 2f;
        for (var i = 0; i < boosters.Length; i++) BoosterCard(row, boosters[i], new Vector2(first + i * step, 0f), infoCanvas);
    }

    /// <summary>
    /// A booster card: the chosen look (a green rim and a check, faded in), the face, the booster's look and name,
    /// the buy button as the fourth child, the info button and the stock.
    /// </summary>
    private static void BoosterCard(RectTransform row, Boosters booster, Vector2 position, GameObject infoCanvas)
    {
        var size = BoosterCardSize;
        var root = UiKit.Box(booster.ToString(), row, Middle, position, size, MatchFormKit.Deep, 26f);
        root.raycastTarget = true;
        var rect = root.rectTransform;
        // Lies under Inner, which is 16 units smaller, so 8 units of it show on each side as the
        // green rim.
        var rim = UiKit.Box("Chosen", rect, Middle, Vector2.Zero, size, ChosenColour, 26f);
        UiKit.Box("Inner", rect, Middle, Vector2.Zero, size - new Vector2(16f, 16f), MatchFormKit.Deep, 20f);

        var look = UiKit.Rect("Look", rect, Top, new Vector2(0f, -18f), new Vector2(size.X, 160f));
        var icon = UiKit.Box("Icon", look, Top, Vector2.Zero, new Vector2(96f, 96f), BoosterLook.Colour(booster), 48f);
        UiKit.Label("Glyph", icon.rectTransform, Middle, Vector2.Zero, new Vector2(96f, 96f), BoosterLook.Glyph(booster), 56f).color = MatchFormKit.White;
        Fit(MatchFormKit.Caption("Name", look, Top, new Vector2(0f, -104f), new Vector2(size.X - 20f, 48f), "Boosters/" + booster + "Name", 30f,
            MatchFormKit.White));
        // A child of the icon rather than of the card, so it follows the icon and does not count
        // among the card's own children.
        var stock = UiKit.Box("Stock", icon.rectTransform, new Vector2(1f, 0f), new Vector2(22f, -10f), new Vector2(48f, 40f), MatchFormKit.Ink, 20f);

        // Fourth child after Chosen, Inner and Look. Anything new added directly to the card
        // before this line shifts that position; later additions such as Info and Check do not.
        var buyBox = UiKit.Rect(ChooseBooster.BuyButtonName, rect, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(size.X - 30f, 56f));
        var active = UiKit.Box("Active", buyBox, Middle, Vector2.Zero, buyBox.sizeDelta, MatchFormKit.Orange, 28f);
        active.raycastTarget = true;
        // Covers the active face exactly, and both are handed to ChooseBooster below. Both take
        // raycasts, so a press on either face lands on the buy button rather than on the card
        // behind it.
        var inactive = UiKit.Box("Inactive", buyBox, Middle, Vector2.Zero, buyBox.sizeDelta, MatchFormKit.Muted.WithAlpha(0.45f), 28f);
        inactive.raycastTarget = true;
        UiKit.Box("Hoin", buyBox, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(36f, 36f), MatchFormKit.Gold, 18f);
        var price = UiKit.Label("Price", buyBox, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(100f, 50f), "", 34f, TextAnchor.MiddleRight);
        var buy = buyBox.gameObject.AddComponent<BuyBooster>();
        buy.booster = booster;
        buy.priceText = price;
        var buyButton = buyBox.gameObject.AddComponent<Button>();
        buyButton.targetGraphic = active;
        buyButton.onClick.AddListener(buy.DoBuyBooster);

        var infoBox = UiKit.Box("Info", rect, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(48f, 48f), MatchFormKit.White, 24f);
        infoBox.raycastTarget = true;
        UiKit.Label("I", infoBox.rectTransform, Middle, Vector2.Zero, new Vector2(48f, 48f), "i", 36f).color = MatchFormKit.Ink;
        var check = UiKit.Box("Check", rect, TopLeft, new Vector2(10f, -10f), new Vector2(48f, 48f), ChosenColour, 24f);
        var count = UiKit.Label("Count", stock.rectTransform, Middle, Vector2.Zero, new Vector2(48f, 40f), "0", 28f);
        // The stock count belongs to BuyBooster alone, while the price label is shared: BuyBooster
        // holds it as priceText and ChooseBooster as hoinsText.
        buy.text = count;

        var card = root.gameObject.AddComponent<ChooseBooster>();
        card.canvas = infoCanvas;
        card.activeButton = active.gameObject;
        card.deactiveButton = inactive.gameObject;
        card.booster = booster;
        card.hoinsText = price;
        card.main = MatchFormKit.White;
        card.active = MatchFormKit.Gold;
        // The chosen look starts unseen; it fades in once the card knows the booster is chosen.
        rim.alpha = 0f;
        check.alpha = 0f;
        // Rim and check are handed over together as the chosen look. They stay active and are
        // hidden by alpha, so anything that shows them must change the alpha, not the active flag.
        card.images = [rim, check];
        // The whole card is a button that chooses the booster, while the buy and info buttons
        // inside it have handlers of their own.
        var press = root.gameObject.AddComponent<Button>();
        press.targetGraphic = root;
        press.onClick.AddListener(card.DoChooseBooster);
        var infoButton = infoBox.gameObject.AddComponent<Button>();
        infoButton.targetGraphic = infoBox;
        infoButton.onClick.AddListener(card.ShowInfo);
    }
}
