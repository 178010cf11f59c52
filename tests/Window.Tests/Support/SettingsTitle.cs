using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>The settings page's title in a 1280x720 window, read as the places of its light letters.</summary>
public static class SettingsTitle
{
    /// <summary>The title's middle: (0, 400) on the 1920x1080 reference canvas, y up.</summary>
    public static readonly Vector2 Centre = new(640f, 360f - 400f * 2f / 3f);

    public static string Letters(PngImage image)
    {
        var places = new System.Text.StringBuilder();
        for (var y = (int)Centre.Y - 33; y < (int)Centre.Y + 33; y++)
            for (var x = (int)Centre.X - 300; x < (int)Centre.X + 300; x++)
            {
                var p = image[x, y];
                places.Append(Math.Min(p.r, Math.Min(p.g, p.b)) > 200 ? '#' : '.');
            }
        return places.ToString();
    }

    /// <summary>How many places differ between two readings.</summary>
    public static int Differences(string a, string b) => a.Zip(b).Count(pair => pair.First != pair.Second);
}
