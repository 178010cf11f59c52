/// <summary>
/// A soldier's animator values, named as its parameters: the pose a soldier starts in and the one a state gives it.
/// </summary>
public sealed class MilitaryPose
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
}
