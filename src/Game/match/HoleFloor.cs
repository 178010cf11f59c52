using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A catch under the whole map, kept just below the floor of the player's pit. An object that dropped through
/// the player's mouth while the hole moved on misses the sensor under the mouth; its eating ends here (with the
/// sensor's own rules, on the same object) instead of it falling for ever, neither edible nor eaten.
/// </summary>
/// <remarks>Outside the mouth the ground hides anything below it, so where the catch sits is never seen.</remarks>
public sealed class HoleFloor : MonoBehaviour
{
    /// <summary>How far below the ground the catch's top stays, in player-hole sizes (just under the pit's floor).</summary>
    public float depthKoef = 1.1f;

    protected override void FixedUpdate()
    {
        if (LocalInformation.playerGO is not { IsAlive: true } player || GetComponent<BoxCollider>() is not { } box) return;
        var top = -player.transform.localScale.X * depthKoef;
        var p = transform.position;
        var y = top - box.size.Y * 0.5f * transform.localScale.Y;
        if (MathF.Abs(p.Y - y) > 0.01f) transform.position = p with { Y = y };
    }
}
