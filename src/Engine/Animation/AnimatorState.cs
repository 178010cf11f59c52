namespace Sinkhole.Engine;

/// <summary>
/// A state of an animator controller: the clip it plays (or none), its speed, the transitions out of it and the
/// state behaviours called when it is entered, while it runs and when it is left. Behaviours added here are
/// templates: every animator works with its own copies.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new();
    private readonly List<StateMachineBehaviour> behaviourList = new();

    internal AnimatorState(string name, AnimationClip? motion)
    {
        this.name = name;
        this.motion = motion;
    }

    public string name { get; }

    public int nameHash => Animator.StringToHash(name);

    public AnimationClip? motion { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? speedParameter { get; set; }

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public IReadOnlyList<StateMachineBehaviour> behaviours => behaviourList;

    /// <summary>The state's length in seconds: its clip's, or one second without a clip.</summary>
    public float length => motion is { length: > 0f } m ? m.length : 1f;

    public bool loops => motion?.isLooping ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }

    public T AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        var b = new T { name = typeof(T).Name };
        behaviourList.Add(b);
        return b;
    }

    public void AddBehaviour(StateMachineBehaviour template) => behaviourList.Add(template);
}
