namespace Sinkhole.App;

/// <summary>
/// A screenshot to write to <paramref name="path"/> of the frame drawn at <paramref name="atSeconds"/> of the run's
/// clock, or, with <paramref name="afterEvent"/>, that many seconds after the game first announces that event.
/// </summary>
public readonly record struct ScreenshotRequest(string path, float atSeconds, string? afterEvent = null);
