using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A player's hand on the test display, through xdotool: real pointer moves, button and key presses that the
/// program reads from X as it would a person's. Every press is held for a while before it is let go: raylib reads
/// input once a frame, and a press and release between two frames of a slow software-rendered frame would be lost.
/// </summary>
public static class XDoTool
{
    /// <summary>How long a button or key is held, and the pause after it: several frames even under software rendering.</summary>
    public static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(250);

    public static string? Program => TestDisplay.FindOnPath("xdotool");

    /// <summary>Why these tests can't play the program here, or null when they can (or must, and then fail).</summary>
    public static string? SkipReason =>
        TestDisplay.SkipReason ?? (TestDisplay.IsRequired || Program != null
            ? null
            : $"xdotool is not installed (set {TestDisplay.RequiredVariable}=required to make this a failure)");

    /// <summary>The program's window, once it is shown; null when none shows within the time.</summary>
    public static string? FindWindow(string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var (code, output) = Run("search", "--name", "^" + title + "$");
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            if (code == 0 && id != null) return id;
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>Clicks at a point of the window (window pixels from its top-left corner).</summary>
    public static void Click(string window, Vector2 at)
    {
        Must("mousemove", "--window", window, Number(at.X), Number(at.Y));
        Thread.Sleep(Hold);
        Must("mousedown", "1");
        Thread.Sleep(Hold);
        Must("mouseup", "1");
        Thread.Sleep(Hold);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program does.</summary>
    public static void FocusAway()
    {
        // The root window holds the focus then: the program's window sees the focus go.
        Must("windowfocus", "--sync", RootWindow());
        Thread.Sleep(Hold);
    }

    private static string RootWindow()
    {
        var (code, output) = Run("search", "--maxdepth", "0", "--name", "");
        var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        if (code != 0 || id == null) throw new InvalidOperationException("the display's root window was not found");
        return id;
    }

    /// <summary>Presses a key by its X name ("Escape", "Return") in the window and lets it go, held for a while.</summary>
    public static void Key(string window, string key)
    {
        Must("windowfocus", window);
        Must("keydown", key);
        Thread.Sleep(Hold);
        Must("keyup", key);
        Thread.Sleep(Hold);
    }

    /// <summary>Presses the left button at a point of the window and drags, held down, to another.</summary>
    public static void PressAndDrag(string window, Vector2 from, Vector2 to)
    {
        Must("mousemove", "--window", window, Number(from.X), Number(from.Y));
        Thread.Sleep(Hold);
        Must("mousedown", "1");
        Thread.Sleep(Hold);
        for (var i = 1; i <= 4; i++)
        {
            var at = Vector2.Lerp(from, to, i / 4f);
            Must("mousemove", "--window", window, Number(at.X), Number(at.Y));
            Thread.Sleep(TimeSpan.FromMilliseconds(60));
        }
    }

    /// <summary>Lets the left button go where the pointer is.</summary>
    public static void ReleaseButton() => Must("mouseup", "1");

    /// <summary>Types the text one key at a time into the window, each key held down for a while.</summary>
    public static void Type(string window, string text)
    {
        Must("windowfocus", window);
        foreach (var c in text)
        {
            var key = c.ToString();
            Must("keydown", key);
            Thread.Sleep(Hold);
            Must("keyup", key);
            Thread.Sleep(Hold);
        }
    }

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static void Must(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private static (int code, string output) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Program ?? throw new InvalidOperationException("xdotool is not installed"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = TestDisplay.Acquire();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            return (-1, "timed out");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
