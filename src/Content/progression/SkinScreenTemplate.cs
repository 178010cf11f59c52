/*
 * Builds the skin screen in code and hands its parts to one SkinUIController, which fills and
 * switches them afterwards. BuildWithButton is the full entry: it calls Build, then adds the card
 * row and the menu button that leads to Open. Build loads the catalogue and lets Preview, Stats,
 * BuyButtons and Cards each set their own fields of the controller. Many parts are handed over as
 * array slots or child positions, so the order in which they are created matters. The preview
 * camera stands outside the canvas, so opening and closing must switch it separately from the
 * panel.
 */
using System.Numerics;
using GameSkins;
using ItemAlarm;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The skin screen, a panel over the menu: the preview of one skin drawn by its own camera into a picture, its
/// level bar and four bonus lines, the buy and level-up buttons, and a card per catalogue skin. Hidden until the
/// menu's skins button opens it; closing it saves the catalogue.
/// </summary>
public static class SkinScreenTemplate
{
    /// <summary>
    /// These names are given to the built objects, and BackName is also what Closer searches for
    /// among the screen's direct children, so the back button must stay directly under the root.
    /// </summary>
    public const string PanelName = "Skins";
    public const string OpenName = "SkinsButton";
    public const string BackName = "Back";
    public const string CardsName = "Cards";
    public const string BuyName = "Buy";
    public const string PreviewName = "Preview";
    public const string AdLevelName = "AdLevel";
    public const string OpenTerm = "Skins/Open";

    public static readonly Vector2 OpenPosition = new(810f, 300f);
    public static readonly Vector2 BackPosition = new(-760f, 440f);
    public static readonly Vector2 BuyPosition = new(200f, -60f);
    public static readonly Vector2 CardsPosition = new(0f, -340f);
    public static readonly Vector2 CardSize = new(140f, 200f);
    /// <summary>
    /// Distance between the centres of neighbouring cards: the card's width of 140 plus a gap of
    /// 10.
    /// </summary>
    public const float CardStep = 150f;

    /// <summary>The stage the preview camera looks at, well below the menu's own view.</summary>
    public static readonly Vector3 Stage = new(0f, -300f, 0f);

    public static readonly Color Backdrop = Color.FromHex("#1B2440");
    public static readonly Color PreviewBackdrop = Color.FromHex("#2E3D5C");
    /// <summary>
    /// The dark of the hole, shared by the preview's disc and the small hole on each card, so both
    /// look alike.
    /// </summary>
    public static readonly Color Disc = Color.FromHex("#15151A");
    public static readonly Color Grey = Color.FromHex("#7A7F8C");
    public static readonly Color Badge = Color.FromHex("#E2483D");
    /// <summary>A skin price the player cannot pay yet, and the pill it stands on.</summary>
    public static readonly Color PoorPrice = Color.FromHex("#FF9A8F");
    public static readonly Color PoorPriceBack = FormKit.Ink.WithAlpha(0.85f);

    public const string RowName = "CardsButton";
    public const string MarkerName = "Marker";
    public const string NewSkinBadgeName = "NewSkins";
    public static readonly Vector2 OpenSize = new(240f, 150f);
    public static readonly Color NewSkin = Color.FromHex("#FFD23F");

    /// <summary>The back button's closer: it shows the menu again and stores the catalogue (the menu's warm-up runs it once).</summary>
    public static OpenSkins? Closer(GameObject screen) => screen.transform.Find(BackName)?.GetComponent<OpenSkins>();

    /// <summary>A round badge on a button's corner.</summary>
    public static GameObject CornerBadge(string name, Transform parent, Vector2 at, Color colour)
    {
        // The badge lies on top of a button, so it must not be a raycast target, or it would
        // swallow presses on that corner. A radius of 20 on a side of 40 makes it round.
        var badge = FormKit.Box(name, parent, at, new Vector2(40f, 40f), colour, 20f);
        badge.raycastTarget = false;
        return badge.gameObject;
    }
    public static readonly Vector2 RowButtonPosition = new(480f, 440f);

