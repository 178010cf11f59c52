/*
 * Describes the comic's scene and builds it from code when the definition's Build is run. Build
 * makes the camera and canvas, then the pictures, then the two buttons, and last the controller
 * and the player that use them. Skip and the player's end share one StartGame, which the
 * controller also holds, while Back has its own.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The intro comic, build index 4: three captioned pictures in turn, Skip, and Back for a player who saw it
/// before. Its end (or Skip) leads where the comic's controller says: the first match, or the menu.
/// </summary>
public static class ComixScene
{
    public const int BuildIndex = 4;
    public const string Name = "Comix";
    public const string Path = "Scenes/Comix";
    public const string SkipName = "Skip";
    public const string BackName = "Back";
    /// <summary>
    /// With three pictures the comic runs 9 seconds before its start is called.
    /// </summary>
    public const float PictureSeconds = 3f;

    public static readonly Color Background = Color.FromHex("#2E3F5E");
    /// <summary>
    /// One picture is made per colour, and its position picks the caption term, from Comix/1 to
    /// Comix/3; a further colour needs a further term.
    /// </summary>
    private static readonly Color[] Pictures = [Color.FromHex("#6FA84F"), Color.FromHex("#4E8FC7"), Color.FromHex("#F39C2B")];

    public static SceneDefinition Definition() => new(BuildIndex, Name, Path, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Background;
        var canvas = Canvas.Create("ComixCanvas");
        var pictures = new List<GameObject>();
        for (var p = 0; p < Pictures.Length; p++)
        {
            var picture = FormKit.Box("Picture" + (p + 1), canvas.transform, new Vector2(0f, 40f), new Vector2(1400f, 760f), Pictures[p], 40f);
            FormKit.Text("Caption", picture.transform, new Vector2(0f, -300f), new Vector2(1300f, 120f), "Comix/" + (p + 1), 72f, Color.white);
            picture.gameObject.SetActive(p == 0);
            pictures.Add(picture.gameObject);
        }

        var skip = FormButtons.Text(SkipName, canvas.transform, new Vector2(760f, -450f), new Vector2(300f, 110f), FormKit.Primary, "Comix/Skip", 48f);
        var start = skip.gameObject.AddComponent<StartGame>();
        start.Scene = true;
        var back = FormButtons.Text(BackName, canvas.transform, new Vector2(-760f, 450f), new Vector2(300f, 110f), FormKit.Panel, "Comix/Back", 48f);
        var backStart = back.gameObject.AddComponent<StartGame>();
        backStart.Scene = true;
        // Set on Back's own StartGame, so the shared start keeps its own destination.
        backStart.sceneIndex = ComixController.MenuScene;
        back.onClick.AddListener(backStart.GoStartGame);

        var controller = new GameObject("Comix").AddComponent<ComixController>();
        controller.back = back.gameObject;
        controller.startGame = start;
        // The controller hears of the skip before the shared start is run.
        skip.onClick.AddListener(() =>
        {
            controller.Skip();
            start.GoStartGame();
        });
        // Begin follows directly on adding the player, so the list is there when its Start reads
        // it.
        controller.gameObject.AddComponent<ComixPlayer>().Begin(pictures, start);
    }
}
