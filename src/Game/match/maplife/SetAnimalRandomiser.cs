using Sinkhole.Engine;

/// <summary>On entering its state, an animal picks what to do next and how fast to play it.</summary>
public sealed class SetAnimalRandomiser : StateMachineBehaviour
{
    public float RandomiserMax = 1f;
    public string ParameterName = "Randomiser";
    public float speedMax = 1.5f;
    public string speedName = "AnimSpeed";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ParameterName, RandomSource.Range(0f, RandomiserMax));
        animator.SetFloat(speedName, RandomSource.Range(0.5f, speedMax));
    }
}
