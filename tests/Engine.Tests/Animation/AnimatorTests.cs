/*
 * Checks how an animator moves between states, driving it with hand-stepped frames of 0.02
 * seconds. The usual path is to build a controller, put it on a new object, set parameters, step
 * the host and then compare the state or the recorded calls. State behaviours append to the static
 * Calls list, which the constructor empties because xUnit builds a new instance for each test
 * case. The host is created before the objects under test and disposed after them. A parameter
 * change shows its effect after the next frame, so the order of setters and Frame calls matters.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Static because the nested behaviours are created through the controller and have no
    /// reference to the running test instance.
    /// </summary>
    private static readonly List<string> Calls = new();
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public AnimatorTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>Writes its state's enter and exit, and counts shots in the animator like a gun's state would.</summary>
    private sealed class Journal : StateMachineBehaviour
    {
        public string label = "";

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"enter {label}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            Calls.Add($"exit {label}");
            // The count lives in the animator's own parameter, so a test can read it back and see
            // that a behaviour may write parameters from inside a callback.
            animator.SetInteger("Shots", animator.GetInteger("Shots") + 1);
        }
    }

    /// <summary>
    /// Removes itself during its own enter callback, which exercises changing the behaviours of a
    /// state while that state is being entered.
    /// </summary>
    private sealed class OneShot : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            Calls.Add("one shot");
            Remove();
        }
    }

    /// <summary>
    /// Builds two states joined by a pair of opposite speed conditions. Both comparisons use 0.5,
    /// so 1 leads to Run and 0 leads back to Idle. Idle is added first and is the state an animator
    /// starts in when nothing else is played.
    /// </summary>
    private static (AnimatorController controller, AnimatorState idle, AnimatorState run) Walker()
    {
        var c = ScriptableObject.CreateInstance<AnimatorController>();
        c.AddFloat("Speed_f");
        c.AddBool("Shoot_b");
        c.AddTrigger("Jump");
        c.AddInt("Shots");
        var idle = c.AddState("Idle");
        var run = c.AddState("Run");
        idle.AddBehaviour<Journal>().label = "idle";
        run.AddBehaviour<Journal>().label = "run";
        idle.AddTransition(run).When("Speed_f", AnimatorConditionMode.Greater, 0.5f);
        run.AddTransition(idle).When("Speed_f", AnimatorConditionMode.Less, 0.5f);
        return (c, idle, run);
    }

    private static Animator Spawn(AnimatorController controller)
    {
        var animator = new GameObject("soldier").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void ATransitionOnAParameterEntersTheNewStateAndLeavesTheOld()
    {
        var animator = Spawn(Walker().controller);
        host.Frame();
        Assert.Equal(new[] { "enter idle" }, Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetFloat("Speed_f", 1f);
        host.Frame();

        // The new state is entered before the old one is left, so "enter run" precedes "exit
        // idle". That single exit is also what brings Shots to 1 below.
        Assert.Equal(new[] { "enter idle", "enter run", "exit idle" }, Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(1, animator.GetInteger("Shots"));

        animator.SetFloat("Speed_f", 0f);
        host.Frame();
        // Skips the three entries already checked above and leaves the pair written by the way
        // back.
        Assert.Equal(new[] { "enter idle", "exit run" }, Calls.Skip(3));
    }

    [Fact]
    public void ATransitionWithADurationLeavesItsSourceOnlyWhenItEnds()
    {
        // The duration is set before the controller is given to an animator. At 0.02 seconds a
        // frame, 0.2 seconds spans ten frames, so one frame after the parameter change the blend
        // is still running and Idle has not been left.
        var (controller, idle, _) = Walker();
        ((AnimatorStateTransition)idle.transitions[0]).duration = 0.2f;
        var animator = Spawn(controller);
        host.Frame();
        animator.SetFloat("Speed_f", 1f);
        host.Frame();
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(new[] { "enter idle", "enter run" }, Calls);

        // Ten more frames cover the whole 0.2 seconds, which ends the blend and lets the delayed
        // exit call through.
        host.Frames(10);

        Assert.False(animator.IsInTransition(0));
        Assert.Equal("exit idle", Calls.Last());
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionThatTookIt()
    {
        var (controller, idle, _) = Walker();
        var jump = controller.AddState("Jump");
        // Starts from any state, so the trigger alone decides when it is taken.
        controller.AddAnyStateTransition(jump).When("Jump", AnimatorConditionMode.If);
        // Has no condition and depends on the exit time alone, so Jump must play out before Idle
        // returns.
        jump.AddTransition(idle).hasExitTime = true;
        var animator = Spawn(controller);
        host.Frame();

        animator.SetTrigger("Jump");
        host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        // A trigger can be read like a bool. False here shows that the transition reset it,
        // without which the any-state transition could be taken again.
        Assert.False(animator.GetBool("Jump"));

        // The state lasts one second (no clip); its exit time brings it back.
        host.Seconds(1.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void PlayJumpsToAStateByNameAndUnknownNamesOnlyWarn()
    {
        var warnings = new List<string>();
        Log.MessageLogged += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        var animator = Spawn(Walker().controller);
        // Speed must be raised as well as playing Run, since at its starting value of 0 the
        // condition for going back to Idle would hold.
        animator.SetFloat("Speed_f", 1f);
        animator.Play("Run");
        host.Frame();
        // Play came before the first frame, so Idle was not entered at all and leaves no entry.
        Assert.Equal(new[] { "enter run" }, Calls);

        // The unknown state gives one warning and the two writes to the same unknown parameter
        // give one between them, which makes the two counted below. The state stays Run and the
        // unknown parameter reads as 0.
        animator.Play("Fly");
        animator.SetFloat("Nope", 2f);
        animator.SetFloat("Nope", 3f);
        host.Frame();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(2, warnings.Count);
        Assert.Equal(0f, animator.GetFloat("Nope"));
    }

    [Fact]
    public void EachAnimatorHasItsOwnBehavioursAndARemovedOneIsNotCalledAgain()
    {
        var (controller, idle, run) = Walker();
        run.AddBehaviour<OneShot>();
        var first = Spawn(controller);
        var second = Spawn(controller);
        // Just the first animator gets the speed, so the second stays in Idle and does not trigger
        // its own OneShot.
        first.SetFloat("Speed_f", 1f);
        host.Frame();
        Assert.Equal(1, Calls.Count(c => c == "one shot"));

        // Speed goes to 0 along with the jump to Idle so that the animator stays there for a
        // frame. Raising it again then enters Run a second time, where a OneShot that was still
        // attached would add another entry.
        first.Play("Idle");
        first.SetFloat("Speed_f", 0f);
        host.Frame();
        first.SetFloat("Speed_f", 1f);
        host.Frame();

        Assert.True(first.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(1, Calls.Count(c => c == "one shot"));
        Assert.Empty(first.GetBehaviours<OneShot>());
        // Removal affected the first animator's instance and left the second's in place, so the
        // controller's behaviours are not shared between animators.
        Assert.Single(second.GetBehaviours<OneShot>());
        Assert.NotSame(first.GetBehaviour<Journal>(), second.GetBehaviour<Journal>());
        Assert.NotNull(idle);
    }

    [Fact]
    public void SwitchingTheAnimatorOffForgetsItsStateAndValues()
    {
        var animator = Spawn(Walker().controller);
        animator.SetFloat("Speed_f", 1f);
        host.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));

        // Off and on again with no frame between is enough to reset it. With the speed back at 0,
        // the next frame enters Idle and has no reason to leave it.
        animator.enabled = false;
        animator.enabled = true;
        host.Frame();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, animator.GetFloat("Speed_f"));
    }

    /// <summary>
    /// The start is counted in loops and the exit point recurs at 0.5, 1.5, 2.5 and so on. From
    /// 0.45 the time reaches 0.51 and from 1.45 it reaches 1.51, so both cross a point. From 1.55
    /// it reaches 1.61, short of 2.5, and the state stays. An exit time of 0 with a start of 0
    /// counts as reached.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f, true)]
    [InlineData(0.5f, 1.45f, true)]
    [InlineData(0.5f, 1.55f, false)]
    [InlineData(0f, 0f, true)]
    public void AnExitTimeBelowOneComesRoundOnEveryLoop(float exitTime, float start, bool expected)
    {
        var c = ScriptableObject.CreateInstance<AnimatorController>();
        var loop = c.AddState("Loop", new AnimationClip("walk", 1f, WrapMode.Loop));
        var other = c.AddState("Other");
        // Without a condition, the exit time is all that can trigger this transition.
        var t = loop.AddTransition(other);
        t.hasExitTime = true;
        t.exitTime = exitTime;
        var animator = Spawn(c);
        animator.Play("Loop", 0, start);

        // Three frames move a one-second loop on by 0.06.
        host.Frames(3);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).IsName("Other"));
    }
}
