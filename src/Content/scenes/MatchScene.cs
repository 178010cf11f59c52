using System.Numerics;
using GameTasks.ObjectTypes;
using Pelmar.Environment;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Builds the scene of a map as an editor would lay it out: the match controller first (its set-up must run
/// before anything else of the scene is made), the camera and the sun, the generated map with every object made
/// edible, the walls and the spawn points, and the match's canvases with the stick.
/// </summary>
/// <remarks>
/// <para>
/// Things fall as they would at the map's scale, about a fifth of a metre to the unit: an object tipping into a
/// moving hole has to drop below the ground before the hole has passed it.
/// </para>
/// <para>
/// The stick's base speed of 12 units a second crosses a level-0 hole three times a second and the whole map in
/// about 20 seconds; every level adds 15 %, so a top-level hole, nine times as wide, crosses only about one width a
/// second: small holes are nimble, big ones heavy.
/// </para>
/// </remarks>
public static class MatchScene
{
    public const float Gravity = 50f;

    public const float StickSpeed = 12f;


    /// <summary>The camera's place behind and above the hole before the countdown ends (then the match's own).</summary>
    public const float IntroFollowDistance = 90f;
    public const float IntroFollowHeight = 85f;
    public const float FollowSharpness = 4f;

    public const string ControllerName = "GameController";
    public const string SpawnPointsName = "SpawnPoints";
    public const string WallTag = "Wall";

    /// <summary>The Farm's sky; every map draws its own theme's.</summary>
    public static readonly Color Sky = Palette.Sky;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static readonly Lazy<Sprite> StickRing = new(() => MatchFormKit.RingSprite("StickRing", 128, 10f, 0.15f));

    public static void Build(Locations location, LocationTheme theme, int seed)
    {
        StandaloneMatch.EnsurePublished(location);
        var rules = ApplicationController.gameController
            ?? throw new InvalidOperationException($"no location asset for {location}");
        Physics.gravity = new Vector3(0f, -Gravity, 0f);
        RenderSettings.ambientLight = new Color(0.50f, 0.54f, 0.62f);

        var controller = new GameObject(ControllerName);
        var start = controller.AddComponent<SetStartParams>();
        controller.AddComponent<GameTaskController>();
        controller.AddComponent<GameManager>();
        controller.AddComponent<SceneRealtimeObjectsController>();
        var settings = new GameObject("SceneSettings");
        settings.AddComponent<SetTimeScale>().timeScale = 1f;
        settings.AddComponent<SetIsDzenMode>().isDzenMode = ApplicationController.isDzen;

        CreateCamera(rules, theme.sky);
        CreateSun();

        var map = new MapLayoutGenerator(theme, rules.levelsLimits, seed).Generate();
        var built = MapSceneryBuilder.Build(map, figures: MapLife.enabled);
        built.root.AddComponent<MapArea>().halfExtent = map.halfExtent;
        built.ground.AddComponent<GroundSurface>();
        var floor = built.ground.AddComponent<GroundCollider>();
        floor.size = new Vector2(map.halfExtent * 6f, map.halfExtent * 6f);
        Outskirts(built.root.transform, map.halfExtent, theme.grass);
        var index = 0;
        foreach (var (placement, obj) in built.props)
            if (placement.edible) Edible(obj, placement, index++);
        if (EventMapPlaces.Build(built.root.transform, map) != null) start.gameEventTaskBase = EventAssets.LoadTasks();
        Walls(built.root.transform, map, theme.border);
        PitFloor(built.root.transform, map.halfExtent);
        MapLife.Build(map, built, theme);
        SceneryMerge.Apply(built.root, map.halfExtent);
        var spawnPoints = SpawnPoints(map);

        var canvas = MainCanvas(out var additionalHoins, out var bar, out var joystick, out var back, out var reload);
        var effects = Canvas.Create("UICanvas", sortingOrder: 10);
        // A replay spends energy here too: without any left, the popup opens over the result form.
        EnergyScreens.Popup(startButton: null, zenStart: null);
        effects.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
        var scoreTexts = new GameObject("ScoreTexts");
        scoreTexts.AddComponent<ScoreTextAnchor>();

        start.boosters = ApplicationController.boostersContainer;
        start.spawnPoints = spawnPoints;
        start.mainCanvas = canvas.gameObject;
        start.addScoreParentGO = scoreTexts;
        start.backButton = back;
        start.reloadButton = reload;
        start.additionalHoins = additionalHoins;
        start.joystick = joystick;
        start.levelProgressBarController = bar;
        start.locationGO = built.root;
    }

    /// <summary>
    /// Makes a placed object edible: tagged and on the see-through layer, a box around its model (a tree's around
    /// its trunk's half of the crown, as trees are measured twice their box), a kinematic body, the pull and the
    /// object's kind for the tasks. Hay bales burst when they are eaten.
    /// </summary>
    public static void Edible(GameObject obj, PropPlacement placement, int index)
    {
        obj.tag = ObjScore.EdibleTag;
        obj.layer = MatchLayers.IgnorePhisics;
        // A figure of moving parts is measured whole, as its model.
        var model = obj.GetComponent<MeshRenderer>()?.mesh ?? PropModels.Get(placement.model, Palette.Counted(placement.color));
        var (min, max) = model.bounds;
        var box = obj.AddComponent<BoxCollider>();
        box.center = (min + max) * 0.5f;
        var extent = Vector3.Max(max - min, new Vector3(0.01f));
        if (placement.baseType == "trees")
        {
            obj.name = ObjScore.TreeMark + index;
            extent = new Vector3(extent.X * 0.5f, extent.Y, extent.Z * 0.5f);
        }
        // The box of a tall, thin thing covers its base only: what tips into a hole is what stands on the ground,
        // and a low box sinks below the ground, and so is swallowed for good, before a moving hole has passed.
        // Buildings keep their whole height, as the camera's see-through ray must meet what hides the hole.
        var height = placement.group == "buildings" ? extent.Y : MathF.Min(extent.Y, MathF.Max(extent.X, extent.Z));
        box.center = new Vector3(box.center.X, min.Y + height * 0.5f, box.center.Z);
        box.size = extent with { Y = height };
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = true;
        obj.AddComponent<GravityMotion>();
        var score = obj.AddComponent<ObjScore>();
        score.thisType = new ObjectType(
            Enum.TryParse<BaseTypeEnum>(placement.baseType, out var kind) ? kind : BaseTypeEnum.NULL,
            Enum.TryParse<ObjectColor>(placement.color, out var colour) ? colour : ObjectColor.NULL,
            Enum.TryParse<ObjectGroup>(placement.group, out var group) ? group : ObjectGroup.NULL);
        if (placement.model == "hay")
        {
            obj.AddComponent<ShatterTool>();
            score.isShatter = true;
        }
    }

    private static void CreateCamera(GameController rules, Color sky)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = sky;
        view.farClipPlane = 3000f;
        view.nearClipPlane = 1f;
        // The level-0 view: as wide, for the level-0 hole, as every later level's view is for its hole.
        view.fieldOfView = rules.levelsLimits.Length > 0 ? rules.levelsLimits[0] * rules.holeSizeUpKoef * rules.cameraSizeUpKoef : 30f;
        camera.transform.position = new Vector3(0f, IntroFollowHeight, -IntroFollowDistance);
        camera.transform.LookAt(Vector3.Zero);
        var ray = camera.AddComponent<CameraRay>();
        ray.materialAlpha = SeeThrough("See-through");
        ray.materialAlpha2 = SeeThrough("See-through 2");
        var music = camera.AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.loop = true;
        var effects = new GameObject("CameraEffects");
        effects.transform.SetParent(camera.transform, false);
        effects.SetActive(false);
    }

    /// <summary>What stands between the camera and the hole shows as a faint ghost of itself.</summary>
    private static Material SeeThrough(string name) => new(Color.white.WithAlpha(0.3f)) { name = name, queue = RenderQueue.Transparent };

    private static void CreateSun()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 0.55f;
        sun.transform.localEulerAngles = new Vector3(50f, -35f, 0f);
    }

    /// <summary>Grass beyond the walls, a little below the map, so the view never ends in sky at the edges; none of it lies under the map.</summary>
    private static void Outskirts(Transform root, float half, Color grass)
    {
        var outskirts = new GameObject("Outskirts");
        outskirts.transform.SetParent(root, false);
        outskirts.transform.localPosition = new Vector3(0f, -0.05f, 0f);
        var renderer = outskirts.AddComponent<MeshRenderer>();
        renderer.mesh = GroundMesh.Frame(half, half * 4f, "outskirts");
        renderer.material = new Material(grass * 0.92f) { name = "Outskirts" };
        outskirts.AddComponent<GroundSurface>();
    }

    /// <summary>The walls hold the camera's see-through ray and show as a low border around the map (the Farm's hedge).</summary>
    private static void Walls(Transform root, MapBlueprint map, Color border)
    {
        const float hedgeHeight = 2.5f;
        var hedge = new Material(border) { name = "Hedge" };
        var i = 0;
        foreach (var (centre, size) in map.walls)
        {
            var wall = new GameObject("Wall " + ++i) { tag = WallTag, layer = MatchLayers.IgnorePhisics };
            wall.transform.SetParent(root, false);
            wall.transform.localPosition = centre;
            wall.AddComponent<BoxCollider>().size = size;
            var look = new GameObject("Hedge");
            look.transform.SetParent(wall.transform, false);
            look.transform.localPosition = new Vector3(0f, hedgeHeight / 2f - centre.Y, 0f);
            look.transform.localScale = new Vector3(size.X, hedgeHeight, size.Z);
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.mesh = Primitives.Box();
            renderer.material = hedge;
        }
    }

    /// <summary>The catch under the map for objects that dropped through the player's mouth but missed its sensor.</summary>
    private static void PitFloor(Transform root, float half)
    {
        var floor = new GameObject("PitFloor");
        floor.transform.SetParent(root, false);
        floor.transform.localPosition = new Vector3(0f, -20f, 0f);
        var catcher = floor.AddComponent<BoxCollider>();
        catcher.size = new Vector3(half * 4f, 20f, half * 4f);
        catcher.isTrigger = true;
        floor.AddComponent<CheckEatFood>();
        floor.AddComponent<HoleFloor>();
    }

    private static GameObject SpawnPoints(MapBlueprint map)
    {
        var parent = new GameObject(SpawnPointsName);
        var i = 0;
        foreach (var point in map.spawnPoints)
        {
            var spawn = new GameObject("Spawn " + ++i);
            spawn.transform.SetParent(parent.transform, false);
            spawn.transform.localPosition = point;
        }
        return parent;
    }

    /// <summary>
    /// The row of booster buttons, the canvas's first child: the chosen boosters in stock get their buttons there,
    /// right-aligned in the lower right corner, out of sight while the result form is up.
    /// </summary>
    private static void BoosterRow(Transform root)
    {
        var row = UiKit.Rect("Boosters", root, new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2(420, 140));
        var grid = row.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(BoosterButtonTemplates.Size, BoosterButtonTemplates.Size);
        grid.spacing = new Vector2(10f, 0f);
        grid.childAlignment = TextAnchor.MiddleRight;
        row.gameObject.AddComponent<CreateBoosters>();
        row.gameObject.AddComponent<HiddenUnderResult>();
    }

    /// <summary>
    /// The match canvas: the booster row first, the task messages' place, the extra-coin panel, the level bar,
    /// the stick, the wallet, and places for the back and reload buttons. The clock, the leaderboard and the forms are made
    /// from templates by the set-up.
    /// </summary>
    private static Canvas MainCanvas(out GameObject additionalHoins, out LevelProgressBarController bar,
        out VirtualJoystick joystick, out GameObject back, out GameObject reload)
    {
        var canvas = Canvas.Create("Canvas");
        canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = false;
        canvas.gameObject.AddComponent<SetCanvasScalerMatch>().specialValue = 0.3f;
        var root = canvas.transform;

        BoosterRow(root);
        var ui = UiKit.Rect("UI", root, Middle, Vector2.Zero, new Vector2(1920, 1080));
        ui.Stretch();

        additionalHoins = MatchCanvasRewards.ExtraCoinPanel(root);

        var barBack = UiKit.Box("LevelBar", root, new Vector2(0.5f, 1f), new Vector2(0, -172), new Vector2(600, 22), UiKit.Panel, 11);
        var fill = UiKit.Box("Fill", barBack.transform, Middle, Vector2.Zero, new Vector2(600, 22), Color.FromHex("#F39C2B"), 11);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        bar = barBack.gameObject.AddComponent<LevelProgressBarController>();
        bar.fill = fill;
        MatchCanvasControls.LevelLabels(barBack.rectTransform);

        // The stick is see-through, a ring and a faint knob, so the hole it is steering shows under it.
        var stickBase = UiKit.Box("Joystick", root, new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(260, 260), Color.white.WithAlpha(0.7f));
        stickBase.sprite = StickRing.Value;
        UiKit.Box("Knob", stickBase.transform, Middle, Vector2.Zero, new Vector2(110, 110), Color.white.WithAlpha(0.3f), 55);
        joystick = stickBase.gameObject.AddComponent<VirtualJoystick>();
        joystick.handleRange = 120f;
        joystick.hideWhenReleased = true;
        joystick.speed = StickSpeed;
        joystick.rotateTarget = false;
        joystick.followDistance = IntroFollowDistance;
        joystick.followHeight = IntroFollowHeight;
        joystick.followSharpness = FollowSharpness;
        stickBase.gameObject.AddComponent<PlayerSpeedUp>();

        MatchCanvasRewards.Wallet(root);

        back = UiKit.Rect("BackButton", root, new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(110, 110)).gameObject;
        reload = UiKit.Rect("ReloadButton", root, new Vector2(1f, 1f), new Vector2(-150, -24), new Vector2(110, 110)).gameObject;
        MatchCanvasControls.PauseButton(back, isReload: false);
        MatchCanvasControls.PauseButton(reload, isReload: true);
        return canvas;
    }
}
