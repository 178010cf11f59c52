/*
 * Presses and releases come from comparing two snapshots, this frame's and the previous one's.
 * BeginFrame must run once per frame before the queries: it swaps the snapshots and has the source
 * fill the newer. Both are static, so one input state serves the whole process until Reset
 * replaces them.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>The keyboard and mouse as the game reads them: held this frame, pressed or released since the last.</summary>
public static class Input
{
    private static InputState now = new();
    private static InputState before = new();

    public static Vector2 mousePosition => now.mousePosition;

    public static Vector2 mouseScrollDelta => now.scrollDelta;

    public static string inputString => new(now.typed.ToArray());

    public static bool GetKey(KeyCode key) => now.keysHeld.Contains(key);

    /// <summary>
    /// A key held in frames 5 and 6 is down in frame 5 only, and up in frame 7.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => now.keysHeld.Contains(key) && !before.keysHeld.Contains(key);

    public static bool GetKeyUp(KeyCode key) => !now.keysHeld.Contains(key) && before.keysHeld.Contains(key);

    public static bool GetMouseButton(int button) => Valid(button) && now.mouseHeld[button];

    public static bool GetMouseButtonDown(int button) => Valid(button) && now.mouseHeld[button] && !before.mouseHeld[button];

    public static bool GetMouseButtonUp(int button) => Valid(button) && !now.mouseHeld[button] && before.mouseHeld[button];

    /// <summary>The back button of a phone: Escape on the desktop.</summary>
    public static bool backButtonDown => GetKeyDown(KeyCode.Escape);

    public static bool anyKeyDown => now.keysHeld.Any(k => !before.keysHeld.Contains(k)) ||
                                     Enumerable.Range(0, InputState.MouseButtonCount).Any(GetMouseButtonDown);

    /// <summary>
    /// After the swap the new snapshot still holds the state of two frames back, so a source must
    /// overwrite all of it.
    /// </summary>
    internal static void BeginFrame(IInputSource? source)
    {
        (before, now) = (now, before);
        if (source == null)
        {
            // With no source, held keys and buttons carry over, so no press or release is
            // reported.
            before.CopyTo(now);
            now.scrollDelta = Vector2.Zero;
            now.typed.Clear();
            return;
        }
        source.Poll(now);
    }

    internal static void Reset()
    {
        now = new InputState();
        before = new InputState();
    }

    private static bool Valid(int button) => button is >= 0 and < InputState.MouseButtonCount;
}
