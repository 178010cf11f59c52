/*
 * Gathers the text keys that the campaign's content asks for into one sorted set, then checks that
 * the English and the Russian terms hold each of them. The keys come from the registered maps,
 * levels and skins, so newly added content is checked without touching the test. Two known keys
 * are asserted last, which shows that the loops really collected something.
 */
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Foundation.Startup;
using Sinkhole.Game.Tests.Progression;

namespace Sinkhole.Game.Tests.Content;

/// <summary>
/// The names of the campaign's tasks, of the boosters and skins they name, of its locations, and the task panel's own
/// texts, in both languages.
/// </summary>
public sealed class TaskTextsTests
{
    [Fact]
    public void Every_task_skin_and_location_the_campaign_names_has_a_text_in_both_languages()
    {
        using var run = new ProgressRun(registerContent: true);
        var needed = new SortedSet<string>(StringComparer.Ordinal)
        {
            "Tasks/Claim", "Tasks/Change", "Tasks/ResetGoal", "UI/NextLocation", "Rewards/Collect",
        };
        // AbsorbObjects and UniqueObject get no key from a bare TaskData here; theirs come only
        // from the real level tasks below.
        for (var type = 0; type < 28; type++)
            if ((TaskType)type is not (TaskType.AbsorbObjects or TaskType.UniqueObject))
                needed.Add(TaskNameConnector.Term(new TaskData { taskType = (TaskType)type })!);
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            needed.Add("Locations/" + map.sceneLocalizeName);
            // A map needs two location keys, the scene's own and the enum name in capitals:
            // Military gives "Locations/MILITARY".
            needed.Add("Locations/" + map.gameController!.location.ToString().ToUpperInvariant());
            for (var l = 0; l < map.levelsCount; l++)
                foreach (var task in map.GetLevel(l).tasks)
                {
                    needed.Add(TaskNameConnector.Term(task)!);
                    if (task.taskType.ToString().EndsWith("WithoutBooster", StringComparison.Ordinal))
                        needed.Add("Boosters/" + task.unavailableBooster + "Name");
                }
        }
        foreach (var skin in Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath)!.data) needed.Add("Skins/" + skin.name);

        foreach (var language in new[] { "en", "ru" })
        {
            var terms = BootTextsTests.Terms(language);
            // What Except leaves is the keys without a term, so a failure lists them by name.
            Assert.Equal([], needed.Except(terms));
        }
        Assert.Contains("ObjectsTasks/Collect_cows", needed);
        Assert.Contains("Locations/MILITARY", needed);
    }
}
