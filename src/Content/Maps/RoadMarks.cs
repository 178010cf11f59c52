namespace Sinkhole.Content;

/// <summary>What is painted on or along a map's roads.</summary>
[Flags]
public enum RoadMarks
{
    None = 0,
    /// <summary>Pale strips along both edges.</summary>
    Kerbs = 1,
    /// <summary>Dashes down the middle.</summary>
    LaneMarks = 2,
    /// <summary>Striped crossings at every junction.</summary>
    Zebras = 4,
}
