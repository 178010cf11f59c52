namespace Sinkhole.Window.Tests;

/// <summary>Screenshots of a running program taken when the test asks (it runs with <c>--shots-on-request</c> on this folder).</summary>
public sealed class ShotRequests
{
    private int taken;

    public ShotRequests(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
    }

    public string folder { get; }

    /// <summary>The file of the last screenshot taken.</summary>
    public string? lastPath { get; private set; }

    /// <summary>The command-line pair that makes the program answer this folder's requests.</summary>
    public string[] Arguments => ["--shots-on-request", folder];

    /// <summary>Asks for the next frame and waits for it; null when the program did not answer in time.</summary>
    public PngImage? Take(RunningApp app, TimeSpan timeout)
    {
        var name = $"shot{++taken:000}";
        var png = Path.Combine(folder, name + ".png");
        File.WriteAllText(Path.Combine(folder, name + ".request"), "");
        PngImage? image = null;
        app.WaitFor(() =>
        {
            if (!File.Exists(png)) return false;
            try
            {
                image = PngImage.Load(png);
                lastPath = png;
                return true;
            }
            catch (Exception)
            {
                return false; // Still being written.
            }
        }, timeout);
        return image;
    }

    /// <summary>Takes screenshots until one satisfies <paramref name="read"/>; its answer, or null when the time ran out.</summary>
    public T? Until<T>(RunningApp app, Func<PngImage, T?> read, TimeSpan timeout) where T : class
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !app.HasExited)
        {
            if (Take(app, TimeSpan.FromSeconds(10)) is { } image && read(image) is { } answer) return answer;
            Thread.Sleep(300);
        }
        return null;
    }
}
