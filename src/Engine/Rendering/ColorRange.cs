namespace Sinkhole.Engine;

/// <summary>A colour drawn between two colours; a single colour when they are equal.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Sample(Random random) => min == max ? min : Color.Lerp(min, max, (float)random.NextDouble());
}
