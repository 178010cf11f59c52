using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>Turns its object about the vertical axis, so a live preview visibly lives.</summary>
public sealed class DemoSpin : MonoBehaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed { get; set; } = 45f;

    protected override void Update() => transform.Rotate(new Vector3(0f, speed * Time.deltaTime, 0f));
}
