using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// A wrapped present seen from the front: a lid over a box, a clear band down the middle for the ribbon and a bow on
/// top, white on clear and tinted by its image. The map's reward waits behind it.
/// </summary>
public static class GiftIcon
{
    private const int Side = 64;

    private static readonly Lazy<Sprite> Picture = new(Draw);

    public static Sprite Sprite => Picture.Value;

    private static Sprite Draw()
    {
        var pixels = new byte[Side * Side * 4];
        var bowLeft = new Vector2(24f, 12f);
        var bowRight = new Vector2(40f, 12f);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var lid = p.X is >= 4f and <= 60f && p.Y is >= 20f and <= 31f;
            var box = p.X is >= 9f and <= 55f && p.Y is >= 34f and <= 60f;
            var ribbon = p.X is >= 29f and <= 35f;
            var bow = Vector2.Distance(p, bowLeft) <= 8f || Vector2.Distance(p, bowRight) <= 8f;
            var bowHole = Vector2.Distance(p, bowLeft) <= 3.5f || Vector2.Distance(p, bowRight) <= 3.5f;
            var solid = ((lid || box) && !ribbon) || (bow && !bowHole && p.Y <= 20f);
            var i = (y * Side + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = solid ? (byte)255 : (byte)0;
        }
        return new Sprite("Gift", Side, Side, pixels);
    }
}
