namespace Sinkhole.Engine;

/// <summary>How a filled image grows. Origin 0 is the left (or bottom, or the top for radial), 1 the other end.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre; painted as a vertical fill until the window draws sweeps.</summary>
    Radial360,
}
