using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A match on a bare field: the Farm's rules and templates, a flat ground, spawn points on a ring far from the
/// middle, the match canvas with its stick, and only the objects a test places. The player's hole takes one of the
/// points; <see cref="PlayerAt"/> puts it where a test needs it.
/// </summary>
public sealed class SmallMatch : IDisposable
{
    public const int BuildIndex = 60;
    public const float Ring = 60f;

    private readonly List<(string name, Vector3 at, float size)> placed = new();

    /// <param name="mode">The mode the location plays.</param>
    /// <param name="spawnPoints">Points on the ring; the player takes one more, in the middle.</param>
    /// <param name="tune">Changes the published assets before the scene is built (they are fresh in every run).</param>
    public SmallMatch(GameModes mode = GameModes.Classic, int spawnPoints = 8, Action<GameController>? tune = null)
    {
        Game = new GameTestHost(registerContent: true);
        BoostersController.StartRun();
        StandaloneMatch.EnsurePublished(Locations.Farm);
        Location.modeContainer = Resources.Load<ModeContainer>(MatchAssets.ModePath(Locations.Farm, mode));
        tune?.Invoke(Location);
        SpawnPointCount = spawnPoints;
        SceneManager.Register(new SceneDefinition(BuildIndex, "Small", "Locations/Small", Build));
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameController Location => ApplicationController.gameController!;

    public ModeContainer Mode => Location.modeContainer!;

    public int SpawnPointCount { get; }

    public GameObject Player => LocalInformation.playerGO!;

    public PlayerControl Control => Player.GetComponent<PlayerControl>()!;

    public GameManager Manager => EngineObject.FindObjectOfType<GameManager>()!;

    public int Score => LocalInformation.scores[Player];

    /// <summary>Places an object of a Farm model with the given size (its food level follows) before the match starts.</summary>
    public SmallMatch With(string model, Vector3 at, float size)
    {
        placed.Add((model, at, size));
        return this;
    }

    /// <summary>Builds the scene and runs its set-up (its first frame); <paramref name="beforeStart"/> runs just before.</summary>
    public SmallMatch Start(Action? beforeStart = null)
    {
        Host.Runtime.LoadSceneNow(BuildIndex);
        beforeStart?.Invoke();
        Host.Frame();
        return this;
    }

    /// <summary>Starts and runs the countdown out.</summary>
    public SmallMatch Play()
    {
        Start();
        Assert.True(Host.RunUntil(() => Time.timeScale == 1f, 10f), "the countdown never ended");
        return this;
    }

    public void PlayerAt(Vector3 at) => Player.transform.position = at;

    public ObjScore Object(string model) => EngineObject.FindObjectsOfType<ObjScore>().Single(o => o.name == model);

    public IEnumerable<ObjScore> Objects() => EngineObject.FindObjectsOfType<ObjScore>();

    public void Dispose() => Game.Dispose();

    private void Build()
    {
        var controller = new GameObject(MatchScene.ControllerName);
        var start = controller.AddComponent<SetStartParams>();
        controller.AddComponent<GameTaskController>();
        controller.AddComponent<GameManager>();
        Physics.gravity = new Vector3(0f, -MatchScene.Gravity, 0f);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 9f;
        camera.AddComponent<AudioSource>().playOnAwake = false;

        var ground = new GameObject("Ground");
        ground.AddComponent<GroundCollider>().size = new Vector2(400f, 400f);
        var root = new GameObject("Location");
        root.AddComponent<MapArea>().halfExtent = 150f;
        foreach (var (model, at, size) in placed)
        {
            var obj = new GameObject(model);
            obj.transform.SetParent(root.transform, false);
            var mesh = PropModels.Get(model, Palette.Red);
            obj.transform.localPosition = at;
            obj.transform.localScale = Vector3.One * (size / MapSceneryBuilder.Footprint(mesh));
            obj.AddComponent<MeshRenderer>().mesh = mesh;
            MatchScene.Edible(obj, new PropPlacement(model, "NULL", "red", "NULL", at, 0f, size, 0, true), 0);
            obj.name = model;
        }
        var floor = new GameObject("PitFloor");
        var catcher = floor.AddComponent<BoxCollider>();
        catcher.size = new Vector3(800f, 20f, 800f);
        catcher.isTrigger = true;
        floor.AddComponent<CheckEatFood>();
        floor.AddComponent<HoleFloor>();

        var points = new GameObject(MatchScene.SpawnPointsName);
        for (var i = 0; i < SpawnPointCount; i++)
        {
            var point = new GameObject("Spawn " + i);
            point.transform.SetParent(points.transform, false);
            var angle = i * MathF.Tau / SpawnPointCount;
            point.transform.localPosition = new Vector3(MathF.Cos(angle) * Ring, 0f, MathF.Sin(angle) * Ring);
        }

        var canvas = Canvas.Create("Canvas");
        var coins = MatchCanvasRewards.ExtraCoinPanel(canvas.transform);
        MatchCanvasRewards.Wallet(canvas.transform);
        var stickBase = GameObject.CreateUi("Joystick", canvas.transform);
        stickBase.AddComponent<Image>();
        GameObject.CreateUi("Knob", stickBase.transform).AddComponent<Image>();
        var joystick = stickBase.AddComponent<VirtualJoystick>();
        joystick.speed = MatchScene.StickSpeed;
        stickBase.AddComponent<PlayerSpeedUp>();
        var bar = GameObject.CreateUi("LevelBar", canvas.transform);
        var fill = GameObject.CreateUi("Fill", bar.transform).AddComponent<Image>();
        var progress = bar.AddComponent<LevelProgressBarController>();
        progress.fill = fill;

        start.spawnPoints = points;
        start.mainCanvas = canvas.gameObject;
        start.additionalHoins = coins;
        start.joystick = joystick;
        start.levelProgressBarController = progress;
        start.locationGO = root;
    }
}
