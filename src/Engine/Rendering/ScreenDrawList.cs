using System.Numerics;

namespace Sinkhole.Engine;

public enum ScreenDrawKind { Rect, Text, Image, PushClip, PopClip }

/// <summary>
/// One thing to paint on the screen, in window pixels with the origin at the top-left.
/// <list type="bullet">
/// <item>Rect and Image: <c>position</c> is the top-left corner of the unturned rectangle; a non-zero
/// <c>rotation</c> turns it clockwise (degrees) about its centre.</item>
/// <item>Image: <c>sourcePosition</c> and <c>sourceSize</c> pick a part of the sprite in its pixels (top-left
/// origin); a zero source size means the whole sprite. The sprite's pixels are tinted by <c>color</c>. Instead of
/// a sprite, an image may show a <c>renderTexture</c>, with its source measured the same way.</item>
/// <item>Text: one line; <c>position</c> is the top-left of the line box (the ascender line) and <c>fontSize</c> is
/// the raylib font size (ascender to descender in pixels), drawn without extra spacing between glyphs.</item>
/// <item>PushClip: the rectangle is already cut to the clip around it, so the painter sets it as the scissor;
/// PopClip goes back to the one before.</item>
/// </list>
/// </summary>
public readonly record struct ScreenDrawCommand(
    ScreenDrawKind kind,
    Vector2 position,
    Vector2 size,
    Color color,
    string? text = null,
    float fontSize = 0f,
    float cornerRadius = 0f,
    Sprite? sprite = null,
    Vector2 sourcePosition = default,
    Vector2 sourceSize = default,
    float rotation = 0f,
    RenderTexture? renderTexture = null);

/// <summary>
/// What the screen shows above the 3D pass this frame, in painting order. Screen-space components and the user
/// interface add to it; the window host paints it; tests read it.
/// </summary>
public sealed class ScreenDrawList
{
    private readonly List<ScreenDrawCommand> commands = new();

    public IReadOnlyList<ScreenDrawCommand> Commands => commands;

    public void Clear() => commands.Clear();

    public void Rect(Vector2 position, Vector2 size, Color color, float cornerRadius = 0f, float rotation = 0f) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Rect, position, size, color, cornerRadius: cornerRadius, rotation: rotation));

    public void Text(string text, Vector2 position, float fontSize, Color color) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Text, position, Vector2.Zero, color, text, fontSize));

    public void Image(Sprite sprite, Vector2 position, Vector2 size, Color color, float rotation = 0f) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Image, position, size, color, sprite: sprite, rotation: rotation));

    /// <summary>Paints the part of <paramref name="sprite"/> at <paramref name="sourcePosition"/> (sprite pixels).</summary>
    public void Image(Sprite sprite, Vector2 position, Vector2 size, Color color, Vector2 sourcePosition, Vector2 sourceSize, float rotation = 0f) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Image, position, size, color, sprite: sprite,
            sourcePosition: sourcePosition, sourceSize: sourceSize, rotation: rotation));

    /// <summary>Paints the part of <paramref name="texture"/> at <paramref name="sourcePosition"/> (its pixels, top-left origin).</summary>
    public void Image(RenderTexture texture, Vector2 position, Vector2 size, Color color, Vector2 sourcePosition, Vector2 sourceSize, float rotation = 0f) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Image, position, size, color, renderTexture: texture,
            sourcePosition: sourcePosition, sourceSize: sourceSize, rotation: rotation));

    public void PushClip(Vector2 position, Vector2 size) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.PushClip, position, size, Color.clear));

    public void PopClip() => commands.Add(new ScreenDrawCommand(ScreenDrawKind.PopClip, Vector2.Zero, Vector2.Zero, Color.clear));
}
