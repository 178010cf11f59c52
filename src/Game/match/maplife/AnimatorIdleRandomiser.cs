using Sinkhole.Engine;

/// <summary>On entering its state, one of the idle animations is chosen, at one of two speeds.</summary>
public sealed class AnimatorIdleRandomiser : StateMachineBehaviour
{
    public int animationCount = 1;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetInteger("IdleIndex", RandomSource.Range(0, animationCount));
        animator.SetFloat("Speed_f", RandomSource.Range(1, 3));
    }
}
