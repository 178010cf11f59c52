using Sinkhole.App.Demo;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>The scenes the program can load, by build index. Until the game's boot scene exists, 0 is the demo.</summary>
public static class AppScenes
{
    public const int FirstScene = 0;

    public static void Register()
    {
        SceneManager.Register(DemoScene.Definition());
        SceneManager.Register(DemoUiScene.Definition());
        SceneManager.Register(DemoHoleScene.Definition());
        SceneManager.Register(DemoHoleScene.TourDefinition());
        SceneManager.Register(FarmScene.Definition());
    }
}
