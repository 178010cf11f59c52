/*
 * Translates between engine key codes and raylib keys from one list, built once when the class is
 * initialised. Pairs holds the list itself, where an engine code may have several raylib keys, and
 * CodeOf answers the reverse question from a dictionary derived from it. A new pair added in Build
 * therefore reaches both directions.
 */
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>Which raylib key stands for each of the engine's key codes.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyCode code, KeyboardKey key)> Pairs = Build();

    /// <summary>
    /// Must stay below Pairs, because static initialisers run in textual order and this one reads
    /// the finished list. ToDictionary throws on a repeated key, so a raylib key may appear in only
    /// one pair; a repeated engine code is fine, as with Return for both Enter and KpEnter.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> codeByKey = Pairs.ToDictionary(p => p.key, p => p.code);

    /// <summary>
    /// Gives null for a raylib key that has no pair.
    /// </summary>
    public static KeyCode? CodeOf(KeyboardKey key) => codeByKey.TryGetValue(key, out var code) ? code : null;

    private static List<(KeyCode, KeyboardKey)> Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>();
        // Adding an offset relies on both enums numbering their letters consecutively: i = 25
        // pairs Z with Z.
        for (var i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
        {
            // Top-row and keypad digits keep separate engine codes, so i = 3 adds Alpha3 with
            // Three and Keypad3 with Kp3.
            pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            pairs.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (var i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(new (KeyCode, KeyboardKey)[]
        {
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp),
            (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Minus, KeyboardKey.KpSubtract),
            (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash),
        });
        return pairs;
    }
}
