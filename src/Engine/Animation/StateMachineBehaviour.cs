namespace Sinkhole.Engine;

/// <summary>
/// A script attached to an animator state, called when its animator enters the state, on every animator update
/// while it runs, and when it leaves the state. It reads and writes the animator's parameters. Each animator has
/// its own copy of the behaviours its controller's states hold, so fields can keep per-animator values.
/// </summary>
public abstract class StateMachineBehaviour : ScriptableObject
{
    /// <summary>The animator this copy belongs to (null on the controller's template).</summary>
    public Animator? animator { get; internal set; }

    /// <summary>Set once <see cref="Remove"/> was called: the state no longer calls this behaviour.</summary>
    public bool removed { get; private set; }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Takes this behaviour off its state for its animator (the controller and other animators keep theirs).</summary>
    public void Remove() => removed = true;

    internal StateMachineBehaviour CopyFor(Animator owner)
    {
        var copy = (StateMachineBehaviour)MemberwiseClone();
        copy.animator = owner;
        copy.removed = false;
        return copy;
    }
}
