using System.Diagnostics;

namespace Sinkhole.Engine;

/// <summary>
/// Opens web pages and mail links in the desktop's own programs. Only absolute http, https and mailto links are
/// opened, each handed to the system's opener as one argument, never through a shell; anything else (a store link,
/// a file, a text from outside that is no link) is logged and left alone.
/// </summary>
public static class Links
{
    /// <summary>Longer than any link the game makes; a longer text is refused.</summary>
    public const int MaxLength = 4096;

    private static Runtime? run;
    private static Func<string, bool> opener = OpenWithSystem;
    private static readonly List<string> openedLinks = new();

    /// <summary>What hands a checked link to the desktop; tests and hosts may replace it. Answers whether it opened.</summary>
    public static Func<string, bool> Opener
    {
        get
        {
            EnsureRun();
            return opener;
        }
        set
        {
            EnsureRun();
            opener = value ?? throw new ArgumentNullException(nameof(value));
        }
    }

    /// <summary>The links handed to the opener in this run.</summary>
    public static IReadOnlyList<string> opened
    {
        get
        {
            EnsureRun();
            return openedLinks.ToArray();
        }
    }

    /// <summary>Opens <paramref name="url"/> when it is a link the desktop may open; answers whether it was opened.</summary>
    public static bool Open(string? url)
    {
        EnsureRun();
        if (!IsOpenable(url, out var reason))
        {
            Log.Warning($"Link not opened ({reason}): {Printable(url)}");
            return false;
        }
        openedLinks.Add(url!);
        return opener(url!);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http, https or mailto link with nothing odd in it.</summary>
    public static bool IsOpenable(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(url))
        {
            reason = "empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = "too long";
            return false;
        }
        foreach (var c in url)
        {
            // Spaces and control characters have no place in a link; an opener could read them as more arguments.
            if (c <= ' ' || c == '\u007F')
            {
                reason = "spaces or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "not a link";
            return false;
        }
        switch (uri.Scheme)
        {
            case "http" or "https":
                if (uri.Host.Length > 0) return true;
                reason = "no host";
                return false;
            case "mailto":
                return true;
            case "market":
                reason = "store pages have no meaning on the desktop";
                return false;
            default:
                reason = $"scheme \"{uri.Scheme}\" is not opened";
                return false;
        }
    }

    private static bool OpenWithSystem(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32.exe");
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        }
        start.ArgumentList.Add(url);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = false;
        start.RedirectStandardError = false;
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link not opened ({start.FileName} failed: {e.Message}): {url}");
            return false;
        }
    }

    private static string Printable(string? url)
    {
        if (url == null) return "(none)";
        var shown = url.Length > 200 ? url[..200] + "…" : url;
        return string.Concat(shown.Select(c => c < ' ' || c == '\u007F' ? '?' : c));
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        opener = OpenWithSystem;
        openedLinks.Clear();
    }
}
