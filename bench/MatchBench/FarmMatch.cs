using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>
/// The match both measurements play: a map (the Farm unless told otherwise) in Classic, its rivals, autoplay.
/// </summary>
internal static class FarmMatch
{
    public static Locations location = Locations.Farm;

    public static void Load()
    {
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        // A player reaches a match through the menus, which have read the map store by then; a match loaded
        // straight away would read it at the first object eaten, a second's stall that no player meets.
        MapsDataBase.EnsureInitialized();
#if FARM_ONLY
        // A checkout from before the themed maps has the Farm only.
        var scene = FarmScene.Definition();
#else
        var scene = location == Locations.Farm ? FarmScene.Definition() : LocationScenes.Definition(location);
#endif
        SceneManager.Register(scene);
        Runtime.Current.LoadSceneNow(scene.name);
    }

    /// <summary>The match switches the Autoplay booster off when its hole starts; keep it on.</summary>
    public static void Autoplay()
    {
        if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = true;
    }

    public static bool CountingDown => Time.timeScale == 0f;

    public static string Summary()
    {
        var score = LocalInformation.playerGO is { } player && LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;
        return $"level {LocalInformation.playerLevel}, {score} points, {LocalInformation.foodLevels.Count} objects listed";
    }
}
