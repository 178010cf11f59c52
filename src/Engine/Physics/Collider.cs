namespace Sinkhole.Engine;

/// <summary>The base of the shapes physics and triggers work with.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
