using GameTasks.Refactored;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Progression;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Menus.Map;

/// <summary>A progress store of hand-made maps of ten levels, the first <c>open</c> of them open, and a way to give levels stars.</summary>
internal sealed class LevelMapFixture : IDisposable
{
    private readonly ProgressRun run;

    public LevelMapFixture(int maps = 4, int open = 3)
    {
        run = new ProgressRun(registerContent: false);
        RegisterOldBase(maps, levels: 10);
        var made = Maps(maps, levels: 10);
        for (var m = 0; m < maps; m++)
        {
            made[m].isOpen = m < open;
            made[m].isRewardComplete = false;
            made[m].rewardLevelId = 4;
            for (var l = 0; l < 10; l++)
            {
                var level = made[m].GetLevel(l);
                level.isOpen = false;
                foreach (var task in level.tasks)
                {
                    task.currentScoreTask = 0;
                    task.isRewardGot = true;
                }
            }
        }
        MapsDataBase.SetMaps(made);
    }

    public HeadlessHost Host => run.Host;

    public static LevelData Level(int map, int level) => MapsDataBase.GetMap(map).GetLevel(level);

    /// <summary>Finishes the tasks of the first <paramref name="stars"/> slots of a level; <paramref name="claimed"/> says whether their coins were taken.</summary>
    public static void Stars(int map, int level, int stars, bool claimed = true)
    {
        var record = Level(map, level);
        for (var s = 0; s < stars; s++)
        {
            var task = record.tasks[record.playerLevelId[s]];
            task.currentScoreTask = task.toFinishScoreTask;
            task.isRewardGot = claimed;
        }
    }

    public void Dispose() => run.Dispose();
}
