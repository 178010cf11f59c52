namespace Sinkhole.App;

/// <summary>A screenshot to write to <paramref name="path"/> of the frame drawn at <paramref name="atSeconds"/>.</summary>
public readonly record struct ScreenshotRequest(string path, float atSeconds);
