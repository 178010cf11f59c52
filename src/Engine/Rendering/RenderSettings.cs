namespace Sinkhole.Engine;

/// <summary>Scene-wide look: ambient light and the colour behind everything.</summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; } = new(0.45f, 0.5f, 0.6f);

    public static void Reset() => ambientLight = new Color(0.45f, 0.5f, 0.6f);
}
