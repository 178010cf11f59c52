/*
 * Assembles the whole menu scene in code, once for each of the three build indexes, which differ
 * only in the index and the zen flag passed to Build. Build first publishes the match state, then
 * makes the canvas, the map strip and its controls, the pregame form, and last the shell,
 * locations, skins and event parts. The shared TaskUIControllers object ties these together: the
 * strip fills its previews and lights, while the level buttons, the form's close button and
 * MenuMapPlay all refer to it. Much of the order matters, because later steps take objects made
 * earlier or look them up by name on the canvas.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu map, build index 2 (and again at 1 as "Start", and at 3 as the zen copy): a strip of map pages with
/// arrows and drag-to-turn, ten level buttons a page, the page's Play, zen and Continue, the pregame form, the
/// energy bar and popup, the wallet, the reward corner and the shell's buttons. Its path holds "/Map", so the fader
/// waits for it to say it is set up. Loaded as the first scene of a run (a tool, a test), it publishes what the
/// boot would have.
/// </summary>
public static class MenuMapScene
{
    public const int BuildIndex = MainSettings.MenuMapScene;
    public const int StartIndex = LoadMenu.StartScene;
    public const int ZenIndex = LoadMenu.ZenMenuMapScene;
    public const string Name = "Map";
    public const string Path = "Scenes/Map";
    public const string StartName = "Start";
    public const string StartPath = "Scenes/Start";
    public const string ZenName = "MapZen";
    public const string ZenPath = "Scenes/MapZen";

    public const string MenuName = "Menu";
    public const string ViewName = "MapView";
    public const string StripName = "Strip";
    public const string PagesName = "Pages";
    public const string PlayName = "Play";
    public const string ZenButtonName = "Zen";
    public const string ContinueName = "Continue";
    public const string LeftName = "Left";
    public const string FullLeftName = "FullLeft";
    public const string RightName = "Right";
    public const string FullRightName = "FullRight";
    public const string PlayTerm = "UI/Play";
    public const string TitleTerm = "Menu/Title";
    public const string ZenTerm = "Menu/Zen";
    public const string ContinueTerm = "Menu/Continue";

    public static readonly Color Background = Color.FromHex("#8DBF6E");
    public static readonly Color ArrowColour = Color.FromHex("#24324A");

    /// <summary>The Play button's place on the reference canvas, from its centre.</summary>
    public static readonly Vector2 PlayPosition = new(0f, -440f);
    /// <summary>
    /// Zen and Continue flank Play with a 20-unit gap: Play reaches 210 from the centre, and a
    /// 300-wide button centred at 380 begins at 230.
    /// </summary>
    public static readonly Vector2 ZenPosition = new(-380f, -440f);
    public static readonly Vector2 ContinuePosition = new(380f, -440f);
    public static readonly Vector2 ViewPosition = new(0f, 50f);

    /// <summary>The wallet's place, from the screen's top right corner.</summary>
    public static readonly Vector2 WalletPosition = new(-24f, -24f);

    public static readonly Vector2 EnergyBarPosition = new(-300f, -20f);

    /// <summary>
    /// The definition carries Build as a callback, so registering the scene creates no objects;
    /// they are made when the callback runs.
    /// </summary>
    public static SceneDefinition Definition() => new(BuildIndex, Name, Path, () => Build(BuildIndex, false));

    /// <summary>Build index 1: the comic's way out and the menu's reload land here, on the same menu.</summary>
    public static SceneDefinition StartDefinition() => new(StartIndex, StartName, StartPath, () => Build(StartIndex, false));

    /// <summary>The zen copy: the same menu, whose matches cost no energy; its zen button leads back.</summary>
    public static SceneDefinition ZenDefinition() => new(ZenIndex, ZenName, ZenPath, () => Build(ZenIndex, true));

    private static void Build(int buildIndex, bool zen)
    {
        // This comes before any scene object is made, so that components added below find the
        // match state already published.
        StandaloneMatch.EnsurePublished(FirstLocation());
        new GameObject("SceneMode").AddComponent<SetIsDzenMode>().isDzenMode = zen;
        new GameObject("MenuState").AddComponent<MenuState>();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Background;

        var canvas = Canvas.Create("MenuCanvas");
        canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
        var menuRoot = FormKit.Rect(MenuName, canvas.transform, Vector2.Zero, new Vector2(1920f, 1080f));
        menuRoot.Stretch();
        // MenuMapPlay shuts this group in its Awake and opens it once the screen is clear. It
        // governs only what lies under menuRoot; the form, wallet and energy bar are children of
        // the canvas and stay outside it.
        var gate = menuRoot.gameObject.AddComponent<CanvasGroup>();

        var selection = new GameObject("MapSelection").AddComponent<TaskUIControllers>();
        selection.selectedMap = (byte)PlayerPrefs.GetInt(TaskUIControllers.SelectedPlayerMapKey, 0);
        // The pages are kept because their level buttons can be initialised only after the pregame
        // form and the wallet exist, further down.
        var (view, scroll, pages) = Strip(menuRoot, selection);

        var play = Button(PlayName, menuRoot, PlayPosition, new Vector2(420f, 140f), FormKit.Primary, PlayTerm, 72f);
        var zenButton = Button(ZenButtonName, menuRoot, ZenPosition, new Vector2(300f, 110f), Color.FromHex("#3FA7A0"), ZenTerm, 52f);
        var continueButton = Button(ContinueName, menuRoot, ContinuePosition, new Vector2(300f, 110f), FormKit.Panel, ContinueTerm, 46f);
        scroll.playGO = play.gameObject;
        scroll.dzenGO = zenButton.gameObject;
        // The flag given to both move methods is the direction: false turns left, true turns
        // right.
        scroll.buttonLeftGO = Arrow(LeftName, menuRoot, new Vector2(-730f, -175f), "<", () => scroll.DoMoveButton(false));
        scroll.buttonFullLeftGO = Arrow(FullLeftName, menuRoot, new Vector2(-730f, -335f), "<<", () => scroll.DoFullMoveButton(false));
        scroll.buttonRightGO = Arrow(RightName, menuRoot, new Vector2(730f, -175f), ">", () => scroll.DoMoveButton(true));
        scroll.buttonFullRightGO = Arrow(FullRightName, menuRoot, new Vector2(730f, -335f), ">>", () => scroll.DoFullMoveButton(true));

        var wallet = WalletDisplay.Build(canvas.transform, new Vector2(1f, 1f), WalletPosition, countUp: true);
        var pregame = PregameForm.Build(canvas.transform);
        // The popup offers a zen start only when a scene is registered at the zen index; otherwise
        // it gets null. It is built before the bar, which takes it as an argument.
        var energy = EnergyScreens.Popup(pregame.play.gameObject, SceneManager.GetSceneByBuildIndex(ZenIndex) != null ? ZenStart : null);
        // Left of the wallet in the top right corner.
        EnergyScreens.Bar(canvas.transform, new Vector2(1f, 1f), EnergyBarPosition, energy);

        // The close button is found by its path inside the form, so renaming or moving the panel
        // or the button there breaks this line. The component goes on that same object, which is
        // why its Button can be fetched from it below.
        var close = pregame.form.transform.Find(PregameForm.PanelName + "/" + PregameForm.CloseName)!.gameObject.AddComponent<ClosePregame>();
        close.uiController = selection;
        close.pregameForm = pregame.form;
        close.hoins = wallet.gameObject;
        close.buttonsFolder = canvas.gameObject;
        close.connector = pregame.tasks;
        // The selection and the close handler must point at the same task panel, the one
        // MenuMapPlay opens through pregame.tasks.
        selection._connectUi = pregame.tasks;
        close.GetComponent<Button>()!.onClick.AddListener(close.DoClosePregame);
        foreach (var levels in pages) levels.InitButtons(selection, pregame.form, wallet.gameObject);

        var menu = new GameObject("MenuMap").AddComponent<MenuMapPlay>();
        menu.gate = gate;
        menu.selection = selection;
        menu.playButton = play;
        pregame.form.AddComponent<PregameHeader>().menu = menu;
        menu.pregame = pregame;
        menu.wallet = wallet.gameObject;
        play.onClick.AddListener(menu.GoPregame);
        continueButton.onClick.AddListener(menu.GoContinue);
        var zenStart = zenButton.gameObject.AddComponent<StartGame>();
        zenStart.Scene = true;
        // From the zen copy the button leads to build index 2, and from the other two menus to the
        // zen copy. A player who entered zen from the Start scene therefore comes back to Map, not
        // to Start.
        zenStart.sceneIndex = zen ? BuildIndex : ZenIndex;
        zenButton.onClick.AddListener(zenStart.GoStartGame);

        MenuRewardsTemplate.Build(canvas.transform, buildIndex);
        var shell = MenuShellTemplate.Build(canvas.transform, menuRoot);
        // Null leaves the row's opener and closer without a Play button to refer to; the row still
        // puts the whole menu root away, Play included.
        LocationCardsTemplate.Build(canvas.transform, menuRoot, null);
        // The skin screen has to exist before the event menu, which receives it.
        var skinScreen = SkinScreenTemplate.BuildWithButton(canvas.transform);
        MenuSettingsTemplate.Build(canvas.transform);
        EventMenuTemplate.Build(canvas.transform, menuRoot, skinScreen);

        var preloader = camera.AddComponent<PregamePreloader>();
        preloader.close = close;
        preloader.disableObjects.Add(menuRoot.gameObject);
        // These corner widgets hang on the canvas, not under menuRoot, so each must be listed for
        // the preloader separately. The lookup sees only what has been built already, hence its
        // place after the builders, and a name that is absent is skipped.
        foreach (var corner in new[] { MenuRewardsTemplate.RouletteButtonName, MenuRewardsTemplate.GiftName, EnergyScreens.BarName, SkinScreenTemplate.OpenName })
            if (canvas.transform.Find(corner) is { } found) preloader.disableObjects.Add(found.gameObject);
        // Later siblings draw on top: the form goes above everything built so far, then the wallet
        // above the form, so the balance stays visible while the form is open. Swapping the two
        // lines would let the form cover it.
        pregame.form.transform.SetAsLastSibling();
        canvas.transform.Find(WalletDisplay.Name)?.SetAsLastSibling();
        _ = view;
    }

    /// <summary>
    /// Builds the clipped view, the draggable strip inside it and one page per map. The page,
    /// preview and levels lists are filled in map order, so one index means the same map in all
    /// three.
    /// </summary>
    private static (RectTransform view, ScrollController scroll, List<ShowLevelButtons> pages) Strip(RectTransform parent, TaskUIControllers selection)
    {
        // The box is almost transparent but still a raycast target, so drags that start between
        // the buttons reach the scroll view.
        var viewBox = FormKit.Box(ViewName, parent, ViewPosition, MapPageTemplate.Size, new Color(1f, 1f, 1f, 0.01f));
        viewBox.raycastTarget = true;
        var view = viewBox.rectTransform;
        // The view is exactly one page in size, so the mask cuts off the neighbouring pages.
        view.gameObject.AddComponent<RectMask2D>();
        var strip = FormKit.Rect(StripName, view, Vector2.Zero, MapPageTemplate.Size);
        var pagesRoot = FormKit.Rect(PagesName, strip, Vector2.Zero, MapPageTemplate.Size);
        var scrollRect = view.gameObject.AddComponent<ScrollRect>();
        scrollRect.content = strip;
        scrollRect.viewport = view;
        scrollRect.horizontal = true;
        scrollRect.vertical = false;
        scrollRect.inertia = false;
        // The strip's own rectangle is one page wide while its pages run on to the right.
        // Unrestricted movement lets it travel to them instead of being held to that rectangle.
        scrollRect.movementType = MovementType.Unrestricted;

        var scroll = view.gameObject.AddComponent<ScrollController>();
        scroll.uiController = selection;
        scroll.scrollRect = scrollRect;
        var levels = new List<ShowLevelButtons>();
        // Lights are gathered by sceneOldIndex and come out in that order, not in map order. With
        // old indexes 2, 0, 1 for maps 0, 1, 2, the list holds the lights of maps 1, 2, 0. The
        // indexes must be distinct, since a repeated one replaces the earlier light.
        var lights = new SortedDictionary<int, GameObject>();
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var data = MapsDataBase.GetMap(m);
            var page = MapPageTemplate.Build(pagesRoot, m, data);
            scroll.locations.Add(page.page);
            selection.levelPreview.Add(page.preview);
            lights[data.sceneOldIndex] = page.light;
            levels.Add(page.levels);
        }
        selection.lights.AddRange(lights.Values);
        return (view, scroll, levels);
    }

    private static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color colour, string term, float fontSize)
    {
        var box = FormKit.Box(name, parent, position, size, colour, 36f);
        box.raycastTarget = true;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        box.gameObject.AddComponent<ButtonEffect>();
        box.gameObject.AddComponent<CanvasGroup>();
        // The label is inset by 20 units at each side and 10 above and below, so a 420 by 140
        // button has a 380 by 120 text area.
        FormKit.Text("Label", box.transform, Vector2.Zero, size - new Vector2(40f, 20f), term, fontSize, Color.white);
        return button;
    }

    private static GameObject Arrow(string name, Transform parent, Vector2 position, string glyph, Action press)
    {
        var box = FormKit.Box(name, parent, position, new Vector2(110f, 140f), ArrowColour, 30f);
        box.raycastTarget = true;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        button.onClick.AddListener(() => press());
        // The glyph is set as literal text with an empty term, so arrows look the same in every
        // language.
        FormKit.Text("Glyph", box.transform, Vector2.Zero, new Vector2(90f, 90f), "", 60f, Color.white).text = glyph;
        return box.gameObject;
    }

    /// <summary>The location of the level the menu shows, as far as the progress can tell before the menu starts.</summary>
    private static Locations FirstLocation()
    {
        var (map, _) = MenuMapPlay.SelectedPair();
        // Falls back to Farm when the saved map index is past the last map or the map has no game
        // controller. SelectedPair casts to byte, so the index cannot be negative and only the
        // upper bound needs a check.
        return map < MapsDataBase.mapsCount && MapsDataBase.GetMap(map).gameController is { } rules ? rules.location : Locations.Farm;
    }

    /// <summary>The popup's zen start: the zen menu map, where matches cost no energy.</summary>
    private static void ZenStart()
    {
        // The popup has no button object of its own to carry a StartGame here, so a new object is
        // made for it, set up as the menu's zen button is outside zen.
        var start = new GameObject("ZenStart").AddComponent<StartGame>();
        start.Scene = true;
        start.sceneIndex = ZenIndex;
        start.GoStartGame();
    }
}
