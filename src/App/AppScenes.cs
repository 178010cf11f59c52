using Sinkhole.App.Demo;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>The scenes the program can load, by build index: 0 the boot, 2 the menu map, the demos beside them, 5 on the maps.</summary>
public static class AppScenes
{
    public const int FirstScene = BootScene.BuildIndex;

    public static void Register()
    {
        SceneManager.Register(BootScene.Definition());
        SceneManager.Register(MenuMapScene.Definition());
        SceneManager.Register(DemoScene.Definition());
        SceneManager.Register(DemoUiScene.Definition());
        SceneManager.Register(DemoHoleScene.Definition());
        SceneManager.Register(DemoHoleScene.TourDefinition());
        SceneManager.Register(FarmScene.Definition());
        foreach (var map in LocationScenes.AfterTheFarm()) SceneManager.Register(map);
    }
}
