using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A picture made in code: RGBA pixels, row by row from the top. The window host uploads it on first use and again
/// when <see cref="version"/> changes.
/// </summary>
public sealed class Sprite : Texture
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a size");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
    }

    public string name { get; }
    public override int width { get; }
    public override int height { get; }
    public byte[] pixels { get; }
    public int version { get; private set; }

    /// <summary>
    /// Edges in pixels (left, bottom, right, top) that a sliced image keeps unstretched: the corners stay as they
    /// are, the edges stretch one way, the middle both ways.
    /// </summary>
    public Vector4 border { get; set; }

    public void MarkChanged() => version++;
}
