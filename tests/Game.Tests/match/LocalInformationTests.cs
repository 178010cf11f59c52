/*
 * Checks what LocalInformation, the static state of a match, carries over from one match to the
 * next. The main test walks its public static fields by reflection: Dirty fills them, Reset runs,
 * and each field is then compared with its old value if it is named in Kept, or with its starting
 * value if not. The other tests pin the order in which scores lists its holes, and what becomes of
 * kept references once their scene is left. As the fields are static, the constructor resets them
 * before each test.
 */
using System.Collections;
using System.Reflection;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

public sealed class LocalInformationTests : IDisposable
{
    // What a match scene writes anew anyway, so the reset leaves it pointing at the last match's objects.
    private static readonly HashSet<string> Kept = new()
    {
        nameof(LocalInformation.boosters), nameof(LocalInformation.royalBattleText), nameof(LocalInformation.rewardForm),
        nameof(LocalInformation.percentGO), nameof(LocalInformation.locationGO), nameof(LocalInformation.percentFiller),
        nameof(LocalInformation.lastXP), nameof(LocalInformation.levelProgressBarController),
    };

    private readonly GameTestHost game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when Reset is
    /// called.
    /// </summary>
    public LocalInformationTests() => LocalInformation.Reset();

    public void Dispose() => game.Dispose();

    private static FieldInfo[] Fields() => typeof(LocalInformation).GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>Gives every field a value no reset would leave, and fills every list and table.</summary>
    private static void Dirty()
    {
        var hole = new GameObject("Hole");
        foreach (var field in Fields())
        {
            // Types that match no branch, such as the lists and tables, are left alone here and
            // filled by hand below. The numbers 7 and 7.5 differ both from 0 and from the 1 that
            // enemiesSpeedKoef returns to, so a field that Reset misses shows up.
            var type = field.FieldType;
            if (type == typeof(GameObject)) field.SetValue(null, new GameObject(field.Name));
            else if (typeof(Component).IsAssignableFrom(type)) field.SetValue(null, GameObject.CreateUi(field.Name).AddComponent(type));
            else if (type == typeof(BoostersContainer)) field.SetValue(null, new BoostersContainer());
            else if (type == typeof(int)) field.SetValue(null, 7);
            else if (type == typeof(float)) field.SetValue(null, 7.5f);
            else if (type == typeof(bool)) field.SetValue(null, true);
        }
        LocalInformation.enemies.Add(hole);
        LocalInformation.enemiesSpeed.Add(3f);
        LocalInformation.scores.Add(hole, 1);
        LocalInformation.enemiesKills.Add(hole, 1);
        LocalInformation.enemiesLevels.Add(hole, 1);
        LocalInformation.enemiesImmortal.Add(hole, false);
        LocalInformation.foodLevels.Add(hole, 2);
        var label = GameObject.CreateUi("Row").AddComponent<Label>();
        LocalInformation.enemiesScoreTexts.Add(hole, label);
        LocalInformation.ratingTexts!.Add(label, label);
    }

    [Fact]
    public void Reset_clears_what_belongs_to_one_match_and_keeps_what_the_next_set_up_writes()
    {
        Dirty();
        var kept = Kept.ToDictionary(n => n, n => typeof(LocalInformation).GetField(n)!.GetValue(null));
        // Holds the references to the tables themselves, so the loop can tell a new table from one
        // emptied in place.
        var oldTables = Fields().Where(f => typeof(IEnumerable).IsAssignableFrom(f.FieldType)).ToDictionary(f => f.Name, f => f.GetValue(null));

        LocalInformation.Reset();

        foreach (var field in Fields())
        {
            var value = field.GetValue(null);
            if (Kept.Contains(field.Name))
            {
                // GetValue boxes a value type into a new object on each call, so Same would fail
                // even on equal values.
                if (field.FieldType.IsValueType) Assert.Equal(kept[field.Name], value);
                else Assert.Same(kept[field.Name], value);
            }
            else if (field.Name == nameof(LocalInformation.enemiesSpeedKoef))
                Assert.Equal(1f, value);
            else if (value is IEnumerable table)
            {
                Assert.Empty(table);
                // A table cleared in place would pass the line above and fail here.
                Assert.NotSame(oldTables[field.Name], value);
            }
            else
            {
                // CreateInstance gives a value type its zero value, such as 0 for an int that
                // Dirty set to 7; reference types must be back at null.
                var start = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
                Assert.True(Equals(start, value), $"{field.Name} is {value} after a reset");
            }
        }
    }

    [Fact]
    public void Every_field_is_either_kept_or_reset_and_the_kept_list_names_real_fields()
    {
        var names = Fields().Select(f => f.Name).ToHashSet();

        // The first argument is the superset, so a name in Kept that is not a public static field
        // fails here.
        Assert.Subset(names, Kept);
    }

    [Fact]
    public void An_eaten_rival_that_comes_back_ranks_after_the_holes_that_stayed()
    {
        var player = new GameObject("Player");
        var first = new GameObject("First");
        var second = new GameObject("Second");
        foreach (var hole in new[] { player, first, second }) LocalInformation.scores.Add(hole, 0);

        // A plain Dictionary would reuse the freed slot and list player, first, second. The
        // expected order needs a table that puts a re-added key at the end.
        LocalInformation.scores.Remove(first);
        LocalInformation.scores.Add(first, 0);

        Assert.Equal(new[] { player, second, first }, LocalInformation.scores.Keys);
    }

    [Fact]
    public void References_kept_across_a_scene_load_point_at_objects_that_are_gone()
    {
        SceneManager.Register(new SceneDefinition(0, "Match", "Locations/Match", () =>
        {
            LocalInformation.locationGO = new GameObject("Location");
            LocalInformation.percentGO = new GameObject("Percent");
            LocalInformation.playerGO = new GameObject("Player");
        }));
        SceneManager.Register(new SceneDefinition(1, "Menu", "Menu", () => { }));
        game.Host.Runtime.LoadSceneNow(0);
        LocalInformation.Reset();
        Assert.Null(LocalInformation.playerGO);
        var location = LocalInformation.locationGO!;
        Assert.True(location.IsAlive);

        // Unlike LoadSceneNow above, this load is given a frame to take effect before the checks.
        SceneManager.LoadScene(1);
        game.Host.Frame();

        Assert.Same(location, LocalInformation.locationGO);
        Assert.False(LocalInformation.locationGO!.IsAlive);
        Assert.False(LocalInformation.percentGO!.IsAlive);
    }
}
