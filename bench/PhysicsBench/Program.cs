/*
 * Times the physics step for a set of scenes and prints one table row per scene. The loops at the
 * top pick the scenes: 1,000 or 4,000 resting boxes, dynamic or kinematic, with or without
 * droppers, an opening and moving triggers. Measure builds each scene on a host of its own, in a
 * fixed order: boxes first, a settling run, then whatever disturbs them, then warm-up and the
 * timed frames. Adding the disturbance after the settling keeps the landing of the boxes out of
 * the figures.
 */
using System.Diagnostics;
using System.Numerics;
using Sinkhole.Engine;

// Physics step time with many bodies at rest and a few falling. Each frame of the headless host at 50 frames a
// second runs exactly one physics step and nothing else, so a frame's time is the step's time.
Console.WriteLine("Physics step time (ms per step, single-threaded)");
Console.WriteLine($"{"scene",-72} {"median",8} {"mean",8} {"p95",8} {"awake",6}");
Console.WriteLine("(awake: most bodies the simulation moved in one measured step)");
foreach (var resting in new[] { 1000, 4000 })
{
    foreach (var kinematic in new[] { false, true })
    {
        Measure(resting, kinematic, falling: 0, intoOpening: false);
        Measure(resting, kinematic, falling: 50, intoOpening: true);
        Measure(resting, kinematic, falling: 50, intoOpening: false);
    }
    Measure(resting, kinematic: true, falling: 50, intoOpening: true, sweepingTriggers: 12);
}

static void Measure(int resting, bool kinematic, int falling, bool intoOpening, int sweepingTriggers = 0)
{
    using var host = new HeadlessHost(framesPerSecond: 50, seed: 1);
    var world = host.Runtime.GetModule<PhysicsWorld>();
    new GameObject("ground").AddComponent<GroundCollider>().size = new Vector2(2000, 2000);
    // The smallest square grid that holds the bodies: 1,000 gives side 32 (1,024 places), 4,000
    // gives 64. With side 32 the columns run from -16 to 15, so at a spacing of 2 the boxes span x
    // from -32 to 30.
    var side = (int)MathF.Ceiling(MathF.Sqrt(resting));
    for (var i = 0; i < resting; i++)
    {
        var go = new GameObject($"rest{i}");
        go.transform.position = new Vector3((i % side - side / 2) * 2f, 0.5f, (i / side - side / 2) * 2f);
        go.AddComponent<Rigidbody>().isKinematic = kinematic;
        go.AddComponent<BoxCollider>();
    }
    // Let everything come to rest (and fall asleep) first.
    host.Seconds(3f);

    if (intoOpening)
    {
        var hole = new GameObject("hole");
        // The centre lies 20 past side, so with a radius of 6 the opening starts well outside the
        // grid and no resting box stands over it. Droppers start within 4 of the centre on both
        // axes, at most about 5.7 away, which is inside the radius.
        hole.transform.position = new Vector3(side + 20f, 0, 0);
        hole.AddComponent<GroundOpening>().radius = 6f;
    }
    var droppers = new List<Rigidbody>();
    for (var i = 0; i < falling; i++)
    {
        var go = new GameObject($"fall{i}");
        var p = intoOpening
            ? new Vector3(side + 20f + RandomSource.Range(-4f, 4f), RandomSource.Range(1f, 20f), RandomSource.Range(-4f, 4f))
            : new Vector3(RandomSource.Range(-side, side), RandomSource.Range(3f, 12f), RandomSource.Range(-side, side));
        go.transform.position = p;
        droppers.Add(go.AddComponent<Rigidbody>());
        go.AddComponent<BoxCollider>();
    }

    // Holes sweeping over the resting bodies: sphere triggers moved every frame, as a match moves its holes.
    var sweepers = new List<Transform>();
    for (var i = 0; i < sweepingTriggers; i++)
    {
        var go = new GameObject($"sweep{i}");
        // Lanes are 6 apart and the radius is 3, so neighbouring spheres touch and leave no gap.
        // Over the 350 sweeps of 0.2 each moves 70 units: across the whole grid for side 32 (-32
        // to 38), a little past the middle for side 64 (-64 to 6).
        go.transform.position = new Vector3(-side, 0, (i - sweepingTriggers / 2) * 6f);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 3f;
        sphere.isTrigger = true;
        sweepers.Add(go.transform);
    }
    void Sweep()
    {
        foreach (var t in sweepers) t.position += new Vector3(0.2f, 0, 0);
    }

    for (var i = 0; i < 50; i++) { Sweep(); host.Frame(); } // warm up
    var times = new List<double>();
    var awake = 0;
    for (var i = 0; i < 300; i++)
    {
        // Moving the triggers stays outside the timed span, so the figure holds only what the
        // frame does in response.
        Sweep();
        var start = Stopwatch.GetTimestamp();
        host.Frame();
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        awake = Math.Max(awake, world.awakeBodyCount);
    }
    // Sorting lets the percentiles be read by index: of 300 times the median is entry 150 and the
    // p95 entry 285.
    times.Sort();
    var label = $"{resting} {(kinematic ? "kinematic" : "dynamic")} at rest" +
                (falling == 0 ? "" : intoOpening ? $", {falling} falling into an opening" : $", {falling} dropped on them") +
                (sweepingTriggers == 0 ? "" : $", {sweepingTriggers} triggers sweeping");
    Console.WriteLine($"{label,-72} {times[times.Count / 2],8:F3} {times.Average(),8:F3} {times[(int)(times.Count * 0.95)],8:F3} {awake,6}");
}
