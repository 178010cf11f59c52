using Sinkhole.App.Demo;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>The scenes the program can load, by build index: 0 the boot, 1 to 3 the menu map (again as "Start", and its zen copy), 4 the comic, 5 on the maps, the demos from 91.</summary>
public static class AppScenes
{
    public const int FirstScene = BootScene.BuildIndex;

    public static void Register()
    {
        foreach (var scene in GameScenes.All()) SceneManager.Register(scene);
        SceneManager.Register(DemoScene.Definition());
        SceneManager.Register(DemoUiScene.Definition());
        SceneManager.Register(DemoHoleScene.Definition());
        SceneManager.Register(DemoHoleScene.TourDefinition());
    }
}
