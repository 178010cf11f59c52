using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A match on the real Farm scene (or another map's) in a fresh headless run: the content registered, the
/// location published with the mode asked for, the scene loaded and set up (its first frame ran). Helpers end the
/// countdown and steer the player's hole with a mouse drag on the stick, as a player would.
/// </summary>
public sealed class FarmMatch : IDisposable
{
    private bool dragging;

    /// <param name="mode">The mode the location plays.</param>
    /// <param name="beforeStart">Runs after the scene is built and before its first frame (the set-up).</param>
    /// <param name="window">The window's size in pixels; 1280x720 when not given.</param>
    /// <param name="location">The map played.</param>
    /// <param name="beforeLoad">Runs once the location is published and before the scene is built.</param>
    public FarmMatch(GameModes mode = GameModes.Classic, Action? beforeStart = null, (int width, int height)? window = null,
        Locations location = Locations.Farm, Action? beforeLoad = null)
    {
        Game = new GameTestHost(registerContent: true);
        if (window is { } size) Screen.SetSize(size.width, size.height);
        BoostersController.StartRun();
        var scene = location == Locations.Farm ? FarmScene.Definition() : LocationScenes.Definition(location);
        SceneManager.Register(scene);
        StandaloneMatch.EnsurePublished(location);
        Location.modeContainer = Resources.Load<ModeContainer>(MatchAssets.ModePath(location, mode));
        beforeLoad?.Invoke();
        Host.Runtime.LoadSceneNow(scene.name);
        beforeStart?.Invoke();
        Host.Frame();
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameController Location => ApplicationController.gameController!;

    public GameObject Player => LocalInformation.playerGO!;

    public PlayerControl Control => Player.GetComponent<PlayerControl>()!;

    public GameManager Manager => EngineObject.FindObjectOfType<GameManager>()!;

    public Camera Camera => Camera.main!;

    public int Score => LocalInformation.scores[Player];

    public void Dispose() => Game.Dispose();

    /// <summary>Runs real seconds until the start countdown has let the match go.</summary>
    public void SkipCountdown() => Assert.True(Host.RunUntil(() => Time.timeScale == 1f, 10f), "the countdown never ended");

    /// <summary>The nearest object the hole can eat now, by ground distance.</summary>
    public GameObject? NearestEdible() =>
        LocalInformation.foodLevels
            .Where(f => f.Key.IsAlive && f.Value <= LocalInformation.playerLevel)
            .OrderBy(f => Vector2.Distance(Ground(f.Key.transform.position), Ground(Player.transform.position)))
            .Select(f => f.Key)
            .FirstOrDefault();

    /// <summary>Holds the stick down in the middle of the screen and drags it toward a point of the map.</summary>
    public void SteerTowards(Vector3 worldPoint)
    {
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        if (!dragging)
        {
            Host.Input.MoveMouse(centre);
            Host.Input.MouseDown();
            Host.Frame();
            dragging = true;
        }
        var way = Ground(worldPoint) - Ground(Player.transform.position);
        // The stick's up is the camera's forward on the ground, +Z here; screen y grows downwards.
        var tilt = way.LengthSquared() > 1e-6f ? Vector2.Normalize(way) * 200f : Vector2.Zero;
        Host.Input.MoveMouse(centre + new Vector2(tilt.X, -tilt.Y));
    }

    public void ReleaseStick()
    {
        Host.Input.MouseUp();
        dragging = false;
    }

    /// <summary>Steers at whatever is nearest and edible, frame by frame, for a while of game time.</summary>
    public void Hunt(float seconds)
    {
        var until = Time.time + seconds;
        while (Time.time < until && Time.timeScale > 0f)
        {
            if (NearestEdible() is { } target) SteerTowards(target.transform.position);
            Host.Frame();
        }
        ReleaseStick();
    }

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>Every edible object of the map, eaten or not.</summary>
    public static IReadOnlyList<ObjScore> Objects() => EngineObject.FindObjectsOfType<ObjScore>();
}
