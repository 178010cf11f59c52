using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The layers of a match scene: edible objects and walls lie on the one the camera's see-through ray looks at.</summary>
public static class MatchLayers
{
    public const string IgnorePhisicsName = "IgnorePhisics";

    public const int IgnorePhisics = 8;

    public static void Define() => LayerMask.Define(IgnorePhisics, IgnorePhisicsName);
}
