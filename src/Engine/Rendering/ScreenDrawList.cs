using System.Numerics;

namespace Sinkhole.Engine;

public enum ScreenDrawKind { Rect, Text, Image, PushClip, PopClip }

/// <summary>One thing to paint on the screen, in window pixels with the origin at the top-left.</summary>
public readonly record struct ScreenDrawCommand(
    ScreenDrawKind kind,
    Vector2 position,
    Vector2 size,
    Color color,
    string? text = null,
    float fontSize = 0f,
    float cornerRadius = 0f,
    Sprite? sprite = null);

/// <summary>
/// What the screen shows above the 3D pass this frame, in painting order. Screen-space components and the user
/// interface add to it; the window host paints it; tests read it.
/// </summary>
public sealed class ScreenDrawList
{
    private readonly List<ScreenDrawCommand> commands = new();

    public IReadOnlyList<ScreenDrawCommand> Commands => commands;

    public void Clear() => commands.Clear();

    public void Rect(Vector2 position, Vector2 size, Color color, float cornerRadius = 0f) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Rect, position, size, color, cornerRadius: cornerRadius));

    public void Text(string text, Vector2 position, float fontSize, Color color) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Text, position, Vector2.Zero, color, text, fontSize));

    public void Image(Sprite sprite, Vector2 position, Vector2 size, Color color) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.Image, position, size, color, sprite: sprite));

    public void PushClip(Vector2 position, Vector2 size) =>
        commands.Add(new ScreenDrawCommand(ScreenDrawKind.PushClip, position, size, Color.clear));

    public void PopClip() => commands.Add(new ScreenDrawCommand(ScreenDrawKind.PopClip, Vector2.Zero, Vector2.Zero, Color.clear));
}
