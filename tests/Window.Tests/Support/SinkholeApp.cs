using System.Diagnostics;

namespace Sinkhole.Window.Tests;

/// <summary>Runs the real program, the build output of src/App, as <c>dotnet Sinkhole.dll ...</c>.</summary>
public static class SinkholeApp
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>src/App/bin/CONFIG/net10.0/Sinkhole.dll, the configuration matching this test build.</summary>
    public static string DllPath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Sinkhole.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"no Sinkhole.sln above {AppContext.BaseDirectory}");
            var dll = Path.Combine(root.FullName, "src", "App", "bin", configuration, framework, "Sinkhole.dll");
            if (!File.Exists(dll)) throw new InvalidOperationException($"the program is not built: {dll} is missing");
            return dll;
        }
    }

    /// <summary>
    /// Runs the program and waits for it. Environment entries with a null value are removed from the child's
    /// environment. A run that outlives <paramref name="timeout"/> is killed and reported as a failure.
    /// </summary>
    public static AppResult Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DllPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("SINKHOLE_DATA");
        // No debugging pipes: a run the test has to kill would leave them in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the program did not finish within {limit.TotalSeconds} s\n{output.Result}\n{errors.Result}");
        }
        process.WaitForExit();
        return new AppResult(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The program with a window on the test display, drawn by Mesa's software renderer.</summary>
    public static AppResult RunInWindow(IEnumerable<string> args) =>
        Run(args, new Dictionary<string, string?>
        {
            ["DISPLAY"] = TestDisplay.Acquire(),
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        });

    internal static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromCli) && File.Exists(fromCli) ? fromCli : "dotnet";
    }
}
