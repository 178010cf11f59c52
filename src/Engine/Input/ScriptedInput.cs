/*
 * Setters edit one private state, which each poll copies into the caller's snapshot, so changes
 * become visible at the next poll.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Input a test (or a tool) sets by hand; what it holds stays held until released.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputState state = new();

    public void Press(KeyCode key) => state.keysHeld.Add(key);

    public void Release(KeyCode key) => state.keysHeld.Remove(key);

    public void MoveMouse(Vector2 position) => state.mousePosition = position;

    public void MouseDown(int button = 0) => state.mouseHeld[button] = true;

    public void MouseUp(int button = 0) => state.mouseHeld[button] = false;

    public void Scroll(Vector2 delta) => state.scrollDelta += delta;

    public void Type(string text) => state.typed.AddRange(text);

    /// <summary>
    /// Leaves the mouse position and any scroll or text still waiting for a poll.
    /// </summary>
    public void ReleaseAll()
    {
        state.keysHeld.Clear();
        Array.Clear(state.mouseHeld);
    }

    void IInputSource.Poll(InputState target)
    {
        // Copying comes before clearing, so scroll and typed text reach exactly one poll.
        state.CopyTo(target);
        state.scrollDelta = Vector2.Zero;
        state.typed.Clear();
    }
}
