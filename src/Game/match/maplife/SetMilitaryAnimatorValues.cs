using Sinkhole.Engine;

/// <summary>A soldier's starting pose: its values go to its animator when it starts.</summary>
public sealed class SetMilitaryAnimatorValues : MonoBehaviour
{
    public MilitaryPose pose = new();

    public bool IsIdle;

    protected override void Start()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        AnimatorFieldCopy.Copy(pose, animator);
        AnimatorFieldCopy.Copy(this, animator);
    }
}
