using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Presses, drags, typing and key taps for tests, played through a headless host's scripted input one frame at a
/// time, as a player's hand would. Points are window pixels with the origin at the top-left.
/// </summary>
public static class ScriptedGestures
{
    /// <summary>Presses and releases at a point: one frame down, one frame up.</summary>
    public static void Click(this HeadlessHost host, Vector2 at)
    {
        host.Input.MoveMouse(at);
        host.Input.MouseDown();
        host.Frame();
        host.Input.MouseUp();
        host.Frame();
    }

    /// <summary>Clicks the centre of a screen element (after laying the screen out).</summary>
    public static void Click(this HeadlessHost host, RectTransform element)
    {
        UiSystem.Current.Refresh();
        host.Click(element.screenCenter);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames,
    /// holds still for <paramref name="holdFrames"/> frames and, unless told not to, releases.
    /// </summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 10, int holdFrames = 0, bool release = true)
    {
        host.Input.MoveMouse(from);
        host.Input.MouseDown();
        host.Frame();
        var n = Math.Max(1, steps);
        for (var i = 1; i <= n; i++)
        {
            host.Input.MoveMouse(Vector2.Lerp(from, to, i / (float)n));
            host.Frame();
        }
        host.Frames(holdFrames);
        if (!release) return;
        host.Input.MouseUp();
        host.Frame();
    }

    /// <summary>Holds a key for one frame and lets it go the next.</summary>
    public static void Tap(this HeadlessHost host, KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    /// <summary>Types the text in one frame, as characters arrive from the keyboard.</summary>
    public static void TypeText(this HeadlessHost host, string text)
    {
        host.Input.Type(text);
        host.Frame();
    }
}
