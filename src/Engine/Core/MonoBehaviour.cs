namespace Sinkhole.Engine;

/// <summary>The base of the game's scripts: a behaviour with physics callbacks.</summary>
public abstract class MonoBehaviour : Behaviour
{
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
}
