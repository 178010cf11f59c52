namespace Sinkhole.Game.Tests.Progression;

/// <summary>Which files of the save root an action writes: every file is dated in the past first, then the action runs.</summary>
internal static class TreeFiles
{
    private static readonly DateTime longAgo = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string[] WrittenBy(ProgressRun run, Action action)
    {
        foreach (var file in All(run)) File.SetLastWriteTimeUtc(file, longAgo);
        action();
        return All(run).Where(f => File.GetLastWriteTimeUtc(f) > longAgo).Select(f => Relative(run, f))
            .Order(StringComparer.Ordinal).ToArray();
    }

    public static IEnumerable<string> All(ProgressRun run) =>
        Directory.Exists(run.SaveRoot) ? Directory.EnumerateFiles(run.SaveRoot, "*", SearchOption.AllDirectories) : [];

    public static string Relative(ProgressRun run, string file) =>
        Path.GetRelativePath(run.SaveRoot, file).Replace('\\', '/');
}
