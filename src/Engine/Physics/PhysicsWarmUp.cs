using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

/// <summary>
/// Runs the physics library once on a few bodies of every shape the game uses, falling and tumbling onto each
/// other and a floor, in a world of its own. The library's collision and solver code is generic over the shapes
/// it meets and is compiled at its first use: without this, the first steps of a match in which things first
/// touch take tens of milliseconds each. Done once a process, when the first physics world is made.
/// </summary>
internal static class PhysicsWarmUp
{
    private static int done;

    public static void Run()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        using var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = true };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        var kinematic = world.CreateRigidBody();
        kinematic.AddShape(new BoxShape(1f));
        kinematic.Position = new JVector(3f, 0.5f, 0f);
        kinematic.MotionType = MotionType.Kinematic;
        RigidBodyShape[] shapes = [new BoxShape(1f), new SphereShape(0.5f), new CapsuleShape(0.3f, 1f), new BoxShape(0.5f)];
        for (var i = 0; i < shapes.Length; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(i == shapes.Length - 1
                ? new TransformedShape(shapes[i], new JVector(0.2f, 0f, 0f), JMatrix.Identity)
                : shapes[i]);
            body.Position = new JVector(i * 0.7f, 1f + i * 0.9f, 0.1f * i);
            body.Velocity = new JVector(i == 1 ? 2f : 0f, 0f, 0f);
        }
        for (var step = 0; step < 40; step++) world.Step(1f / 50f, false);
    }
}
