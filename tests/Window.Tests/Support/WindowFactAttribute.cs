namespace Sinkhole.Window.Tests;

/// <summary>
/// A test that needs a display; skipped (with the reason) on a machine that has none and no Xvfb. The project
/// file also says so in the build output, since the test runner shows skip reasons only when asked for detail.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
    }
}
