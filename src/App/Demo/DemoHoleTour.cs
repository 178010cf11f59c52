using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.App.Demo;

/// <summary>
/// Drives its object along a fixed route by the run's clock: it stands for <see cref="startDelay"/> seconds, then
/// goes from one waypoint to the next at <see cref="speed"/> and stops at the last. Where it is depends on the clock
/// alone, so screenshots at given moments show the same scene.
/// </summary>
/// <remarks>
/// The run's clock, not game time: screenshots are taken by it, and game time falls behind it whenever a frame is
/// longer than the engine lets one count (a slow start on a loaded machine).
/// </remarks>
public sealed class DemoHoleTour : MonoBehaviour
{
    public List<Vector3> waypoints { get; set; } = new();

    public float speed { get; set; } = 3f;

    public float startDelay { get; set; } = 1f;

    /// <summary>Where the route puts its object <paramref name="seconds"/> into the run.</summary>
    public Vector3 PositionAt(float seconds)
    {
        if (waypoints.Count == 0) return transform.position;
        var left = MathF.Max(0f, seconds - startDelay) * speed;
        for (var i = 1; i < waypoints.Count; i++)
        {
            var leg = Vector3.Distance(waypoints[i - 1], waypoints[i]);
            if (left <= leg) return leg <= 0f ? waypoints[i] : Vector3.Lerp(waypoints[i - 1], waypoints[i], left / leg);
            left -= leg;
        }
        return waypoints[^1];
    }

    protected override void Update() => transform.position = PositionAt(Time.unscaledTime);
}
