using System.Globalization;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The screenshots of a long run, one a second of the run's clock: the test asks for the first one written after a
/// moment, keeps the ones it judges (under the step's name) and throws the others away as it goes. When
/// SINKHOLE_SESSION_SHOTS names a folder, the kept ones are copied there for a person to look at.
/// </summary>
public sealed class SessionShots
{
    public const string CopyVariable = "SINKHOLE_SESSION_SHOTS";

    private readonly TempFolder folder;
    private readonly List<string> pending = new();
    private readonly List<string> kept = new();

    public SessionShots(TempFolder folder, int seconds)
    {
        this.folder = folder;
        for (var at = 1; at <= seconds; at++) pending.Add(folder.File($"at{at:0000}.png"));
    }

    /// <summary>The program's arguments that take the screenshots.</summary>
    public IEnumerable<string> Arguments() =>
        pending.SelectMany((shot, i) => new[] { "--screenshot", shot, "--at", (i + 1).ToString(CultureInfo.InvariantCulture) });

    /// <summary>The first screenshot written at least <paramref name="wait"/> from now, kept under the step's name.</summary>
    public PngImage After(RunningApp app, TimeSpan wait, string step)
    {
        var from = DateTime.UtcNow + wait;
        string? shot = null;
        Assert.True(app.WaitFor(() => (shot = pending.Where(File.Exists).FirstOrDefault(s => File.GetLastWriteTimeUtc(s) >= from)) != null,
            TimeSpan.FromSeconds(60) + wait), $"no screenshot of '{step}': {app}");
        // The program may still be writing it.
        Thread.Sleep(200);
        var image = PngImage.Load(shot!);
        var name = folder.File($"{kept.Count + 1:00}-{step}.png");
        File.Copy(shot!, name, overwrite: true);
        kept.Add(name);
        foreach (var old in pending.TakeWhile(s => s != shot).Append(shot!).Where(File.Exists).ToList()) File.Delete(old);
        pending.RemoveAll(s => string.CompareOrdinal(s, shot) <= 0);
        return image;
    }

    /// <summary>Copies the kept screenshots to the folder the environment names, if it names one.</summary>
    public void CopyOut()
    {
        var target = Environment.GetEnvironmentVariable(CopyVariable);
        if (string.IsNullOrEmpty(target)) return;
        Directory.CreateDirectory(target);
        foreach (var shot in kept) File.Copy(shot, Path.Combine(target, Path.GetFileName(shot)), overwrite: true);
    }
}
