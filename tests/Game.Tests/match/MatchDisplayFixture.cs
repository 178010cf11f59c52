using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A match's display without its map: the game's content registered, the Farm's location asset with a chosen mode,
/// the remote defaults, a main canvas and a camera, the player's hole and some rivals in the match's tables, and a
/// stand-in fader. Templates are the game's own, made under the canvas as the match set-up makes them.
/// </summary>
public sealed class MatchDisplayFixture : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public MatchDisplayFixture(GameModes mode = GameModes.Classic)
    {
        RSController.RSFirebaseDoInit();
        StandaloneMatch.EnsurePublished(Locations.Farm);
        Controller = ApplicationController.gameController!;
        Controller.modeContainer = Resources.Load<ModeContainer>(MatchAssets.ModePath(Locations.Farm, mode))
            ?? throw new InvalidOperationException($"no {mode} on the Farm");
        GameControllerInstance.Reset();
        GameControllerInstance.controller = Controller;
        LocalInformation.Reset();
        Camera = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        Camera.AddComponent<Camera>();
        Canvas = Engine.Canvas.Create("Canvas").gameObject;
        LocalInformation.mainCanvas = Canvas;
        Player = AddHole("Player", 0);
        LocalInformation.playerGO = Player;
        Fader = StandInFader.Create();
    }

    public HeadlessHost Host => game.Host;

    public GameController Controller { get; }

    public GameObject Camera { get; }

    public GameObject Canvas { get; }

    public GameObject Player { get; }

    public StandInFader Fader { get; }

    /// <summary>A hole in the score, kill and level tables, after those already there.</summary>
    public GameObject AddHole(string name, int score, int kills = 0)
    {
        var hole = new GameObject(name);
        LocalInformation.scores.Add(hole, score);
        LocalInformation.enemiesKills.Add(hole, kills);
        LocalInformation.enemiesLevels.Add(hole, 0);
        if (LocalInformation.playerGO != null) LocalInformation.enemies.Add(hole);
        return hole;
    }

    public void SetPlayer(int score, int kills = 0)
    {
        LocalInformation.scores[Player] = score;
        LocalInformation.enemiesKills[Player] = kills;
    }

    /// <summary>A template of the prefabs container made under the canvas, as the set-up makes it.</summary>
    public GameObject Make(Func<PrefabsContainer, Template?> field)
    {
        var template = field(Controller.prefabsContainer!) ?? throw new InvalidOperationException("the template is not registered");
        return EngineObject.Instantiate(template, Canvas.transform);
    }

    /// <summary>The game-over form as the set-up leaves it: made under the canvas, second, hidden.</summary>
    public GameObject MakeResultForm(Func<PrefabsContainer, Template?>? field = null)
    {
        var form = Make(field ?? (p => p.gameOverExample));
        form.transform.SetSiblingIndex(1);
        form.SetActive(false);
        LocalInformation.gameOver = form;
        return form;
    }

    /// <summary>The button under <paramref name="root"/> whose object has the name; fails when there is none.</summary>
    public static Button ButtonNamed(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject.name == name)
        ?? throw new InvalidOperationException($"no button '{name}' under {root.name}");

    public void Dispose() => game.Dispose();
}
