/*
 * Hands the engine a scene definition whose build step creates everything in code, with no scene
 * asset read here. Definition only wraps Build as a delegate, so no object exists until that
 * delegate runs. Build then sets the ambient light, camera and sun, places the props through
 * Solid, and adds the title last. After that only the car moves, driven by its DemoCar component
 * from the game clock.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>
/// A small lit street to try the window on (start it with --scene Demo): grass, a road with a car driving on it, a few
/// boxes and cylinders in the object palette, a camera looking down at 55 degrees, and the game's name.
/// </summary>
public static class DemoScene
{
    public const int BuildIndex = 94;
    public const string Name = "Demo";

    // Names the window tests look for.
    public const string GroundName = "Ground";
    public const string RightMarkerName = "Red box";
    public const string LeftMarkerName = "Blue box";
    public const string CarName = "Car";

    public static readonly Color Grass = Color.FromHex("#8DBF6E");
    public static readonly Color Asphalt = Color.FromHex("#6B6E76");
    public static readonly Color Sky = Color.FromHex("#A7D3F2");


    /// <summary>
    /// AppScenes registers this along with the hole demos, which hold build indices 91 and 92.
    /// </summary>
    public static SceneDefinition Definition() => new(BuildIndex, Name, "Scenes/Demo", Build);

    private static void Build()
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.54f, 0.62f);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = Sky;
        view.fieldOfView = 60f;
        camera.transform.localEulerAngles = new Vector3(55f, 0f, 0f);
        // Backs the camera 16 units away from the point (0, 0, 2) along its own view direction,
        // which puts it about 13.1 units up. The rotation has to be set first, because forward is
        // read from it.
        camera.transform.position = new Vector3(0f, 0f, 2f) - camera.transform.forward * 16f;

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 0.55f;
        sun.transform.localEulerAngles = new Vector3(50f, -35f, 0f);

        Solid(GroundName, Primitives.Plane(), Grass, new Vector3(0, 0, 0), new Vector3(60, 1, 60));
        // Centred at 0.01 with a thickness of 0.02, the road's top lies at 0.02, just clear of the
        // grass at height 0, so the two surfaces don't flicker.
        Solid("Road", Primitives.Box(), Asphalt, new Vector3(0, 0.01f, -1.5f), new Vector3(40, 0.02f, 2.4f));

        // DemoCar rewrites X each frame and keeps the Y and Z given here. With its defaults the
        // car goes from -5 to 5 in 4 seconds and is back at 8.
        var car = Solid(CarName, Primitives.Box(), Palette.Yellow, new Vector3(-5, 0.35f, -1.5f), new Vector3(1.4f, 0.7f, 0.9f));
        car.AddComponent<DemoCar>();

        Solid(RightMarkerName, Primitives.Box(), Palette.Red, new Vector3(4.5f, 0.75f, 3f), new Vector3(1.5f, 1.5f, 1.5f));
        Solid(LeftMarkerName, Primitives.Box(), Palette.Blue, new Vector3(-4.5f, 0.75f, 3f), new Vector3(1.5f, 1.5f, 1.5f));
        Solid("Tower", Primitives.Box(), Palette.White, new Vector3(0.5f, 2f, 8f), new Vector3(2.5f, 4f, 2.5f));
        Solid("Shed", Primitives.Box(), Palette.Brown, new Vector3(-7f, 0.6f, 7f), new Vector3(2f, 1.2f, 1.6f));

        Solid("Bush", Primitives.Cylinder(), Palette.Green, new Vector3(2f, 0.5f, 2f), new Vector3(1.2f, 1f, 1.2f));
        Solid("Bin", Primitives.Cylinder(), Palette.Gray, new Vector3(-1.5f, 0.45f, 1.5f), new Vector3(0.7f, 0.9f, 0.7f));
        Solid("Kiosk", Primitives.Cylinder(), Palette.Pink, new Vector3(6.5f, 0.8f, 7.5f), new Vector3(1.8f, 1.6f, 1.8f));

        var title = new GameObject("Title").AddComponent<ScreenLabel>();
        title.text = "Sinkhole";
        title.position = new Vector2(32f, 20f);
        title.fontSize = 56f;
        title.color = Palette.White;
    }

    /// <summary>
    /// The position is the middle of a box or cylinder, so one standing on the ground needs Y at
    /// half its height: the tower is 4 tall and sits at 2. Each call makes its own material, so
    /// recolouring one object leaves the others alone.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color) { name = name };
        return go;
    }
}
