using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Walks its object along a path of world points at one unit a second, playing a walking state: on round, back
/// along the turned path, or to the end and stop.
/// </summary>
public sealed class PeopleMovement : MonoBehaviour
{
    public const float WalkSpeed = 1f;
    public const float TurnSpeed = 3f;

    public bool moveToFirstPoint = true;
    public bool loopMove = true;
    public bool moveBack;
    public Polyline? path;
    public string animName = "";
    public bool pathFinished;
    public int targetIndex;

    /// <summary>The path's own node list: a mover turning it round turns it for every mover on the path.</summary>
    public List<Vector3> positions = [];

    private Animator? animator;

    protected override void Start()
    {
        positions = path?.nodes ?? [];
        animator = GetComponent<Animator>();
        if (animName.Length > 0 && animator != null)
        {
            animator.Play(animName);
            animator.enabled = true;
        }
        if (!moveToFirstPoint && positions.Count > 0) transform.position = positions[0];
    }

    protected override void Update()
    {
        if (pathFinished || positions.Count == 0) return;
        targetIndex = Math.Clamp(targetIndex, 0, positions.Count - 1);
        var target = positions[targetIndex];
        if (Vector3.Distance(transform.position, target) < 1f)
        {
            targetIndex++;
            if (targetIndex < positions.Count) return;
            if (moveBack)
            {
                targetIndex = Math.Min(1, positions.Count - 1);
                positions.Reverse();
            }
            else if (loopMove) targetIndex = 0;
            else
            {
                targetIndex = positions.Count - 1;
                pathFinished = true;
            }
            return;
        }
        var way = target - transform.position;
        transform.rotation = Quaternion.Slerp(transform.rotation, Transform.LookRotation(way, Vector3.UnitY), MathF.Min(1f, TurnSpeed * Time.deltaTime));
        transform.position += transform.forward * (WalkSpeed * Time.deltaTime);
    }
}
