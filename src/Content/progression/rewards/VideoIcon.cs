using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The sign of an offer paid by watching an advertisement: a rounded screen with a play triangle cut through it,
/// white on clear and tinted by its image, so the button's own colour shows through the triangle.
/// </summary>
public static class VideoIcon
{
    public const string Name = "Video";

    public static readonly Vector2 Size = new(60f, 44f);

    private const int Width = 120;
    private const int Height = 88;

    private static readonly Lazy<Sprite> Picture = new(Draw);

    public static Sprite Sprite => Picture.Value;

    /// <summary>The icon under <paramref name="parent"/>, at <paramref name="position"/>; it takes no presses.</summary>
    public static Image Build(Transform parent, Vector2 position, Color tint)
    {
        var image = FormKit.Box(Name, parent, position, Size, tint);
        image.sprite = Sprite;
        image.raycastTarget = false;
        return image;
    }

    private static Sprite Draw()
    {
        var screen = MatchFormKit.RoundedSprite("VideoIcon", Width, Height, 20f);
        var pixels = (byte[])screen.pixels.Clone();
        // The triangle points right, a little right of the middle so it looks centred.
        var a = new Vector2(Width * 0.40f, Height * 0.24f);
        var b = new Vector2(Width * 0.40f, Height * 0.76f);
        var c = new Vector2(Width * 0.68f, Height * 0.50f);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var hits = 0;
            for (var s = 0; s < 4; s++)
                if (MatchFormKit.Inside(new Vector2(x + 0.25f + (s % 2) * 0.5f, y + 0.25f + (s / 2) * 0.5f), a, b, c)) hits++;
            var i = (y * Width + x) * 4 + 3;
            pixels[i] = (byte)(pixels[i] * (4 - hits) / 4);
        }
        return new Sprite("VideoIcon", Width, Height, pixels);
    }
}
