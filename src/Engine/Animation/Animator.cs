/*
 * Runs a one-layer state machine for an animated object. Everything that changes while it runs
 * sits in one Machine, so resetting, swapping the controller or disabling simply puts a new one in
 * place. Ready fills the machine from the controller on first use. Play and CrossFade only leave a
 * request; Update hands it to Jump, moves the times on, fires clip events and, with no transition
 * running, asks Choose for one. Begin enters the destination, and Finish makes it current and
 * exits the source. Times are stored in seconds and divided by the state's length when a
 * normalised time is needed.
 */
using System.Text;

namespace Sinkhole.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for this object: its own parameter values, the current state (and
/// the next during a transition), the state behaviours' calls and the current clip's pose and events. It
/// updates once a frame after Update and the routines. Entering a state calls its behaviours' OnStateEnter,
/// leaving calls OnStateExit; a transition enters its destination when it starts and leaves its source when it
/// ends, so an instant transition calls the destination's enter just before the source's exit. Switched off,
/// an animator forgets its state and values unless <see cref="keepAnimatorStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    /// <summary>
    /// Starts without an owner because a field initialiser cannot refer to this; the first use
    /// through Own fills it in.
    /// </summary>
    private Machine machine = new(null);

    /// <summary>The running state of the machine, in a holder that names its owner so a clone starts afresh.</summary>
    private sealed class Machine(Animator? owner)
    {
        public Animator? owner = owner;
        public bool initialized;
        public readonly Dictionary<string, Value> values = new();
        public readonly Dictionary<AnimatorState, Running> states = new();
        public Running? current;
        /// <summary>
        /// Running seconds that are not wrapped when the clip loops: 5 seconds into a 2 second
        /// state is normalised time 2.5.
        /// </summary>
        public float currentTime;
        /// <summary>
        /// Set only while a transition runs; until Finish, current is still the source.
        /// </summary>
        public Running? next;
        public float nextTime;
        public AnimatorStateTransition? transition;
        public float transitionDuration;
        public float transitionElapsed;
        /// <summary>
        /// The start is in plays and the fade in seconds. There is one slot, so a later request
        /// made before the next Update replaces an earlier one.
        /// </summary>
        public (AnimatorState state, float normalizedTime, float fade)? pendingPlay;
        /// <summary>
        /// Messages already logged, so a wrong name used every frame is reported once per machine.
        /// </summary>
        public readonly HashSet<string> warned = new();
        /// <summary>
        /// Handed to each Sample call and dropped with the machine, so a rebind starts it empty.
        /// </summary>
        public readonly Dictionary<string, Transform?> bound = new();
    }

    /// <summary>
    /// Pairs a state, which is shared by the animators using the controller, with this animator's
    /// own copies of its behaviours.
    /// </summary>
    private sealed class Running(AnimatorState state, StateMachineBehaviour[] behaviours)
    {
        public readonly AnimatorState state = state;
        public readonly StateMachineBehaviour[] behaviours = behaviours;
    }

    /// <summary>
    /// Which field counts depends on type; Bool and Trigger both use b. As a struct it is copied
    /// out of the dictionary, so a change must be stored back.
    /// </summary>
    private struct Value
    {
        public AnimatorControllerParameterType type;
        public float f;
        public int i;
        public bool b;
    }

    /// <summary>
    /// If the machine names another animator, the reference came along with a copy of the fields,
    /// and this animator gets a new one instead of driving the other's. Use this rather than the
    /// field, or two animators could share state.
    /// </summary>
    private Machine Own
    {
        get
        {
            if (machine.owner == null) machine.owner = this;
            else if (!ReferenceEquals(machine.owner, this)) machine = new Machine(this);
            return machine;
        }
    }

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        // Even assigning the same controller discards values, state and any waiting request,
        // without exit calls. The new defaults are read at the next use.
        set
        {
            controller = value;
            machine = new Machine(this);
        }
    }

    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; }

    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>
    /// The array is new on each call, but its elements are the controller's shared parameters,
    /// which hold starting values and not this animator's current ones.
    /// </summary>
    public AnimatorControllerParameter[] parameters => controller?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();

    public int parameterCount => controller?.parameters.Count ?? 0;

    /// <summary>A stable hash of a state or parameter name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        // This is FNV-1a over the UTF-8 bytes. It relies on the multiplication wrapping, hence
        // unchecked, and the result may be negative. string.GetHashCode would not do, since .NET
        // varies it between processes.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var b in Encoding.UTF8.GetBytes(name))
            {
                hash ^= b;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    // ---- parameters ------------------------------------------------------------------------------------------

    public float GetFloat(string name) => Read(name, out var v) ? v.f : 0f;

    public int GetInteger(string name) => Read(name, out var v) ? v.i : 0;

    public bool GetBool(string name) => Read(name, out var v) && v.b;

    public void SetFloat(string name, float value) => Write(name, AnimatorControllerParameterType.Float, (ref Value v) => v.f = value);

    public void SetInteger(string name, int value) => Write(name, AnimatorControllerParameterType.Int, (ref Value v) => v.i = value);

    /// <summary>
    /// Write accepts a Bool change on a Trigger too, so this can also set or clear a trigger;
    /// SetTrigger on a Bool is refused.
    /// </summary>
    public void SetBool(string name, bool value) => Write(name, AnimatorControllerParameterType.Bool, (ref Value v) => v.b = value);

    public void SetTrigger(string name) => Write(name, AnimatorControllerParameterType.Trigger, (ref Value v) => v.b = true);

    public void ResetTrigger(string name) => Write(name, AnimatorControllerParameterType.Trigger, (ref Value v) => v.b = false);

    public bool HasParameter(string name) => controller?.FindParameter(name) != null;

    /// <summary>
    /// Passes by reference because Value is a struct; by value, the setter would change a lost
    /// copy.
    /// </summary>
    private delegate void Change(ref Value value);

    /// <summary>
    /// Only the name is checked, not the type: each getter returns its own field, so GetInteger on
    /// a Float parameter gives that parameter's defaultInt. An unknown name, or no controller,
    /// warns and yields the default.
    /// </summary>
    private bool Read(string name, out Value value)
    {
        var m = Ready();
        if (m != null && m.values.TryGetValue(name, out value)) return true;
        value = default;
        Warn($"Parameter '{name}' does not exist.");
        return false;
    }

    private void Write(string name, AnimatorControllerParameterType type, Change change)
    {
        var m = Ready();
        if (m == null || !m.values.TryGetValue(name, out var value))
        {
            Warn($"Parameter '{name}' does not exist.");
            return;
        }
        var fits = value.type == type ||
                   (type == AnimatorControllerParameterType.Bool && value.type == AnimatorControllerParameterType.Trigger);
        if (!fits)
        {
            Warn($"Parameter '{name}' is a {value.type}, not a {type}.");
            return;
        }
        change(ref value);
        // The lookup gave a copy, so without this line the change would be lost.
        m.values[name] = value;
    }

    private void Warn(string message)
    {
        if (Own.warned.Add(message)) Log.Warning($"{name}: {message}");
    }

    // ---- states ----------------------------------------------------------------------------------------------

    /// <summary>Switches to a state at once (at the animator's next update), leaving the current one.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Request(stateName, normalizedTime, 0f);

    /// <summary>Goes to a state through a transition of <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) =>
        Request(stateName, normalizedTime, MathF.Max(0f, duration));

    /// <summary>
    /// The name is looked up now, so an unknown one warns and leaves an earlier request standing.
    /// The switch itself waits for Update, which keeps Play usable from inside state callbacks.
    /// </summary>
    private void Request(string stateName, float normalizedTime, float fade)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            Warn($"State '{stateName}' could not be found.");
            return;
        }
        Own.pendingPlay = (state, normalizedTime, fade);
    }

    /// <summary>
    /// Before the first Update no state has been entered, so the default state is reported at time
    /// 0. The layer index is not used.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        var m = Ready();
        if (m?.current is { } c) return Info(c.state, m.currentTime);
        var start = controller?.defaultState;
        return start == null ? default : Info(start, 0f);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0)
    {
        var m = Ready();
        return m?.next is { } n ? Info(n.state, m.nextTime) : default;
    }

    public bool IsInTransition(int layerIndex = 0) => Ready()?.next != null;

    /// <summary>Back to the controller's starting values and state (no exit calls are made).</summary>
    public void Rebind() => machine = new Machine(this);

    public T? GetBehaviour<T>() where T : StateMachineBehaviour => GetBehaviours<T>().FirstOrDefault();

    /// <summary>
    /// Ready creates the copies for all the controller's states, so behaviours are found even
    /// before their state is entered. Removed ones are left out.
    /// </summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var m = Ready();
        if (m == null) return Array.Empty<T>();
        return m.states.Values.SelectMany(r => r.behaviours).OfType<T>().Where(b => !b.removed).ToArray();
    }

    /// <summary>Moves the machine on by <paramref name="deltaTime"/> seconds (the engine calls this every frame).</summary>
    public void Update(float deltaTime)
    {
        var m = Ready();
        if (m == null || controller?.defaultState == null) return;
        var dt = deltaTime * speed;

        // The request is cleared before Jump because the callbacks Jump runs may call Play again,
        // and that newer request must survive until the next update.
        if (m.pendingPlay is { } play)
        {
            m.pendingPlay = null;
            Jump(m, play.state, play.normalizedTime, play.fade);
        }
        // First update without a request: the default state is entered at 0 and still moves on by
        // this update's time below. A request handled above has already set current, so the
        // default is then never entered.
        if (m.current == null)
        {
            m.current = RunningOf(m, controller.defaultState);
            m.currentTime = 0f;
            Enter(m.current, 0f);
        }

        // Both ends of this update's step are kept, because events and looping exit times ask what
        // was crossed between them, not just where the state is now.
        var current = m.current;
        var before = Normalized(current.state, m.currentTime);
        m.currentTime += dt * StateSpeed(m, current.state);
        var after = Normalized(current.state, m.currentTime);
        FireEvents(current.state, before, after);

        // While a transition runs, no other is looked for; only a Play or CrossFade can interrupt
        // it.
        if (m.next is { } next)
        {
            var nextBefore = m.nextTime;
            m.nextTime += dt * StateSpeed(m, next.state);
            FireEvents(next.state, Normalized(next.state, nextBefore), Normalized(next.state, m.nextTime));
            // The absolute value lets a transition end even when the animator runs backwards.
            m.transitionElapsed += MathF.Abs(dt);
            // The small tolerance stops a sum of float steps that lands just under the duration
            // from costing an extra frame.
            if (m.transitionElapsed >= m.transitionDuration - 1e-5f) Finish(m);
        }
        else if (Choose(m, before, after) is { } t) Begin(m, t.destination, 0f, t.duration, t);

        if (m.current is { } now) CallUpdate(now, m.currentTime);
        if (m.next is { } upcoming) CallUpdate(upcoming, m.nextTime);

        // Poses are not blended: during a transition only the destination's clip is sampled. A
        // state without a clip samples nothing.
        var shown = m.next ?? m.current;
        var shownTime = m.next != null ? m.nextTime : m.currentTime;
        shown?.state.motion?.Sample(gameObject, shownTime, m.bound);
    }

    /// <summary>
    /// Null without a controller. Parameter defaults are copied once per machine, so a parameter
    /// added or a default changed afterwards counts only after a rebind.
    /// </summary>
    private Machine? Ready()
    {
        if (controller == null) return null;
        var m = Own;
        if (m.initialized) return m;
        m.initialized = true;
        foreach (var p in controller.parameters)
            m.values[p.name] = new Value { type = p.type, f = p.defaultFloat, i = p.defaultInt, b = p.defaultBool };
        foreach (var state in controller.states) RunningOf(m, state);
        return m;
    }

    /// <summary>
    /// Creates the entry on demand, so a state added to the controller after Ready ran still works.
    /// Later calls return the same entry, which keeps the behaviours' field values between visits.
    /// </summary>
    private Running RunningOf(Machine m, AnimatorState state)
    {
        if (!m.states.TryGetValue(state, out var r))
            m.states[state] = r = new Running(state, state.behaviours.Select(b => b.CopyFor(this)).ToArray());
        return r;
    }

    /// <summary>
    /// The first match wins: any-state transitions come before the state's own, each in the order
    /// added. Update calls this once, so a chain of instant transitions takes one update per step.
    /// </summary>
    private AnimatorStateTransition? Choose(Machine m, float before, float after)
    {
        var current = m.current!;
        // Indexed rather than foreach: these run for every animator every frame, and the read-only lists would
        // box an enumerator each time.
        var any = controller!.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.canTransitionToSelf || t.destination != current.state) && Holds(m, t, current.state, before, after)) return t;
        }
        var own = current.state.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(m, own[i], current.state, before, after)) return own[i];
        return null;
    }

    private bool Holds(Machine m, AnimatorStateTransition t, AnimatorState source, float before, float after)
    {
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, before, after, source.loops)) return false;
        // Without an exit time or conditions nothing would stop the transition from firing at
        // once, so it is never taken.
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Met(m, conditions[i])) return false;
        return true;
    }

    private static bool ExitTimeReached(float exitTime, float before, float after, bool loops)
    {
        // Here the test stays true once passed, so conditions that come true later can still let
        // the transition through.
        if (!loops || exitTime >= 1f) return after >= exitTime;
        // Below one full play, the exit time comes round again on every loop.
        var k = MathF.Max(0f, MathF.Ceiling(before - exitTime));
        // This is the first exit point at or after before. With exitTime 0.75 and a step from 1.7
        // to 1.8, k is 1 and at is 1.75, so it is met. A step starting exactly on 1.75 does not
        // count it again, except at the very start, where an exit time of 0 must be met.
        var at = exitTime + k;
        return at <= after && (at > before || before <= 0f);
    }

    /// <summary>
    /// A parameter the machine does not know fails every mode, IfNot included. Equality on an Int
    /// drops the threshold's fraction, so 2.9 compares as 2.
    /// </summary>
    private static bool Met(Machine m, AnimatorCondition c)
    {
        if (!m.values.TryGetValue(c.parameter, out var v)) return false;
        var number = v.type == AnimatorControllerParameterType.Int ? v.i : v.f;
        return c.mode switch
        {
            AnimatorConditionMode.If => v.b,
            AnimatorConditionMode.IfNot => !v.b,
            AnimatorConditionMode.Greater => number > c.threshold,
            AnimatorConditionMode.Less => number < c.threshold,
            AnimatorConditionMode.Equals => v.type == AnimatorControllerParameterType.Int ? v.i == (int)c.threshold : v.f == c.threshold,
            AnimatorConditionMode.NotEqual => v.type == AnimatorControllerParameterType.Int ? v.i != (int)c.threshold : v.f != c.threshold,
            _ => false,
        };
    }

    /// <summary>
    /// A null via means a Play or CrossFade, which uses up no triggers.
    /// </summary>
    private void Begin(Machine m, AnimatorState destination, float normalizedTime, float duration, AnimatorStateTransition? via)
    {
        // A trigger is used up by the transition that tested it.
        if (via != null)
            foreach (var c in via.conditions)
                if (m.values.TryGetValue(c.parameter, out var v) && v.type == AnimatorControllerParameterType.Trigger)
                {
                    v.b = false;
                    m.values[c.parameter] = v;
                }
        var next = RunningOf(m, destination);
        m.next = next;
        // Plays become seconds: 0.5 into a 2 second state starts at 1.
        m.nextTime = normalizedTime * destination.length;
        m.transition = via;
        m.transitionDuration = duration;
        m.transitionElapsed = 0f;
        Enter(next, m.nextTime);
        // Enter runs callbacks, and one that calls Update may already have finished this
        // transition. Finishing twice would make current null, hence the check on next.
        if (duration <= 0f && m.next == next) Finish(m);
    }

    /// <summary>
    /// The destination is put in place before the exit call, so a callback that queries the
    /// animator sees it as current and no transition running. The source's time is saved first
    /// because currentTime is overwritten.
    /// </summary>
    private void Finish(Machine m)
    {
        var leaving = m.current;
        var leavingTime = m.currentTime;
        m.current = m.next;
        m.currentTime = m.nextTime;
        m.next = null;
        m.transition = null;
        if (leaving != null) Exit(leaving, leavingTime);
    }

    /// <summary>
    /// With nothing entered yet, the state starts directly and the fade is ignored. Asking for the
    /// current state outside a transition only moves its time, with no enter or exit calls.
    /// Otherwise a transition starts from the current state.
    /// </summary>
    private void Jump(Machine m, AnimatorState state, float normalizedTime, float fade)
    {
        if (m.current == null)
        {
            m.current = RunningOf(m, state);
            m.currentTime = normalizedTime * state.length;
            Enter(m.current, m.currentTime);
            return;
        }
        if (m.current.state == state && m.next == null)
        {
            m.currentTime = normalizedTime * state.length;
            return;
        }
        if (m.next != null)
        {
            // An interrupted transition: what it was heading for is left at once.
            var abandoned = m.next;
            var abandonedTime = m.nextTime;
            m.next = null;
            if (abandoned.state != state) Exit(abandoned, abandonedTime);
        }
        Begin(m, state, normalizedTime, fade, null);
    }

    /// <summary>
    /// The multiplier is read on each update, so changing the parameter takes effect at once; an
    /// unknown name leaves the speed as it is.
    /// </summary>
    private float StateSpeed(Machine m, AnimatorState state)
    {
        var s = state.speed;
        if (state.speedParameter != null && m.values.TryGetValue(state.speedParameter, out var v)) s *= v.f;
        return s;
    }

    /// <summary>
    /// Needs no zero check: a state without a clip of positive length counts as one second long.
    /// </summary>
    private static float Normalized(AnimatorState state, float time) => time / state.length;

    private static AnimatorStateInfo Info(AnimatorState state, float time) =>
        new(state.name, Normalized(state, time), state.length, state.speed, state.loops);

    private void FireEvents(AnimatorState state, float beforeNormalized, float afterNormalized)
    {
        if (state.motion is not { events.Count: > 0 } clip) return;
        clip.FireEvents(gameObject, beforeNormalized * state.length, afterNormalized * state.length);
    }

    private enum StateCall { Enter, Exit, Update }

    private void Enter(Running r, float time) => Call(r, time, StateCall.Enter);

    private void Exit(Running r, float time) => Call(r, time, StateCall.Exit);

    private void CallUpdate(Running r, float time) => Call(r, time, StateCall.Update);

    // Which callback is named rather than passed as a closure: every animator calls this every frame.
    private void Call(Running r, float time, StateCall which)
    {
        if (r.behaviours.Length == 0) return;
        var info = Info(r.state, time);
        // The removed flag is tested just before each call, so a behaviour taken off by an earlier
        // one in this round is skipped. Exceptions are caught one by one so that the remaining
        // behaviours and the update go on.
        foreach (var b in r.behaviours)
        {
            if (b.removed) continue;
            try
            {
                switch (which)
                {
                    case StateCall.Enter: b.OnStateEnter(this, info, 0); break;
                    case StateCall.Exit: b.OnStateExit(this, info, 0); break;
                    default: b.OnStateUpdate(this, info, 0); break;
                }
            }
            catch (Exception e)
            {
                Runtime.Current.HandleException(e);
            }
        }
    }

    protected internal override void OnEnable() => Runtime.Current.GetModule<AnimationModule>().Add(this);

    protected internal override void OnDisable()
    {
        Runtime.Current.FindModule<AnimationModule>()?.Remove(this);
        // When the state is kept, the next enable carries on from the same state, time and values.
        if (!keepAnimatorStateOnDisable) Rebind();
    }
}
