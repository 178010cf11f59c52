using Sinkhole.Engine;

/// <summary>On entering its state, a soldier's animator takes these values.</summary>
public sealed class SetStartParamsMilitary : StateMachineBehaviour
{
    public float Speed_f;
    public float Head_Horizontal_f;
    public float Head_Vertical_f;
    public float Body_Horizontal_f;
    public float Body_Vertical_f;
    public int Animation_int;
    public int WeaponType_int;
    public int DeathType_int;
    public int ShootsCount;
    public bool Death_b;
    public bool Jump_b;
    public bool Crouch_b;
    public bool Grounded;
    public bool FullAuto_b;
    public bool Shoot_b;
    public bool Reload_b;
    public bool Static_b;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => AnimatorFieldCopy.Copy(this, animator);
}
