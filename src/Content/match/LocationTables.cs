namespace Sinkhole.Content;

/// <summary>
/// The growth factors and the four per-level tables every location plays with. A match runs 2 to 3 minutes and a
/// good player climbs about one level every 15 to 20 seconds, reaching the top level (8) near the end.
/// </summary>
/// <remarks>
/// <para>
/// All locations share these proportions on purpose: the map themes lay their objects out in the same size bands
/// (crates and people in band 0 up to barns and castles in band 8), so one set of numbers keeps every map's feel
/// the same and a new theme only has to pick bands. Each location asset gets its own copies of the arrays, because
/// assets are shared and changed at run time.
/// </para>
/// <para>
/// Every table has ten entries, levels 0 to 9, although no mode goes above level 8: entry 9 of the limits is the
/// upper size of band 8, so the largest objects a top-level hole must swallow are bounded, and the score tables
/// match the limits in length so no level index can fall outside any of them.
/// </para>
/// </remarks>
internal static class LocationTables
{
    /// <summary>The highest level of every mode on every location.</summary>
    public const int TopLevel = 8;

    // The hole's scale at a level, and the smallest object of that food level. Each step is about 1.32 times the
    // last, close to the growth of the objects' footprints from band to band. Level 0 starts at 2.5 units so that a
    // small hole's eating reach (about 2 units at the least) stays inside its rim; band 4 ends at 10, so ordinary
    // food (people, cars, trees) is under 10 units and the barns of band 8 measure up to 30.
    private static readonly float[] LevelsLimits = [2.5f, 3.3f, 4.4f, 5.8f, 7.6f, 10f, 13.2f, 17.4f, 23f, 30.4f];

    // A hole is 1.5 times its level's limit (the player's level-0 hole should carry the same 3.75). That is wider
    // than the largest object of its own band (under 1.34 times the limit), with room for a square object turned
    // on its diagonal to fall in, while band L+1 stays out of reach until the next level.
    public const float HoleSizeUpKoef = 1.5f;

    // Field of view in degrees per unit of hole scale: 12 degrees at level 1 and 83 at level 8 (about 9 at level
    // 0), so the hole fills roughly a tenth of the view's width at every level and the top level still sees the
    // whole map without a fish-eye view.
    public const float CameraSizeUpKoef = 2.4f;

    // Speed grows by 15 % a level, 3 times the start at level 8: the hole gets faster, but slower than it grows,
    // so a big hole feels heavy and a small one nimble.
    public const float HoleSpeedUpKoef = 1.15f;

    // Points for an object of each food level: a Fibonacci run, about 1.6 times a step, near the growth of the
    // objects' area, so a bigger object pays for the room it takes. A Farm map holds about 1,050 points.
    private static readonly int[] ScoreEatFood = [1, 2, 3, 5, 8, 13, 21, 34, 55, 89];

    // Points for eating a hole of each level: five objects of its size. Worth hunting, never the only way to win.
    private static readonly int[] ScoreEatEnemy = [5, 10, 15, 25, 40, 65, 105, 170, 275, 445];

    // Total points at which a hole leaves each level. Level 0 is left after five small things (a few seconds);
    // after that each level needs about what the newly reachable band offers in 15 to 20 seconds of eating. On a
    // Farm map level 8 needs 660 points, six tenths of the map, reachable alone in a solo match and by the leader
    // against rivals when eaten objects come back.
    private static readonly int[] ScoreInLevel = [5, 25, 60, 120, 210, 330, 480, 660, 880, 1150];

    public static float[] Limits() => (float[])LevelsLimits.Clone();

    public static int[] FoodScores() => (int[])ScoreEatFood.Clone();

    public static int[] EnemyScores() => (int[])ScoreEatEnemy.Clone();

    public static int[] LevelScores() => (int[])ScoreInLevel.Clone();
}
