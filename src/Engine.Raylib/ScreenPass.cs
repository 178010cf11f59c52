using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sinkhole.Engine;

/// <summary>Paints the frame's screen draw list over the 3D pass: rectangles, text, images and clip regions.</summary>
internal sealed class ScreenPass : IDisposable
{
    private readonly ScreenFont font;
    private readonly GpuTextures textures;
    private readonly Stack<Rectangle> clips = new();
    private readonly ScreenDrawList list = new();

    public ScreenPass(string? fontPath, GpuTextures textures)
    {
        font = new ScreenFont(fontPath);
        this.textures = textures;
    }

    public void Paint()
    {
        ScreenPainters.Collect(list);
        clips.Clear();
        foreach (var command in list.Commands)
        {
            switch (command.kind)
            {
                case ScreenDrawKind.Rect: DrawRect(command); break;
                case ScreenDrawKind.Text: font.Draw(command.text ?? "", command.position, command.fontSize, ToRaylib(command.color)); break;
                case ScreenDrawKind.Image: DrawImage(command); break;
                case ScreenDrawKind.PushClip: PushClip(new Rectangle(command.position, command.size)); break;
                case ScreenDrawKind.PopClip: PopClip(); break;
            }
        }
        if (clips.Count > 0) Raylib.EndScissorMode();
    }

    public void Dispose() => font.Dispose();

    private static void DrawRect(ScreenDrawCommand c)
    {
        var rect = new Rectangle(c.position, c.size);
        if (c.rotation != 0f)
        {
            // Turned rectangles (rotating rays, spinning icons) turn about their centre and have no rounding.
            var centre = c.position + c.size / 2f;
            Raylib.DrawRectanglePro(new Rectangle(centre, c.size), c.size / 2f, c.rotation, ToRaylib(c.color));
            return;
        }
        var shortSide = MathF.Min(c.size.X, c.size.Y);
        if (c.cornerRadius <= 0f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(rect, ToRaylib(c.color));
            return;
        }
        // raylib measures the corner as a share of half the shorter side.
        var roundness = MathF.Min(1f, 2f * c.cornerRadius / shortSide);
        var segments = Math.Clamp((int)(c.cornerRadius / 2f), 4, 16);
        Raylib.DrawRectangleRounded(rect, roundness, segments, ToRaylib(c.color));
    }

    private void DrawImage(ScreenDrawCommand c)
    {
        Texture2D texture;
        Rectangle source;
        var whole = !(c.sourceSize.X > 0f && c.sourceSize.Y > 0f);
        if (c.sprite != null)
        {
            texture = textures.sprites.Get(c.sprite);
            source = whole ? new Rectangle(0, 0, texture.Width, texture.Height) : new Rectangle(c.sourcePosition, c.sourceSize);
        }
        else if (c.renderTexture != null)
        {
            texture = textures.targets.Get(c.renderTexture).Texture;
            // A render texture's rows run from the bottom: the part asked for (measured from the top) is read
            // from the mirrored rows, and a negative height turns it the right way up.
            var (position, size) = whole
                ? (Vector2.Zero, new Vector2(texture.Width, texture.Height))
                : (c.sourcePosition, c.sourceSize);
            source = new Rectangle(position.X, texture.Height - position.Y - size.Y, size.X, -size.Y);
        }
        else
        {
            return;
        }
        // Rotation is clockwise about the centre, which is also raylib's sense on a top-left screen.
        var centre = c.position + c.size / 2f;
        Raylib.DrawTexturePro(texture, source, new Rectangle(centre, c.size), c.size / 2f, c.rotation, ToRaylib(c.color));
    }

    /// <summary>A nested clip shows only what lies inside it and inside every clip around it.</summary>
    private void PushClip(Rectangle area)
    {
        if (clips.Count > 0) area = Intersect(area, clips.Peek());
        clips.Push(area);
        Scissor(area);
    }

    private void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    private static void Scissor(Rectangle area)
    {
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        var width = Math.Max(0, (int)MathF.Ceiling(area.X + area.Width) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(area.Y + area.Height) - y);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    internal static RlColor ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
