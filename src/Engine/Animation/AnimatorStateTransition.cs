namespace Sinkhole.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="destination"/>: taken when every condition holds and,
/// with <see cref="hasExitTime"/>, once the source state has played to <see cref="exitTime"/> (normalised; below
/// 1 it is met again on every loop). Over <see cref="duration"/> seconds both states run; the destination is
/// entered when the transition starts and the source is left when it ends.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public bool hasExitTime { get; set; }

    public float exitTime { get; set; } = 1f;

    /// <summary>Seconds (of the animator's time) over which the source hands over to the destination.</summary>
    public float duration { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Adds a condition and returns the transition, for building in one expression.</summary>
    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f) =>
        AddCondition(mode, threshold, parameter);
}
