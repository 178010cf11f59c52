namespace Sinkhole.Engine;

/// <summary>Colours over a 0 to 1 span, blended straight between keys and level beyond them.</summary>
public sealed class Gradient
{
    private readonly (float time, Color color)[] keys;

    public Gradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        this.keys = keys.Select((k, i) => (k, i)).OrderBy(x => x.k.time).ThenBy(x => x.i).Select(x => x.k).ToArray();
    }

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>A colour that fades out to transparent.</summary>
    public static Gradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].color;
        if (time >= keys[^1].time) return keys[^1].color;
        var hi = 1;
        while (keys[hi].time < time) hi++;
        var (t0, c0) = keys[hi - 1];
        var (t1, c1) = keys[hi];
        return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (time - t0) / (t1 - t0));
    }
}