    /// <summary>The screen, the card row it opens, and the menu button that opens the screen.</summary>
    public static GameObject BuildWithButton(Transform canvas)
    {
        // The screen, the row and the menu button become siblings in this order. The button is
        // thus drawn over the screen at first, which is why Open moves the screen to the end.
        var screen = Build(canvas);
        var row = SkinRowTemplate.Build(canvas);
        var cards = FormButtons.Text(RowName, screen.transform, RowButtonPosition, new Vector2(260f, 100f), FormKit.Primary, "Skins/Cards", 44f);
        cards.onClick.AddListener(() => SkinRowTemplate.Open(row));
        // Back from the row, the screen shows what changed on it.
        row.GetComponentInChildren<OKSkins>(true)!.closed += () => screen.GetComponent<SkinUIController>()?.Show();
        var button = FormButtons.Text(OpenName, canvas, OpenPosition, OpenSize, RouletteScreenTemplate.Backdrop, OpenTerm, 46f);
        var opener = button.gameObject.AddComponent<OpenSkins>();
        opener.action = OpenSkins.OpenClose.Open;
        opener.skins = screen;
        // Puts the badge's centre 10 inside the top right corner: 240 by 150 gives (110, 65). With
        // a half width of 20 the badge sticks out by 10. The new-skin badge mirrors it at (-110,
        // 65), so both can show at once.
        opener.warning = CornerBadge(MarkerName, button.transform, new Vector2(OpenSize.X / 2f - 10f, OpenSize.Y / 2f - 10f), Badge);
        // DoOpenSkins runs the component's own action; Open follows it to start the preview camera
        // and settle the drawing order, which DoOpenSkins is not relied on to do.
        button.onClick.AddListener(() =>
        {
            opener.DoOpenSkins();
            Open(screen);
        });
        // A newly owned skin: a yellow badge on the button's other corner while the main menu shows.
        var badges = button.gameObject.AddComponent<CheckNewSkins>();
        badges._alarmObject = CornerBadge(NewSkinBadgeName, button.transform, new Vector2(-OpenSize.X / 2f + 10f, OpenSize.Y / 2f - 10f), NewSkin);
        badges._alarmObject.SetActive(false);
        // The pregame form opens over the menu's buttons, and the balance stays over everything.
        canvas.Find(PregameForm.FormName)?.SetAsLastSibling();
        // Each call moves its object to the very end, so the last one wins: the wallet has to come
        // after the pregame form to stay on top. An object that is missing from the canvas is
        // skipped.
        canvas.Find(WalletDisplay.Name)?.SetAsLastSibling();
        return screen;
    }

    /// <summary>Shows the screen over the menu, its preview camera drawing while it is open.</summary>
    public static void Open(GameObject screen)
    {
        // The camera is no child of the screen, so activating the screen alone would leave the
        // preview picture without a camera drawing it.
        screen.GetComponent<SkinUIController>()?.skinCamera?.gameObject.SetActive(true);
        screen.SetActive(true);
        screen.transform.SetAsLastSibling();
        // The balance stays in view over the screen, so a purchase is seen taken off it.
        screen.transform.parent?.Find(WalletDisplay.Name)?.SetAsLastSibling();
    }

