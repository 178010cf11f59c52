using System.Collections;
using Pelmar.Environment;
using Sinkhole.Engine;

/// <summary>
/// A person who runs away the first time the player's hole touches it: its animator goes to running and its
/// path speeds up (through <see cref="RunStart"/>), its first child's wide sphere goes a second later, and it
/// stops for good once it topples over or its eating starts.
/// </summary>
/// <remarks>
/// The eating makes the body dynamic and pulls it in; a body that never rolls must not run on under the hole, so
/// the start of the eating ends the run as a fall does.
/// </remarks>
public sealed class PeopleRunController : MonoBehaviour
{
    /// <summary>The animator's "Speed_f" while running.</summary>
    public float speed = 0.51f;

    /// <summary>The path speed while running.</summary>
    public float moveSpeed;

    public bool triggered;

    /// <summary>How long the wide sphere of the first child stays after the run starts.</summary>
    public const float SphereSeconds = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered || !other.IsAlive || !other.gameObject.CompareTag(PlayerControl.PlayerTag)) return;
        Run();
    }

    public void Run()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.SetFloat("Speed_f", speed);
            animator.SetBool("Shoot_b", false);
            animator.SetBool("IsIdle", false);
            animator.SetInteger("Animation_int", 0);
            animator.SetInteger("WeaponType_int", 0);
        }
        StartRoutine(WatchForTheFall());
        if (transform.childCount > 0 && transform.GetChild(0).GetComponent<SphereCollider>() is { } sphere) Destroy(sphere, SphereSeconds);
        triggered = true;
    }

    /// <summary>A roll strictly between 80 and 250 degrees: the person lies on its side or its back.</summary>
    public static bool Toppled(float rollDegrees) => rollDegrees > 80f && rollDegrees < 250f;

    private IEnumerator WatchForTheFall()
    {
        var edible = GetComponent<ObjScore>() != null;
        while (!Toppled(transform.eulerAngles.Z) && !(edible && !gameObject.CompareTag(ObjScore.EdibleTag)))
            yield return null;
        if (GetComponent<Animator>() is { } animator) Destroy(animator);
        if (GetComponent<PathMovement>() is { } movement) movement.speed = 0f;
        Destroy(this);
    }
}
