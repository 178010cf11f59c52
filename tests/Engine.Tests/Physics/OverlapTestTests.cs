/*
 * Compares the engine's quick sphere overlap test with the general convex test of the physics
 * library. A probe sphere and a box, sphere or capsule are placed at random 400 times, and both
 * tests must give the same answer. Placements where the surfaces nearly touch are left out, as
 * rounding may tip either test there.
 */
using System.Numerics;
using Jitter2.Collision;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class OverlapTestTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    public static IEnumerable<object[]> Others() => new[] { new object[] { "box" }, new object[] { "sphere" }, new object[] { "capsule" } };

    /// <summary>The quick sphere tests must agree with the library's general convex test wherever the answer is clear.</summary>
    [Theory]
    [MemberData(nameof(Others))]
    public void TheQuickSphereTestsAgreeWithTheGeneralOne(string other)
    {
        // The fixed seed repeats the same placements in each run, so a failure can be reproduced.
        var random = new Random(3);
        var sphere = PhysicsScene.Trigger("probe", Vector3.Zero, 0.8f);
        // An offset centre catches code that uses the object's position where it needs the centre
        // of the shape.
        sphere.center = new Vector3(0.2f, 0.1f, 0f);
        var target = new GameObject("target");
        Collider collider = other switch
        {
            "box" => target.AddComponent<BoxCollider>(),
            "sphere" => target.AddComponent<SphereCollider>(),
            _ => target.AddComponent<CapsuleCollider>(),
        };
        switch (collider)
        {
            case BoxCollider b: b.size = new Vector3(2f, 0.5f, 1f); b.center = new Vector3(0, 0.25f, 0); break;
            case SphereCollider s: s.radius = 0.7f; s.center = new Vector3(0, 0.3f, 0); break;
            case CapsuleCollider c: c.radius = 0.3f; c.height = 2f; c.direction = 2; break;
        }
        // The uneven scale checks that both tests work with the scaled shape.
        target.transform.localScale = new Vector3(1.5f, 1f, 1.2f);

        var agreed = 0;
        for (var i = 0; i < 400; i++)
        {
            sphere.transform.position = new Vector3(Next(random, 3f), Next(random, 2f), Next(random, 3f));
            // W is fixed at 1, so the quaternion never has length zero and can always be
            // normalised.
            target.transform.rotation = Quaternion.Normalize(new Quaternion(Next(random, 1f), Next(random, 1f), Next(random, 1f), 1f));
            // Transforms were moved without running a frame, so the bodies must be brought up to
            // date before their positions are read.
            Physics.SyncTransforms();
            var a = sphere.registration!;
            var b = collider.registration!;
            var ja = a.body.body;
            var jb = b.body.body;
            var general = NarrowPhase.Overlap(a.shape, b.shape, ja.Orientation, jb.Orientation, ja.Position, jb.Position);
            // Near the surface the general test may say either; only compare clear cases.
            var nudged = Physics.CheckSphere(sphere.transform.position + Vector3.Transform(sphere.center, sphere.transform.rotation), 0.8f - 0.02f, 1, QueryTriggerInteraction.Ignore);
            var grown = Physics.CheckSphere(sphere.transform.position + Vector3.Transform(sphere.center, sphere.transform.rotation), 0.8f + 0.02f, 1, QueryTriggerInteraction.Ignore);
            // The probe is checked with radius 0.78 and 0.82. If the answers differ, the target's
            // surface lies within that band and the case is skipped. Triggers are ignored, so the
            // probe does not find itself.
            if (nudged != grown) continue;
            Assert.Equal(general, OverlapTest.Overlaps(a, b));
            agreed++;
        }
        // Guards against passing for lack of evidence: more than 300 of the 400 placements must
        // have been compared.
        Assert.True(agreed > 300);
    }

    /// <summary>
    /// Maps a value from 0 to 1 onto the range from -spread to spread; 0.75 with a spread of 2
    /// gives 1.
    /// </summary>
    private static float Next(Random random, float spread) => ((float)random.NextDouble() * 2f - 1f) * spread;
}
