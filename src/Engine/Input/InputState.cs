using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>What the keyboard and mouse hold at one moment; an input source fills it each frame.</summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;

    public readonly HashSet<KeyCode> keysHeld = new();
    public readonly bool[] mouseHeld = new bool[MouseButtonCount];

    /// <summary>Mouse position in window pixels, origin at the top-left corner.</summary>
    public Vector2 mousePosition;

    /// <summary>Wheel movement since the last frame.</summary>
    public Vector2 scrollDelta;

    /// <summary>Characters typed since the last frame.</summary>
    public readonly List<char> typed = new();

    public void CopyTo(InputState other)
    {
        other.keysHeld.Clear();
        other.keysHeld.UnionWith(keysHeld);
        Array.Copy(mouseHeld, other.mouseHeld, MouseButtonCount);
        other.mousePosition = mousePosition;
        other.scrollDelta = scrollDelta;
        other.typed.Clear();
        other.typed.AddRange(typed);
    }
}
