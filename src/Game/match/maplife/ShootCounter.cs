using Sinkhole.Engine;

/// <summary>On leaving a shot: one more shot counted, and after the magazine's last the soldier reloads.</summary>
public sealed class ShootCounter : StateMachineBehaviour
{
    public int bulletsCount = 7;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var shots = animator.GetInteger("ShootsCount") + 1;
        animator.SetInteger("ShootsCount", shots);
        if (shots != bulletsCount) return;
        animator.SetBool("Reload_b", true);
        animator.SetBool("Shoot_b", false);
    }
}
