using System.Numerics;
using Sinkhole.Engine;

/// <summary>Once the player's hole has come near, the object keeps turning about the vertical to face it.</summary>
public sealed class LookAtRotation : MonoBehaviour
{
    /// <summary>Degrees a second at most.</summary>
    public float speed = 90f;

    private bool watching;

    protected override void OnTriggerEnter(Collider other)
    {
        if (watching || !other.IsAlive || !other.gameObject.CompareTag(PlayerControl.PlayerTag)) return;
        if (GetComponent<SphereCollider>() is { } sphere) Destroy(sphere);
        watching = true;
    }

    protected override void Update()
    {
        if (!watching || LocalInformation.playerGO is not { IsAlive: true } player) return;
        var way = player.transform.position - transform.position;
        if (way.X * way.X + way.Z * way.Z < 1e-6f) return;
        var wanted = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        var angles = transform.eulerAngles;
        var turn = Math.Clamp(DeltaAngle(angles.Y, wanted), -speed * Time.deltaTime, speed * Time.deltaTime);
        transform.eulerAngles = angles with { Y = angles.Y + turn };
    }

    /// <summary>The shortest signed turn from one heading to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
