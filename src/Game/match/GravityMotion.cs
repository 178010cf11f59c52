using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// Pulls an object that is being eaten into the hole that eats it, one physics step at a time: first along a
/// slight spiral while it draws nearer, then, once it stops drawing nearer, straight at a point that rises over
/// the hole with a force that keeps growing.
/// </summary>
public sealed class GravityMotion : MonoBehaviour
{
    private static readonly Quaternion Spiral = EulerAngles.ToQuaternion(new Vector3(0f, -20f, 0f));

    public float pullForce = 100f;

    public float pullForceRound = 300f;

    /// <summary>The hole that pulls; the player's hole unless a rival eats the object.</summary>
    public Transform? skyrel;

    public bool rotationStage;

    /// <summary>Being pulled.</summary>
    public bool isEat;

    /// <summary>A loose part: never kinematic, keeps its place at a respawn, and is not eaten at the player's sensor.</summary>
    public bool isPart;

    public float lastDistance;

    public Transform? food;

    public Rigidbody? thisRigidbody;

    public Vector3 targetPosOffset;

    public Vector3 targetPos;

    public float pullForceRoundTemp;

    protected override void Awake()
    {
        food = transform;
        thisRigidbody = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (skyrel == null && LocalInformation.playerGO is { IsAlive: true } player) skyrel = player.transform;
        lastDistance = 99999f;
        pullForceRoundTemp = pullForceRound;
    }

    protected override void FixedUpdate()
    {
        if (!isEat || skyrel is not { IsAlive: true } hole || thisRigidbody == null || food == null) return;
        var dt = Time.fixedDeltaTime;
        targetPos = hole.position + targetPosOffset;
        var v = targetPos - food.position;
        var length = v.Length();
        if (!rotationStage)
        {
            if (lastDistance > length)
            {
                thisRigidbody.AddForce(Normalized(Vector3.Transform(v, Spiral)) * pullForce * dt);
                lastDistance = length;
            }
            else rotationStage = true;
        }
        if (rotationStage) thisRigidbody.AddForce(Normalized(v) * pullForceRoundTemp * dt);
        targetPosOffset.Y += dt * 10f;
        pullForceRoundTemp += 1.5f;
    }

    /// <summary>Back to rest: kinematic, not pulled, waiting for the player's hole.</summary>
    public void ResetParams()
    {
        if (thisRigidbody != null) thisRigidbody.isKinematic = true;
        rotationStage = false;
        targetPosOffset = Vector3.Zero;
        pullForceRoundTemp = pullForceRound;
        isEat = false;
        skyrel = LocalInformation.playerGO is { IsAlive: true } player ? player.transform : null;
    }

    private static Vector3 Normalized(Vector3 v) => v.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(v);
}
