using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, "near", 4.5f)]
    [InlineData(~(1 << 8), "far", 9.5f)]
    [InlineData(1 << 8, "near", 4.5f)]
    public void ARayCastMeetsTheNearestColliderWhoseLayerIsInTheMask(int mask, string expected, float distance)
    {
        PhysicsScene.FixedBox("near", new Vector3(0, 0, 5), layer: 8);
        PhysicsScene.FixedBox("far", new Vector3(0, 0, 10), layer: 0);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask));

        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.Equal(new Vector3(0, 0, distance), hit.point);
    }

    [Fact]
    public void ARayStopsAtItsLengthAndSeesObjectsMovedThisFrame()
    {
        var box = PhysicsScene.FixedBox("box", new Vector3(0, 0, 50));
        host.Frame();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));

        box.transform.position = new Vector3(0, 0, 10);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
    }

    /// <summary>
    /// A box two levels below "root", or moved under "other" with its world place kept; then one object is moved
    /// 20 along x. The ray along z at x = 20 meets the box only when the moved object carries it now.
    /// </summary>
    [Theory]
    [InlineData(false, "root", true)]
    [InlineData(false, "mid", true)]
    [InlineData(false, "other", false)]
    [InlineData(true, "other", true)]
    [InlineData(true, "root", false)]
    public void ARaySeesAColliderWhereWhatCarriesItWasMoved(bool reparented, string movedName, bool hitsThere)
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        mid.transform.SetParent(root.transform, false);
        var other = new GameObject("other");
        var box = PhysicsScene.FixedBox("box", new Vector3(0, 0, 5));
        box.transform.SetParent(mid.transform, true);
        host.Frame();
        if (reparented) box.transform.SetParent(other.transform, true);
        host.Frame();

        var moved = new[] { root, mid, other }.Single(g => g.name == movedName);
        moved.transform.position += new Vector3(20, 0, 0);

        Assert.Equal(hitsThere, Physics.Raycast(new Vector3(20, 0, 0), Vector3.UnitZ, 20f));
        Assert.Equal(!hitsThere, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
    }

    [Fact]
    public void TriggersAreHitOnlyWhenTheQueryAllowsThem()
    {
        PhysicsScene.Trigger("zone", new Vector3(0, 0, 5), 1f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Physics.queriesHitTriggers = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        PhysicsScene.FixedBox("b", new Vector3(0, 0, 8));
        PhysicsScene.FixedBox("a", new Vector3(0, 0, 4));
        PhysicsScene.FixedBox("off", new Vector3(5, 0, 6));

        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.collider.name));
    }

    [Fact]
    public void OverlapQueriesFindWhatTouchesTheShape()
    {
        PhysicsScene.FixedBox("inside", new Vector3(1, 0, 0));
        PhysicsScene.FixedBox("corner", new Vector3(2.3f, 0, 2.3f));
        PhysicsScene.Trigger("zone", new Vector3(0, 0, -3.2f), 1f).gameObject.layer = 3;

        // The box's nearest corner is 2.55 away, the zone's edge 2.2.
        Assert.Equal(new[] { "inside" }, Physics.OverlapSphere(Vector3.Zero, 2f).Select(c => c.name));
        Assert.Equal(new[] { "inside", "zone" }, Physics.OverlapSphere(Vector3.Zero, 2.3f).Select(c => c.name).OrderBy(n => n));
        Assert.Equal(new[] { "corner", "inside" }, Physics.OverlapBox(Vector3.Zero, new Vector3(2f)).Select(c => c.name).OrderBy(n => n));
        Assert.Equal(new[] { "corner", "inside" }, Physics.OverlapBox(Vector3.Zero, new Vector3(3f, 2f, 0.4f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f)).Select(c => c.name).OrderBy(n => n));
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 2.3f, ~((1 << 0) | (1 << 3))));
        Assert.True(Physics.CheckSphere(new Vector3(0, 0, -3.2f), 0.1f, 1 << 3));
    }

    /// <summary>
    /// A collider that only its transform moves is walked along x in small steps, turned back, stepped again and
    /// set far away. After every move, rays along z meet it at its new place and no longer at its last one, and
    /// a small sphere query finds it only where it is. A dozen still boxes stand well away.
    /// </summary>
    [Theory]
    [InlineData("fixed")]
    [InlineData("trigger")]
    [InlineData("kinematic")]
    public void AColliderMovedByItsTransformIsMetWhereItIsAfterEveryMove(string kind)
    {
        // Others around, so that the tree that finds colliders has branches to pass by.
        for (var i = 0; i < 12; i++) PhysicsScene.FixedBox($"still {i}", new Vector3(i * 3f - 18f, 0, -20));
        var go = new GameObject("moved");
        go.transform.position = new Vector3(0, 0, 5);
        if (kind == "kinematic") go.AddComponent<Rigidbody>().isKinematic = true;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.2f, 0.2f, 0.2f);
        box.isTrigger = kind == "trigger";
        host.Frame();

        float[] places = [0.3f, 0.6f, 0.9f, 1.2f, 2f, 1.4f, 0.8f, 0.2f, -0.4f, -1f, 40f, 40.3f, -30f];
        var last = 0f;
        foreach (var x in places)
        {
            go.transform.position = new Vector3(x, 0, 5);
            go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, x);
            host.Frame();

            Assert.True(Physics.Raycast(new Vector3(x, 0, 0), Vector3.UnitZ, out var hit, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide),
                $"no ray meets it at x = {x}");
            Assert.Same(box, hit.collider);
            Assert.False(Physics.Raycast(new Vector3(last, 0, 0), Vector3.UnitZ, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide),
                $"a ray still meets it at x = {last} after it moved to {x}");
            Assert.Equal([box], Physics.OverlapSphere(new Vector3(x, 0, 5), 0.1f, Physics.AllLayers, QueryTriggerInteraction.Collide));
            Assert.Empty(Physics.OverlapSphere(new Vector3(last, 0, 5), 0.1f, Physics.AllLayers, QueryTriggerInteraction.Collide));
            last = x;
        }
    }
}
