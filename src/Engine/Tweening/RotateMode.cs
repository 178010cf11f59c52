namespace Sinkhole.Engine;

/// <summary>How a rotation tween reaches its target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than 180 degrees).</summary>
    Fast,

    /// <summary>Each Euler angle runs from its current value to the given one, so 720 turns twice.</summary>
    FastBeyond360,

    /// <summary>Adds the given Euler angles about the object's own axes.</summary>
    LocalAxisAdd,

    /// <summary>Adds the given Euler angles about the world's axes.</summary>
    WorldAxisAdd,
}
