using System.Buffers.Binary;
using System.Text;

namespace Sinkhole.Engine;

/// <summary>
/// Glyph advances and vertical metrics of a TrueType font, read from its 'head', 'hhea', 'hmtx' and 'cmap'
/// tables, so labels can be measured, wrapped and fitted without a window. Sizes are em sizes in canvas units.
/// The window host draws a line of <c>emSize</c> at the raylib font size <see cref="PixelHeight"/> (ascender to
/// descender), with no extra spacing between glyphs, which gives the same advances.
/// </summary>
public sealed class FontMetrics
{
    private static FontMetrics? defaultFont;
    private readonly Dictionary<int, int> glyphOfCodepoint;
    private readonly ushort[] advances;
    private readonly int fallbackGlyph;

    private FontMetrics(string name, int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, int> glyphOfCodepoint, ushort[] advances)
    {
        this.name = name;
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
        this.glyphOfCodepoint = glyphOfCodepoint;
        this.advances = advances;
        fallbackGlyph = glyphOfCodepoint.TryGetValue('?', out var q) ? q : 0;
    }

    public const string ShippedFontFile = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// The font labels are measured with. Unless set, the shipped font beside the application
    /// ("Fonts/DejaVuSans-Bold.ttf") is read on first use, or rough fixed metrics stand in when it is absent.
    /// </summary>
    public static FontMetrics Default
    {
        get => defaultFont ??= LoadShippedOrApproximate();
        set => defaultFont = value;
    }

    public string name { get; }
    public int unitsPerEm { get; }
    public int ascender { get; }

    /// <summary>Negative: how far the lowest glyphs reach below the baseline.</summary>
    public int descender { get; }

    public int lineGap { get; }

    public bool isApproximate => advances.Length == 0;

    /// <summary>Height of a line of text: ascender to descender plus the line gap.</summary>
    public float LineHeight(float emSize) => emSize * (ascender - descender + lineGap) / unitsPerEm;

    /// <summary>Ascender to descender; the size a raylib font is drawn at for this em size.</summary>
    public float PixelHeight(float emSize) => emSize * (ascender - descender) / unitsPerEm;

    /// <summary>Distance from the top of a line box to its baseline.</summary>
    public float Baseline(float emSize) => emSize * ascender / unitsPerEm;

    public bool HasGlyph(int codepoint) => isApproximate || glyphOfCodepoint.ContainsKey(codepoint);

    public float Advance(int codepoint, float emSize)
    {
        if (isApproximate) return codepoint == ' ' ? emSize * 0.35f : emSize * 0.62f;
        var glyph = glyphOfCodepoint.TryGetValue(codepoint, out var g) ? g : fallbackGlyph;
        var advance = advances[Math.Min(glyph, advances.Length - 1)];
        return emSize * advance / unitsPerEm;
    }

    public float Measure(string text, float emSize) => Measure(text.AsSpan(), emSize);

    public float Measure(ReadOnlySpan<char> text, float emSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, emSize);
        return width;
    }

    public static FontMetrics Load(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Rough metrics for when no font file is at hand: every glyph 0.62 em wide, spaces 0.35 em.</summary>
    public static FontMetrics Approximate() =>
        new("approximate", 1000, 800, -200, 0, new Dictionary<int, int>(), Array.Empty<ushort>());

    public static FontMetrics FromBytes(byte[] data, string name = "font")
    {
        var tables = ReadTableDirectory(data);
        var head = Table(tables, "head");
        var hhea = Table(tables, "hhea");
        var hmtx = Table(tables, "hmtx");
        var cmap = Table(tables, "cmap");
        var maxp = Table(tables, "maxp");

        var unitsPerEm = U16(data, head + 18);
        var ascender = I16(data, hhea + 4);
        var descender = I16(data, hhea + 6);
        var lineGap = I16(data, hhea + 8);
        var longMetrics = U16(data, hhea + 34);
        var glyphCount = U16(data, maxp + 4);
        if (unitsPerEm == 0 || longMetrics == 0) throw new InvalidDataException("font has no usable metrics");

        var advances = new ushort[Math.Max(glyphCount, longMetrics)];
        for (var i = 0; i < advances.Length; i++)
            advances[i] = U16(data, hmtx + 4 * Math.Min(i, longMetrics - 1));

        return new FontMetrics(name, unitsPerEm, ascender, descender, lineGap, ReadCmap(data, cmap), advances);
    }

    private static FontMetrics LoadShippedOrApproximate()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", ShippedFontFile);
        try
        {
            if (File.Exists(path)) return Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Font '{path}' cannot be read: {e.Message}");
        }
        return Approximate();
    }

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }
        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"font has no '{tag}' table");

    /// <summary>Reads the Unicode mapping: format 12 (full range) when present, else format 4 (basic plane).</summary>
    private static Dictionary<int, int> ReadCmap(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var sub = cmap + (int)U32(data, record + 4);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var format = U16(data, sub);
            if (format == 12) format12 = sub;
            else if (format == 4 && format4 < 0) format4 = sub;
        }

        var map = new Dictionary<int, int>();
        if (format12 >= 0)
        {
            var groups = (int)U32(data, format12 + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = format12 + 16 + 12 * g;
                var start = (int)U32(data, at);
                var end = (int)U32(data, at + 4);
                var glyph = (int)U32(data, at + 8);
                for (var c = start; c <= end && c <= 0x10FFFF; c++) map[c] = glyph + (c - start);
            }
            return map;
        }
        if (format4 < 0) throw new InvalidDataException("font has no Unicode character map");

        var segments = U16(data, format4 + 6) / 2;
        var ends = format4 + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            var delta = I16(data, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(data, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeOffsetAt + rangeOffset + 2 * (c - start);
                    glyph = U16(data, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));

    private static short I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
