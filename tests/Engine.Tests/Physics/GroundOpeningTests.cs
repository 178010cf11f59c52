/*
 * Checks circular openings in the ground, first as entries in a registry and then as places where
 * bodies fall through. PhysicsScene builds the ground, openings and boxes, and the tests read the
 * registry or let the host run for two seconds.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class GroundOpeningTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheRegistryFollowsTheOpeningsObjectsAndTheirScale()
    {
        var hole = PhysicsScene.Opening(2f, 3f, radius: 0.5f);
        hole.depth = 2f;
        // The scale of 4 turns radius 0.5 into 2 and depth 2 into 8, although the y scale is 1.
        hole.transform.localScale = new Vector3(4f, 1f, 4f);
        var rival = PhysicsScene.Opening(-5f, 0f, radius: 1f);

        var circles = GroundOpenings.Circles();
        Assert.Equal(2, GroundOpenings.count);
        Assert.Equal(new GroundOpeningCircle(new Vector3(2, 0, 3), 2f, 8f), circles[0]);
        // The circle around x = 2 with radius 2 ends at x = 4, so 3.9 is inside and 4.1 outside.
        // Height plays no part, as y = -7 shows.
        Assert.True(GroundOpenings.Contains(new Vector3(3.9f, -7f, 3f)));
        Assert.False(GroundOpenings.Contains(new Vector3(4.1f, 0f, 3f)));

        hole.transform.position = new Vector3(10, 0, 10);
        rival.gameObject.SetActive(false);

        Assert.Equal(new[] { new Vector3(10, 0, 10) }, GroundOpenings.Circles().Select(c => c.center));
    }

    [Fact]
    public void OnlyDynamicBodiesOverAnOpeningFallAndTheirCentreDecides()
    {
        PhysicsScene.Ground();
        PhysicsScene.Opening(0f, 0f, radius: 1f);
        // The centre at 0.9 is inside the radius of 1, so the box falls although it reaches out to
        // 1.4. The next one, centred at 1.1, stays up although it reaches in to 0.6.
        var inside = PhysicsScene.Box("inside", 0.9f, 0f, kinematic: false);
        var outside = PhysicsScene.Box("outside", 0f, 1.1f, kinematic: false);
        var held = PhysicsScene.Box("held", 0f, -0.5f, kinematic: true);

        host.Seconds(2f);

        Assert.True(inside.transform.position.Y < -2f);
        Assert.True(outside.transform.position.Y > 0f);
        Assert.Equal(0.5f, held.transform.position.Y);
    }

    [Fact]
    public void AScaledColliderRestsAndIsHitAtItsWorldSize()
    {
        PhysicsScene.Ground();
        var wide = PhysicsScene.Box("wide", 0f, 0f, kinematic: false, y: 3f);
        wide.transform.localScale = new Vector3(3f, 2f, 1f);

        host.Seconds(2f);

        // A unit box with y scale 2 is 2 high, so its centre rests at about 1. With x scale 3 its
        // left face is at -1.5, where the ray must hit.
        Assert.InRange(wide.transform.position.Y, 0.95f, 1.05f);
        Assert.True(Physics.Raycast(new Vector3(-10f, 1f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal(-1.5f, hit.point.X, 2);
    }
}
