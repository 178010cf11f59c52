namespace Sinkhole.App.Demo;

/// <summary>
/// Variations of the hole demo: driven along its fixed route instead of waiting for the player, and a number of
/// extra low-poly scenery objects, each with its own renderer or merged into one mesh (for the frame-time bench).
/// </summary>
public sealed record DemoHoleOptions(bool tour = false, int scenery = 0, bool combineScenery = false);
