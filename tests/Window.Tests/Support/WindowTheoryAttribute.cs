namespace Sinkhole.Window.Tests;

/// <summary>A table of cases that needs a display; skipped (with the reason) on a machine that has none and no Xvfb.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.SkipReason is { } reason) Skip = reason;
    }
}
