namespace Sinkhole.Engine;

/// <summary>Which part of a transform a clip's track drives.</summary>
public enum TransformProperty
{
    LocalPosition,

    /// <summary>Euler angles in degrees; the pose turns the short way between keys.</summary>
    LocalRotation,

    LocalScale,
}
