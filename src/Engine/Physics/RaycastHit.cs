/*
 * Holds one hit's values; the transform, object and body are read through the collider at each
 * access, not stored.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>What a ray cast met.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Transform transform => collider.transform;

    public GameObject gameObject => collider.gameObject;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
