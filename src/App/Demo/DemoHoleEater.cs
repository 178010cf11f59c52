using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>
/// The hole's appetite in the demo: a kinematic box its trigger meets turns dynamic (so it drops once its centre
/// is over the opening, and rests on the ground otherwise); a box that sinks below the rim sets off a burst of
/// particles in its colour and counts as eaten; one far down is removed. Once the mouth has taken
/// <see cref="rimChangeAfter"/> boxes the rim takes <see cref="grownRimMaterial"/> (a material swapped at run time).
/// </summary>
/// <remarks>
/// The rim counts the boxes the mouth takes, not those that have finished falling: on a slow machine the physics
/// falls behind the clock, and a screenshot at a given moment must still find the rim changed.
/// </remarks>
public sealed class DemoHoleEater : MonoBehaviour
{
    private readonly List<Rigidbody> released = new();
    private readonly HashSet<Rigidbody> counted = new();

    /// <summary>The burst that goes off at the mouth when a box falls in.</summary>
    public ParticleSystem? burst { get; set; }

    public int burstCount { get; set; } = 10;

    public MeshRenderer? rim { get; set; }

    public Material? grownRimMaterial { get; set; }

    public int rimChangeAfter { get; set; } = 5;

    /// <summary>Boxes that have fallen in.</summary>
    public int eaten { get; private set; }

    /// <summary>Boxes the mouth has taken (set falling), whether or not they have fallen in yet.</summary>
    public int taken { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.attachedRigidbody is not { isKinematic: true } body) return;
        body.isKinematic = false;
        body.WakeUp();
        released.Add(body);
        taken++;
        if (taken == rimChangeAfter && rim is { IsAlive: true } r && grownRimMaterial != null) r.material = grownRimMaterial;
    }

    protected override void Update()
    {
        var depth = GetComponent<GroundOpening>()?.circle.depth ?? 2f;
        for (var i = released.Count - 1; i >= 0; i--)
        {
            var body = released[i];
            if (!body.IsAlive)
            {
                released.RemoveAt(i);
                continue;
            }
            var y = body.transform.position.Y;
            if (y < -0.3f && counted.Add(body))
            {
                eaten++;
                Burst(body);
            }
            if (y < -depth - 2f)
            {
                released.RemoveAt(i);
                counted.Remove(body);
                Destroy(body.gameObject);
            }
        }
    }

    private void Burst(Rigidbody body)
    {
        if (burst is not { IsAlive: true } ps) return;
        var colour = body.GetComponent<MeshRenderer>()?.material?.color ?? Color.white;
        ps.startColor = new ColorRange(colour, Color.Lerp(colour, Color.white, 0.6f));
        ps.transform.position = new Vector3(transform.position.X, 0.1f, transform.position.Z);
        ps.Emit(burstCount);
    }
}
