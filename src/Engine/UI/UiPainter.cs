/*
 * Converts boxes and text from an element's local space to window pixels and appends them to a
 * draw list. UiSystem sets the list once per paint, then the world matrix and alpha before each
 * graphic paints, so a draw call uses whatever was set last. Boxes go through Place; text
 * transforms only its origin and height.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Turns one element's local shapes into window-pixel draw commands.</summary>
internal sealed class UiPainter
{
    public ScreenDrawList list = new();
    public Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// Not applied by the draw methods here: colours reach the list exactly as passed.
    /// </summary>
    public float alpha = 1f;

    public void Fill(Rect local, Color colour, float cornerRadius = 0f)
    {
        var (position, size, rotation, scale) = Place(local);
        list.Rect(position, size, colour, cornerRadius * scale, rotation);
    }

    public void Sprite(Sprite sprite, Rect local, Color colour, Vector2 sourcePosition, Vector2 sourceSize)
    {
        var (position, size, rotation, _) = Place(local);
        list.Image(sprite, position, size, colour, sourcePosition, sourceSize, rotation);
    }

    public void RenderTexture(RenderTexture texture, Rect local, Color colour, Vector2 sourcePosition, Vector2 sourceSize)
    {
        var (position, size, rotation, _) = Place(local);
        list.Image(texture, position, size, colour, sourcePosition, sourceSize, rotation);
    }

    /// <summary>A line whose box's top-left corner is at <paramref name="localTopLeft"/>.</summary>
    public void Text(string text, Vector2 localTopLeft, float emSize, FontMetrics font, Color colour)
    {
        if (text.Length == 0) return;
        var origin = UiMath.WorldToWindow(Vector3.Transform(new Vector3(localTopLeft, 0f), world));
        list.Text(text, origin, font.PixelHeight(emSize) * UiMath.Scale(world), colour);
    }

    /// <summary>
    /// Takes window pixels, so world is not applied; UiSystem pops it after the element's children.
    /// </summary>
    public void PushClip(Rect windowRect) => list.PushClip(windowRect.position, windowRect.size);

    public void PopClip() => list.PopClip();

    private (Vector2 position, Vector2 size, float rotation, float scale) Place(Rect local)
    {
        var rotation = UiMath.ScreenRotation(world);
        var scale = UiMath.Scale(world);
        if (MathF.Abs(rotation) < 0.01f)
        {
            var bounds = UiMath.ScreenBounds(local, world);
            return (bounds.position, bounds.size, 0f, scale);
        }
        // Length of the transformed local Y axis: a second row of (3, 4) gives 5, so a height of
        // 10 becomes 50.
        var scaleY = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var centre = UiMath.WorldToWindow(Vector3.Transform(new Vector3(local.center, 0f), world));
        var size = new Vector2(local.width * scale, local.height * scaleY);
        // Backs off half the size so the box stays centred on the transformed centre.
        return (centre - size / 2f, size, rotation, scale);
    }
}
