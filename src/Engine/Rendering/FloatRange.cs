namespace Sinkhole.Engine;

/// <summary>A value drawn between <see cref="min"/> and <see cref="max"/> (both included); a single value when they are equal.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public bool isConstant => min == max;

    public float Sample(Random random) => min == max ? min : min + (max - min) * (float)random.NextDouble();

    public FloatRange Scaled(float factor) => new(min * factor, max * factor);
}
