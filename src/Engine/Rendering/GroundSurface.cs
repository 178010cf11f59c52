namespace Sinkhole.Engine;

/// <summary>
/// Marks the mesh renderer on its object as part of the ground's surface (the ground itself, roads, pavements,
/// grass lying on it): the window host leaves out its fragments inside every <see cref="GroundOpening"/>, so a
/// hole's mouth shows the pit below and what falls into it.
/// </summary>
public sealed class GroundSurface : Behaviour
{
}
