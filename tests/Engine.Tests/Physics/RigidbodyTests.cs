/*
 * Checks how bodies fall, rest, sleep, collide and answer to forces while a headless host steps
 * the engine. A test builds its scene through PhysicsScene, lets time pass with Frame, Seconds or
 * RunUntil, and then reads transforms, velocities or the contact journal. The journal is static
 * and outlives a test, so the constructor empties it, and Dispose ends the host. Resting heights
 * share one reckoning: the ground's top is at y = 0 and a box is one unit high, so a box on the
 * ground has its centre at 0.5.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// At 50 frames a second one Frame spans 0.02 s, the step length the force test reckons with.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one. Entries left by
    /// an earlier test would break the exact lists compared below.
    /// </summary>
    public RigidbodyTests() => ContactLog.Journal.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AKinematicBoxRestingOnTheGroundStaysExactlyWhereItIs()
    {
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("crate", 2f, 3f, kinematic: true);
        box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        // Taken after the turn and compared without tolerance, so even a tiny drift over the three
        // seconds fails the test.
        var pose = (box.transform.position, box.transform.rotation);

        host.Seconds(3f);

        Assert.Equal(pose, (box.transform.position, box.transform.rotation));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoxMadeDynamicFallsThroughAnOpeningAndRestsOnTheGroundElsewhere(bool overOpening)
    {
        PhysicsScene.Ground();
        // At x = 2 the opening is centred under the crate; at x = 20 it is 18 away, far beyond its
        // radius of 1.5, and the ground under the crate is whole.
        PhysicsScene.Opening(overOpening ? 2f : 20f, 3f, radius: 1.5f);
        var box = PhysicsScene.Box("crate", 2f, 3f, kinematic: true);
        host.Seconds(1f);

        box.isKinematic = false;
        host.Seconds(2f);

        // A centre below -1 puts the whole box under ground level, so it cannot merely be stuck in
        // the opening.
        if (overOpening) Assert.True(box.transform.position.Y < -1f, $"fell only to {box.transform.position.Y}");
        else Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ABoxAsleepOnTheGroundFallsWhenAnOpeningMovesUnderIt()
    {
        PhysicsScene.Ground();
        var hole = PhysicsScene.Opening(10f, 0f, radius: 1f);
        var box = PhysicsScene.Box("crate", 0f, 0f, kinematic: false);
        host.Seconds(3f);
        // The test depends on this: a box still awake would fall anyway and would not show that
        // moving the opening wakes a sleeping one.
        Assert.True(box.IsSleeping());
        var rest = box.transform.position.Y;

        // The box's farthest corner is then 0.7 along x and 0.5 along z from the opening's centre,
        // about 0.86 away, so its whole footprint fits inside the radius of 1.
        hole.transform.position = new Vector3(0.2f, 0f, 0f);
        host.Seconds(1f);

        Assert.InRange(rest, 0.45f, 0.55f);
        Assert.True(box.transform.position.Y < -1f, $"stayed at {box.transform.position.Y}");
    }

    [Fact]
    public void ABodyThatSankThroughAnOpeningKeepsFallingWhenTheOpeningMovesAway()
    {
        PhysicsScene.Ground();
        var hole = PhysicsScene.Opening(0f, 0f, radius: 1f);
        var box = PhysicsScene.Box("crate", 0f, 0f, kinematic: false, y: 0.6f);
        // Stops just after the centre passes -0.2, when the top is still near 0.3. The box
        // straddles ground level, so ground that closed again now could push it back up.
        host.RunUntil(() => box.transform.position.Y < -0.2f, 3f);

        hole.transform.position = new Vector3(30f, 0f, 0f);
        host.Seconds(1f);

        Assert.True(box.transform.position.Y < -3f, $"pushed back to {box.transform.position.Y}");
    }

    [Fact]
    public void NoStepRunsWhileTheTimeScaleIsZero()
    {
        var box = PhysicsScene.Box("crate", 0f, 0f, kinematic: false, y: 5f);
        Time.timeScale = 0f;
        host.Seconds(1f);
        // Exact equality is right here: with no step run, nothing has written to the position.
        Assert.Equal(5f, box.transform.position.Y);

        // The second half shows that the box was free to fall, so the first half did not pass
        // merely because it could not move.
        Time.timeScale = 1f;
        host.Seconds(0.5f);
        Assert.True(box.transform.position.Y < 5f);
    }

    [Fact]
    public void ForcesImpulsesAndVelocityChangesMoveADynamicBody()
    {
        var pushed = PhysicsScene.Box("pushed", 0f, 0f, kinematic: false, y: 10f);
        var kicked = PhysicsScene.Box("kicked", 5f, 0f, kinematic: false, y: 10f);
        pushed.useGravity = false;
        kicked.useGravity = false;
        kicked.mass = 2f;
        host.Frame();

        pushed.AddForce(new Vector3(50f, 0, 0));           // 50 N on 1 kg for one 0.02 s step: +1 m/s
        kicked.AddForce(new Vector3(0, 0, 4f), ForceMode.Impulse); // 4 N s on 2 kg: +2 m/s at once
        Assert.Equal(2f, kicked.velocity.Z, 3);
        host.Frame();

        Assert.Equal(1f, pushed.velocity.X, 2);
        Assert.Equal(2f, kicked.velocity.Z, 2);
        Assert.True(pushed.transform.position.X > 0f);

        // A velocity change leaves mass out of the sum: the body of 2 kg still turns at 3 radians
        // a second.
        kicked.AddTorque(new Vector3(0, 3f, 0), ForceMode.VelocityChange);
        host.Frame();
        Assert.Equal(3f, kicked.angularVelocity.Y, 1);
        Assert.NotEqual(Quaternion.Identity, kicked.transform.rotation);
        // The same torque on a body with frozen rotation must leave no spin at all, hence the
        // exact zero.
        pushed.freezeRotation = true;
        pushed.AddTorque(new Vector3(0, 3f, 0), ForceMode.VelocityChange);
        host.Frame();
        Assert.Equal(Vector3.Zero, pushed.angularVelocity);
    }

    [Fact]
    public void ColliderOnAChildMovesWithItsRigidBody()
    {
        var root = new GameObject("cart");
        root.transform.position = new Vector3(0, 3, 0);
        var rb = root.AddComponent<Rigidbody>();
        var child = new GameObject("wheel");
        child.transform.SetParent(root.transform, false);
        // Puts the sphere at world (2, 3, 0), while the body's own object has no collider.
        child.transform.localPosition = new Vector3(2, 0, 0);
        child.AddComponent<SphereCollider>();
        PhysicsScene.Ground();

        host.Seconds(2f);

        // The sphere (radius 0.5, two units to the side) rests on the ground and holds the body up.
        Assert.InRange(child.transform.position.Y, 0.4f, 0.6f);
        // The wheel has no Rigidbody of its own, so the one it reports must come from its parent.
        Assert.Same(rb, child.GetComponent<SphereCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void IgnoringAPairLetsARestingBoxDropThroughTheOneBelow()
    {
        PhysicsScene.Ground();
        var bottom = PhysicsScene.Box("bottom", 0f, 0f, kinematic: true);
        var top = PhysicsScene.Box("top", 0f, 0f, kinematic: false, y: 1.5f);
        host.Seconds(2f);
        // The lower box spans 0 to 1, so the upper one rests with its centre at 1.5.
        Assert.InRange(top.transform.position.Y, 1.45f, 1.55f);

        Physics.IgnoreCollision(top.GetComponent<BoxCollider>()!, bottom.GetComponent<BoxCollider>()!);
        host.Seconds(2f);

        // The ignored pair no longer holds it up, but the ground still does: it ends at 0.5,
        // inside the lower box.
        Assert.InRange(top.transform.position.Y, 0.45f, 0.55f);
        // Asked with the two swapped, since ignoring a pair holds in both directions.
        Assert.True(Physics.GetIgnoreCollision(bottom.GetComponent<BoxCollider>()!, top.GetComponent<BoxCollider>()!));
    }

    [Fact]
    public void LayersTheMatrixSeparatesDoNotCollide()
    {
        var ground = PhysicsScene.Ground();
        var box = PhysicsScene.Box("ghost", 0f, 0f, kinematic: false, y: 2f);
        box.gameObject.layer = 9;
        Physics.IgnoreLayerCollision(9, 0);

        host.Seconds(2f);

        Assert.True(box.transform.position.Y < -2f);
        Assert.True(Physics.GetIgnoreLayerCollision(0, 9));
        // The ignored pair names layer 0, so the fall proves something about the matrix only if
        // the ground is on that layer.
        Assert.Equal(0, ground.gameObject.layer);
    }

    [Fact]
    public void AFallingBoxTouchesTheGroundOnceAndPartsWhenLifted()
    {
        var ground = PhysicsScene.Ground();
        ground.gameObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("crate", 0f, 0f, kinematic: false, y: 2f);
        box.gameObject.AddComponent<ContactLog>();

        host.Seconds(2f);
        // One entry only: two seconds of settling and resting must not report the same contact
        // again.
        Assert.Equal(new[] { "crate touch ground" }, ContactLog.Of("crate"));
        Assert.Equal(new[] { "ground touch crate" }, ContactLog.Of("ground"));

        // Made kinematic first so that it stays at the height it is lifted to. The journal is not
        // cleared between the stages, so each expected list holds the earlier one.
        box.isKinematic = true;
        box.transform.position = new Vector3(0, 5, 0);
        host.Seconds(0.5f);
        Assert.Equal(new[] { "crate touch ground", "crate part ground" }, ContactLog.Of("crate"));

        box.isKinematic = false;
        host.Seconds(2f);
        Assert.Equal(new[] { "crate touch ground", "crate part ground", "crate touch ground" }, ContactLog.Of("crate"));
    }

    [Fact]
    public void ARigidBodyAddedAfterItsColliderTakesTheColliderAlongAndRemovingItLeavesTheColliderFixed()
    {
        PhysicsScene.Ground();
        var crate = PhysicsScene.FixedBox("crate", new Vector3(0, 3, 0));
        host.Seconds(0.5f);
        Assert.Equal(3f, crate.transform.position.Y);

        // The collider existed first and stood still without a body; the new body has to take it
        // over for the box to fall.
        var rb = crate.gameObject.AddComponent<Rigidbody>();
        host.Seconds(2f);
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);

        EngineObject.Destroy(rb);
        host.Frame();
        crate.transform.position = new Vector3(0, 3, 0);
        host.Seconds(1f);
        Assert.Equal(3f, crate.transform.position.Y);
        // The ray comes down from y = 10 and meets the crate's top at 3.5 before the ground, so
        // the collider has outlived its body.
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.collider);
    }

    [Fact]
    public void AClonedBodyIsABodyOfItsOwn()
    {
        PhysicsScene.Ground();
        var original = PhysicsScene.Box("crate", 0f, 0f, kinematic: true, y: 3f);
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Rigidbody>()!;
        // The copy starts where the original stands, so it is moved aside before a step can run
        // with the two overlapping.
        copy.transform.position = new Vector3(4, 3, 0);
        host.Frame();

        copy.isKinematic = false;
        // Destroying the original as the copy starts to fall shows that the copy does not depend
        // on the original's body.
        EngineObject.Destroy(original.gameObject);
        host.Seconds(2f);

        Assert.InRange(copy.transform.position.Y, 0.45f, 0.55f);
        Assert.Equal(4f, copy.transform.position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallingBoxLandsOnAFixedBoxThatStoodStillSinceItWasMadeOrWasMovedUnderIt(bool movedThereLater)
    {
        // Fixed colliders sleep from the first step and pairs with triggers or between fixed bodies are never
        // kept: neither may cost a falling body its landing, nor a trigger its enter.
        PhysicsScene.Ground();
        // The step spans y 0 to 1, so the crate comes to rest at 1.5. In the second case it first
        // lies idle at x = 10 for two seconds and is then moved under the drop.
        var step = PhysicsScene.FixedBox("step", new Vector3(movedThereLater ? 10f : 0f, 0.5f, 0f));
        PhysicsScene.FixedBox("neighbour", new Vector3(0.6f, 0.5f, 3f));
        // Spans y 1.6 to 2.4, across the crate's way down from 4.
        var sensor = PhysicsScene.Trigger("sensor", new Vector3(0f, 2f, 0f), 0.4f);
        sensor.gameObject.AddComponent<ContactLog>();
        host.Seconds(2f);
        if (movedThereLater) step.transform.position = new Vector3(0f, 0.5f, 0f);

        var box = PhysicsScene.Box("crate", 0f, 0f, kinematic: false, y: 4f);
        host.Seconds(3f);

        Assert.InRange(box.transform.position.Y, 1.45f, 1.55f);
        Assert.Contains("sensor enter crate", ContactLog.Journal);
    }

    [Fact]
    public void AKinematicBodyMovedByMovePositionPushesADynamicOne()
    {
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box("pusher", -2f, 0f, kinematic: true);
        var crate = PhysicsScene.Box("crate", 0f, 0f, kinematic: false);
        host.Seconds(1f);

        for (var i = 0; i < 50; i++)
        {
            // The target is built from the current position, so a frame must carry out each move
            // before the next is asked for.
            pusher.MovePosition(pusher.position + new Vector3(0.05f, 0, 0));
            host.Frame();
        }

        // Fifty moves of 0.05 from -2 end at 0.5. The pusher's front is then at 1.0, which puts a
        // pushed crate near 1.5; the limit of 1.3 leaves some slack.
        Assert.Equal(0.5f, pusher.transform.position.X, 3);
        Assert.True(crate.transform.position.X > 1.3f, $"crate only at {crate.transform.position.X}");
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 2.0f)]
    [InlineData(2, 1.0f)]
    public void ACapsuleRestsOnTheGroundAlongItsAxis(int direction, float restingTop)
    {
        PhysicsScene.Ground();
        var go = new GameObject("pill");
        go.transform.position = new Vector3(0, 4, 0);
        var rb = go.AddComponent<Rigidbody>();
        // Keeps the upright capsule from tipping over; lying down, its top would be at 1 instead
        // of 2.
        rb.freezeRotation = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.5f;
        capsule.height = 2f;
        capsule.direction = direction;

        host.Seconds(3f);

        // Upright (direction 1) the top is at the full height of 2. Along x or z the capsule lies
        // on its side, and the top is at twice the radius, 1.
        Assert.Equal(restingTop, capsule.bounds.max.Y, 1);
        Assert.Equal(0f, capsule.bounds.min.Y, 1);
    }
}
