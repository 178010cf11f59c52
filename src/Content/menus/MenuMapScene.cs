using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The menu map, build index 2, until the level map exists: a plain screen with the selected level, the energy bar,
/// and a Play button that opens the pregame form, whose own Play starts the match through the fader. Its path holds
/// "/Map", so the fader waits for it to say it is set up. Loaded as the first scene of a run (a tool, a test), it
/// publishes what the boot would have.
/// </summary>
public static class MenuMapScene
{
    public const int BuildIndex = MainSettings.MenuMapScene;
    public const string Name = "Map";
    public const string Path = "Scenes/Map";

    public const string PlayName = "Play";
    public const string PlayTerm = "UI/Play";
    public const string TitleTerm = "Menu/Title";

    public static readonly Color Background = Color.FromHex("#8DBF6E");

    /// <summary>The Play button's place on the reference canvas, from its centre.</summary>
    public static readonly Vector2 PlayPosition = new(0f, -200f);

    /// <summary>The wallet's place, from the screen's top right corner.</summary>
    public static readonly Vector2 WalletPosition = new(-24f, -24f);

    public static readonly Vector2 EnergyBarPosition = new(-300f, -20f);

    public static SceneDefinition Definition() => new(BuildIndex, Name, Path, Build);

    private static void Build()
    {
        StandaloneMatch.EnsurePublished(FirstLocation());
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Background;

        var canvas = Canvas.Create("MenuCanvas");
        canvas.gameObject.AddComponent<SetCanvasObject>().isUiCanvas = true;
        var panel = FormKit.Box("Panel", canvas.transform, new Vector2(0f, 40f), new Vector2(1000f, 640f), FormKit.Panel, 40f);
        FormKit.Text("Title", panel.transform, new Vector2(0f, 220f), new Vector2(900f, 120f), TitleTerm, 72f, Color.white);
        var level = FormKit.Text("Level", panel.transform, new Vector2(0f, 60f), new Vector2(900f, 110f), "", 60f, FormKit.Primary);

        var playBox = FormKit.Box(PlayName, canvas.transform, PlayPosition, new Vector2(460f, 150f), FormKit.Primary, 36f);
        var play = playBox.gameObject.AddComponent<Button>();
        play.targetGraphic = playBox;
        playBox.gameObject.AddComponent<ButtonEffect>();
        FormKit.Text("Label", playBox.transform, Vector2.Zero, new Vector2(420f, 130f), PlayTerm, 72f, Color.white);

        WalletDisplay.Build(canvas.transform, new Vector2(1f, 1f), WalletPosition, countUp: true);
        var pregame = PregameForm.Build(canvas.transform);
        var zenScene = SceneManager.GetSceneByBuildIndex(LoadMenu.ZenMenuMapScene) != null;
        var energy = EnergyScreens.Popup(pregame.play.gameObject, zenScene ? ZenStart : null);
        // Left of the wallet in the top right corner.
        EnergyScreens.Bar(canvas.transform, new Vector2(1f, 1f), EnergyBarPosition, energy);
        pregame.form.transform.SetAsLastSibling();

        var menu = new GameObject("MenuMap").AddComponent<MenuMapPlay>();
        menu.levelLabel = level;
        menu.playButton = play;
        menu.pregame = pregame;
        play.onClick.AddListener(menu.GoPregame);

        MenuRewardsTemplate.Build(canvas.transform, BuildIndex);
        SkinScreenTemplate.BuildWithButton(canvas.transform);
        MenuSettingsTemplate.Build(canvas.transform);
    }

    /// <summary>The location of the level the menu shows, as far as the progress can tell before the menu starts.</summary>
    private static Locations FirstLocation()
    {
        var (map, _) = MenuMapPlay.SelectedPair();
        return map < MapsDataBase.mapsCount && MapsDataBase.GetMap(map).gameController is { } rules ? rules.location : Locations.Farm;
    }

    /// <summary>The popup's zen start: the zen menu map, where matches cost no energy.</summary>
    private static void ZenStart()
    {
        var start = new GameObject("ZenStart").AddComponent<StartGame>();
        start.Scene = true;
        start.sceneIndex = LoadMenu.ZenMenuMapScene;
        start.GoStartGame();
    }
}
