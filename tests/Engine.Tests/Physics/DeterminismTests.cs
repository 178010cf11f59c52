/*
 * Checks that the physics simulation is repeatable. Run builds a random pile from a seed, steps it
 * and returns the final positions, and the test compares two runs with the same seed and one with
 * another.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class DeterminismTests
{
    /// <summary>Boxes and balls dropped at random over a ground with an opening, stepped 1,000 times.</summary>
    private static Vector3[] Run(int seed)
    {
        using var host = new HeadlessHost(framesPerSecond: 50, seed: seed);
        PhysicsScene.Ground();
        PhysicsScene.Opening(0f, 0f, 1.5f);
        var bodies = new List<Transform>();
        for (var i = 0; i < 40; i++)
        {
            // Each draw advances the seeded sequence, so adding, removing or reordering draws
            // changes every later body.
            var position = new Vector3(RandomSource.Range(-4f, 4f), RandomSource.Range(1f, 8f), RandomSource.Range(-4f, 4f));
            var go = new GameObject($"body{i}");
            go.transform.position = position;
            go.transform.rotation = Quaternion.CreateFromYawPitchRoll(RandomSource.Range(0f, 6f), RandomSource.Range(0f, 6f), 0f);
            go.AddComponent<Rigidbody>();
            // Even bodies are boxes and odd ones balls, 20 of each, so both kinds of shape take
            // part.
            if (i % 2 == 0) go.AddComponent<BoxCollider>().size = new Vector3(RandomSource.Range(0.5f, 1.5f), 0.7f, 1f);
            else go.AddComponent<SphereCollider>().radius = RandomSource.Range(0.3f, 0.8f);
            bodies.Add(go.transform);
        }
        var world = host.Runtime.GetModule<PhysicsWorld>();
        while (world.stepCount < 1000) host.Frame();
        // ToArray reads the positions now, before the host is disposed on return.
        return bodies.Select(t => t.position).ToArray();
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSamePositionsAfterAThousandSteps()
    {
        var first = Run(seed: 7);
        var second = Run(seed: 7);
        var other = Run(seed: 8);

        // The comparison is exact, without tolerance, so even a difference in the last bit fails.
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        // The pile moved: some fell through the opening, the rest came to rest on the ground.
        Assert.Contains(first, p => p.Y < -5f);
        Assert.Contains(first, p => p.Y is > 0f and < 2.5f);
    }
}
