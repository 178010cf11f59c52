using System.Numerics;
using Sinkhole.Engine;

namespace TimeEvents;

/// <summary>A place on a map where an event object appears, turned any way about the vertical.</summary>
public sealed class EventMapObject : MonoBehaviour
{
    public ObjectsBase? _objectsBase;

    protected override void Awake()
    {
        if (_objectsBase?.GetObject() is not { } template) return;
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RandomSource.Range(0f, 360f) * MathF.PI / 180f);
        Instantiate(template, transform.position, yaw, transform);
    }
}
