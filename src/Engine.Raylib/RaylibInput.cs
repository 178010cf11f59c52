using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>The real keyboard, mouse and wheel, read from raylib once a frame.</summary>
public sealed class RaylibInput : IInputSource
{
    // The engine numbers mouse buttons as the game does: 0 left, 1 right, 2 middle.
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public void Poll(InputState state)
    {
        state.keysHeld.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
            if (Raylib.IsKeyDown(key)) state.keysHeld.Add(code);
        // A key tapped and let go between two frames is no longer down, but raylib queues its press: the game
        // sees it held for this one frame rather than not at all. (raylib keeps no such queue for the mouse.)
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (KeyMap.CodeOf((KeyboardKey)key) is { } code) state.keysHeld.Add(code);

        for (var i = 0; i < InputState.MouseButtonCount; i++) state.mouseHeld[i] = Raylib.IsMouseButtonDown(Buttons[i]);
        state.mousePosition = Raylib.GetMousePosition();
        state.scrollDelta = Raylib.GetMouseWheelMoveV();

        state.typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            if (codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                state.typed.AddRange(char.ConvertFromUtf32(codepoint));
    }
}
