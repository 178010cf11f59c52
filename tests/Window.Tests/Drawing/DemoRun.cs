namespace Sinkhole.Window.Tests;

/// <summary>
/// One run of the program in a window with the demo scene, shared by the screenshot tests: a screenshot early
/// and one later, so each test reads pixels without starting the program again. The run happens on first use,
/// so skipped tests never start it.
/// </summary>
public sealed class DemoRun : IDisposable
{
    public const float EarlyAt = 0.5f;
    public const float LateAt = 2.0f;

    private readonly TempFolder folder = new();
    private readonly Lazy<AppResult> result;

    public DemoRun()
    {
        earlyPath = folder.File("early.png");
        latePath = folder.File("late.png");
        result = new Lazy<AppResult>(() => SinkholeApp.RunInWindow(new[]
        {
            "--data", folder.File("data"), "--seed", "1", "--scene", Sinkhole.App.Demo.DemoScene.Name, "--seconds", "2.2",
            "--screenshot", earlyPath, "--at", "0.5",
            "--screenshot", latePath, "--at", "2",
        }));
    }

    public string earlyPath { get; }

    public string latePath { get; }

    public PngImage Early => Load(earlyPath);

    public PngImage Late => Load(latePath);

    public void Dispose() => folder.Dispose();

    private PngImage Load(string path)
    {
        var run = result.Value;
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        Assert.True(File.Exists(path), $"no screenshot at {path}: {run}");
        return PngImage.Load(path);
    }
}
