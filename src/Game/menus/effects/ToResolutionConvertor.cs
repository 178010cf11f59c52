using System.Numerics;
using Sinkhole.Engine;

/// <summary>Converts a position laid out for the reference screen of the current screen's shape to the screen's pixels.</summary>
public static class ToResolutionConvertor
{
    /// <summary>The reference width for a width to height of <paramref name="aspect"/>, at a height of 1080.</summary>
    public static float ReferenceWidth(float aspect) => aspect switch
    {
        <= 1.6f => 1728f,
        <= 1.65f => 1750f,
        <= 1.7f => 1800f,
        <= 1.8f => 1920f,
        <= 2.0f => 2160f,
        <= 2.15f => 2280f,
        _ => 2400f,
    };

    public static Vector3 ConvertUIPosition(Vector3 position) => ConvertUIPosition(position, Screen.width, Screen.height);

    public static Vector3 ConvertUIPosition(Vector3 position, int width, int height)
    {
        var reference = ReferenceWidth((float)width / Math.Max(height, 1));
        if (width == (int)reference && height == 1080) return position;
        return new Vector3(position.X / reference * width, position.Y / 1080f * height, 0f);
    }
}
