using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>
/// The match both measurements play: the Farm in Classic, its rivals, autoplay. Only the game's oldest public
/// entry points are used, so the same bench builds against an older checkout for a side-by-side comparison.
/// </summary>
internal static class FarmMatch
{
    public static void Load()
    {
        ApplicationController.Reset();
        Messenger.Initialize();
        ContentRegistry.RegisterAll();
        SceneManager.Register(FarmScene.Definition());
        Runtime.Current.LoadSceneNow(FarmScene.Name);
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
