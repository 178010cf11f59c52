namespace Sinkhole.Window.Tests;

/// <summary>A test that plays the program in a window through xdotool; skipped (with the reason) where it can't.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlayedWindowFactAttribute : FactAttribute
{
    public PlayedWindowFactAttribute()
    {
        if (XDoTool.SkipReason is { } reason) Skip = reason;
    }
}
