/*
 * Maps each sprite object to one texture on the card. Get uploads or refreshes the pixels and
 * stamps the entry with the current frame number; EndFrame advances that number and, on every
 * 600th call, unloads entries whose stamp is too old. Textures stay owned here, so a caller should
 * ask again each frame rather than keep or unload one.
 */
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// Sprites on the graphics card: uploaded on first use, updated when their version changes, and let go once
/// they have not been drawn for a while.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public Texture2D texture;
        public int version;
        public int lastUsedFrame;
    }

    private readonly Dictionary<Sprite, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public Texture2D Get(Sprite sprite)
    {
        if (!uploaded.TryGetValue(sprite, out var entry))
        {
            entry = new Entry { texture = Upload(sprite), version = sprite.version };
            uploaded[sprite] = entry;
        }
        else if (entry.version != sprite.version)
        {
            // Overwrites the texture in place, so the pixels must still match the width and height
            // it was uploaded with.
            Raylib.UpdateTexture(entry.texture, sprite.pixels);
            entry.version = sprite.version;
        }
        entry.lastUsedFrame = frame;
        return entry.texture;
    }

    /// <summary>Called once a frame, after painting.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        // A sprite last drawn in frame 100 is 500 frames old at 600 and stays, then goes at 1200.
        // ToList settles the selection before the loop removes entries.
        foreach (var (sprite, entry) in uploaded.Where(p => frame - p.Value.lastUsedFrame > UnusedFramesBeforeRelease).ToList())
        {
            Raylib.UnloadTexture(entry.texture);
            uploaded.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.texture);
        uploaded.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        // The image borrows this pinned managed array, so it must not go to UnloadImage, which
        // would free it.
        fixed (byte* pixels = sprite.pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
