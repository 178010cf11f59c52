namespace Sinkhole.Engine;

/// <summary>Where an animator is in a state: which state, how far through it (1 = one full play), how long it is.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    public int shortNameHash => Animator.StringToHash(name);

    public bool IsName(string stateName) => name == stateName;
}
