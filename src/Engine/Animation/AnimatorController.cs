/*
 * Holds the graph that animators read and never write: parameters, states and any-state
 * transitions, built through the Add methods. Names are unique within parameters and within
 * states, because the Add methods look for an existing one first and throw. An animator copies the
 * parameter defaults once, when it first needs them, but reads states and transitions live.
 */
namespace Sinkhole.Engine;

/// <summary>
/// The shared description of an animator: named parameters with their starting values, states, transitions
/// from states and from any state, and the state an animator starts in (the first one added unless set).
/// One controller serves many animators; each keeps its own values and state.
/// </summary>
public sealed class AnimatorController : ScriptableObject
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorState> stateList = new();
    /// <summary>
    /// The order matters: animators take the first transition that holds, and try these before the
    /// current state's own.
    /// </summary>
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private AnimatorState? defaultStateValue;

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorState> states => stateList;

    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>
    /// Null only when nothing was set and there are no states; animators then do nothing. Setting
    /// null goes back to the first state added.
    /// </summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue ?? (stateList.Count > 0 ? stateList[0] : null);
        set => defaultStateValue = value;
    }

    /// <summary>
    /// The type is fixed here, while the defaults can still be set on the returned object, as
    /// AddFloat, AddInt and AddBool do.
    /// </summary>
    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        if (FindParameter(parameterName) != null) throw new InvalidOperationException($"parameter '{parameterName}' already exists");
        var p = new AnimatorControllerParameter(parameterName, type);
        parameterList.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddFloat(string parameterName, float defaultValue = 0f)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Float);
        p.defaultFloat = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddInt(string parameterName, int defaultValue = 0)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Int);
        p.defaultInt = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddBool(string parameterName, bool defaultValue = false)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Bool);
        p.defaultBool = defaultValue;
        return p;
    }

    /// <summary>
    /// Starts cleared, since defaultBool is left false.
    /// </summary>
    public AnimatorControllerParameter AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorControllerParameterType.Trigger);

    public AnimatorState AddState(string stateName, AnimationClip? motion = null)
    {
        if (FindState(stateName) != null) throw new InvalidOperationException($"state '{stateName}' already exists");
        var s = new AnimatorState(stateName, motion);
        stateList.Add(s);
        return s;
    }

    /// <summary>
    /// By default it does not fire while its destination is already current; set
    /// canTransitionToSelf on the result to allow that.
    /// </summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateList.Add(t);
        return t;
    }

    /// <summary>
    /// A linear, case-sensitive search that gives null when nothing matches.
    /// </summary>
    public AnimatorState? FindState(string stateName) => stateList.FirstOrDefault(s => s.name == stateName);

    public AnimatorControllerParameter? FindParameter(string parameterName) => parameterList.FirstOrDefault(p => p.name == parameterName);
}
