using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>A padlock, white on clear and tinted by its image: the sign of something still to be bought or reached.</summary>
public static class LockIcon
{
    private const int Width = 64;
    private const int Height = 80;

    /// <summary>The lock's size on the canvas at its picture's proportions, <paramref name="height"/> tall.</summary>
    public static Vector2 Size(float height) => new(height * Width / Height, height);

    private static readonly Lazy<Sprite> Picture = new(Draw);

    public static Sprite Sprite => Picture.Value;

    private static Sprite Draw()
    {
        var pixels = new byte[Width * Height * 4];
        const float bodyTop = 36f;
        const float radius = 10f;
        var hinge = new Vector2(Width / 2f, bodyTop);
        const float outer = 22f;
        const float inner = 12f;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // The body: a rounded rectangle under the shackle, with a soft pixel at its edge.
            var dx = MathF.Max(MathF.Max(radius - p.X, p.X - (Width - radius)), 0f);
            var dy = MathF.Max(MathF.Max(bodyTop + radius - p.Y, p.Y - (Height - radius)), 0f);
            var body = Math.Clamp(0.5f - (MathF.Sqrt(dx * dx + dy * dy) - radius), 0f, 1f);
            // The shackle: the upper half of a ring standing on the body.
            var r = Vector2.Distance(p, hinge);
            var shackle = p.Y <= bodyTop + 1f ? Math.Clamp(MathF.Min(outer - r, r - inner) + 0.5f, 0f, 1f) : 0f;
            var i = (y * Width + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(MathF.Max(body, shackle) * 255f);
        }
        return new Sprite("Lock", Width, Height, pixels);
    }
}
