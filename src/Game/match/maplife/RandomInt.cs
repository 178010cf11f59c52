using Sinkhole.Engine;

/// <summary>While idle, entering its state picks one of the animations listed, and leaving it clears the choice.</summary>
public sealed class RandomInt : StateMachineBehaviour
{
    public float minTime;
    public float maxTime;
    public int[] indexes = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetBool("IsIdle") && indexes.Length > 0)
            animator.SetInteger("Animation_int", indexes[RandomSource.Range(0, indexes.Length)]);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetBool("IsIdle")) animator.SetInteger("Animation_int", 0);
    }
}
