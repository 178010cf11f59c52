using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>Where the age form puts its entry and its accept button in a 1280x720 window, laid out headless in the test's own process.</summary>
public static class BootProbe
{
    public static (Vector2 entry, Vector2 accept) AgeFormPoints()
    {
        using var host = new HeadlessHost(60);
        var accept = AgeFormTemplate.Build();
        UiSystem.Current.Refresh();
        return (accept.inputField!.rectTransform.screenCenter, ((RectTransform)accept.transform).screenCenter);
    }

    /// <summary>The age entry's rectangle in the window.</summary>
    public static Rect AgeEntryRect()
    {
        using var host = new HeadlessHost(60);
        var accept = AgeFormTemplate.Build();
        UiSystem.Current.Refresh();
        return accept.inputField!.rectTransform.screenRect;
    }
}
