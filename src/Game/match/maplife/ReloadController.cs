using Sinkhole.Engine;

/// <summary>On leaving the reload: a full magazine, and shooting again.</summary>
public sealed class ReloadController : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetInteger("ShootsCount", 0);
        animator.SetBool("Reload_b", false);
        animator.SetBool("Shoot_b", true);
    }
}
