using Sinkhole.Engine;

/// <summary>
/// A computer-driven rival hole. The match set-up creates it at a spawn point with a name, a look and level 0; it
/// takes its speed from the set-up's list when it starts, and leaves the score table when it is destroyed.
/// </summary>
/// <remarks>The rival's own hunting, steering and eating join this component with the rivals' behaviour.</remarks>
public sealed partial class Enemy : MonoBehaviour
{
    /// <summary>The rival's level, copied from the level table after every score change; 0 at creation.</summary>
    public int level;

    public GameController? controller;

    /// <summary>The chosen target.</summary>
    public GameObject? closest;

    /// <summary>Move speed, taken once when the rival starts.</summary>
    public float speed;

    /// <summary>The size of the last food target, or the level of the last hole it went for.</summary>
    public float foodSize;

    /// <summary>The sensing sphere (a trigger).</summary>
    public SphereCollider? sphereCollider;

    protected override void Start()
    {
        controller = ApplicationController.gameController;
        if (LocalInformation.enemiesSpeed.Count > 0)
        {
            speed = LocalInformation.enemiesSpeed[0];
            LocalInformation.enemiesSpeed.RemoveAt(0);
        }
        sphereCollider ??= GetComponent<SphereCollider>();
        if (sphereCollider != null && controller != null) sphereCollider.radius = controller.scoreInLevel.Length;
    }

    /// <summary>Lets go of the object the rival was pulling, so it rests again.</summary>
    public void ResetActiveFood()
    {
        if (closest is { IsAlive: true } target && target.GetComponent<GravityMotion>() is { } motion) motion.ResetParams();
    }

    protected override void OnDestroy() => LocalInformation.scores.Remove(gameObject);
}
