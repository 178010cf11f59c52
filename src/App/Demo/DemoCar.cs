using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>Drives its object back and forth along the X axis, so a screenshot shows when it was taken.</summary>
public sealed class DemoCar : MonoBehaviour
{
    public float speed { get; set; } = 2.5f;

    public float fromX { get; set; } = -5f;

    public float toX { get; set; } = 5f;

    /// <summary>Where the car is after <paramref name="seconds"/> of game time.</summary>
    public float XAt(float seconds)
    {
        var span = toX - fromX;
        if (span <= 0f) return fromX;
        var travelled = seconds * speed % (2f * span);
        return fromX + (travelled <= span ? travelled : 2f * span - travelled);
    }

    protected override void Update()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(XAt(Time.time), p.Y, p.Z);
    }
}
