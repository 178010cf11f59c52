using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sinkhole.Engine;

/// <summary>
/// The TTF font of the screen pass, rasterised at a few sizes so both small labels and large titles stay crisp.
/// Only the glyphs the game can show are loaded: Latin (with its accented letters) and Cyrillic, and the
/// punctuation and signs the texts use.
/// </summary>
internal sealed class ScreenFont : IDisposable
{
    private static readonly int[] Sizes = { 24, 48, 96 };

    private readonly List<Font> fonts = new();

    public ScreenFont(string? ttfPath)
    {
        if (ttfPath == null) return;
        if (!File.Exists(ttfPath))
        {
            Log.Warning($"font '{ttfPath}' not found; screen text uses raylib's built-in font (Latin only)");
            return;
        }
        var codepoints = Codepoints();
        // raylib warns about every accented capital taller than the em square: expected, not news.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        foreach (var size in Sizes)
        {
            var font = Raylib.LoadFontEx(ttfPath, size, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                Log.Warning($"font '{ttfPath}' could not be loaded; screen text uses raylib's built-in font");
                Dispose();
                break;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add(font);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    public void Draw(string text, Vector2 position, float size, RlColor color)
    {
        if (size <= 0 || text.Length == 0) return;
        var font = Pick(size);
        Raylib.SetTextLineSpacing((int)MathF.Round(size * 0.2f));
        Raylib.DrawTextEx(font, text, position, size, 0f, color);
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Pick(size), text, size, 0f);

    public void Dispose()
    {
        foreach (var f in fonts) Raylib.UnloadFont(f);
        fonts.Clear();
    }

    /// <summary>The smallest rasterisation at least as large as asked, so text is only ever scaled down.</summary>
    private Font Pick(float size)
    {
        if (fonts.Count == 0) return Raylib.GetFontDefault();
        foreach (var f in fonts)
            if (f.BaseSize >= size) return f;
        return fonts[^1];
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int first, int last)
        {
            for (var c = first; c <= last; c++) list.Add(c);
        }
        Range(0x20, 0x7E);     // ASCII
        Range(0xA0, 0x17F);    // Latin-1 and Latin Extended-A
        Range(0x400, 0x45F);   // Cyrillic, with Ё and the other letters of its neighbours
        Range(0x490, 0x491);   // Ґ ґ
        Range(0x2010, 0x2027); // dashes, quotes, bullets, ellipsis
        list.AddRange(new[] { 0x2030, 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x2605, 0xFFFD });
        return list.ToArray();
    }
}
