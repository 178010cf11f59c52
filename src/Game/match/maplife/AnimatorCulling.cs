using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Engine;

/// <summary>
/// Lets a map figure's animator run only while the main camera sees the figure at a size where its moving parts
/// show; a figure out of view or a few pixels tall stands as it last was, and costs nothing. A frightened person
/// always runs its animator, since the run's speed is set by its running state.
/// </summary>
public sealed class AnimatorCulling : MonoBehaviour
{
    /// <summary>Below this height on the screen, in pixels, the parts' movement cannot be seen.</summary>
    public float minimumPixels = 16f;

    // Looking the main camera up walks the scene; once a frame serves every figure.
    private static Camera? frameCamera;
    private static int cameraFrame = -1;

    private Animator? animator;
    private PeopleRunController? run;
    private bool edible;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        run = GetComponent<PeopleRunController>();
        edible = GetComponent<ObjScore>() != null;
        if (animator != null) animator.keepAnimatorStateOnDisable = true;
    }

    protected override void Update()
    {
        if (animator == null || !animator.IsAlive) return;
        // While it is being eaten, or back from it, the eating decides.
        if (edible && !gameObject.CompareTag(ObjScore.EdibleTag)) return;
        var wanted = run is { IsAlive: true, triggered: true } || Seen();
        if (animator.enabled != wanted) animator.enabled = wanted;
    }

    private bool Seen()
    {
        if (cameraFrame != Time.frameCount || frameCamera is { IsAlive: false })
        {
            frameCamera = Camera.main;
            cameraFrame = Time.frameCount;
        }
        if (frameCamera is not { } camera) return true;
        var view = camera.transform;
        var way = transform.position - view.position;
        var depth = Vector3.Dot(way, view.forward);
        if (depth <= camera.nearClipPlane) return false;
        var halfHeight = depth * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var size = transform.lossyScale.X;
        if (size / (2f * halfHeight) * Screen.height < minimumPixels) return false;
        var halfWidth = halfHeight * Screen.width / MathF.Max(1, Screen.height);
        return MathF.Abs(Vector3.Dot(way, view.right)) < halfWidth + size && MathF.Abs(Vector3.Dot(way, view.up)) < halfHeight + size;
    }
}
