/*
 * Tests the map's ambient components one at a time: watchers, voices, spinners, lamps, walkers,
 * soldiers, and the culling of animators and sensing spheres. Each test builds bare objects, sets
 * the component's fields, and advances the GameTestHost before reading the result. Components find
 * the hole through LocalInformation.playerGO and its collider, which Player sets up; the
 * constructor clears that static reference so no test starts with the hole of another.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.MapLife;

/// <summary>The small components that make a map feel alive, each on a bare object on the simulated clock.</summary>
public sealed class AmbienceTests : IDisposable
{
    private readonly GameTestHost game = new();

    public AmbienceTests() => LocalInformation.playerGO = null;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the least a component needs to notice the hole: the player's tag, a trigger collider
    /// to touch, and the entry in LocalInformation.
    /// </summary>
    private static GameObject Player(Vector3 at)
    {
        var hole = new GameObject("Player") { tag = PlayerControl.PlayerTag };
        hole.transform.position = at;
        var mouth = hole.AddComponent<SphereCollider>();
        mouth.isTrigger = true;
        LocalInformation.playerGO = hole;
        return hole;
    }

    [Fact]
    public void Once_the_hole_has_touched_it_a_watcher_turns_toward_it_no_faster_than_its_speed()
    {
        var watcher = new GameObject("Cow");
        var sphere = watcher.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 5f;
        var look = watcher.AddComponent<LookAtRotation>();
        look.speed = 45f;
        var hole = Player(new Vector3(30f, 0f, 0f));
        game.Host.Seconds(0.5f);
        // The hole exists but lies 30 units off, outside the sphere's radius of 5, so the watcher
        // must not turn yet.
        Assert.Equal(0f, watcher.transform.eulerAngles.Y, 3);

        hole.transform.position = new Vector3(3f, 0f, 0f);
        game.Host.Seconds(0.1f);
        // The sphere is needed for the first touch alone and is gone afterwards, so the watcher
        // goes on turning even when the hole moves back out of reach.
        Assert.False(sphere.IsAlive);
        hole.transform.position = new Vector3(30f, 0f, 0f);
        game.Host.Seconds(1f);
        // At 45 degrees a second, the 1.1 seconds since the hole moved in allow at most 49.5
        // degrees. Two more seconds are enough to reach the full 90 degrees toward the hole on the
        // X axis, where the turn stops.
        Assert.InRange(watcher.transform.eulerAngles.Y, 40f, 50f);
        game.Host.Seconds(2f);
        Assert.Equal(90f, watcher.transform.eulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_voice_shows_once_the_hole_comes_within_five_units_muted_when_the_sounds_are_off(int sounds, bool muted)
    {
        PlayerPrefs.SetInt(PlayerPrefsController.Sounds, sounds);
        var shout = new GameObject("Shout");
        shout.AddComponent<LookDistance>();
        var voice = new GameObject("Voice");
        voice.transform.SetParent(shout.transform, false);
        var source = voice.AddComponent<AudioSource>();
        // The voice starts switched off, so that its becoming active can be credited to
        // LookDistance on the parent.
        voice.SetActive(false);
        var hole = Player(new Vector3(15f, 0f, 0f));
        game.Host.Seconds(1f);
        Assert.False(voice.activeSelf);

        hole.transform.position = new Vector3(4.9f, 0f, 0f);
        game.Host.Frame();
        Assert.True(voice.activeSelf);
        Assert.Equal(muted, source.mute);
    }

    /// <summary>
    /// Pairs a heading in degrees with the shift expected on the axis. The headings sample separate
    /// bands, and 359.5 shows one that gets no shift at all.
    /// </summary>
    public static TheoryData<float, Vector3> Shifts => new()
    {
        { 0f, new Vector3(1f, 0f, 1f) },
        { 45f, new Vector3(0.5f, 0f, 0.5f) },
        { 135f, new Vector3(0.5f, 0f, -0.5f) },
        { 225f, new Vector3(1.5f, 0f, -0.5f) },
        { 315f, new Vector3(1.5f, 0f, 0.5f) },
        { 359.5f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void A_falling_spinner_shifts_its_axis_by_its_heading_band_by_band(float yaw, Vector3 shift)
    {
        var shifted = SlerpToLookAt.Shifted(Vector3.UnitY, yaw);
        Assert.True(Vector3.Distance(Vector3.UnitY + shift, shifted) < 1e-4f, $"{yaw}: {shifted}");
    }

    [Fact]
    public void A_falling_spinner_drops_at_its_speed_and_turns()
    {
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 0f, 10f);
        var spinner = new GameObject("Spinner").AddComponent<SlerpToLookAt>();
        spinner.Target = target.transform;
        game.Host.Frame();
        // The start is taken after the first frame, once the component is running, so that the
        // next second measures a steady drop of 8 units.
        var start = spinner.transform.position;
        var turn = spinner.transform.rotation;
        game.Host.Seconds(1f);
        Assert.Equal(start.Y - 8f, spinner.transform.position.Y, 1);
        Assert.NotEqual(turn, spinner.transform.rotation);
    }

    [Fact]
    public void A_compensated_part_keeps_its_heading_while_its_grandparent_turns()
    {
        var turret = new GameObject("Turret");
        var mount = new GameObject("Mount");
        mount.transform.SetParent(turret.transform, false);
        var gun = new GameObject("Gun");
        gun.transform.SetParent(mount.transform, false);
        // The compensator sits on the gun but acts on its parent, the mount, whose world heading
        // is what the loop checks.
        gun.AddComponent<RotationCompensator>();
        game.Host.Frame();
        foreach (var yaw in new[] { 30f, 120f, 250f })
        {
            turret.transform.eulerAngles = new Vector3(0f, yaw, 0f);
            game.Host.Frame();
            // The heading is compared as an angle difference, because a value just under 360 is as
            // close to 0 as one just above it.
            Assert.True(MathF.Abs(LookAtRotation.DeltaAngle(0f, mount.transform.eulerAngles.Y)) < 0.01f, $"turned {yaw}: {mount.transform.eulerAngles.Y}");
        }
    }

    [Fact]
    public void A_lamp_lights_in_a_colour_of_its_list_without_touching_the_shared_material()
    {
        var shared = new Material(Color.white);
        var lamp = new GameObject("Lamp");
        var glow = new GameObject("Glow");
        glow.transform.SetParent(lamp.transform, false);
        glow.AddComponent<MeshRenderer>().material = shared;
        var colour = lamp.AddComponent<RandomColor>();
        colour.lightObject = glow;
        colour.colorList = [Color.red, Color.blue];
        game.Host.Frame();
        // The glow shows a listed colour while the shared material stays white, so the renderer
        // must have received a material of its own. Colouring the shared one would recolour every
        // object that uses it.
        Assert.Contains(glow.GetComponent<MeshRenderer>()!.material!.color, colour.colorList);
        Assert.Equal(Color.white, shared.color);
    }

    [Fact]
    public void A_walker_on_world_points_walks_at_one_unit_a_second_and_turns_the_path_round_at_its_end()
    {
        var path = new GameObject("Path").AddComponent<Polyline>();
        // The path object is moved far from the origin on purpose: the walker has to read the
        // nodes as world points and start at zero, not at (100, 0, 100).
        path.transform.position = new Vector3(100f, 0f, 100f);
        path.nodes = [new Vector3(0, 0, 0), new Vector3(0, 0, 4)];
        var walker = new GameObject("Walker").AddComponent<PeopleMovement>();
        walker.path = path;
        walker.moveToFirstPoint = false;
        walker.moveBack = true;
        game.Host.Frame();
        Assert.Equal(Vector3.Zero, walker.transform.position);
        game.Host.Seconds(2f);
        Assert.InRange(walker.transform.position.Z, 1.8f, 2.2f);
        game.Host.Seconds(2.5f);
        // After 4.5 seconds the walker has passed the end, 4 units away, and the node order is
        // reversed. Walker and path hold the same list, so the reversal shows in both.
        Assert.Equal(new Vector3(0, 0, 4), path.nodes[0]);
        Assert.Same(path.nodes, walker.positions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_soldiers_values_go_to_the_animator_parameters_of_the_same_names(bool onStateEntry)
    {
        var controller = new AnimatorController();
        controller.AddFloat("Speed_f");
        controller.AddInt("WeaponType_int");
        controller.AddBool("Crouch_b");
        controller.AddBool("IsIdle");
        var stand = controller.AddState("Stand");
        var pose = new MilitaryPose { Speed_f = 0.4f, WeaponType_int = 3, Crouch_b = true };
        var soldier = new GameObject("Soldier");
        var animator = soldier.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The same pose reaches the animator by two routes: a behaviour on the state it enters, or
        // a component on the soldier. Both need parameters named exactly like the pose's fields.
        if (onStateEntry) stand.AddBehaviour<SetStartParamsMilitary>().pose = pose;
        else
        {
            var values = soldier.AddComponent<SetMilitaryAnimatorValues>();
            values.pose = pose;
            values.IsIdle = true;
        }
        game.Host.Frame();
        Assert.Equal((0.4f, 3, true), (animator.GetFloat("Speed_f"), animator.GetInteger("WeaponType_int"), animator.GetBool("Crouch_b")));
        // Only the starting pose says whether the soldier stands idle.
        Assert.Equal(!onStateEntry, animator.GetBool("IsIdle"));
    }

    [Fact]
    public void A_figures_animator_runs_only_while_the_camera_sees_it_big_enough_or_it_is_running_away()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.transform.position = new Vector3(0f, 0f, -50f);
        var figure = new GameObject("person");
        figure.transform.localScale = new Vector3(3f);
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController();
        var run = figure.AddComponent<PeopleRunController>();
        figure.AddComponent<AnimatorCulling>();
        // The camera stands at z = -50 looking along positive z. The cases are in view, off to the
        // side, behind the camera, too small at 5000 units, and in view off centre.
        var cases = new (Vector3 at, bool runs)[]
        {
            (Vector3.Zero, true),
            (new Vector3(200f, 0f, 0f), false),
            (new Vector3(0f, 0f, -80f), false),
            (new Vector3(0f, 0f, 5000f), false),
            (new Vector3(5f, 3f, 10f), true),
        };
        foreach (var (at, runs) in cases)
        {
            figure.transform.position = at;
            game.Host.Frame();
            Assert.True(runs == animator.enabled, $"at {at}");
        }
        figure.transform.position = new Vector3(200f, 0f, 0f);
        // The figure is back at the place off to the side where its animator was just found off,
        // so the running flag alone must switch it on.
        run.triggered = true;
        game.Host.Frame();
        Assert.True(animator.enabled);
    }

    [Fact]
    public void A_sensing_sphere_is_on_only_while_the_hole_could_touch_it_and_still_meets_it_on_arrival()
    {
        var person = new GameObject("person");
        person.transform.localScale = new Vector3(2f);
        person.AddComponent<BoxCollider>();
        person.AddComponent<Rigidbody>().isKinematic = true;
        var run = person.AddComponent<PeopleRunController>();
        var sense = new GameObject("Sense");
        sense.transform.SetParent(person.transform, false);
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        // With the person's scale of 2, this radius reaches 4 units in the world. At 60 units the
        // hole is far out of touch, and at 5 its own size closes the gap.
        sphere.radius = 2f;
        var near = sense.AddComponent<SenseWhenNear>();
        var hole = Player(new Vector3(60f, 0f, 0f));
        hole.transform.localScale = new Vector3(3f);
        game.Host.Seconds(0.2f);
        Assert.False(sphere.enabled);

        hole.transform.position = new Vector3(5f, 0f, 0f);
        game.Host.Seconds(0.2f);
        Assert.True(sphere.enabled);
        // Switching the sphere on late must not cost the meeting: the hole is already there when
        // the collider is enabled, and the person still has to react.
        Assert.True(run.triggered, "the hole that came in was met");

        game.Host.Seconds(1.2f);
        // Once the person has been triggered, neither the sphere nor the component that toggles it
        // is needed, and both are gone a little later.
        Assert.False(sphere.IsAlive);
        Assert.False(near.IsAlive);
    }
}
