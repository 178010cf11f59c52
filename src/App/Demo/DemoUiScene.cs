using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>The user interface at work: the engine's demo screen over a plain camera (start it with --scene DemoUi).</summary>
public static class DemoUiScene
{
    public const int BuildIndex = 93;
    public const string Name = "DemoUi";

    public static readonly Color Backdrop = Color.FromHex("#DDE6F0");

    public static SceneDefinition Definition() => new(BuildIndex, Name, "Scenes/DemoUi", Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Backdrop;
        UiDemoScreen.Build();
    }
}
