namespace Sinkhole.Window.Tests;

/// <summary>How a run of the program ended and what it printed.</summary>
public sealed record AppResult(int exitCode, string output, string errors)
{
    public override string ToString() => $"exit code {exitCode}\n--- stdout\n{output}\n--- stderr\n{errors}";
}
