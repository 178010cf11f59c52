/*
 * Checks when enter, stay and exit callbacks are raised as triggers and colliders move, change
 * size, are switched off or are destroyed. A ContactLog on an object writes what that object hears
 * into a static journal as "name event other", and the tests read it back after stepping the host.
 * The log has to be attached before the frames whose events are wanted, and the constructor
 * empties the journal for each test. Mover and EveryStep change the scene from FixedUpdate, so
 * that their changes keep pace with the physics steps. The last test holds the callbacks against
 * an overlap that Touches works out separately.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// One frame spans 0.02 s, so the frame counts below can be read as counts of physics steps.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    /// <summary>
    /// Several tests expect an empty journal or look at its first entry, so nothing may be left
    /// over from the test before.
    /// </summary>
    public TriggerTests() => ContactLog.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>Moves its object along X every physics step.</summary>
    private sealed class Mover : MonoBehaviour
    {
        public float speed;

        /// <summary>
        /// At speed 5 and a step of 0.02 s this is 0.1 per step.
        /// </summary>
        protected internal override void FixedUpdate() => transform.position += new Vector3(speed * Time.fixedDeltaTime, 0, 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovingTriggerEntersStaysAndExitsAsItPassesOverAnother(bool otherIsTrigger)
    {
        var sweep = PhysicsScene.Trigger("sweep", new Vector3(-5, 0, 0), radius: 1f);
        sweep.gameObject.AddComponent<ContactLog>();
        // Three seconds at this speed carry the trigger from x = -5 to 10, right over the crate
        // and well clear of it.
        sweep.gameObject.AddComponent<Mover>().speed = 5f;
        var crate = PhysicsScene.FixedBox("crate", Vector3.Zero);
        crate.isTrigger = otherIsTrigger;
        crate.gameObject.AddComponent<ContactLog>();

        host.Seconds(3f);

        // Overlap while the centres are within 1.5 (sphere radius plus half the box): 0.6 s at 5 units a second.
        var seen = ContactLog.Of("sweep").ToList();
        Assert.Equal("sweep enter crate", seen[0]);
        Assert.Equal("sweep exit crate", seen[^1]);
        // 0.6 s is 30 steps. One of them raises enter instead of stay, and rounding at either edge
        // can shift the count a little, hence a range.
        Assert.InRange(seen.Count(e => e == "sweep stay crate"), 27, 31);
        Assert.Single(seen, e => e == "sweep enter crate");
        // The other side hears the same, about the sweeping trigger.
        Assert.Equal(seen.Select(e => "crate " + e.Split(' ')[1] + " sweep"), ContactLog.Of("crate"));
    }

    [Fact]
    public void SwitchingAColliderOffAndOnInOneFrameExitsAndEntersAgain()
    {
        var hole = PhysicsScene.Trigger("hole", Vector3.Zero, radius: 2f);
        hole.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.Box("crate", 0.5f, 0f, kinematic: true).GetComponent<BoxCollider>()!;
        // The enter must already be in the journal before the collider is switched.
        host.Frames(3);

        // No step runs between the two assignments, so comparing overlaps before and after would
        // show no change; the exit and the new enter must still be raised.
        crate.enabled = false;
        crate.enabled = true;
        host.Frames(2);

        // How many stays there are depends on the number of steps, so only the changes are
        // compared.
        var seen = ContactLog.Of("hole").Where(e => !e.Contains("stay")).ToList();
        Assert.Equal(new[] { "hole enter crate", "hole exit crate", "hole enter crate" }, seen);
    }

    [Fact]
    public void ATriggerGrowingOverAnObjectAlreadyThereRaisesEnter()
    {
        var hole = PhysicsScene.Trigger("hole", Vector3.Zero, radius: 1f);
        hole.gameObject.AddComponent<ContactLog>();
        PhysicsScene.FixedBox("crate", new Vector3(3, 0, 0));
        host.Frames(5);
        // The crate's near face is at x = 2.5 and the trigger reaches to 1, so nothing may be
        // heard yet.
        Assert.Empty(ContactLog.Journal);

        // Scaling makes the radius 3, which reaches past 2.5. The crate never moves, so the enter
        // must come from the trigger's growth alone.
        hole.transform.localScale = new Vector3(3, 3, 3);
        host.Frames(2);

        Assert.Equal("hole enter crate", ContactLog.Journal.First());
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void RemovingTheOtherColliderRaisesExitWithIt(string how)
    {
        var hole = PhysicsScene.Trigger("hole", Vector3.Zero, radius: 2f);
        hole.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsScene.FixedBox("crate", Vector3.Zero);
        host.Frames(3);

        // Three ways to take the collider away: the whole object for good, the component alone, or
        // the object switched off.
        switch (how)
        {
            case "destroy": EngineObject.Destroy(crate.gameObject); break;
            case "disable": crate.enabled = false; break;
            default: crate.gameObject.SetActive(false); break;
        }
        host.Frames(3);

        // The exit must also be the last entry: a stay after it would mean the removed collider
        // still counted.
        Assert.Equal("hole exit crate", ContactLog.Of("hole").Last());
        Assert.Single(ContactLog.Of("hole"), e => e.Contains("exit"));
    }

    [Fact]
    public void DestroyingTheTriggerItselfTellsTheOtherSide()
    {
        var hole = PhysicsScene.Trigger("hole", Vector3.Zero, radius: 2f);
        var crate = PhysicsScene.FixedBox("crate", Vector3.Zero);
        crate.gameObject.AddComponent<ContactLog>();
        host.Frames(3);

        EngineObject.Destroy(hole.gameObject);
        host.Frames(3);

        // The first of the three steps raises enter and the next two raise stay.
        Assert.Equal(new[] { "crate enter hole", "crate stay hole", "crate stay hole" }, ContactLog.Of("crate").Take(3));
        // The exit still names the trigger, although its object has been destroyed by then.
        Assert.Equal("crate exit hole", ContactLog.Of("crate").Last());
    }

    [Fact]
    public void ScriptsOnTheRigidBodyObjectHearAboutTheirChildColliders()
    {
        var person = new GameObject("person");
        person.AddComponent<Rigidbody>().isKinematic = true;
        // The log sits on the body's object, while the trigger sits on a child without a script.
        person.AddComponent<ContactLog>();
        var sense = new GameObject("sense");
        sense.transform.SetParent(person.transform, false);
        sense.AddComponent<SphereCollider>().isTrigger = true;
        PhysicsScene.FixedBox("crate", new Vector3(0.5f, 0, 0));

        host.Frames(2);

        // The entry begins with "person", not "sense": the callback goes to the object that holds
        // the body.
        Assert.Equal("person enter crate", ContactLog.Journal.First());
    }

    [Fact]
    public void TriggersOnLayersTheMatrixSeparatesNeverMeet()
    {
        var hole = PhysicsScene.Trigger("hole", Vector3.Zero, radius: 2f);
        hole.gameObject.AddComponent<ContactLog>();
        hole.gameObject.layer = 8;
        PhysicsScene.FixedBox("crate", Vector3.Zero, layer: 9);
        // Both shapes are centred on the origin, so only the layer matrix can keep the journal
        // empty.
        Physics.IgnoreLayerCollision(8, 9);

        host.Frames(5);

        Assert.Empty(ContactLog.Journal);
    }

    /// <summary>Runs its action at every physics step, with the step's number.</summary>
    private sealed class EveryStep : MonoBehaviour
    {
        /// <summary>
        /// Does nothing by default, so a step that runs before an action is set is harmless.
        /// </summary>
        public Action<int> act = _ => { };
        private int step;

        /// <summary>
        /// The number is passed before it is raised, so the first step gets 0.
        /// </summary>
        protected internal override void FixedUpdate() => act(step++);
    }

    /// <summary>
    /// A sphere trigger and a box go through slow moves near the edge of touching: the trigger sweeps out and back,
    /// the box slides out, the box turns, the trigger shrinks. After every physics step the trigger's callbacks say
    /// it overlaps the box exactly when the geometry says so.
    /// </summary>
    [Theory]
    [InlineData("trigger sweeps out and back")]
    [InlineData("box slides out")]
    [InlineData("box turns")]
    [InlineData("trigger shrinks")]
    public void ASphereTriggerOverlapsABoxExactlyWhileTheyTouchThroughSlowMoves(string moves)
    {
        var sphere = PhysicsScene.Trigger("sweep", Vector3.Zero, radius: 1f);
        sphere.gameObject.AddComponent<ContactLog>();
        // Off the axes, so that the boxes around the two still meet for a while after the shapes part.
        var box = PhysicsScene.FixedBox("crate", new Vector3(0.9f, 0, 0.9f));
        // The nearest point to the sphere's start is then (0.4, 0, 0.8), about 0.894 away, so the
        // shapes begin by touching.
        box.size = new Vector3(1f, 1f, 0.2f);
        sphere.gameObject.AddComponent<EveryStep>().act = step =>
        {
            switch (moves)
            {
                case "trigger sweeps out and back":
                    // They part once the sphere is more than 0.2 to the left, at step 5, and touch
                    // again at step 59 on the way back.
                    sphere.transform.position = new Vector3(-0.9f * MathF.Sin(step * 0.05f), 0, 0);
                    break;
                case "box slides out":
                    // At step 7 the nearest point is about 0.989 away, at step 8 about 1.002, so
                    // they part there.
                    box.transform.position = new Vector3(0.9f + step * 0.01f, 0, 0.9f + step * 0.01f);
                    break;
                case "box turns":
                    // Unturned, the box's near face is at x = 1, exactly the radius away; at about
                    // 0.36 radians its near corner has swung out of reach.
                    box.transform.position = new Vector3(1.5f, 0, 0);
                    box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * 0.03f);
                    break;
                case "trigger shrinks":
                    // The radius drops below 0.894 at step 22. The floor of 0.05 would only be
                    // reached at step 190, past the 150 run here.
                    sphere.radius = MathF.Max(0.05f, 1f - step * 0.005f);
                    break;
            }
        };

        var changes = 0;
        var inside = false;
        var wasTouching = false;
        for (var frame = 0; frame < 150; frame++)
        {
            host.Frame();
            foreach (var e in ContactLog.Of("sweep"))
                if (e == "sweep enter crate" || e == "sweep exit crate") inside = e == "sweep enter crate";
            // Cleared every frame, so the loop above sees only new events; a frame without enter
            // or exit leaves the earlier answer standing.
            ContactLog.Journal.Clear();

            var touching = Touches(sphere, box);
            Assert.True(touching == inside, $"{moves}: after step {frame} the box is {(touching ? "" : "not ")}touched, the trigger says otherwise");
            // The first frame has nothing before it to compare with, and counting it would let a
            // case pass without crossing the edge.
            if (frame > 0 && touching != wasTouching) changes++;
            wasTouching = touching;
        }
        // Each case crosses the edge at least once.
        Assert.True(changes > 0, $"{moves}: the fixture never crossed the edge");
    }

    /// <summary>Whether the sphere meets the box, from their transforms alone.</summary>
    private static bool Touches(SphereCollider sphere, BoxCollider box)
    {
        var t = box.transform;
        // Brings the sphere's centre into the box's own axes. Scale is left out, so this holds
        // only for unscaled objects like those above.
        var local = Vector3.Transform(sphere.transform.position - t.position, Quaternion.Inverse(t.rotation));
        var half = box.size * 0.5f;
        // Clamping gives the box's point nearest the centre; a centre inside the box is its own
        // nearest point, at distance 0.
        var nearest = Vector3.Clamp(local, -half, half);
        // Shapes that only just meet count as touching, which the turning box needs at its first
        // step.
        return Vector3.Distance(local, nearest) <= sphere.radius;
    }
}
