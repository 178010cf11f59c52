using Sinkhole.Engine;

/// <summary>On entering its state, a soldier's animator takes these values.</summary>
public sealed class SetStartParamsMilitary : StateMachineBehaviour
{
    public MilitaryPose pose = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => AnimatorFieldCopy.Copy(pose, animator);
}
