using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Drives its object along a path, node after node: it turns smoothly toward the next node and moves forward,
/// and on reaching a node (within one unit) takes the next, a random one, or at the end goes round again from
/// <see cref="loopPoint"/>, turns the path round or stops. Moves by game time, so nothing drives while the game
/// stands still.
/// </summary>
/// <remarks>
/// Most maps are laid out turned on their root; their paths turn with the map. The House, City and Candy maps
/// were laid out unturned, so their paths are taken as they are.
/// </remarks>
public sealed class PathMovement : MonoBehaviour
{
    /// <summary>Units a second along the path.</summary>
    public float speed = 10f;

    /// <summary>How fast the heading swings toward the next node (a share of the turn per second).</summary>
    public float rotationSpeed = 2f;

    /// <summary>Off: the mover is put on its first node when it starts or is enabled.</summary>
    public bool moveToFirstPoint = true;

    /// <summary>At the end of the path go round again from <see cref="loopPoint"/>.</summary>
    public bool lootMove = true;

    /// <summary>At the end of the path turn it round and drive back (for every mover on it).</summary>
    public bool moveBack;

    /// <summary>Each reached node is followed by any node of the path, the same one included.</summary>
    public bool randomPoints;

    public Polyline? path;

    public int startPoint;

    public int loopPoint;

    public bool pathFinished;

    public int targetIndex;

    /// <summary>The point being driven to, in the world.</summary>
    public Vector3 rotatedVector;

    private bool warned;

    private static readonly Locations[] UnturnedPaths = [Locations.House, Locations.City, Locations.Candy];

    protected override void OnEnable() => ToStart();

    protected override void Start() => ToStart();

    protected override void Update()
    {
        try
        {
            Step(Time.deltaTime);
        }
        catch (Exception e)
        {
            // A mover that cannot steer this frame simply stands; the map goes on.
            if (!warned) Log.Warning($"{name}: path step failed: {e.Message}");
            warned = true;
        }
    }

    /// <summary>The world point of a node: on the path's place, turned with the map where the map turns its paths.</summary>
    public Vector3 NodePoint(int index)
    {
        var point = path!.nodes[index] + path.transform.position;
        if (ApplicationController.gameController is { } rules && Array.IndexOf(UnturnedPaths, rules.location) >= 0) return point;
        if (LocalInformation.locationGO is not { IsAlive: true } location) return point;
        var yaw = location.transform.eulerAngles.Y;
        return Vector3.Transform(point, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
    }

    private void Step(float deltaTime)
    {
        rotatedVector = NodePoint(targetIndex);
        if (pathFinished) return;
        var nodes = path!.nodes;
        if (Vector3.DistanceSquared(transform.position, rotatedVector) < 1f)
        {
            if (randomPoints)
            {
                targetIndex = RandomSource.Range(0, nodes.Count);
                return;
            }
            targetIndex++;
            if (targetIndex < nodes.Count) return;
            if (moveBack)
            {
                nodes.Reverse();
                targetIndex = 1;
            }
            else if (lootMove) targetIndex = loopPoint;
            else
            {
                targetIndex = nodes.Count - 1;
                pathFinished = true;
            }
            return;
        }
        var way = rotatedVector - transform.position;
        if (way.LengthSquared() > 1e-10f)
            transform.rotation = Quaternion.Slerp(transform.rotation, Transform.LookRotation(way, Vector3.UnitY), MathF.Min(1f, rotationSpeed * deltaTime));
        transform.position += transform.forward * (speed * deltaTime);
    }

    private void ToStart()
    {
        targetIndex = startPoint;
        if (moveToFirstPoint || path == null || startPoint < 0 || startPoint >= path.nodes.Count) return;
        transform.position = path.nodes[startPoint] + path.transform.position;
    }
}
