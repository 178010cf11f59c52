namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The rules a location's tables must keep for a mode to play out: what a hole can swallow, how points climb and
/// how wide the camera opens. Each broken rule is one line of the answer.
/// </summary>
public static class LocationRules
{
    /// <summary>Widest field of view at the top level before the picture bends like a fish-eye.</summary>
    public const float MaxFieldOfView = 100f;

    /// <summary>Narrowest field of view after the first level-up.</summary>
    public const float MinFieldOfView = 5f;

    /// <summary>
    /// The hole's scale at a level, without skin: the level's limit times the growth factor. A skin only makes
    /// holes bigger, so this is the worst case. The player's level-0 hole template is expected to carry the same
    /// scale as the formula gives for level 0.
    /// </summary>
    public static float HoleScale(GameController location, int level) => location.levelsLimits[level] * location.holeSizeUpKoef;

    /// <summary>The food level of an object of this size, as the eating rules give it.</summary>
    public static int FoodLevel(GameController location, ModeContainer mode, float size)
    {
        var limits = location.levelsLimits;
        var level = 0;
        for (var i = 0; i < limits.Length; i++)
        {
            var last = i == limits.Length - 1;
            if (!last && limits[i] <= size && size < limits[i + 1]) level = i;
            if (last && size >= limits[i]) level = i;
        }
        return Math.Min(level, mode.maxPlayerLevel);
    }

    public static List<string> Check(GameController location, ModeContainer mode)
    {
        var problems = new List<string>();
        var top = mode.maxPlayerLevel;
        var limits = location.levelsLimits;

        if (top < 0) problems.Add($"top level {top} is below 0");
        // The entry after the top level bounds the biggest food, which a top-level hole must still swallow.
        if (limits.Length < top + 2) problems.Add($"{limits.Length} level limits for a top level of {top}: need {top + 2}");
        if (limits.Length > 0 && !(limits[0] > 0f)) problems.Add($"level limit 0 is {limits[0]}");
        for (var i = 1; i < limits.Length; i++)
            if (!(limits[i] > limits[i - 1])) problems.Add($"level limit {i} ({limits[i]}) does not exceed limit {i - 1} ({limits[i - 1]})");

        for (var level = 0; level <= top && level + 1 < limits.Length; level++)
        {
            // Food of a level is smaller than the next level's limit; the top level also gets everything bigger,
            // up to the size bound of the band above it.
            var largest = limits[level + 1];
            if (HoleScale(location, level) < largest)
                problems.Add($"a level {level} hole ({HoleScale(location, level)}) cannot swallow food of its level up to {largest}");
        }

        CheckTable(problems, "scoreEatFood", location.scoreEatFood, top);
        CheckTable(problems, "scoreEatEnemy", location.scoreEatEnemy, top);
        CheckTable(problems, "scoreInLevel", location.scoreInLevel, top);
        for (var i = 1; i < location.scoreEatFood.Length; i++)
            if (location.scoreEatFood[i] < location.scoreEatFood[i - 1]) problems.Add($"food of level {i} is worth less than food of level {i - 1}");
        for (var i = 1; i < location.scoreInLevel.Length; i++)
            if (location.scoreInLevel[i] <= location.scoreInLevel[i - 1]) problems.Add($"level {i} is left at {location.scoreInLevel[i]}, not above level {i - 1}");

        if (top >= 1 && limits.Length > top)
        {
            var first = HoleScale(location, 1) * location.cameraSizeUpKoef;
            var widest = HoleScale(location, top) * location.cameraSizeUpKoef;
            if (first < MinFieldOfView) problems.Add($"field of view at level 1 is {first} degrees");
            if (widest > MaxFieldOfView) problems.Add($"field of view at level {top} is {widest} degrees");
        }
        return problems;
    }

    private static void CheckTable(List<string> problems, string name, int[] table, int top)
    {
        if (table.Length < top + 1)
        {
            problems.Add($"{name} has {table.Length} entries for a top level of {top}");
            return;
        }
        for (var i = 0; i < table.Length; i++)
            if (table[i] <= 0) problems.Add($"{name}[{i}] is {table[i]}");
    }
}
