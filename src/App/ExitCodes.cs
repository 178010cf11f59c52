namespace Sinkhole.App;

/// <summary>What the program's exit code tells a script that ran it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run failed: a screenshot was not written, the data folder could not be used, or a crash.</summary>
    public const int Failed = 1;

    public const int BadOptions = 2;

    /// <summary>No window could be opened (no display); <c>--headless</c> runs without one.</summary>
    public const int NoWindow = 3;
}
