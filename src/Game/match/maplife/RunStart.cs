using Sinkhole.Engine;

/// <summary>On the running state: the person's path turns faster and takes the running speed, once.</summary>
public sealed class RunStart : StateMachineBehaviour
{
    public const float RunRotationSpeed = 4f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetComponent<PathMovement>() is { } movement)
        {
            movement.rotationSpeed = RunRotationSpeed;
            if (animator.GetComponent<PeopleRunController>() is { } run) movement.speed = run.moveSpeed;
        }
        Remove();
    }
}
