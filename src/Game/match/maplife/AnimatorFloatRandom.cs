using Sinkhole.Engine;

/// <summary>On entering its state, a float parameter takes a random value between two bounds.</summary>
public sealed class AnimatorFloatRandom : StateMachineBehaviour
{
    public float min;
    public float max = 1f;
    public string ParameterName = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(ParameterName, RandomSource.Range(min, max));
}
