using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// A scene that shows a rewarded advertisement over itself (start it with <c>--scene AdvertisingDemo</c>): a sky
/// backdrop, a status panel that turns green once the reward came, and the advertising layer started at once.
/// </summary>
public static class AdvertisingDemoScene
{
    /// <summary>Far above the game's own scenes.</summary>
    public const int BuildIndex = 90;

    public const string Name = "AdvertisingDemo";

    public static readonly Color Sky = Color.FromHex("#9CC9F0");

    public static SceneDefinition Definition() => new(BuildIndex, Name, "Scenes/" + Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Sky;
        var canvas = Canvas.Create("DemoCanvas");
        var rt = (RectTransform)GameObject.CreateUi("Status", canvas.transform).transform;
        rt.sizeDelta = new Vector2(600, 300);
        var status = rt.gameObject.AddComponent<Image>();
        status.color = AdvertisingDemo.WaitingColor;
        status.cornerRadius = 30f;
        new GameObject("Advertising").AddComponent<AdvertisingDemo>().status = status;
    }
}
