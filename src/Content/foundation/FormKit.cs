/*
 * Creates the UI pieces that the screens are assembled from, each parented, sized and coloured in
 * one call. Rect is the base: Box adds an Image to it, Text adds a Label, and Spinner turns a Box
 * into a rotating ring. Cover stands apart, since it stretches over its parent and needs no
 * position or size. The ring's pixels are computed on first use and then shared by every spinner.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The few building blocks the boot screen, the age form, the fader and the menus are laid out with, on the 1920x1080 reference canvas.</summary>
internal static class FormKit
{
    public static readonly Color Panel = Color.FromHex("#24324A");
    public static readonly Color Backdrop = Color.FromHex("#172235");
    public static readonly Color Primary = Color.FromHex("#F39C2B");
    public static readonly Color Field = Color.FromHex("#F4F4F0");
    public static readonly Color Ink = Color.FromHex("#2B2B30");

    /// <summary>
    /// Anchors stay as CreateUi leaves them; a caller that moves them to a corner sets
    /// anchoredPosition again afterwards, as the fader's loading icon does.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color colour, float radius = 0f)
    {
        var image = Rect(name, parent, position, size).gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>A box over the whole parent.</summary>
    public static Image Cover(string name, Transform parent, Color colour)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.Stretch();
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        return image;
    }

    /// <summary>A label that shows a term's translation; it follows the language.</summary>
    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, string term, float fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Rect(name, parent, position, size);
        var label = rt.gameObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = colour;
        // Keeps a label from taking the press meant for the button or entry beneath it.
        label.raycastTarget = false;
        label.bestFit = true;
        label.minSize = 12f;
        label.maxSize = fontSize;
        // With an empty term no LocalizedLabel is added, so the caller's own text stays, as with
        // the boot title and the console lines.
        if (term.Length > 0) rt.gameObject.AddComponent<LocalizedLabel>().term = term;
        return label;
    }

    /// <summary>A loading ring: a thick arc with a gap, which turns once a second, on real time.</summary>
    public static Image Spinner(string name, Transform parent, Vector2 position, float size, Color colour)
    {
        var image = Box(name, parent, position, new Vector2(size, size), colour);
        image.sprite = RingSprite;
        image.raycastTarget = false;
        // FastBeyond360 lets the full -360 degrees play; the shortest way to that angle would be
        // no turn at all. Linear easing keeps the speed even where one loop meets the next.
        image.transform.TweenLocalRotate(new Vector3(0f, 0f, -360f), 1f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
        return image;
    }

    private static Sprite RingSprite => ring ??= MakeRing();

    private static Sprite? ring;

    private static Sprite MakeRing()
    {
        const int side = 64;
        var pixels = new byte[side * side * 4];
        var c = (side - 1) / 2f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var angle = MathF.Atan2(dy, dx);
                // With side 64 the centre is 31.5 and the band runs from radius 20.48 to 30.72.
                // The gap spans the seam at pi, about 1.18 radians. Pixel (60, 31) has radius 28.5
                // and angle -0.02, so it is opaque; (3, 31) has the same radius but angle -3.12,
                // so it is clear.
                var onRing = r is >= side * 0.32f and <= side * 0.48f && angle is < 2.2f and > -2.9f;
                var i = (y * side + x) * 4;
                // White everywhere, so one shared sprite serves spinners of different colours;
                // only alpha draws the shape.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = onRing ? (byte)255 : (byte)0;
            }
        }
        return new Sprite("LoadingRing", side, side, pixels);
    }
}
