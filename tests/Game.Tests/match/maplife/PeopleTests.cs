/*
 * People are tested from walk to run to fall, and soldiers' animator behaviours by the parameters
 * they change. MakePerson wires a path, a run controller, an animator and a wide trigger sphere on
 * one root. When a "Player" trigger touches the person, the run controller sets the animator's
 * parameters, and the running state then raises the speed of the PathMovement, so the clock must
 * run between the touch and the checks. Machine builds a single state that re-enters itself, on
 * which a behaviour is tried; some exits are called by hand instead.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.MapLife;

/// <summary>
/// A person as the map makes one, walking a long path with the people's animator, and a hole-like "Player"
/// trigger moved onto it; then the animator behaviours of soldiers on a bare state machine.
/// </summary>
public sealed class PeopleTests : IDisposable
{
    private const float Walk = 2f;
    private const float Run = 6f;

    private readonly GameTestHost game = new();

    public PeopleTests() => LocalInformation.locationGO = null;

    public void Dispose() => game.Dispose();

    private sealed record Person(GameObject root, PathMovement path, PeopleRunController run, SphereCollider sense)
    {
        /// <summary>
        /// Looked up at each use, not stored, because a person that topples loses its Animator and
        /// the test then expects null here.
        /// </summary>
        public Animator? animator => root.GetComponent<Animator>();
    }

    private static Person MakePerson()
    {
        var line = new GameObject("Walk").AddComponent<Polyline>();
        // At the running speed of 6 the 400 units last over a minute, far longer than any test
        // here runs.
        line.nodes = [new Vector3(0, 0, 0), new Vector3(0, 0, 400)];
        var root = new GameObject("person");
        root.AddComponent<BoxCollider>();
        root.AddComponent<Rigidbody>().isKinematic = true;
        var sense = new GameObject("Sense");
        sense.transform.SetParent(root.transform, false);
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 3f;
        var figure = new GameObject(FigureAnimations.FigureChild);
        figure.transform.SetParent(root.transform, false);
        var path = root.AddComponent<PathMovement>();
        path.path = line;
        path.speed = Walk;
        path.startPoint = 1;
        var run = root.AddComponent<PeopleRunController>();
        run.moveSpeed = Run;
        // Added last, when the figure child, the path and the run controller that belong to the
        // person are already in place.
        root.AddComponent<Animator>().runtimeAnimatorController = FigureAnimations.People();
        return new Person(root, path, run, sphere);
    }

    private static GameObject Hole(Vector3 at)
    {
        var hole = new GameObject("Player") { tag = PlayerControl.PlayerTag };
        hole.transform.position = at;
        var mouth = hole.AddComponent<SphereCollider>();
        mouth.isTrigger = true;
        mouth.radius = 1f;
        return hole;
    }

    [Fact]
    public void The_first_touch_of_the_player_sets_the_run_once_and_the_running_state_speeds_up_the_path()
    {
        var person = MakePerson();
        // At 50 units the hole's radius of 1 and the sphere's radius of 3 cannot meet, so the
        // first half second shows an undisturbed walk.
        var far = Hole(new Vector3(50f, 0f, 0f));
        game.Host.Seconds(0.5f);
        Assert.Equal(FigureAnimations.Walk, person.animator!.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(Walk, person.path.speed);

        far.transform.position = person.root.transform.position;
        game.Host.Seconds(0.3f);

        Assert.True(person.run.triggered);
        Assert.Equal(0.51f, person.animator!.GetFloat("Speed_f"));
        Assert.False(person.animator.GetBool("IsIdle"));
        Assert.Equal(0, person.animator.GetInteger("Animation_int"));
        Assert.Equal(FigureAnimations.Run, person.animator.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(Run, person.path.speed);
        Assert.Equal(RunStart.RunRotationSpeed, person.path.rotationSpeed);

        // Touched again, it does not start over.
        person.animator.SetFloat("Speed_f", 0.52f);
        // The hole has to leave first; a trigger that stays inside does not enter again.
        far.transform.position = new Vector3(50f, 0f, 0f);
        game.Host.Seconds(0.2f);
        far.transform.position = person.root.transform.position;
        game.Host.Seconds(0.2f);
        Assert.Equal(0.52f, person.animator.GetFloat("Speed_f"));
    }

    [Fact]
    public void The_wide_sphere_goes_a_second_after_the_run_starts()
    {
        var person = MakePerson();
        game.Host.Frame();
        // Started directly, without a hole, so that the second is counted from a known moment. The
        // checks fall at 0.9 and 1.1 seconds.
        person.run.Run();
        game.Host.Seconds(0.9f);
        Assert.True(person.sense.IsAlive);
        game.Host.Seconds(0.2f);
        Assert.False(person.sense.IsAlive);
        Assert.True(person.run.IsAlive, "the run goes on without its sphere");
    }

    /// <summary>
    /// The rows close in on both limits: a roll counts as toppled from about 80 to about 250
    /// degrees. 250 is a lean of 110 degrees to the other side, so the range is not symmetric, and
    /// 300, a lean of 60, still runs on.
    /// </summary>
    [Theory]
    [InlineData(79.5f, false)]
    [InlineData(80.5f, true)]
    [InlineData(90f, true)]
    [InlineData(249.5f, true)]
    [InlineData(250.5f, false)]
    [InlineData(300f, false)]
    public void A_runner_that_topples_stops_for_good_without_its_animator_and_its_run(float roll, bool stops)
    {
        var person = MakePerson();
        game.Host.Frame();
        person.run.Run();
        game.Host.Seconds(0.3f);
        Assert.Equal(Run, person.path.speed);

        // Only a loose body falls over; its path no longer steers it upright.
        person.path.enabled = false;
        person.root.transform.eulerAngles = new Vector3(0f, 0f, roll);
        game.Host.Frames(2);

        Assert.Equal(stops, !person.run.IsAlive);
        Assert.Equal(stops, person.animator == null);
        // The path component is disabled but still there, so its speed shows whether the fall set
        // it to zero or left the running speed.
        Assert.Equal(stops ? 0f : Run, person.path.speed);
        if (!stops) return;
        var lying = person.root.transform.position;
        game.Host.Seconds(1f);
        Assert.Equal(lying, person.root.transform.position);
    }

    private static Animator Machine(Action<AnimatorState> fit, params string[] bools)
    {
        var controller = new AnimatorController();
        // Both integers are declared for every machine, since ShootCounter works on the first and
        // RandomInt on the second; the bools differ and come from the caller.
        controller.AddInt("ShootsCount");
        controller.AddInt("Animation_int");
        foreach (var b in bools) controller.AddBool(b);
        var state = controller.AddState("State");
        fit(state);
        // Clipless, the state lasts a second; it is left and entered again at each end.
        state.AddTransition(state).hasExitTime = true;
        var animator = new GameObject("Soldier").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void The_seventh_shot_turns_to_reloading_and_the_reload_fills_the_magazine()
    {
        var animator = Machine(s => s.AddBehaviour<ShootCounter>(), "Reload_b", "Shoot_b");
        game.Host.Frame();
        animator.SetBool("Shoot_b", true);

        // The state has ended six times after 6.5 seconds, and each pass has added one shot. The
        // next second brings the seventh, which sets Reload_b and clears Shoot_b.
        game.Host.Seconds(6.5f);
        Assert.Equal(6, animator.GetInteger("ShootsCount"));
        Assert.False(animator.GetBool("Reload_b"));
        Assert.True(animator.GetBool("Shoot_b"));

        game.Host.Seconds(1f);
        Assert.Equal(7, animator.GetInteger("ShootsCount"));
        Assert.True(animator.GetBool("Reload_b"));
        Assert.False(animator.GetBool("Shoot_b"));

        var reload = new ReloadController();
        // Called by hand on a behaviour that belongs to no state, so the result rests on the
        // animator's parameters alone: the count returns to 0 and the two bools swap back.
        reload.OnStateExit(animator, default, 0);
        Assert.Equal(0, animator.GetInteger("ShootsCount"));
        Assert.False(animator.GetBool("Reload_b"));
        Assert.True(animator.GetBool("Shoot_b"));
    }

    [Theory]
    [InlineData(true, 5, 0)]
    [InlineData(false, 3, 3)]
    public void A_random_animation_is_chosen_and_cleared_only_while_idle(bool idle, int whileIn, int afterLeaving)
    {
        // With 5 as the sole index, the random choice has a certain result.
        var animator = Machine(s => s.AddBehaviour<RandomInt>().indexes = [5], "IsIdle");
        animator.SetBool("IsIdle", idle);
        // Set before the first frame, so the state finds both values on entry. The 3 shows whether
        // the behaviour wrote: idle turns it into 5 and then 0, otherwise it stays.
        animator.SetInteger("Animation_int", 3);
        game.Host.Frames(2);
        Assert.Equal(whileIn, animator.GetInteger("Animation_int"));

        var behaviour = animator.GetBehaviour<RandomInt>()!;
        // Two frames are far less than the state's second, so the exit is called by hand.
        behaviour.OnStateExit(animator, default, 0);
        Assert.Equal(afterLeaving, animator.GetInteger("Animation_int"));
    }
}
