/*
 * Builds ready-made objects for physics tests and records the callbacks they get. Each builder
 * creates a GameObject, places it, adds its components and returns the one a test is likely to
 * adjust. ContactLog can be added to an object to turn its trigger and contact callbacks into text
 * lines.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

/// <summary>Small builders for physics fixtures: a ground, boxes, spheres and triggers.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Needs a running host, like the other builders, because components join the current engine.
    /// </summary>
    public static GroundCollider Ground(float height = 0f)
    {
        var go = new GameObject("ground");
        go.transform.position = new Vector3(0, height, 0);
        return go.AddComponent<GroundCollider>();
    }

    /// <summary>A unit box resting on the ground at (x, z), with a rigid body (kinematic or dynamic).</summary>
    public static Rigidbody Box(string name, float x, float z, bool kinematic, float y = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, z);
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        go.AddComponent<BoxCollider>();
        return rb;
    }

    /// <summary>
    /// Has no Rigidbody, so it stays an immovable obstacle; the layer lets a test check filtering
    /// by layer mask.
    /// </summary>
    public static BoxCollider FixedBox(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go.AddComponent<BoxCollider>();
    }

    public static SphereCollider Trigger(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        return sphere;
    }

    /// <summary>
    /// Placed at height 0, to match Ground with its default height.
    /// </summary>
    public static GroundOpening Opening(float x, float z, float radius)
    {
        var go = new GameObject("hole");
        go.transform.position = new Vector3(x, 0, z);
        var opening = go.AddComponent<GroundOpening>();
        opening.radius = radius;
        return opening;
    }
}

/// <summary>Writes every trigger and contact callback of its object into a shared journal.</summary>
public sealed class ContactLog : MonoBehaviour
{
    /// <summary>
    /// Static, so lines from every logging object share one order. They also stay from test to test
    /// until the list is cleared.
    /// </summary>
    public static readonly List<string> Journal = new();

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{name} enter {other.name}");
    protected internal override void OnTriggerStay(Collider other) => Journal.Add($"{name} stay {other.name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{name} exit {other.name}");
    protected internal override void OnCollisionEnter(Collision collision) => Journal.Add($"{name} touch {collision.collider.name}");
    protected internal override void OnCollisionExit(Collision collision) => Journal.Add($"{name} part {collision.collider.name}");

    /// <summary>
    /// The added space makes the prefix match a whole name: "box" finds "box enter a" but not "box2
    /// enter a". The query is lazy and reads the journal when enumerated, so lines added after the
    /// call still count.
    /// </summary>
    public static IEnumerable<string> Of(string prefix) => Journal.Where(e => e.StartsWith(prefix + " ", StringComparison.Ordinal));
}
