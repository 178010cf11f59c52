namespace Sinkhole.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShapeType
{
    /// <summary>From a disc of the shape's radius, fanning out up to the cone's angle from the shape's up axis.</summary>
    Cone,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From inside the upper half of a ball, outwards and upwards.</summary>
    Hemisphere,

    /// <summary>From inside a box, along the shape's up axis.</summary>
    Box,
}
