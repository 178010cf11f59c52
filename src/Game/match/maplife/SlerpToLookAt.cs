using System.Numerics;
using Sinkhole.Engine;

/// <summary>A falling thing that spins as it drops: down in the world, turning about a tilted axis toward a target.</summary>
public sealed class SlerpToLookAt : MonoBehaviour
{
    public float fallSpeed = 8f;
    public float spinSpeed = 250f;
    public Transform? Target;
    public Vector3 _direction;

    protected override void Start()
    {
        if (Target != null)
        {
            var way = Target.position - transform.position;
            _direction = way.LengthSquared() > 1e-12f ? Vector3.Normalize(way) : Vector3.Zero;
        }
        Log.Info($"{name}: spin axis {_direction}");
        _direction = Shifted(_direction, transform.eulerAngles.Y);
    }

    protected override void Update()
    {
        transform.Translate(new Vector3(0f, -fallSpeed * Time.deltaTime, 0f), inWorldSpace: true);
        if (_direction.LengthSquared() > 1e-12f) transform.Rotate(_direction, spinSpeed * Time.deltaTime);
    }

    /// <summary>The spin axis shifted by the object's heading, band by band of a quarter turn.</summary>
    public static Vector3 Shifted(Vector3 direction, float yaw)
    {
        if (yaw <= 90f) return direction + new Vector3(1f - yaw / 90f, 0f, 1f - yaw / 90f);
        if (yaw <= 180f) return direction + new Vector3(2f - yaw / 90f, 0f, 1f - yaw / 90f);
        if (yaw <= 270f) return direction + new Vector3((yaw - 180f) / 90f + 1f, 0f, (yaw - 180f) / 90f - 1f);
        if (yaw <= 359f) return direction + new Vector3(2f - (yaw - 270f) / 90f, 0f, (yaw - 270f) / 90f);
        return direction;
    }
}