    /// <summary>
    /// Builds the screen and returns it hidden, with neither the card row nor the menu button. It
    /// can then be shown through Open.
    /// </summary>
    public static GameObject Build(Transform canvas)
    {
        var root = (RectTransform)GameObject.CreateUi(PanelName, canvas).transform;
        root.Stretch();
        FormKit.Cover("Backdrop", root, Backdrop);
        // The catalogue must be registered by now. If the load gives null, the screen is still
        // built, but the controller has no catalogue and Cards adds no card.
        var skins = Resources.Load<SkinsDataBase>(SkinCatalogue.Path);
        var screen = root.gameObject.AddComponent<SkinUIController>();
        screen.skinBase = skins;
        // Read once during the build, so the main camera has to exist before this screen does.
        screen.mainCamera = Camera.main;
        // The controller tells the two bar fills apart by position: slot 0 is for a level below
        // the top, slot 1 for the top level.
        screen.sliderStadySprite = [Solid("BarBelowTop", Color.FromHex("#F5C542")), Solid("BarAtTop", FormButtons.Green)];

        FormKit.Text("Title", root, new Vector2(0f, 470f), new Vector2(800f, 100f), "Skins/Title", 64f, Color.white);
        var back = FormButtons.Text(BackName, root, BackPosition, new Vector2(240f, 100f), FormKit.Panel, RouletteScreenTemplate.BackTerm, 44f);
        var closer = back.gameObject.AddComponent<OpenSkins>();
        closer.action = OpenSkins.OpenClose.Close;
        closer.skins = root.gameObject;
        // DoOpenSkins comes first, so that what it stores is included when PlayerPrefs.Save writes
        // to disk. Code that calls the component directly, through Closer, gets neither this save
        // nor the switching of the camera and the panel.
        back.onClick.AddListener(() =>
        {
            closer.DoOpenSkins();
            PlayerPrefs.Save();
            screen.skinCamera?.gameObject.SetActive(false);
            root.gameObject.SetActive(false);
        });

        Preview(root, screen);
        Stats(root, screen);
        BuyButtons(root, screen);
        Cards(root, screen, skins);
        // Preview has set the camera by now. It is switched off on its own, because hiding the
        // panel does not stop it from drawing into its texture.
        screen.skinCamera?.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static void Preview(RectTransform root, SkinUIController screen)
    {
        // The texture has the same size as the picture that shows it, 512 by 360, so the preview
        // is neither stretched nor squeezed.
        var texture = new RenderTexture(512, 360) { name = "SkinPreview" };
        var camera = new GameObject("SkinCamera");
        // Equal offsets up and back make the camera look down at 45 degrees from about 1.48 away
        // (1.05 times the root of 2). The far plane of 20 covers the stage with room to spare, yet
        // ends long before the menu's world 300 above.
        camera.transform.position = Stage + new Vector3(0f, 1.05f, -1.05f);
        camera.transform.LookAt(Stage);
        var lens = camera.AddComponent<Camera>();
        lens.targetTexture = texture;
        lens.backgroundColor = PreviewBackdrop;
        lens.fieldOfView = 45f;
        lens.farClipPlane = 20f;
        screen.skinCamera = lens;

        var disc = new GameObject("Disc");
        disc.transform.position = Stage + new Vector3(0f, -0.01f, 0f);
        disc.transform.localScale = new Vector3(1.02f, 0.02f, 1.02f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cylinder(40);
        // Unlit, so the hole keeps its flat dark colour whatever the preview light does.
        renderer.material = new Material(Disc) { name = "PreviewDisc", unlit = true };
        // The disc, the preview parent and the light all hang on the camera's object, so one
        // SetActive on it switches the whole stage. Passing true keeps their world placement; with
        // false the positions would be read relative to the tilted camera.
        disc.transform.SetParent(camera.transform, true);
        // The point under which the skin's model is shown. It keeps its upright world rotation
        // despite its tilted parent, so a model with no rotation of its own lies flat on the
        // stage.
        var parent = new GameObject("PreviewParent");
        parent.transform.position = Stage;
        parent.transform.SetParent(camera.transform, true);
        screen.previewParent = parent.transform;
        var light = new GameObject("PreviewLight");
        light.AddComponent<Light>().intensity = 0.6f;
        // Set while the light has no parent yet, so these are world angles, and the parenting
        // below preserves them.
        light.transform.localEulerAngles = new Vector3(50f, -35f, 0f);
        light.transform.SetParent(camera.transform, true);

        var frame = FormKit.Box(PreviewName, root, new Vector2(-420f, 170f), new Vector2(600f, 420f), FormKit.Panel, 30f);
        var picture = FormKit.Rect("Picture", frame.transform, new Vector2(0f, 10f), new Vector2(512f, 360f)).gameObject.AddComponent<RawImage>();
        picture.texture = texture;
        picture.raycastTarget = false;
        var name = FormKit.Text("Name", root, new Vector2(-420f, 420f), new Vector2(600f, 70f), "", 52f, Color.white);
        // The label is created with an empty text, so the localizing component is added by hand
        // here; labels created with a term, such as those in Stats, already carry one.
        screen.previewName = name.gameObject.AddComponent<LocalizedLabel>();
    }

    private static void Stats(RectTransform root, SkinUIController screen)
    {
        var level = FormKit.Text("Level", root, new Vector2(300f, 340f), new Vector2(560f, 60f), "Skins/Level", 44f, Color.white);
        // Slot 0 is null and the label sits at index 1, so a loop over this array meets a null
        // first.
        screen.levelParam = [null, level.GetComponent<LocalizedLabel>()];
        var track = FormKit.Box("LevelTrack", root, new Vector2(300f, 290f), new Vector2(560f, 30.4f), FormKit.Ink, 8f);
        var bar = FormKit.Box("LevelBar", track.transform, Vector2.Zero, new Vector2(0f, 30.4f), Color.white, 8f);
        // Anchors and pivot all go to the middle of the track's left edge, so the bar starts there
        // and grows rightwards when its width is set. It starts at 0; a width of 280 covers half
        // of the 560 track.
        bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        bar.raycastTarget = false;
        screen.levelSlider = bar;
        // The order is the contract with the controller: speed, size, reward, time. The lines
        // stand 60 apart, at heights 220, 160, 100 and 40.
        string[] terms = ["UI/SpeedMax", "UI/SizeMax", "UI/RewardMax", "UI/TimeMax"];
        screen.previewParameters = terms
            .Select((term, i) => FormKit.Text("Stat" + i, root, new Vector2(300f, 220f - i * 60f), new Vector2(560f, 56f), term, 40f, Color.white,
                TextAnchor.MiddleLeft).GetComponent<LocalizedLabel>())
            .ToArray();
    }

    private static void BuyButtons(RectTransform root, SkinUIController screen)
    {
        // Six variants lie on top of one another in this holder and none is hidden here, so the
        // controller has to leave one of them showing.
        var holder = FormKit.Rect(BuyName, root, BuyPosition, new Vector2(360f, 120f));
        screen.buyParent = holder;
        var levelUp = PriceButton("LevelUp", holder, FormButtons.Green, out var cost);
        levelUp.onClick.AddListener(screen.BuyNextLevel);
        // The grey twin of the level-up button gets no click handler, so just its price label is
        // kept, for the second slot of nextLevelCost.
        PriceButton("LevelUpPoor", holder, Grey, out var poorCost);
        screen.nextLevelCost = [cost, poorCost];
        var top = FormKit.Box("TopLevel", holder, Vector2.Zero, new Vector2(360f, 120f), FormKit.Panel, 36f);
        FormKit.Text("Label", top.transform, Vector2.Zero, new Vector2(330f, 100f), "Skins/Max", 52f, Color.white);
        // The price label is discarded, so the price of this button and of its poor twin can be
        // reached by child position alone.
        var buy = PriceButton("BuySkin", holder, FormButtons.Green, out _);
        var id = buy.gameObject.AddComponent<SkinIdContainer>();
        buy.onClick.AddListener(id.SendPreviewBuyData);
        var location = FormKit.Box("Location", holder, Vector2.Zero, new Vector2(520f, 120f), FormKit.Panel, 36f);
        FormKit.Text("Label", location.transform, Vector2.Zero, new Vector2(500f, 100f), "", 40f, Color.white).gameObject.AddComponent<LocalizedLabel>();
        var poor = PriceButton("BuySkinPoor", holder, Grey, out _);
        var poorId = poor.gameObject.AddComponent<SkinIdContainer>();
        poor.onClick.AddListener(poorId.SendPreviewBuyData);
        // The slots are level up, level up too dear, top level, buy, location and buy too dear.
        // The controller picks by index, so a new variant belongs at the end. The second button
        // was not kept, so it is found from its price label: the first parent is the face, the
        // second the button.
        screen.buyButton = [levelUp.gameObject, poorCost.transform.parent!.parent!.gameObject, top.gameObject, buy.gameObject, location.gameObject, poor.gameObject];

        var ad = FormKit.Box(AdLevelName, root, new Vector2(600f, -60f), new Vector2(220f, 120f), FormKit.Primary, 36f);
        var adPress = ad.gameObject.AddComponent<Button>();
        adPress.targetGraphic = ad;
        ad.gameObject.AddComponent<ButtonEffect>();
        VideoIcon.Build(ad.transform, new Vector2(-50f, 0f), Color.white);
        // The text is assigned directly because "+1" is no localization term; the argument is left
        // empty for that reason.
        FormKit.Text("Label", ad.transform, new Vector2(40f, 0f), new Vector2(110f, 90f), "", 52f, Color.white).text = "+1";
        adPress.onClick.AddListener(screen.DoUpSkinLevel);
        var adOff = FormKit.Box(AdLevelName + "Off", root, new Vector2(600f, -60f), new Vector2(220f, 120f), Grey, 36f);
        VideoIcon.Build(adOff.transform, new Vector2(-50f, 0f), Color.white.WithAlpha(0.5f));
        FormKit.Text("Label", adOff.transform, new Vector2(40f, 0f), new Vector2(110f, 90f), "", 52f, Color.white).text = "+1";
        // Both boxes stand at the same place: slot 0 is the button that can be pressed, slot 1 its
        // grey picture without a Button.
        screen.rewardButtonObject = [ad.gameObject, adOff.gameObject];
    }

    /// <summary>A button whose first child is its face, holding a coin and, as its second child, the price.</summary>
    private static Button PriceButton(string name, Transform parent, Color colour, out Label price)
    {
        // The order and depth of the children matter here. The emblem is built before the price so
        // that the price comes second, and an extra layer between the box and the price would
        // break the climb over two parents in BuyButtons.
        var box = FormKit.Box(name, parent, Vector2.Zero, new Vector2(360f, 120f), colour, 36f);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        box.gameObject.AddComponent<ButtonEffect>();
        var face = FormKit.Rect("Face", box.transform, Vector2.Zero, new Vector2(360f, 120f));
        CardLook.CoinEmblem(face, new Vector2(-110f, 0f), 64f);
        price = FormKit.Text("Price", face, new Vector2(40f, 0f), new Vector2(220f, 100f), "", 56f, Color.white);
        return button;
    }

    private static void Cards(RectTransform root, SkinUIController screen, SkinsDataBase? skins)
    {
        var parent = FormKit.Rect(CardsName, root, CardsPosition, new Vector2(1800f, 220f));
        screen.buttonsParent = parent;
        var looks = SkinCatalogue.Looks.ToList();
        // Looks and catalogue both run by id, so one index serves both. The shorter one sets the
        // count, and a missing catalogue gives 0 and an empty row.
        var count = Math.Min(looks.Count, skins?.data.Count ?? 0);
        // With twelve skins the first card stands at (0 - 5.5) × 150 = -825 and the last at 825.
        // Half a card more makes 895 on each side, just inside the parent's 1800.
        for (var id = 0; id < count; id++) Card(parent, screen, id, looks[id].name, looks[id].rim, CardOffset(id, count));
    }

    /// <summary>Where the card of skin <paramref name="id"/> stands in the row of <paramref name="count"/> cards, from the row's centre.</summary>
    public static Vector2 CardOffset(int id, int count) => new((id - (count - 1) / 2f) * CardStep, 0f);

    /// <summary>
    /// One card, named after its skin, its children by position: the unmarked frame, the owned, selected and
    /// previewed marks, the face, the map label, the prices, the level, two spares and the new badge.
    /// </summary>
    private static void Card(Transform parent, SkinUIController screen, int id, string name, Color rim, Vector2 at)
    {
        // Fully transparent, yet it is the surface that takes the press; the marks and the other
        // boxes laid over it give up their raycasts for that.
        var card = FormKit.Box(name, parent, at, CardSize, Color.white.WithAlpha(0f), 20f);
        var press = card.gameObject.AddComponent<Button>();
        press.targetGraphic = card;
        // The id is this method's own parameter, so each card's handler keeps its own number.
        // Capturing the loop variable in Cards instead would leave every card with the final
        // value.
        press.onClick.AddListener(() => screen.DisplaySkinPreview(id));
        // Child positions start here: frame 0, owned 1, selected 2, previewed 3, face 4, location
        // 5, prices 6, level 7, spares 8 and 9, new badge 10. Inserting or reordering a child
        // shifts what the controller finds.
        Mark("Frame", card.transform, FormKit.Panel);
        // The owned marks carry the level bar's track: the bar shows on owned skins only.
        Track(Mark("Owned", card.transform, Color.FromHex("#3A5A8C")));
        Track(Mark("Selected", card.transform, FormButtons.Green));
        Mark("Previewed", card.transform, FormKit.Primary);

        var face = FormKit.Rect("Face", card.transform, Vector2.Zero, CardSize);
        // A disc of 86 in the skin's colour with a dark disc of 62 on top leaves a rim 12 wide.
        var ring = FormKit.Box("Rim", face, new Vector2(0f, 40f), new Vector2(86f, 86f), rim, 43f);
        ring.raycastTarget = false;
        FormKit.Box("Hole", ring.transform, Vector2.Zero, new Vector2(62f, 62f), SkinScreenTemplate.Disc, 31f).raycastTarget = false;
        FormKit.Text("Name", face, new Vector2(0f, -26f), new Vector2(130f, 40f), "Skins/" + name, 28f, Color.white);

        // Location, prices and level share one strip at the card's foot, so they are alternatives
        // and would overlap if shown together.
        var location = FormKit.Rect("Location", card.transform, new Vector2(0f, -72f), new Vector2(130f, 46f));
        location.gameObject.AddComponent<CanvasGroup>();
        FormKit.Text("Label", location, Vector2.Zero, new Vector2(130f, 46f), "", 20f, Color.white).gameObject.AddComponent<LocalizedLabel>();

        var prices = FormKit.Rect("Prices", card.transform, new Vector2(0f, -72f), new Vector2(130f, 46f));
        foreach (var (variant, colour) in new[] { ("Affordable", Color.white), ("Poor", PoorPrice) })
        {
            var group = FormKit.Rect(variant, prices, Vector2.Zero, new Vector2(130f, 46f));
            // A price out of reach stands on a dark pill, so its red reads on the panel and on the previewed frame alike.
            if (colour == PoorPrice)
            {
                // The pill is a component on the group itself, not a child, so the coin and the
                // price keep the same child positions in both variants.
                var pill = group.gameObject.AddComponent<Image>();
                pill.color = PoorPriceBack;
                pill.cornerRadius = 23f;
                pill.raycastTarget = false;
            }
            CardLook.CoinEmblem(group, new Vector2(-44f, 0f), 30f);
            FormKit.Text("Price", group, new Vector2(14f, 0f), new Vector2(90f, 40f), "", 28f, colour);
        }

        var level = FormKit.Rect("Level", card.transform, new Vector2(0f, -72f), new Vector2(130f, 46f));
        // The bar lies exactly over the mark's track: -72 - 12 gives the track's height of -84,
        // and -60 is the left end of its 120 width. With the pivot on the left, a width of 60
        // fills half of it.
        var bar = FormKit.Box("Bar", level, new Vector2(-60f, -12f), new Vector2(0f, 14f), Color.white, 6f);
        bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        bar.raycastTarget = false;
        FormKit.Text("Label", level, new Vector2(0f, 10f), new Vector2(130f, 30f), "Skins/Level", 22f, Color.white);

        // Empty and without size, the spares hold positions 8 and 9, so the new badge stays at 10.
        FormKit.Rect("Spare1", card.transform, Vector2.Zero, Vector2.Zero);
        FormKit.Rect("Spare2", card.transform, Vector2.Zero, Vector2.Zero);
        // The card's corner is at (70, 100) from its centre; the badge reaches (72, 102) and so
        // just overlaps it.
        var badge = FormKit.Box("New", card.transform, new Vector2(58f, 88f), new Vector2(28f, 28f), Badge, 14f);
        badge.raycastTarget = false;
    }

    /// <summary>
    /// A coloured box as large as the card, so that showing a mark recolours the whole card. It is
    /// no raycast target, so presses go through to the card.
    /// </summary>
    private static Image Mark(string name, Transform card, Color colour)
    {
        var mark = FormKit.Box(name, card, Vector2.Zero, CardSize, colour, 20f);
        mark.raycastTarget = false;
        return mark;
    }

    /// <summary>
    /// As a child of its mark, the track appears and vanishes with it and needs no switching of its
    /// own.
    /// </summary>
    private static void Track(Image mark) =>
        FormKit.Box("Track", mark.transform, new Vector2(0f, -84f), new Vector2(120f, 14f), FormKit.Ink, 6f).raycastTarget = false;

    /// <summary>
    /// Makes a 4 by 4 sprite of one colour, four bytes per pixel in the order red, green, blue,
    /// alpha. Channels are expected within 0 to 1 and are cut down, not rounded, so 0.5 becomes
    /// 127. Alpha is fixed at 255, whatever the colour's own alpha is.
    /// </summary>
    private static Sprite Solid(string name, Color colour)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            pixels[i * 4] = (byte)(colour.r * 255f);
            pixels[i * 4 + 1] = (byte)(colour.g * 255f);
            pixels[i * 4 + 2] = (byte)(colour.b * 255f);
            pixels[i * 4 + 3] = 255;
        }
        return new Sprite(name, 4, 4, pixels);
    }
}
