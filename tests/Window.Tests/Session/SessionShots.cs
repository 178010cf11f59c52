namespace Sinkhole.Window.Tests;

/// <summary>
/// The screenshots of a long run, each taken when the test asks for it (the program runs with
/// <c>--shots-on-request</c>): the ones the test judges are kept under the step's name, the others thrown away. When
/// SINKHOLE_SESSION_SHOTS names a folder, the kept ones are copied there for a person to look at.
/// </summary>
public sealed class SessionShots
{
    public const string CopyVariable = "SINKHOLE_SESSION_SHOTS";

    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder;
    private readonly ShotRequests requests;
    private readonly List<string> kept = new();

    public SessionShots(TempFolder folder)
    {
        this.folder = folder;
        requests = new ShotRequests(folder.File("requested"));
    }

    /// <summary>The program's arguments that answer the requests.</summary>
    public string[] Arguments => requests.Arguments;

    /// <summary>A screenshot taken <paramref name="wait"/> from now (an animation's length), kept under the step's name.</summary>
    public PngImage After(RunningApp app, TimeSpan wait, string step)
    {
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        var image = Peek(app);
        Assert.True(image != null, $"no screenshot of '{step}': {app}");
        Keep(step);
        return image;
    }

    /// <summary>Screenshots until one is accepted, kept under the step's name; null when none was before the time ran out.</summary>
    public PngImage? Until(RunningApp app, string step, Func<PngImage, bool> accept, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !app.HasExited)
        {
            if (Peek(app) is { } image && accept(image))
            {
                Keep(step);
                return image;
            }
            if (requests.lastPath is { } rejected) File.Delete(rejected);
            Thread.Sleep(300);
        }
        return null;
    }

    /// <summary>A screenshot of now, not kept; null when the program did not answer.</summary>
    public PngImage? Peek(RunningApp app) => requests.Take(app, Answer);

    /// <summary>Copies the kept screenshots to the folder the environment names, if it names one.</summary>
    public void CopyOut()
    {
        var target = Environment.GetEnvironmentVariable(CopyVariable);
        if (string.IsNullOrEmpty(target)) return;
        Directory.CreateDirectory(target);
        foreach (var shot in kept) File.Copy(shot, Path.Combine(target, Path.GetFileName(shot)), overwrite: true);
    }

    private void Keep(string step)
    {
        var name = folder.File($"{kept.Count + 1:00}-{step}.png");
        File.Copy(requests.lastPath!, name, overwrite: true);
        kept.Add(name);
    }
}
