namespace Sinkhole.Engine;

/// <summary>Screenshots asked for at moments of the run, each taken of the first frame drawn at or after its moment.</summary>
internal sealed class ScreenshotSchedule
{
    private readonly List<(float at, string path)> pending = new();
    private readonly List<string> failed = new();

    public void Add(float atSeconds, string path)
    {
        pending.Add((atSeconds, path));
        pending.Sort((x, y) => x.at.CompareTo(y.at));
    }

    public List<string> TakeDue(float now)
    {
        var due = pending.Where(p => p.at <= now).Select(p => p.path).ToList();
        pending.RemoveAll(p => p.at <= now);
        return due;
    }

    public void MarkFailed(string path) => failed.Add(path);

    /// <summary>Screenshots that were asked for but are not on disk: not yet due, or not written.</summary>
    public IReadOnlyList<string> Missing => failed.Concat(pending.Select(p => p.path)).ToList();
}
