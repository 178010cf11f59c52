namespace Sinkhole.Window.Tests;

/// <summary>
/// One run of the hole demo's tour in a window, shared by its screenshot tests: one screenshot while the hole
/// still waits at the start, one while it drives through the field of boxes and they drop into its mouth.
/// </summary>
public sealed class DemoHoleRun : IDisposable
{
    public const float BeforeAt = 0.5f;
    public const float AfterAt = 3.5f;

    private readonly TempFolder folder = new();
    private readonly Lazy<AppResult> result;

    public DemoHoleRun()
    {
        beforePath = folder.File("before.png");
        afterPath = folder.File("after.png");
        result = new Lazy<AppResult>(() => SinkholeApp.RunInWindow(new[]
        {
            "--data", folder.File("data"), "--seed", "1", "--scene", Sinkhole.App.Demo.DemoHoleScene.TourName,
            "--screenshot", beforePath, "--at", BeforeAt.ToString(),
            "--screenshot", afterPath, "--at", AfterAt.ToString(),
        }));
    }

    public string beforePath { get; }

    public string afterPath { get; }

    public PngImage Before => Load(beforePath);

    public PngImage After => Load(afterPath);

    public void Dispose() => folder.Dispose();

    private PngImage Load(string path)
    {
        var run = result.Value;
        Assert.True(run.exitCode == 0, $"the program failed: {run}");
        Assert.True(File.Exists(path), $"no screenshot at {path}: {run}");
        return PngImage.Load(path);
    }
}
