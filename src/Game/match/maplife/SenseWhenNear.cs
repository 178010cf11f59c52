using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Keeps a wide sensing sphere switched off while the player's hole is too far to touch it: a hundred spheres
/// searching the map at every physics step cost more than the rest of the map's life. Switched on over the hole,
/// the sphere meets it at once, as if the hole had just come in.
/// </summary>
public sealed class SenseWhenNear : MonoBehaviour
{
    /// <summary>Units of room beyond the sphere and the hole's own reach, for a hole that moves fast.</summary>
    public float margin = 6f;

    private SphereCollider? sphere;

    protected override void Awake() => sphere = GetComponent<SphereCollider>();

    protected override void Update()
    {
        if (sphere == null || !sphere.IsAlive)
        {
            Destroy(this);
            return;
        }
        var near = false;
        if (LocalInformation.playerGO is { IsAlive: true } player)
        {
            var way = player.transform.position - transform.TransformPoint(sphere.center);
            var reach = sphere.radius * transform.lossyScale.X + player.transform.lossyScale.X + margin;
            near = way.X * way.X + way.Z * way.Z < reach * reach;
        }
        if (sphere.enabled != near) sphere.enabled = near;
    }
}
