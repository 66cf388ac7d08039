/*
 * Translates Raylib's key codes into the game's keys: Keys is the table to edit, and Game looks a
 * code up in a dictionary built from it once.
 */
using Raylib_cs;
using Trivia.Platform.Input;

namespace Trivia.Desktop.Input;

/// <summary>The window's keys that the game knows, keypad digits included.</summary>
public static class KeyMap
{
    /// <summary>
    /// A window key may stand here once only, since ToDictionary throws on a duplicate and the
    /// class would then fail at first use. Game keys may repeat: One and Kp1 both give D1.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Window, Key Game)> Keys =
    [
        (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3), (KeyboardKey.Four, Key.D4), (KeyboardKey.Five, Key.D5),
        (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3), (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5),
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D),
        (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.W, Key.W), (KeyboardKey.E, Key.E), (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S), (KeyboardKey.Y, Key.Y), (KeyboardKey.N, Key.N),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.F11, Key.F11),
    ];

    /// <summary>
    /// Has to stay below Keys: static fields are initialised in the order they are written, and
    /// above it Keys would still be null.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> ByWindowKey = Keys.ToDictionary(pair => pair.Window, pair => pair.Game);

    /// <summary>The game's key for a window key, or null for a key the game does not use.</summary>
    public static Key? Game(KeyboardKey window) => ByWindowKey.TryGetValue(window, out var game) ? game : null;
}
