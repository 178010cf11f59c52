using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Every scene a player can reach: the boot, the menu map (again as "Start", and its zen copy), the comic and the fourteen maps.</summary>
public static class GameScenes
{
    public static IEnumerable<SceneDefinition> All()
    {
        yield return BootScene.Definition();
        yield return MenuMapScene.StartDefinition();
        yield return MenuMapScene.Definition();
        yield return MenuMapScene.ZenDefinition();
        yield return ComixScene.Definition();
        yield return FarmScene.Definition();
        foreach (var map in LocationScenes.AfterTheFarm()) yield return map;
    }
}
